using SlotButtons =
    System.Collections.Generic.Dictionary<Ferrowyn.Game.Blocks.Block.Slot, Ferrowyn.Engine.Scene.SceneObject>;

namespace Ferrowyn.Game.Ui;

// The screen before every fight: it finds or takes the opponent, sets both sides up, compares them and counts down.
public sealed partial class UI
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

    public SceneObject layoutReady { get; private set; } = null!;

    public DialogTankStat dialogTankStat { get; private set; } = null!;

    public SceneObject buttonAttack { get; private set; } = null!;

    public SceneObject buttonNext { get; private set; } = null!;

    public SceneObject buttonAttackCost { get; private set; } = null!;

    public SceneObject readySlots { get; private set; } = null!;

    /// <summary>The hangar buttons of the Ready screen.</summary>
    public SlotButtons readySlotButtons { get; } = [];

    /// <summary>The kind of the fight being prepared or fought: one of the battle types.</summary>
    public string currentBattleType { get; set; } = "";

    /// <summary>The opponent's uid, or the daily mission's name.</summary>
    public string tuid { get; set; } = "";

    /// <summary>The episode of a daily mission, counted from 1.</summary>
    public int matchParam { get; set; }

    /// <summary>When loading finished, in whole seconds of game time; 0 while no countdown runs.</summary>
    public int readyTime { get; set; }

    /// <summary>Seconds from the end of loading to the attack.</summary>
    public int countdownTotal { get; set; } = CountdownSeconds;

    /// <summary>The server's name for the fight that was started last.</summary>
    public string battleUID { get; set; } = "";

    /// <summary>The parameter of the Ready screen.</summary>
    /// <param name="missionName">The opponent's uid, or the daily mission's name.</param>
    /// <param name="number">The test preset, or the tutorial battle.</param>
    public sealed record LayoutReadyParam(string battleType, string missionName = "", int number = 0);

    public static bool isUserMatch(string type) =>
        type is BattleType_Online or BattleType_Rematch or BattleType_Revenge;

    public bool IsDailyMission() => currentBattleType == BattleType_DailyMission;

    public int GetDailyMissionProgress() => matchParam;

    public string GetDailyMissionName() => tuid;

    public bool IsLayoutReady() => layout.GetCurrent() == Layout.Ready;

    /// <summary>How far from the arena's middle each side's design area begins.</summary>
    public float GetSideOffset() => GetSideOffset(app.mine.GetRatingLevel());

    /// <inheritdoc cref="GetSideOffset()"/>
    /// <param name="ratingLevel">The league of the player who attacks.</param>
    public float GetSideOffset(int ratingLevel) => api.serverVersion180over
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
        ResetCamera(reach, -2f * reach, ArenaZoom, ArenaZoomSeconds);
    }

    /// <summary>No troops stand ready before a fight: soldiers come from the headquarters during it.</summary>
    public void DeployTroop(float x, Block.Side side)
    {
    }

    public void StartFriendlyBattle(string uid) =>
        layout.SetState(Layout.Ready, new LayoutReadyParam(BattleType_Friendly, uid));

    public void StartRematchBattle(string uid) =>
        layout.SetState(Layout.Ready, new LayoutReadyParam(BattleType_Rematch, uid));

    public void StartRevengeBattle(string uid) =>
        layout.SetState(Layout.Ready, new LayoutReadyParam(BattleType_Revenge, uid));

    public void StartClanBattle(string uid)
    {
        Dialog.HideAll();
        layout.SetState(Layout.Ready, new LayoutReadyParam(BattleType_Clan, uid));
    }

    public void StartDailyMission(string mission) =>
        layout.SetState(Layout.Ready, new LayoutReadyParam(BattleType_DailyMission, mission));

    public void StartTestGame(int testID) =>
        layout.SetState(Layout.Ready, new LayoutReadyParam(BattleType_Test, number: testID));

    public static void StartBattleReady(Action? callback) => callback?.Invoke();

    /// <summary>The back key: it cancels a search, or else leads home once the screen is up.</summary>
    public void OnEscape_Ready()
    {
        if (!dialogFindMatch.IsHide)
            dialogFindMatch.onCancel?.Invoke();
        else if (dialogWaiting.IsHide && layoutReady.Part(ReadyParts.ButtonBack).IsActiveInScene)
            layout.SetState(Layout.Fortress);
    }

    public void SetLayoutReady()
    {
        buttonAttack = layoutReady.Part(ReadyParts.ButtonAttack);
        buttonNext = layoutReady.Part(ReadyParts.ButtonNext);
        buttonAttackCost = buttonAttack.Part(ReadyParts.Cost);
        readySlots = layoutReady.Part(ReadyParts.Slots);
        foreach (var slot in Hangars)
            readySlotButtons[slot] = readySlots.Part($"Slot{(int)slot}");

        Util.UI.SetButtonListener(layoutReady, ReadyParts.ButtonBack, () => layout.SetState(Layout.Fortress));
        Util.UI.SetButtonListener(buttonNext, () => listenerFindMatch.Invoke());
        Util.UI.SetButtonListener(buttonAttack, () => attack?.Invoke());

        layout.AddCallback(Layout.Ready, EnterReady, UpdateReady, _ => LeaveReady());
    }

    private void EnterReady(Layout previous, object? param)
    {
        if (param is not LayoutReadyParam ready)
        {
            layout.SetState(previous);
            return;
        }

        Util.UI.SetText(buttonAttack, ThemeParts.Text, L.Get("Attack"));
        Util.UI.SetText(layoutReady.Part(ReadyParts.ButtonBack), ThemeParts.Text, L.Get("Back to my base"));
        Util.UI.SetText(buttonNext, ThemeParts.Text, L.Get("Next Match"));

        var visit = ++readyVisit;
        (currentBattleType, readyTime, searchCancelled, attack) = (ready.battleType, 0, false, null);
        dialogFindMatch.onCancel = () => searchCancelled = true;
        dialogFindMatch.delay = SearchDelaySeconds;

        BlockManager.Instance.Clear();
        Manipulation.Instance.pickBlockEnabled = false;

        var offset = GetSideOffset();
        readySlots.Active = true;
        UpdateButtonSlotsVisiblity(readySlotButtons);
        SetButtonSlotsListener(readySlotButtons, new Vector3(-offset, 0f, 0f));

        mixerTransitor.StopAll();
        InitHPFuel();
        UpdateHPs();

        matchParam = 0;
        StartRoad(ready, visit, offset);
        buttonNext.Active = ready.battleType == BattleType_Online;
    }

    /// <summary>The countdown, which attacks at 0.</summary>
    private void UpdateReady()
    {
        if (readyTime <= 0)
            return;

        var left = readyTime + countdownTotal - (int)GameTime.Now;
        left = left < 0 ? 0 : Math.Min(left, countdownTotal);
        if (left < SlotsHiddenBelowSeconds)
            readySlots.Active = false;

        dialogTankStat.SetCountdown(left);
        if (left == 0)
            CallAttack(currentBattleType, tuid);
    }

    private void LeaveReady()
    {
        layoutReady.Active = layoutMatch.Active = false;
        dialogTankStat.Hide();
    }

    /// <summary>Shows who fights: the name plates only against another player, who alone has a rating.</summary>
    private void ShowNames(string? myName, int myRating, string? enemyName, int enemyRating)
    {
        UpdateMatchInfo(myName, myRating, enemyName, enemyRating);
        p1Info.Active = p2Info.Active = enemyRating > 0;
        dialogTankStat.Show(myName, enemyName);
    }
}
