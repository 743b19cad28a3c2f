namespace Ferrowyn.Game.Economy.Buildings;

/// <summary>A building that produces a currency.</summary>
// TODO: the building itself, with its production and its bubbles.
public sealed class Plant : Component
{
    /// <summary>Seconds until the plant of a currency is full; -1 when the base has none.</summary>
    // TODO: look for the plant among the base's buildings.
    public static int GetRemained(Resource.Type type) => -1;
}
