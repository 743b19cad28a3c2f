using SlotButtons =
    System.Collections.Generic.Dictionary<Ferrowyn.Game.Blocks.Block.Slot, Ferrowyn.Engine.Scene.SceneObject>;

namespace Ferrowyn.Game.Ui;

// The Ready screen that UI holds, the fight that it sets up, its parameter, and the thin members through which the rest
// of the game reaches it.
public sealed partial class UI
{
    public ReadyScreen readyScreen { get; private set; } = null!;

    /// <summary>The stat panel that compares both sides while the Ready screen counts down.</summary>
    public DialogTankStat dialogTankStat { get; private set; } = null!;

    /// <inheritdoc cref="MainScreen.Panel"/>
    public SceneObject layoutReady => readyScreen.Panel;

    // The fight in hand, which the Ready screen sets up and the Battle and Result screens and the damage rules read.
    // It is kept here, where the rules find it also while no screen has been built.

    /// <summary>The kind of the fight being prepared or fought: one of the battle types.</summary>
    public string currentBattleType { get; set; } = "";

    /// <summary>The opponent's uid, or the daily mission's name.</summary>
    public string tuid { get; set; } = "";

    /// <summary>The episode of a daily mission, counted from 1.</summary>
    public int matchParam { get; set; }

    /// <summary>The server's name for the fight that was started last.</summary>
    public string battleUID { get; set; } = "";

    /// <summary>The parameter of the Ready screen.</summary>
    /// <param name="missionName">The opponent's uid, or the daily mission's name.</param>
    /// <param name="number">The test preset, or the tutorial battle.</param>
    public sealed record LayoutReadyParam(string battleType, string missionName = "", int number = 0);

    public static bool isUserMatch(string type) => ReadyScreen.isUserMatch(type);

    public static void StartBattleReady(Action? callback) => ReadyScreen.StartBattleReady(callback);

    public bool IsDailyMission() => currentBattleType == BattleType_DailyMission;

    public int GetDailyMissionProgress() => matchParam;

    public string GetDailyMissionName() => tuid;

    public bool IsLayoutReady() => layout.GetCurrent() == Layout.Ready;

    /// <inheritdoc cref="ReadyScreen.GetSideOffset()"/>
    public float GetSideOffset() => readyScreen.GetSideOffset();

    /// <inheritdoc cref="ReadyScreen.GetSideOffset(int)"/>
    public float GetSideOffset(int ratingLevel) => readyScreen.GetSideOffset(ratingLevel);

    /// <inheritdoc cref="ReadyScreen.GetOffsetMultiplier()"/>
    public float GetOffsetMultiplier() => readyScreen.GetOffsetMultiplier();

    /// <inheritdoc cref="ReadyScreen.GetOffsetMultiplier(int)"/>
    public float GetOffsetMultiplier(int ratingLevel) => readyScreen.GetOffsetMultiplier(ratingLevel);

    /// <inheritdoc cref="ReadyScreen.ResetBattleCamera"/>
    public void ResetBattleCamera() => readyScreen.ResetBattleCamera();

    /// <inheritdoc cref="ReadyScreen.DeployTroop"/>
    public void DeployTroop(float x, Block.Side side) => readyScreen.DeployTroop(x, side);

    public void StartFriendlyBattle(string uid) => readyScreen.StartFriendlyBattle(uid);

    public void StartRematchBattle(string uid) => readyScreen.StartRematchBattle(uid);

    public void StartRevengeBattle(string uid) => readyScreen.StartRevengeBattle(uid);

    public void StartClanBattle(string uid) => readyScreen.StartClanBattle(uid);

    public void StartDailyMission(string mission) => readyScreen.StartDailyMission(mission);

    public void StartTestGame(int testID) => readyScreen.StartTestGame(testID);

    /// <inheritdoc cref="ReadyScreen.OnEscape_Ready"/>
    public void OnEscape_Ready() => readyScreen.OnEscape_Ready();

    /// <inheritdoc cref="ReadyScreen.LoadBattle(string?, int, string, float, SlotButtons, Async.Callback?)"/>
    public void LoadBattle(
        string? tuid, int number, string battleType, float offset, SlotButtons slots, Async.Callback? callback) =>
        readyScreen.LoadBattle(tuid, number, battleType, offset, slots, callback);

    /// <inheritdoc cref="ReadyScreen.CallAttack"/>
    public void CallAttack(string battleType, string tuid) => readyScreen.CallAttack(battleType, tuid);
}
