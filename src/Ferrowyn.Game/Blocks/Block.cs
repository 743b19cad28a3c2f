namespace Ferrowyn.Game.Blocks;

/// <summary>One part in the scene: a vehicle block, a building, a soldier, a projectile or wreckage.</summary>
// TODO: the live part: its creation, looks, links, damage and signals.
public sealed partial class Block : Component
{
    public enum Side
    {
        Mine,
        Enemy,
        Neutral,
    }

    /// <summary>The player's design slots.</summary>
    public enum Slot
    {
        NA,
        Hangar1,
        Hangar2,
        Hangar3,
    }
}
