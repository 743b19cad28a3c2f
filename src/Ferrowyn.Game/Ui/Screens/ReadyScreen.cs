using SlotButtons =
    System.Collections.Generic.Dictionary<Ferrowyn.Game.Blocks.Block.Slot, Ferrowyn.Engine.Scene.SceneObject>;

namespace Ferrowyn.Game.Ui.Screens;

/// <summary>
/// The screen before every fight: it finds or takes the opponent, sets both sides up, compares them and counts down.
/// </summary>
public sealed partial class ReadyScreen(UI ui, SceneObject panel) : MainScreen(ui, UI.Layout.Ready, panel)
{
    // Where the vehicles stand, in world units from the arena's middle.
    private const float BaseSideOffset = 18f;
    private const float SideOffsetPerLeague = 1.5f;
    private const float OldServerSideOffset = 20f;

    private const float BaseOffsetMultiplier = 0.5f;
    private const float OffsetMultiplierPerLeague = 0.015f;

    private const int CountdownSeconds = 15;
    private const int TutorialCountdownSeconds = 5;

    /// <summary>In the last seconds the vehicle can no longer be switched.</summary>
    private const int SlotsHiddenBelowSeconds = 6;

    private const float SearchDelaySeconds = 1f;

    /// <summary>Counts the visits, so that an answer meant for an earlier one is dropped.</summary>
    private int readyVisit;

    /// <summary>Set by the search overlay's cancel button, and read at the next attempt.</summary>
    private bool searchCancelled;

    /// <summary>What the Attack button starts: the fight of the last load.</summary>
    private Action? attack;

    public SceneObject buttonAttack { get; private set; } = null!;

    public SceneObject buttonNext { get; private set; } = null!;

    public SceneObject buttonAttackCost { get; private set; } = null!;

    public SceneObject readySlots { get; private set; } = null!;

    /// <summary>The hangar buttons of the Ready screen.</summary>
    public SlotButtons readySlotButtons { get; } = [];

    /// <summary>When loading finished, in whole seconds of game time; 0 while no countdown runs.</summary>
    public int readyTime { get; private set; }

    /// <summary>Seconds from the end of loading to the attack.</summary>
    public int countdownTotal { get; private set; } = CountdownSeconds;

    private MatchPanel matchPanel => ui.matchPanel;

    public static bool isUserMatch(string type) =>
        type is UI.BattleType_Online or UI.BattleType_Rematch or UI.BattleType_Revenge;

    /// <summary>How far from the arena's middle each side's design area begins.</summary>
    public float GetSideOffset() => GetSideOffset(app.mine.GetRatingLevel());

    /// <inheritdoc cref="GetSideOffset()"/>
    /// <param name="ratingLevel">The league of the player who attacks.</param>
    public float GetSideOffset(int ratingLevel) => ui.api.serverVersion180over
        ? BaseSideOffset + SideOffsetPerLeague * ratingLevel
        : OldServerSideOffset;

    /// <summary>The share of the side offset at which the camera looks at a side.</summary>
    public float GetOffsetMultiplier() => GetOffsetMultiplier(app.mine.GetRatingLevel());

    /// <inheritdoc cref="GetOffsetMultiplier()"/>
    /// <param name="ratingLevel">The league of the player who attacks.</param>
    public float GetOffsetMultiplier(int ratingLevel) => BaseOffsetMultiplier + OffsetMultiplierPerLeague * ratingLevel;

    /// <summary>Starts over the enemy's side, and pans across to the player's while it zooms.</summary>
    public void ResetBattleCamera()
    {
        var reach = GetSideOffset() * GetOffsetMultiplier();
        ui.ResetCamera(reach, -2f * reach, UI.ArenaZoom, UI.ArenaZoomSeconds);
    }

    /// <summary>No troops stand ready before a fight: soldiers come from the headquarters during it.</summary>
    public void DeployTroop(float x, Block.Side side)
    {
    }

    public void StartFriendlyBattle(string uid) =>
        ui.layout.SetState(UI.Layout.Ready, new UI.LayoutReadyParam(UI.BattleType_Friendly, uid));

    public void StartRematchBattle(string uid) =>
        ui.layout.SetState(UI.Layout.Ready, new UI.LayoutReadyParam(UI.BattleType_Rematch, uid));

    public void StartRevengeBattle(string uid) =>
        ui.layout.SetState(UI.Layout.Ready, new UI.LayoutReadyParam(UI.BattleType_Revenge, uid));

