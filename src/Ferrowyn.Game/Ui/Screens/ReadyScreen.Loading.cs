/*
 * Turns a request to fight into a loaded arena with a running countdown. StartRoad chooses by
 * battle type which opponent to ask for, which curtain to raise and what names to show. It then
 * hands over to LoadBattle, directly or through LoadWaiting, or starts a search for an Online
 * fight. LoadBattle sets up the two sides in a fixed order and ends in OpenReady, or back at the
 * base on an error. The visit number taken on entry travels along the whole way, so that a load
 * which outlives its visit changes nothing on the screen when it ends.
 */
using System.Globalization;
using SlotButtons =
    System.Collections.Generic.Dictionary<Ferrowyn.Game.Blocks.Block.Slot, Ferrowyn.Engine.Scene.SceneObject>;

namespace Ferrowyn.Game.Ui.Screens;

// Setting both sides of a fight up: the player's, the opponent's document, the enemy's and the scenery, in turn.
public sealed partial class ReadyScreen
{
    private const float ReadyMusicFadeSeconds = 0f;
    private const string TestMissionPrefix = "Test_";

    /// <summary>Finds or takes the opponent the way the battle type asks, and loads the fight.</summary>
    private void StartRoad(UI.LayoutReadyParam ready, int visit, float offset)
    {
        var (myName, myRating) = (app.mine.GetUserName(), app.mine.GetRating());
        switch (ready.battleType)
        {
            // No opponent is known yet, so ui.tuid is not set here and no names are shown; the
            // visit goes along with the search.
            case UI.BattleType_Online:
                ui.dialogFindMatch.Object.Part<Label>(OverlayParts.TextTips).Text = L.Get(L.RandomTipID());
                ui.dialogFindMatch.Begin(L.Get("Finding a Match"), () => FindMatch(visit, offset));
                break;
            // The rating of 0 makes ShowNames hide both name plates.
            case UI.BattleType_Tutorial:
                ui.tuid = "";
                LoadWaiting("Starting Tutorial", "", ready.number, ready.battleType, visit, offset, () =>
                    ShowNames(myName, myRating, L.Get("Tutorial"), 0));
                break;
            // For these types missionName carries the opponent's uid, as StartFriendlyBattle and
            // its siblings pass it. The enemy's name and rating are read inside the callback,
            // because app.enemy describes this opponent only after the load.
            case UI.BattleType_Friendly or UI.BattleType_Rematch or UI.BattleType_Revenge or UI.BattleType_Clan:
                ui.tuid = ready.missionName;
                LoadWaiting("Finding a Match", ui.tuid, 1, ready.battleType, visit, offset, () =>
                    ShowNames(myName, myRating, app.enemy.GetUserName(), app.enemy.GetRating()));
                break;
            case UI.BattleType_DailyMission:
                ui.tuid = ready.missionName;
                ui.matchParam = app.mine.GetDailyMission(ui.tuid);

                // Spelled so: the key is the text that the players have always seen.
                LoadWaiting("Starting DailyMisssion", ui.tuid, ready.number, ready.battleType, visit, offset, () =>
                    ShowNames(myName, myRating, L.Get("DailyMission:" + ui.tuid), 0));
                break;
            default:
                // Any other type is fought as a test, while the screen keeps its own name for it.
                ui.tuid = "";
                // This load has no curtain and no callback, so the names below are set without
                // waiting for its result.
                LoadBattle(null, ready.number, UI.BattleType_Test, offset, readySlotButtons, visit, null);
                ShowNames(myName, myRating, $"Test {ready.number}", 0);
                break;
        }
    }

    /// <summary>Loads behind the waiting curtain, and names the players once it has worked.</summary>
    private void LoadWaiting(
        string messageKey, string tuid, int number, string battleType, int visit, float offset, Action names) =>
        ui.dialogWaiting.Begin(L.Get(messageKey), () =>
            LoadBattle(tuid, number, battleType, offset, readySlotButtons, visit, error =>
            {
                if (error is null)
                    names();

                // LoadBattle drops the callback of an outdated visit, so an old load cannot end a
                // curtain that a later visit has raised.
                ui.dialogWaiting.End();
            }));

    /// <summary>Loads both sides, and wires the Attack button to the fight.</summary>
    /// <param name="callback">Given the error, or null.</param>
    public void LoadBattle(
        string? tuid, int number, string battleType, float offset, SlotButtons slots, Async.Callback? callback) =>
        LoadBattle(tuid, number, battleType, offset, slots, readyVisit, callback);

