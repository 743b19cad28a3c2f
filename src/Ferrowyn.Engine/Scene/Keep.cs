namespace Ferrowyn.Engine.Scene;

/// <summary>What stays as it was when an object gets a new parent.</summary>
public enum Keep
{
    LocalPose,
    WorldPose,
}
