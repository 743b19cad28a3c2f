namespace Ferrowyn.Desktop.Launch;

/// <summary>Something that the player can put right keeps the game from starting. The message tells what.</summary>
public sealed class LaunchException(string message) : Exception(message);
