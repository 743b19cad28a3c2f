namespace Ferrowyn.GameServer.Accounts.Documents;

/// <summary>How many days of an event's calendar a player has had.</summary>
public sealed record EventReward(string Title = "", int Count = 0);
