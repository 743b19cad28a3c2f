namespace Ferrowyn.GameServer.Battles;

/// <summary>The board of daily missions: how far the player is in each, and how long each still waits.</summary>
internal static class MissionEndpoints
{
    public static void Map(EndpointMap app)
    {
        app.MapRead("/command/get-dailymission", (Player player, GameData data, MissionBoard board) =>
        {
            Dictionary<string, int> remainTime = [];
            Dictionary<string, int> missionState = [];
            foreach (var mission in data.DailyMissions.Keys)
            {
                remainTime[mission] = board.RemainingSeconds(player, mission);
                missionState[mission] = board.StateOf(player, mission).Progress;
            }

            return Reply.Ok(new { remainTime, missionState });
        });

        app.MapDeveloperCommand("/command/dev-set-dailymission",
            (Player player, ProgressBody body, GameData data, MissionBoard board) =>
            {
                // One past the last episode, the mission is cleared for the day.
                if (!data.DailyMissions.TryGetValue(body.Mission, out var record)
                    || body.Progress < 1 || body.Progress > record.Count + 1)
                    return Reply.Invalid("The mission has no such episode.");

                var state = board.StateOf(player, body.Mission);
                player.Status.DailyMissions[body.Mission] = state with { Progress = body.Progress };
                return Reply.Ok();
            });
    }

    /// <param name="Progress">The next episode, from 1.</param>
    private sealed record ProgressBody(string Mission, int Progress);
}
