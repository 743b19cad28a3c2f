using System.Diagnostics.CodeAnalysis;

namespace Ferrowyn.Engine.Scene;

/// <summary>The null test for references that may outlive what they point at.</summary>
public static class Liveness
{
    /// <summary>False for null and for anything destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this Destroyable? thing) => thing is { IsDestroyed: false };
}
