namespace Ferrowyn.Engine.Input;

/// <summary>The keys held during a stroke.</summary>
[Flags]
public enum KeyModifiers
{
    None = 0,
    Shift = 1,

    /// <summary>The system's shortcut key: Control, or Command on a Mac.</summary>
    Shortcut = 2,
}
