namespace Ferrowyn.Game.Ui;

// TODO: the Ready screen, which sets these for each fight.
public sealed partial class UI
{
    // Where the vehicles stand, in world units from the arena's middle.
    private const float BaseSideOffset = 18f;
    private const float SideOffsetPerLeague = 1.5f;
    private const float OldServerSideOffset = 20f;

    private const float BaseOffsetMultiplier = 0.5f;
    private const float OffsetMultiplierPerLeague = 0.015f;

    /// <summary>The kind of the fight being prepared or fought: one of the battle types.</summary>
    public string currentBattleType { get; set; } = "";

    /// <summary>The opponent's uid, or the daily mission's name.</summary>
    public string tuid { get; set; } = "";

    /// <summary>The episode of a daily mission, counted from 1.</summary>
    public int matchParam { get; set; }

    public bool IsDailyMission() => currentBattleType == BattleType_DailyMission;

    /// <summary>How far from the arena's middle each side's design area begins.</summary>
    public float GetSideOffset() => api.serverVersion180over
        ? BaseSideOffset + SideOffsetPerLeague * app.mine.GetRatingLevel()
        : OldServerSideOffset;

    /// <summary>The share of the side offset at which the camera looks at a side.</summary>
    public float GetOffsetMultiplier() => BaseOffsetMultiplier + OffsetMultiplierPerLeague * app.mine.GetRatingLevel();

    /// <summary>No troops stand ready before a fight: soldiers come from the headquarters during it.</summary>
    public void DeployTroop(float x, Block.Side side)
    {
    }
}
