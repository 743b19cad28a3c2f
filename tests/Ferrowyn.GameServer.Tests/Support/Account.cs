namespace Ferrowyn.GameServer.Tests.Support;

/// <summary>A signed-up player, as their device knows them.</summary>
internal sealed record Account(string Uid, string Password, string Sid);
