/*
 * Sends window events to a Minimizing and checks when it tells the game loop that the game is in
 * the background. The Ear component sits in the scene as a listener and records each change it is
 * told of, so a case compares the whole sequence and not just the end state.
 */
using Ferrowyn.Desktop.Windowing;
using SDL;
using static SDL.SDL_EventType;

namespace Ferrowyn.Desktop.Tests;

public sealed class MinimizingTests : IDisposable
{
    private readonly GameDriver game = new(static () => SceneObject.Create(nameof(Ear)).Add<Ear>());

    private static List<bool> Heard => SceneObject.AllInScene<Ear>()[0].Heard;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Only_a_minimised_window_sends_the_game_away_and_any_way_back_returns_it()
    {
        (SDL_EventType[] Events, bool[] Heard)[] cases =
        [
            ([SDL_EVENT_WINDOW_MINIMIZED, SDL_EVENT_WINDOW_RESTORED], [true, false]),
            ([SDL_EVENT_WINDOW_MINIMIZED, SDL_EVENT_WINDOW_MAXIMIZED], [true, false]),
            ([SDL_EVENT_WINDOW_MAXIMIZED, SDL_EVENT_WINDOW_RESTORED], []),
            ([SDL_EVENT_WINDOW_MINIMIZED, SDL_EVENT_WINDOW_MINIMIZED, SDL_EVENT_WINDOW_RESTORED], [true, false]),
            ([SDL_EVENT_WINDOW_MINIMIZED, SDL_EVENT_WINDOW_FOCUS_LOST, SDL_EVENT_WINDOW_RESIZED], [true]),
        ];

        foreach (var (events, heard) in cases)
        {
            var minimizing = new Minimizing(game.Loop);
            foreach (var type in events)
                minimizing.Handle(new SDL_Event { type = (uint)type });

            Assert.Equal(heard, Heard);
            // For a case with no changes the list is empty and LastOrDefault gives false, the
            // state of a window never minimised.
            Assert.Equal(heard.LastOrDefault(), minimizing.IsMinimized);
            // The loop is shared between cases and the last one leaves it in the background. The
            // list is cleared after this call, as the call itself may add an entry.
            game.Loop.SetInBackground(false);
            Heard.Clear();
        }
    }

    [Fact]
    public void The_events_of_the_input_go_on_to_it()
    {
        var minimizing = new Minimizing(game.Loop);
        SDL_EventType[] others = [SDL_EVENT_WINDOW_FOCUS_LOST, SDL_EVENT_WINDOW_RESIZED, SDL_EVENT_MOUSE_MOTION];

        // False lets the event go on to the input.
        Assert.All(others, type => Assert.False(minimizing.Handle(new SDL_Event { type = (uint)type })));
    }

    private sealed class Ear : Component, IBackgroundListener
    {
        public List<bool> Heard { get; } = [];

        public void OnBackgroundChanged(bool inBackground) => Heard.Add(inBackground);
    }
}
