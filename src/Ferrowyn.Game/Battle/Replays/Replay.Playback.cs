using Newtonsoft.Json;

namespace Ferrowyn.Game.Battle.Replays;

public sealed partial class Replay
{
    private Playback? playback;

    /// <param name="value">The record as a JSON tree, for its decoder to convert.</param>
    public delegate void FrameAction(string key, object? value);

    /// <summary>Hands over each frame when game time has reached it, and those of time 0 before it returns.</summary>
    /// <param name="onEnd">Runs once: after the last frame, at any damage, or when the playback is ended.</param>
    public bool BeginPlay(byte[]? bytes, FrameAction onFrame, Action? onEnd)
    {
        playback?.End();
        state = State.Playing;
        playback = new Playback(onFrame, onEnd);
        App.Instance.StartRoutine(playback.Play(bytes));
        return true;
    }

    /// <summary>No frame is delivered after this.</summary>
    public void EndPlay()
    {
        state = State.NA;
        playback?.End();
    }

    /// <summary>One viewing of a stream.</summary>
    private sealed class Playback(FrameAction onFrame, Action? onEnd)
    {
        private bool hasEnded;

        public IEnumerator<Wait> Play(byte[]? bytes)
        {
            var start = GameTime.Now;
            foreach (var frame in ReadFrames(bytes))
            {
                while (!hasEnded && frame.time > GameTime.Now - start)
                    yield return Wait.NextFrame;

                if (hasEnded)
                    break;

                Guard.Call((onFrame, frame), static call => call.onFrame(call.frame.key, call.frame.value));
            }

            End();
        }

        public void End()
        {
            if (hasEnded)
                return;

            hasEnded = true;
            onEnd?.Invoke();
        }

        private static IEnumerable<Frame> ReadFrames(byte[]? bytes)
        {
            using var reader = new Util.UnGzipper(bytes);
            var line = reader.ReadLine();

            // An older stream has all its frames in one array.
            if (line is ['[', ..])
            {
                foreach (var frame in Parse<Clip>(line) ?? [])
                    yield return frame;

                yield break;
            }

            for (; !string.IsNullOrEmpty(line) && Parse<Frame?>(line) is { } frame; line = reader.ReadLine())
                yield return frame;
        }

        private static T? Parse<T>(string line)
        {
            try
            {
                return Util.Json.FromJSON<T>(line) ?? throw new JsonException("The line holds no frame.");
            }
            catch (JsonException failure)
            {
                Logger.Error($"Failed to read a replay frame. {failure.Message}");
                return default;
            }
        }
    }
}
