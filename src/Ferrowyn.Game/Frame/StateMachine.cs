/*
 * Keeps one record of handlers and counters per enumeration value and tracks which is current and
 * which came before. The constructor registers each declared value, callers attach handlers with
 * AddCallback, SetState makes the first and later switches, and the owner calls Update repeatedly
 * to step the current state. Until the first switch nothing is current and Update does nothing.
 */
namespace Ferrowyn.Game.Frame;

/// <summary>A machine with one state for each value of an enumeration. Handlers may switch it from inside.</summary>
public sealed class StateMachine<T>
    where T : struct, Enum
{
    private readonly Dictionary<T, State> states = [];
    private State? current;
    private State? previous;
    private float lastUpdateTime;

    public StateMachine()
    {
        foreach (var id in Enum.GetValues<T>())
            AddState(id.ToString(), id);
    }

    public delegate void OnEnter(T previousState, object? param);

    public delegate void OnUpdate();

    public delegate void OnLeave(T nextState);

    public bool verbose { get; set; }

    /// <summary>The least game time between two steps, in seconds.</summary>
    public float updateInterval { get; set; }

    /// <summary>
    /// Throws for a value that is already registered, as the constructor's are; handlers for those
    /// go in through AddCallback.
    /// </summary>
    public void AddState(
        string name, T e, OnEnter? onEnter = null, OnUpdate? onUpdate = null, OnLeave? onLeave = null) =>
        states.Add(e, new State(e, name) { onEnter = onEnter, onUpdate = onUpdate, onLeave = onLeave });

    public bool AddCallback(T e, OnEnter? onEnter = null, OnUpdate? onUpdate = null, OnLeave? onLeave = null)
    {
        if (Find(e, "FSM: Unknown state ") is not { } state)
            return false;

        state.onEnter += onEnter;
        state.onUpdate += onUpdate;
        state.onLeave += onLeave;
        return true;
    }

    /// <summary>The same as <see cref="AddCallback"/>: it does not replace the handlers already there.</summary>
    public bool SetCallback(T e, OnEnter? onEnter = null, OnUpdate? onUpdate = null, OnLeave? onLeave = null) =>
        AddCallback(e, onEnter, onUpdate, onLeave);

    public bool RemoveCallback(T e, OnEnter? onEnter = null, OnUpdate? onUpdate = null, OnLeave? onLeave = null)
    {
        if (Find(e, "FSM: Unknown state ") is not { } state)
            return false;

        state.onEnter -= onEnter;
        state.onUpdate -= onUpdate;
        state.onLeave -= onLeave;
        return true;
    }

    /// <returns>Whether a switch happened.</returns>
    public bool SetState(T e, object? param = null, bool allowReEnter = false)
    {
        if (Find(e, "Unknown state ") is not { } next || (next == current && !allowReEnter))
            return false;

        // Runs while the old state is still current, so the handler can read its count and elapsed
        // time.
        current?.onLeave?.Invoke(e);

        // Read only now, because a leave handler may have switched.
        previous = current;
        current = next;
        // The counters are reset before the enter handler runs, because that handler may read them
        // or switch again.
        next.updateCount = 0;
        next.updateTime = GameTime.Now;
        next.onEnter?.Invoke(previous?.id ?? default, param);
        return true;
    }

    /// <summary>
    /// Swaps the last two states: after A then B it returns to A, and a second call goes to B.
    /// </summary>
    public bool SetPreviousState() => previous is not null && SetState(previous.id);

    public void Update()
    {
        if (current is null || GameTime.Now < lastUpdateTime + updateInterval)
            return;

        // Counts from this step, not from when it was due: with an interval of 0.5, a step due at
        // 2.5 but run at 2.6 puts the next at 3.1. A switch does not restart the interval.
        lastUpdateTime = GameTime.Now;
        current.onUpdate?.Invoke();
        // Raised after the handler, so a state's first update sees 0.
        current.updateCount++;
    }

    /// <summary>The enumeration's zero value before the first switch.</summary>
    public T GetCurrent() => current?.id ?? default;

    public string? GetCurrentName() => current?.name;

    public int GetCurrentUpdateCount() => current?.updateCount ?? 0;

    public float GetCurrentElapsedTime() => current is null ? 0f : GameTime.Now - current.updateTime;

    private State? Find(T e, string complaint)
    {
        if (!states.TryGetValue(e, out var state))
            Logger.Error(complaint + e);

        return state;
    }

    private sealed class State(T id, string name)
    {
        public readonly T id = id;
        public readonly string name = name;
        public OnEnter? onEnter;
        public OnUpdate? onUpdate;
        public OnLeave? onLeave;
        public int updateCount;
        public float updateTime;
    }
}
