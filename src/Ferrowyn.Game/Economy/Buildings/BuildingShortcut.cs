namespace Ferrowyn.Game.Economy.Buildings;

/// <summary>The tap of a shortcut arrow at the edge of the base screen.</summary>
public sealed class BuildingShortcut : Component, IPressTarget
{
    /// <summary>Set by the base screen.</summary>
    public Action? onTouch { get; set; }

    void IPressTarget.OnPress(PointerEvent pointer) => onTouch?.Invoke();
}
