namespace Ferrowyn.GameServer.Social;

/// <summary>A friend on the device's game service, as the device names them.</summary>
internal sealed record SocialFriend(string Service, string Id, string? Name = null);
