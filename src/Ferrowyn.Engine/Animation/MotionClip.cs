namespace Ferrowyn.Engine.Animation;

/// <summary>
/// One named state of an <see cref="Animator"/>: its tracks, its cues and where it leads. It holds nothing of any
/// object, so once written it can be shared.
/// </summary>
public sealed partial class MotionClip(string name) : IAsset
{
    public string Name { get; } = name;

    /// <summary>The time of the last key or cue, unless <see cref="Lasting"/> made it longer.</summary>
    public float Seconds { get; private set; }

    internal bool Loops { get; private set; }

    internal string? Next { get; private set; }

    internal FlagTest[] Conditions { get; private set; } = [];

    internal List<(FlagTest Test, string State)> Exits { get; } = [];

    internal List<(float Seconds, Action<SceneObject> Action)> Cues { get; } = [];

    /// <summary>A clip that does not loop, and leads nowhere, holds its last keys.</summary>
    public MotionClip Looping()
    {
        Loops = true;
        return this;
    }

    public MotionClip Lasting(float seconds)
    {
        Seconds = MathF.Max(Seconds, seconds);
        return this;
    }

    /// <summary>Calls code with the animator's object whenever play passes a time.</summary>
    public MotionClip Cue(float seconds, Action<SceneObject> action)
    {
        Cues.Insert(Cues.FindLastIndex(cue => cue.Seconds <= seconds) + 1, (seconds, action));
        return Lasting(seconds);
    }

    /// <summary>Names the state that follows when this one ends.</summary>
    public MotionClip Then(string state)
    {
        Next = state;
        return this;
    }

    /// <summary>Leaves for another state as soon as a flag is set or, written as "!flag", clear.</summary>
    public MotionClip When(string flag, string state)
    {
        Exits.Add((FlagTest.Parse(flag), state));
        return this;
    }

    /// <summary>
    /// Plays in place of any other state while all these flags are set ("!flag": clear), and then gives way to the
    /// default state. Of several such states, the first in the animator wins.
    /// </summary>
    public MotionClip While(params string[] flags)
    {
        Conditions = Array.ConvertAll(flags, FlagTest.Parse);
        return this;
    }

    internal bool IsCalledFor(Animator animator)
    {
        foreach (var condition in Conditions)
        {
            if (!condition.IsMetBy(animator))
                return false;
        }

        return Conditions.Length > 0;
    }
}
