namespace Ferrowyn.Game.Behaviours;

/// <summary>A block's tank, from which the mechanisms of its group draw.</summary>
public sealed class Fuel : Component, IPoolListener
{
    public Block block => field ??= Object.Require<Block>();

    public float fuel { get; set; } = 100f;

    public void OnNew() => fuel = block.info.MaxFuel;
}
