namespace Ferrowyn.Engine.Animation;

/// <summary>
/// Plays one of its clips at a time on its object and the parts below it. Whatever the current clip has no track for
/// is at rest, and so is everything while the animator is switched off. Deactivation brings back the default state
/// and clears the flags.
/// </summary>
/// <param name="states">The first is the default state.</param>
public sealed class Animator(params MotionClip[] states) : Component
{
    /// <summary>How long the pose takes to lead over into a state that a flag has called for.</summary>
    private const float BlendSeconds = 0.1f;

    private const int DefaultState = 0;

    private readonly MotionClip[] states = states.Length > 0
        ? states
        : throw new ArgumentException("An animator needs a default state.", nameof(states));

    private readonly HashSet<string> flags = [];
    private Binding[]? bindings;
    private int state = DefaultState;
    private double seconds;
    private float blend = 1f;

    /// <summary>Counts the changes of state, so that one made by a cue is noticed.</summary>
    private int plays;

    /// <summary>Where the animator stands in the scheduler's list; -1 when it is not in it.</summary>
    internal int StepSlot = -1;

    /// <summary>Whether it goes on at its own pace whatever the time scale.</summary>
    public bool UsesRealTime { get; set; }

    /// <summary>Reverses sideways moves and turns, for parts mirrored one by one and not by a scale.</summary>
    public bool IsMirrored { get; set; }

    public string CurrentState => Clip.Name;

    /// <summary>0 at the current state's start and 1 at its end, from where it goes on growing.</summary>
    public float NormalizedTime => seconds < 0 ? 0f : Clip.Seconds > 0f ? (float)(seconds / Clip.Seconds) : 1f;

    private MotionClip Clip => states[state];

    private bool IsLooping => Clip is { Loops: true, Seconds: > 0f };

    public bool HasState(string name) => IndexOf(name) >= 0;

    /// <summary>Starts a state afresh, as soon as the object is active. An unknown name does nothing.</summary>
    /// <param name="fromSeconds">Where in the clip to start. A negative time waits on the first keys.</param>
    public void Play(string name, float fromSeconds = 0f)
    {
        if (IndexOf(name) is var index and >= 0)
            Enter(index, fromSeconds);
    }

    /// <summary>Any name may be set and reads back, whether or not a state looks at it.</summary>
    public void SetFlag(string name, bool value)
    {
        if (value)
            flags.Add(name);
        else
            flags.Remove(name);
    }

    public bool GetFlag(string name) => flags.Contains(name);

    internal void Advance()
    {
        bindings ??= Binding.Resolve(Object, states);
        FollowFlags();

        var delta = UsesRealTime ? RealTime.Delta : GameTime.Delta;
        blend = MathF.Min(blend + delta / BlendSeconds, 1f);
        PassTime(delta);

        // Read afresh for each binding, because showing a part runs its callbacks, and they may do anything.
        for (var i = 0; i < bindings.Length && IsActiveAndEnabled; i++)
            bindings[i].Show(new Playhead(state, SecondsIntoClip(), blend, IsMirrored));
    }

    protected override void OnEnable() => PerRun<AnimatorScheduler>.Value.Steps.Add(this);

    protected override void OnDisable()
    {
        PerRun<AnimatorScheduler>.Value.Steps.Remove(this);
        if (!Object.IsActiveInScene)
        {
            flags.Clear();
            Enter(DefaultState);
        }

        foreach (var binding in bindings ?? [])
            binding.Release();
    }

    private int IndexOf(string name)
    {
        for (var i = 0; i < states.Length; i++)
        {
            if (states[i].Name == name)
                return i;
        }

        return -1;
    }

    private void Enter(int index, double fromSeconds = 0)
    {
        state = index;
        seconds = fromSeconds;
        blend = 1f;
        plays++;
    }

    private void FollowFlags()
    {
        var wanted = StateForFlags();
        if (wanted == state)
            return;

        Enter(wanted);
        blend = 0f;
        foreach (var binding in bindings!)
            binding.BeginBlend();
    }

    private int StateForFlags()
    {
        for (var i = 0; i < states.Length; i++)
        {
            if (states[i].IsCalledFor(this))
                return i;
        }

        foreach (var (test, name) in Clip.Exits)
        {
            if (test.IsMetBy(this) && IndexOf(name) is var index and >= 0)
                return index;
        }

        return Clip.Conditions.Length > 0 ? DefaultState : state;
    }

    private void PassTime(float delta)
    {
        var (from, playsBefore) = (seconds, plays);
        seconds += delta;

        foreach (var (cueSeconds, action) in Clip.Cues)
        {
            // A looping clip meets its cue again in every round.
            var round = IsLooping ? Math.Max(Math.Ceiling((from - cueSeconds) / Clip.Seconds), 0) : 0;
            var due = cueSeconds + round * Clip.Seconds;
            if (from <= due && due < seconds)
                Guard.Call(Object, action);

            if (plays != playsBefore)
                return;
        }

        if (!IsLooping && seconds > Clip.Seconds && Clip.Next is { } next)
            Play(next);
    }

    private float SecondsIntoClip() =>
        (float)(IsLooping && seconds > 0 ? seconds % Clip.Seconds : Math.Max(seconds, 0));
}
