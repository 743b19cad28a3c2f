namespace Ferrowyn.GameServer.Battles;

/// <summary>The types that the client names a battle by.</summary>
internal static class BattleTypes
{
    public const string Match = "Match";
    public const string Rematch = "Rematch";
    public const string Revenge = "Revenge";
    public const string Friendly = "Friendly";
    public const string Clan = "Clan";
    public const string DailyMission = "DailyMission";
    public const string Test = "Test";
    public const string Tutorial = "Tutorial";

    /// <summary>Fought against another player's defence vehicle, and logged for both.</summary>
    public static bool IsAgainstPlayer(string type) => type is Match or Rematch or Revenge or Friendly or Clan;

    /// <summary>Won and lost for rating.</summary>
    public static bool IsRated(string type) => type is Match or Rematch or Revenge;

    /// <summary>Fought against the player or the mission that the start names.</summary>
    public static bool NamesItsEnemy(string type) => IsAgainstPlayer(type) || type is DailyMission;

    public static bool IsKnown(string type) => IsAgainstPlayer(type) || type is DailyMission or Test or Tutorial;
}
