namespace Ferrowyn.Engine.Scene;

/// <summary>Marks that ask development aids to pass over an object. They change nothing in the game.</summary>
[Flags]
public enum HideFlags
{
    None = 0,
    HiddenInListings = 1,
}
