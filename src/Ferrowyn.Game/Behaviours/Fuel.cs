namespace Ferrowyn.Game.Behaviours;

/// <summary>A block's tank, from which the mechanisms of its group draw.</summary>
public sealed class Fuel : Component, IPoolListener
{
    public Block block => field ??= Object.Require<Block>();

    public float fuel { get; set; } = 100f;

    public float Get() => fuel;

    /// <summary>Only an empty tank refuses: the last drop pays for a whole draw.</summary>
    public bool Use(float f)
    {
        if (fuel <= 0f)
            return false;

        fuel = MathF.Max(fuel - f, 0f);
        return true;
    }

    public void OnNew() => fuel = block.info.MaxFuel;
}
