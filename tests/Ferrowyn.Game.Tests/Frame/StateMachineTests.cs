/*
 * Checks the state machine by the order of its callbacks. The constructor gives every state
 * callbacks that write to a shared trace, and the tests add their own to them, switch states and
 * compare the trace with the expected lines.
 */
namespace Ferrowyn.Game.Tests.Frame;

public sealed class StateMachineTests : IDisposable
{
    private readonly GameDriver game = new();
    private readonly StateMachine<Door> door = new();
    private readonly List<string> trace = [];

    public StateMachineTests()
    {
        foreach (var state in Enum.GetValues<Door>())
        {
            door.SetCallback(
                state,
                (previous, param) => trace.Add($"enter {state} from {previous}{param}"),
                () => trace.Add($"step {state}"),
                next => trace.Add($"leave {state} for {next}"));
        }
    }

    /// <summary>
    /// Shut is 0 and so the default value, which is why the first switch reports it as the previous
    /// state although it was never entered.
    /// </summary>
    private enum Door
    {
        Locked = -1,
        Shut,
        Open,
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_state_is_entered_again_only_on_request_and_an_unnamed_one_never()
    {
        Assert.False(door.SetPreviousState());
        Assert.True(door.SetState(Door.Open, "!"));
        Assert.False(door.SetState(Door.Open));
        Assert.False(door.SetState((Door)7));
        Assert.True(door.SetState(Door.Open, allowReEnter: true));
        // Re-entering made Open its own previous state, so going back would enter the current
        // state again, which needs a request.
        Assert.False(door.SetPreviousState());

        game.ExpectError("Unknown state 7");
        Assert.Equal(["enter Open from Shut!", "leave Open for Open", "enter Open from Open"], trace);
    }

    [Fact]
    public void A_switch_made_while_leaving_runs_whole_and_becomes_the_previous_state()
    {
        door.SetState(Door.Shut);
        // The nested switch calls this callback again with Locked as the next state; the
        // comparison with Open keeps it from recursing.
        door.AddCallback(Door.Shut, onLeave: next => _ = next == Door.Open && door.SetState(Door.Locked));
        trace.Clear();

        door.SetState(Door.Open);

        Assert.Equal(
            ["leave Shut for Open", "leave Shut for Locked", "enter Locked from Shut", "enter Open from Locked"],
            trace);
    }

    [Fact]
    public void Steps_are_throttled_and_counted_on_the_state_that_is_current_afterwards()
    {
        door.updateInterval = 1f;
        door.SetCallback(Door.Shut, onUpdate: () => door.SetState(Door.Open));
        door.SetState(Door.Shut);

        // At 60 frames a second this is 2.5 s. Shut steps after 1 s and switches to Open, which
        // steps 1 s later and has then run for 1.5 s. The step that made the switch counts for
        // Open too, hence 2.
        for (var frame = 0; frame < 150; frame++)
        {
            game.RunFrames();
            door.Update();
        }

        Assert.Equal(["step Shut", "step Open"], trace.Where(line => line.Contains("step")));
        Assert.Equal(2, door.GetCurrentUpdateCount());
        Assert.Equal(1.5f, door.GetCurrentElapsedTime(), 0.02f);
    }
}
