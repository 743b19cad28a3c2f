namespace Ferrowyn.Content.Templates;

/// <summary>The interface's colours.</summary>
public static class Palette
{
    public static readonly Color Ink = Color.FromRgb(0x1d2430);
    public static readonly Color Panel = Color.FromRgb(0x37445c);
    public static readonly Color Card = Color.FromRgb(0x46546f);
    public static readonly Color Select = Color.FromRgb(0x5cb8f5);
    public static readonly Color Confirm = Color.FromRgb(0x8fdc5a);
    public static readonly Color Gold = Color.FromRgb(0xffd95a);
    public static readonly Color Danger = Color.FromRgb(0xf5705c);
    public static readonly Color Steel = Color.FromRgb(0xaab6c4);

    /// <summary>Running text on a panel.</summary>
    public static readonly Color Paper = Color.FromRgb(0xeef3fa);

    /// <summary>What a dialog lays over the screen behind it.</summary>
    public static readonly Color Shade = Color.FromRgba(0x0b101ab0);
}
