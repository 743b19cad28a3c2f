namespace Ferrowyn.GameServer;

/// <summary>A time in which nobody can play. It is announced until it starts, and forgotten once it ends.</summary>
public sealed record MaintenanceWindow(DateTimeOffset Start, DateTimeOffset End);
