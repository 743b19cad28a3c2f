namespace Ferrowyn.GameServer.Battles;

/// <summary>The board of daily missions: how far the player is in each, and how long each still waits.</summary>
internal static class MissionEndpoints
{
    public static void Map(EndpointMap app)
    {
        app.MapCommand("/command/get-dailymission", (Player player, GameData data, MissionBoard board) =>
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
    }
}
