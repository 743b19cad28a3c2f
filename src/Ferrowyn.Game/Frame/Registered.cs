namespace Ferrowyn.Game.Frame;

/// <summary>Holds a component that exists once in a run and announces itself when it is created.</summary>
public static class Registered<T>
    where T : Component
{
    /// <summary>Null before the component is created.</summary>
    public static T? Value
    {
        get => PerRun<Slot>.Value.Component;
        set => PerRun<Slot>.Value.Component = value;
    }

    /// <summary>The component, for code that only runs once it exists.</summary>
    public static T Required => Value ?? throw new InvalidOperationException($"There is no {typeof(T).Name} yet.");

    private sealed class Slot
    {
        public T? Component { get; set; }
    }
}
