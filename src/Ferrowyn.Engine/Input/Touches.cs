using System.Runtime.InteropServices;

namespace Ferrowyn.Engine.Input;

/// <summary>The touches of this frame. The left mouse button is one while it is held; hovering is none.</summary>
public static class Touches
{
    /// <summary>Oldest first. A touch that ended is still here in that frame.</summary>
    public static ReadOnlySpan<Touch> All => CollectionsMarshal.AsSpan(PerRun<InputState>.Value.Touches);
}
