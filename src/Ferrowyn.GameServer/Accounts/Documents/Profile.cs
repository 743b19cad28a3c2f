namespace Ferrowyn.GameServer.Accounts.Documents;

/// <summary>What anyone may know of a player. A member is private until it is listed here.</summary>
internal static class Profile
{
    public static object Of(Player player) => new
    {
        player.Uid,
        player.Username,
        player.Cuid,
        player.Clan,
        Status = Of(player.Status),
    };

    private static object Of(Status status) => new
    {
        status.Xp,
        status.Rating,
        status.RatingHighest,
        status.Win,
        status.Slot,
        status.SlotDefense,
        status.Inventory,
        blueprints = status.Blueprints.Where(blueprint => blueprint.Access > 0),
        battlelog = status.BattleLog,
        battlelogFriendly = status.BattleLogFriendly,
        battlelogClan = status.BattleLogClan,
    };
}
