namespace Ferrowyn.GameServer.Accounts.Documents;

/// <summary>A box that waits in a slot.</summary>
/// <param name="Start">When its unlocking began; -1 before that.</param>
public sealed record BoxSlotItem(int Slot, string Box, int Level, int Grade, int Start = -1);
