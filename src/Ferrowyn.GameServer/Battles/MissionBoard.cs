namespace Ferrowyn.GameServer.Battles;

/// <summary>
/// Which daily missions a player may fight. A mission is played episode by episode; once its last one is won it waits
/// for the next day, when the calendar opens it again from its first episode.
/// </summary>
internal sealed class MissionBoard(GameData data, Call call)
{
    /// <summary>What the board reads as a mission that can be played now.</summary>
    public const int Playable = -1;

    private const int SecondsPerDay = 24 * 3600;

    public MissionState StateOf(Player player, string mission) =>
        player.Status.DailyMissions.GetValueOrDefault(mission) ?? new MissionState();

    /// <returns><see cref="Playable"/>, or the seconds until the mission opens again.</returns>
    public int RemainingSeconds(Player player, string mission)
    {
        // The test row has no episodes of its own, and is always open.
        if (!data.DailyMissions.TryGetValue(mission, out var record) || record.Count == 0)
            return Playable;

        return IsCleared(StateOf(player, mission), record) ? SecondsPerDay - call.Now % SecondsPerDay : Playable;
    }

    public static bool IsCleared(MissionState state, MissionRecord record) => state.Progress > record.Count;
}
