namespace Ferrowyn.Engine.Network;

/// <summary>How a transfer ended.</summary>
/// <param name="Error">Null for a completed transfer with a success status.</param>
/// <param name="Body">As it was sent: nothing is decompressed.</param>
public sealed record HttpResult(string? Error, byte[] Body);
