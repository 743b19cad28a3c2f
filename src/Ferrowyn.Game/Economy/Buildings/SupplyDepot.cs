namespace Ferrowyn.Game.Economy.Buildings;

/// <summary>The building that hands out a free box from time to time.</summary>
// TODO: the building itself, with its bubble and its timer.
public sealed class SupplyDepot : Component
{
    /// <summary>Seconds on the device's clock until the box is ready; -1 when the player has no timer for it.</summary>
    public static int GetRemained() =>
        App.Instance.mine.GetProgress().Get("SupplyDepot", verbose: false) is { } timer
            ? Util.Time.GetRemained(timer.starttime, timer.duration)
            : -1;
}