    /// <summary>
    /// Takes the visit from the caller instead of reading readyVisit, which may have moved on by
    /// the time a delayed load begins.
    /// </summary>
    private void LoadBattle(
        string? tuid, int number, string battleType, float offset, SlotButtons slots, int visit,
        Async.Callback? callback)
    {
        // The player stands on the negative side of x. In league 4 on a newer server the offset is
        // 18 + 1.5 * 4 = 24, which gives -24 and 24.
        var (mineAt, enemyAt) = (new Vector3(-offset, 0f, 0f), new Vector3(offset, 0f, 0f));
        var againstPlayer = IsAgainstPlayer(battleType);
        var blocks = BlockManager.Instance;
        Async.Series(
            [
                next =>
                {
                    blocks.LoadBasecamp(null, mineAt, Block.Side.Mine, fortress: false);
                    blocks.LoadMine(ui.currentSlot, mineAt, next.Invoke);
                },
                next => LoadOpponent(tuid, battleType, next),
                next =>
                {
                    // Only against a player is tuid a uid; for a daily mission it is the mission's
                    // name, so the base camp gets null.
                    blocks.LoadBasecamp(againstPlayer ? tuid : null, enemyAt, Block.Side.Enemy, fortress: false);
                    LoadEnemyVehicle(tuid ?? "", number, battleType, enemyAt, next);
                },
                next =>
                {
                    // The refresh takes no callback, so the step itself reports that it is done.
                    blocks.RefreshBackground();
                    next(null);
                },
            ],
            error =>
            {
                // The player has left, or a later visit has begun its own load.
                if (visit != readyVisit || !IsCurrent)
                    return;

                attack = () => CallAttack(battleType, tuid ?? "");
                if (error is null)
                    OpenReady(battleType, offset, slots);
                else
                    Toast.Instance.Error(L.Get("Internal error"));

                // Runs after OpenReady, so the names are filled in and the curtain ends on a
                // screen that is already set up.
                callback?.Invoke(error);

                // Only now, so that the curtain which the base raises on entry is not ended by this one's callback.
                if (error is not null)
                    ui.layout.SetState(UI.Layout.Fortress);
            });
    }

    /// <summary>
    /// Wider than isUserMatch, which is false for Friendly and Clan although those too load a real
    /// opponent.
    /// </summary>
    private static bool IsAgainstPlayer(string battleType) =>
        isUserMatch(battleType) || battleType is UI.BattleType_Friendly or UI.BattleType_Clan;

    /// <summary>
    /// Must precede the enemy's vehicle, which is built at the levels held in app.enemy. Without a
    /// real opponent the player's own uid is loaded in that place, and only a daily mission passes
    /// a level modifier.
    /// </summary>
    private void LoadOpponent(string? tuid, string battleType, Async.Callback next)
    {
        if (IsAgainstPlayer(battleType))
            app.enemy.LoadOther(tuid ?? "", -1, next.Invoke);
        else if (battleType == UI.BattleType_DailyMission)
            app.enemy.LoadOther(ui.api.uid, Util.Gameplay.DailyMissionLevelMod(), next.Invoke);
        else
            app.enemy.LoadOther(ui.api.uid, -1, next.Invoke);
    }

    /// <summary>
    /// The cast to uint rejects negative numbers along with those past the end: -1 becomes
    /// 4294967295, so it ends in the error and not in an index exception.
    /// </summary>
    private static void LoadEnemyVehicle(string tuid, int number, string battleType, Vector3 at, Async.Callback next)
    {
        var blocks = BlockManager.Instance;
        if (IsAgainstPlayer(battleType))
            blocks.LoadEnemy(tuid, Block.Slot.NA, at, next.Invoke);
        else if (battleType == UI.BattleType_DailyMission)
            blocks.LoadDailyMission(tuid, at, next.Invoke);
        else if (battleType == UI.BattleType_Tutorial)
        {
            // Tutorial 3 gives "tutorial03_tank".
            var docid = string.Format(CultureInfo.InvariantCulture, "tutorial{0:00}_tank", number);
            blocks.LoadMission(docid, at, next.Invoke);
        }
        else if ((uint)number < (uint)TankTest.Info.Count)
            blocks.LoadMission(TestMissionPrefix + TankTest.Info[number].TankName, at, next.Invoke);
        else
            next("There is no such test preset.");
    }

    private void OpenReady(string battleType, float offset, SlotButtons slots)
    {
        Panel.Active = matchPanel.Panel.Active = true;
        matchPanel.fuels.Active = false;
        if (battleType == UI.BattleType_Tutorial)
        {
            countdownTotal = TutorialCountdownSeconds;
        }
        else
        {
            DeployTroop(-offset, Block.Side.Mine);
            DeployTroop(offset, Block.Side.Enemy);
            countdownTotal = CountdownSeconds;
        }

        BlockManager.Instance.ChangeView(BlockManager.View.Ready);
        BlockManager.Instance.Run();
        var match = Match.Instance;
        match.InitMyController();
        match.InitEnemyController();
        UI.UpdateButtonSlots(slots, ui.currentSlot);
        var matchCost = app.mine.GetMatchCost().Get(Resource.Type.Gold);
        // Written for each battle type, though Enter leaves this button visible only for an Online
        // match.
        Util.UI.SetText(buttonNext, ReadyParts.TextCost, Util.String.ResourceFormat(matchCost));
        ui.headUp.buttonBuyGroup.Active = false;
        match.Init();
        matchPanel.UpdateTimer(match.timeLimit);
        // A value above 0 lets Step count down. Loaded at 120.7 with a total of 15, it stores 120;
        // at 130.2 Step gets 120 + 15 - 130 = 5 and hides the slots, and at 135 it attacks.
        readyTime = (int)GameTime.Now;
        ui.dialogTankStat.SetMessage(L.Get("Battle starts in"));
        ui.dialogTankStat.Refresh();
        ResetBattleCamera();
        ui.mixerTransitor.Fade("Ready", ReadyMusicFadeSeconds);
    }
}
