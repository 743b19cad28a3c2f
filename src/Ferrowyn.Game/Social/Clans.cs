namespace Ferrowyn.Game.Social;

/// <summary>The clans that the server suggests to a player.</summary>
public sealed class Clans : List<Clan>;