    public void StartClanBattle(string uid)
    {
        Dialog.HideAll();
        ui.layout.SetState(UI.Layout.Ready, new UI.LayoutReadyParam(UI.BattleType_Clan, uid));
    }

    public void StartDailyMission(string mission) =>
        ui.layout.SetState(UI.Layout.Ready, new UI.LayoutReadyParam(UI.BattleType_DailyMission, mission));

    public void StartTestGame(int testID) =>
        ui.layout.SetState(UI.Layout.Ready, new UI.LayoutReadyParam(UI.BattleType_Test, number: testID));

    public static void StartBattleReady(Action? callback) => callback?.Invoke();

    /// <summary>The back key: it cancels a search, or else leads home once the screen is up.</summary>
    public void OnEscape_Ready()
    {
        if (!ui.dialogFindMatch.IsHide)
            ui.dialogFindMatch.onCancel?.Invoke();
        else if (ui.dialogWaiting.IsHide && Panel.Part(ReadyParts.ButtonBack).IsActiveInScene)
            ui.layout.SetState(UI.Layout.Fortress);
    }

    protected override void OnWire()
    {
        buttonAttack = Panel.Part(ReadyParts.ButtonAttack);
        buttonNext = Panel.Part(ReadyParts.ButtonNext);
        buttonAttackCost = buttonAttack.Part(ReadyParts.Cost);
        readySlots = Panel.Part(ReadyParts.Slots);
        foreach (var slot in UI.Hangars)
            readySlotButtons[slot] = readySlots.Part($"Slot{(int)slot}");

        Util.UI.SetButtonListener(Panel, ReadyParts.ButtonBack, () => ui.layout.SetState(UI.Layout.Fortress));
        Util.UI.SetButtonListener(buttonNext, () => ui.listenerFindMatch.Invoke());
        Util.UI.SetButtonListener(buttonAttack, () => attack?.Invoke());
    }

    protected override void Enter(UI.Layout previous, object? param)
    {
        if (param is not UI.LayoutReadyParam ready)
        {
            ui.layout.SetState(previous);
            return;
        }

        Util.UI.SetText(buttonAttack, ThemeParts.Text, L.Get("Attack"));
        Util.UI.SetText(Panel.Part(ReadyParts.ButtonBack), ThemeParts.Text, L.Get("Back to my base"));
        Util.UI.SetText(buttonNext, ThemeParts.Text, L.Get("Next Match"));

        var visit = ++readyVisit;
        (ui.currentBattleType, readyTime, searchCancelled, attack) = (ready.battleType, 0, false, null);
        ui.dialogFindMatch.onCancel = () => searchCancelled = true;
        ui.dialogFindMatch.delay = SearchDelaySeconds;

        BlockManager.Instance.Clear();
        Manipulation.Instance.pickBlockEnabled = false;

        var offset = GetSideOffset();
        readySlots.Active = true;
        UI.UpdateButtonSlotsVisiblity(readySlotButtons);
        ui.SetButtonSlotsListener(readySlotButtons, new Vector3(-offset, 0f, 0f));

        ui.mixerTransitor.StopAll();
        matchPanel.InitHPFuel();
        matchPanel.UpdateHPs();

        ui.matchParam = 0;
        StartRoad(ready, visit, offset);
        buttonNext.Active = ready.battleType == UI.BattleType_Online;
    }

    /// <summary>The countdown, which attacks at 0.</summary>
    protected override void Step()
    {
        if (readyTime <= 0)
            return;

        var left = readyTime + countdownTotal - (int)GameTime.Now;
        left = left < 0 ? 0 : Math.Min(left, countdownTotal);
        if (left < SlotsHiddenBelowSeconds)
            readySlots.Active = false;

        ui.dialogTankStat.SetCountdown(left);
        if (left == 0)
            CallAttack(ui.currentBattleType, ui.tuid);
    }

    protected override void Leave(UI.Layout next)
    {
        Panel.Active = matchPanel.Panel.Active = false;
        ui.dialogTankStat.Hide();
    }

    /// <summary>Shows who fights: the name plates only against another player, who alone has a rating.</summary>
    private void ShowNames(string? myName, int myRating, string? enemyName, int enemyRating)
    {
        matchPanel.UpdateMatchInfo(myName, myRating, enemyName, enemyRating);
        matchPanel.p1Info.Active = matchPanel.p2Info.Active = enemyRating > 0;
        ui.dialogTankStat.Show(myName, enemyName);
    }
}
