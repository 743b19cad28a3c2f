namespace Ferrowyn.GameServer.Accounts.Documents;

/// <summary>A player's place in a clan.</summary>
public sealed record Membership(string Name = "", int Level = 0, string Badge = "");
