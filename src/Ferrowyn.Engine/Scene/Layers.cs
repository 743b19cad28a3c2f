namespace Ferrowyn.Engine.Scene;

/// <summary>
/// The named layers by which physics and cameras choose objects. A name gets its number on first use.
/// </summary>
public static class Layers
{
    public const int Capacity = 32;
    public const int Default = 0;

    private static List<string> Names => PerRun<State>.Value.Names;

    /// <summary>The empty name stands for the default layer.</summary>
    public static int Of(string name)
    {
        if (name.Length == 0)
            return Default;

        var layer = Names.IndexOf(name);
        if (layer >= 0)
            return layer;

        if (Names.Count == Capacity)
            throw new InvalidOperationException($"There is no room for the layer {name}.");

        Names.Add(name);
        return Names.Count - 1;
    }

    /// <summary>Whether the name has a number yet.</summary>
    public static bool Has(string name) => Names.Contains(name);

    /// <summary>Moves an object to a named layer. The empty name changes nothing.</summary>
    public static void SetLayer(this SceneObject target, string name)
    {
        if (name.Length > 0)
            target.Layer = Of(name);
    }

    private sealed class State
    {
        public List<string> Names { get; } = ["Default"];
    }
}
