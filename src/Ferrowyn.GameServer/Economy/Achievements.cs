namespace Ferrowyn.GameServer.Economy;

/// <summary>
/// Judges the caller's achievements after each of its requests, and pays their rewards. Only the server unlocks one:
/// the client hears of it in the reply of the request that earned it.
/// </summary>
internal sealed class Achievements(GameData data, Database database, BoxOpener opener, Call call)
{
    /// <summary>Designs saved to a hangar.</summary>
    public const string Designs = "Designs";

    /// <summary>Ranked wins.</summary>
    public const string Wins = "Wins";

    /// <summary>Ranked wins over an opponent of a higher rating.</summary>
    public const string StrongerBeaten = "StrongerBeaten";

    /// <summary>Levels gained by blocks, over all the classes.</summary>
    public const string Upgrades = "Upgrades";

    /// <summary>The highest league reached, counted from 1.</summary>
    public const string League = "League";

    private readonly Dictionary<string, AchievementState> unlocked = [];

    /// <summary>What this request has unlocked so far, by achievement id.</summary>
    public IReadOnlyDictionary<string, AchievementState> Unlocked => unlocked;

    public static bool IsGoal(string goal) => goal is Designs or Wins or StrongerBeaten or Upgrades or League;

    /// <summary>Counts a deed that the rest of the document does not keep.</summary>
    public static void Tally(Player player, string goal) =>
        player.Status.Tallies[goal] = player.Status.Tallies.GetValueOrDefault(goal) + 1;

    /// <summary>Unlocks every achievement whose goal the player has reached. One unlocked earlier stays as it is.</summary>
    /// <remarks>
    /// It runs twice in every request, a write's in the writer's turn. The levels gained are summed over the inventory,
    /// so they are summed once, and only if an achievement still waits for them.
    /// </remarks>
    public void Judge(Player player)
    {
        var status = player.Status;
        int? upgrades = null;
        foreach (var achievement in data.Achievements.Values)
        {
            if (achievement.Count <= 0 || status.Achievements.GetValueOrDefault(achievement.ID) is { Unlock: 1 })
                continue;

            if (CountOf(status, achievement.Goal, ref upgrades) < achievement.Count)
                continue;

            var state = new AchievementState(Unlock: 1, call.Now, Rewarded: 0);
            status.Achievements[achievement.ID] = unlocked[achievement.ID] = state;
        }
    }

    /// <summary>Unlocks one at once, whatever its goal.</summary>
    /// <exception cref="RefusalException">There is no such achievement.</exception>
    public void Unlock(Player player, string id)
    {
        if (!data.Achievements.ContainsKey(id))
            throw RefusalException.Invalid("There is no such achievement.");

        if (player.Status.Achievements.GetValueOrDefault(id) is not { Unlock: 1 })
            player.Status.Achievements[id] = unlocked[id] = new AchievementState(Unlock: 1, call.Now, Rewarded: 0);
    }

    /// <summary>Gives an unlocked achievement's box, whole, once.</summary>
    /// <returns>The reply: the opened box, or none for an achievement without one. A claim sent again gets it again.</returns>
    /// <exception cref="RefusalException">There is no such achievement, or it is not unlocked.</exception>
    public RawJson Claim(Player player, string id)
    {
        if (data.Achievements.GetValueOrDefault(id) is not { } achievement)
            throw RefusalException.Invalid("There is no such achievement.");

        if (player.Status.Achievements.GetValueOrDefault(id) is not { Unlock: 1 } state)
            throw RefusalException.Invalid("The achievement is not achieved yet.");

        if (state.Rewarded != 0)
        {
            return database.First(
                    $"SELECT reply FROM achievement_rewards WHERE uid = {player.Uid} AND id = {id}",
                    row => new RawJson(row.GetString(0)))
                ?? RawJson.Of(new { });
        }

        var reply = RawJson.Of(achievement.Box.Length > 0 ? new { box = opener.Open(player, achievement.Box) } : new object());
        player.Status.Achievements[id] = state with { Rewarded = 1 };
        database.Execute($"""
            REPLACE INTO achievement_rewards (uid, id, reply) VALUES ({player.Uid}, {id}, {reply.Text})
            """);
        return reply;
    }

    private static int UpgradesOf(Status status)
    {
        var levels = 0;
        foreach (var item in status.Inventory.Values)
            levels += int.Max(item.Level - 1, 0);

        return levels;
    }

    private int CountOf(Status status, string goal, ref int? upgrades) => goal switch
    {
        Wins => status.Win,
        Upgrades => upgrades ??= UpgradesOf(status),
        League => Levels.Of(status.RatingHighest, data.Variables.RatingLevels.AsSpan()),
        _ => status.Tallies.GetValueOrDefault(goal),
    };
}
