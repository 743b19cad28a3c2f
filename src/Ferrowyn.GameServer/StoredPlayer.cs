namespace Ferrowyn.GameServer;

/// <summary>A player as the server keeps him, for a test to hold against what the client believes.</summary>
/// <param name="Document">The player's document, written as the client gets it.</param>
/// <param name="Level">The level that the server reckons from his experience.</param>
/// <param name="Vehicle">The design in the slot that was asked for, as stored; null for an empty slot.</param>
public sealed record StoredPlayer(string Document, int Level, string? Vehicle);
