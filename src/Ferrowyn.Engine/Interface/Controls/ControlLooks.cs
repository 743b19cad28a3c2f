namespace Ferrowyn.Engine.Interface.Controls;

/// <summary>A control's look in each of its states, to be shared by all controls of a style.</summary>
public sealed record ControlLooks
{
    public static readonly ControlLooks Default = new();

    /// <summary>For a control that shows its states by other means.</summary>
    public static readonly ControlLooks Unchanging = new()
    {
        Hovered = ControlLook.Plain,
        Pressed = ControlLook.Plain,
        Disabled = ControlLook.Plain,
    };

    public ControlLook Normal { get; init; } = ControlLook.Plain;

    public ControlLook Hovered { get; init; } = new() { Tint = Color.FromRgb(0xebebeb) };

    public ControlLook Pressed { get; init; } = new() { Tint = Color.FromRgb(0xc8c8c8) };

    /// <summary>While it is not interactable.</summary>
    public ControlLook Disabled { get; init; } = new() { Tint = Color.FromRgb(0x999999), ContentAlpha = 0.5f };
}
