namespace Ferrowyn.Game.Server.Phone.GameService;

/// <summary>The ids under which the game service has registered the leaderboard and the achievements.</summary>
public static class GPGSIds
{
    /// <summary>By the game's own names, such as "leaderboard_best_score".</summary>
    public static IReadOnlyDictionary<string, string> Table => Config.Settings.gameServiceIds;
}
