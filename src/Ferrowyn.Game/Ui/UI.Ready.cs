namespace Ferrowyn.Game.Ui;

// TODO: the Ready screen, which sets these for each fight.
public sealed partial class UI
{
    /// <summary>The kind of the fight being prepared or fought: one of the battle types.</summary>
    public string currentBattleType { get; set; } = "";

    /// <summary>The opponent's uid, or the daily mission's name.</summary>
    public string tuid { get; set; } = "";

    /// <summary>The episode of a daily mission, counted from 1.</summary>
    public int matchParam { get; set; }

    public bool IsDailyMission() => currentBattleType == BattleType_DailyMission;
}
