using Newtonsoft.Json;

namespace Ferrowyn.Game.Battle.Replays;

public sealed partial class Replay
{
    private Playback? playback;

    /// <param name="value">The record as a JSON tree, for its decoder to convert.</param>
    public delegate void FrameAction(string key, object? value);

    /// <summary>Hands over each frame when game time has reached it, and those of time 0 before it returns.</summary>
    /// <param name="onEnd">
    /// Runs once: after the last frame, where the stream is cut short, or after the frame that follows
    /// <see cref="EndPlay"/>. A line that is no frame stops the playback without it.
    /// </param>
    public bool BeginPlay(byte[]? bytes, FrameAction onFrame, Action? onEnd)
    {
        // A viewing that is still waiting for its next frame is cut off silently: its end action would speak for
        // the one that starts now.
        playback?.CutOff();
        state = State.Playing;
        playback = new Playback(onFrame, onEnd);
        App.Instance.StartRoutine(playback.Play(bytes));
        return true;
    }

    /// <summary>A frame that is waiting is still delivered when its time comes, and the end action runs after it.</summary>
    public void EndPlay()
    {
        state = State.NA;
        playback?.StopAfterNextFrame();
    }

    /// <summary>One viewing of a stream.</summary>
    private sealed class Playback(FrameAction onFrame, Action? onEnd)
    {
        private bool isStopping;
        private bool hasEnded;

        /// <summary>Set when a line did not read as a frame: the playback stops there, and tells of no end.</summary>
        private bool isUnreadable;

        public IEnumerator<Wait> Play(byte[]? bytes)
        {
            var start = GameTime.Now;
            foreach (var frame in ReadFrames(bytes))
            {
                // The wait does not look at a stop: the frame that was due still comes.
                while (!hasEnded && frame.time > GameTime.Now - start)
                    yield return Wait.NextFrame;

                if (hasEnded)
                    yield break;

                Guard.Call((onFrame, frame), static call => call.onFrame(call.frame.key, call.frame.value));
                if (isStopping)
                    break;
            }

            if (!isUnreadable)
                End();
        }

        public void StopAfterNextFrame() => isStopping = true;

        public void CutOff() => hasEnded = true;

        private void End()
        {
            if (hasEnded)
                return;

            hasEnded = true;
            onEnd?.Invoke();
        }

        /// <summary>Ends with the text, at damage to the stream, at an empty line or at one that is no frame.</summary>
        private IEnumerable<Frame> ReadFrames(byte[]? bytes)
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

        private T? Parse<T>(string line)
        {
            try
            {
                return Util.Json.FromJSON<T>(line) ?? throw new JsonException("The line holds no frame.");
            }
            catch (JsonException failure)
            {
                Logger.Error($"Failed to read a replay frame. {failure.Message}");
                isUnreadable = true;
                return default;
            }
        }
    }
}
