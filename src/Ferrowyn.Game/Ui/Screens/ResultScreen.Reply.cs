using System.Globalization;

namespace Ferrowyn.Game.Ui.Screens;

// What the fight brought, as the server's reply to the report tells it, and what the player may do next.
public sealed partial class ResultScreen
{
    private const string ExperienceBoost = "Boost Exp";
    private const string BestScoreBoard = "leaderboard_best_score";
    private const float CollectingDelaySeconds = 0.5f;

    /// <summary>A player with this many box slots taken has no room for a bonus box.</summary>
    private const int BoxSlotsForBonus = 3;

    private static readonly Color GainColor = Color.FromRgb(0xb3e337);
    private static readonly Color LossColor = Color.FromRgb(0xf4871c);

    private void ShowBattleRecord(Match.Result result, string? error, Api.EndBattleResult? record)
    {
        // A restart while the report was on its way has left the screen already.
        if (!IsCurrent)
            return;

        matchOver.Active = false;
        ui.blocker.Hide();
        Panel.Active = true;
        if (error is not null || record is null)
        {
            ui.ShowInternalError(error, App.RestartApp);
            return;
        }

        app.mine.SetRating(record.rating);
        headUp.ShowNameAndRating();
        ShowRating(record.ratinginc);
        ShowExperience(record.xp - app.mine.GetXP());
        ShowGold(record.goldReward, record.goldRewardRemain);
        if (record.dailyMission != -1)
            app.mine.SetDailyMission(ui.tuid, record.dailyMission);

        CloseResult = () => CloseResultScreen(result, record.box);
        Util.UI.SetButtonListener(Panel, ThemeParts.ButtonClose, CloseResult);

        // The replay's result panel binds the same buttons to its own way out.
        Util.UI.SetButtonListener(Panel, ResultParts.ButtonBackground, CloseResult);
        buttonBonus.Active = featureWinBonus && result == Match.Result.Win
            && ui.currentBattleType == UI.BattleType_Online
            && app.mine.document.status.boxSlot.Count < BoxSlotsForBonus;
        Panel.Part(ThemeParts.ButtonClose).Active = Panel.Part(ResultParts.ButtonBackground).Active = true;
        if (result == Match.Result.Win)
            ShowBox(record);

        app.socialPlatform.SubmitScore(BestScoreBoard, record.rating);
    }

    private void ShowRating(int ratinginc)
    {
        var text = ItemStats.Part(ResultParts.Rating).Part<Label>(ResultParts.TextRating);
        text.Text = SignedGain(ratinginc);
        text.Color = GainOrLossColor(ratinginc);
    }

    /// <summary>While the boost runs, half of the gain shows as the boost's own.</summary>
    private void ShowExperience(int gained)
    {
        if (gained <= 0)
            return;

        var shown = gained;
        var userXP = headUp.layoutUserInfo.Part(HeadUpParts.ImageXP);
        if (app.mine.GetProgress().GetBoostRemained(ExperienceBoost) > 0)
        {
            shown = gained / 2;
            var boost = ItemStats.Part(ResultParts.EXPBoost);
            boost.Active = true;
            var boostText = boost.Part<Label>(ResultParts.TextXP);
            boostText.Text = string.Format(
                CultureInfo.InvariantCulture, "{0}{1}({2})", gained < 2 ? "" : "+", shown, "Boost");
            boostText.Color = GainOrLossColor(shown);
            ui.StartRoutine(headUp.delayAnimateCollectingExp(
                boost.Part(HeadUpParts.ImageXP), userXP, shown, CollectingDelaySeconds));
        }

        headUp.layoutUserInfo.Active = true;
        var row = ItemStats.Part(ResultParts.XP);
        row.Active = true;
        var rowText = row.Part<Label>(ResultParts.TextXP);
        rowText.Text = SignedGain(shown);
        rowText.Color = GainOrLossColor(shown);
        ui.StartRoutine(
            headUp.delayAnimateCollectingExp(row.Part(HeadUpParts.ImageXP), userXP, shown, CollectingDelaySeconds));
    }

    private void ShowGold(int goldReward, int goldRewardRemain)
    {
        if (goldReward <= 0)
            return;

        var row = ItemStats.Part(ResultParts.GoldReward);
        row.Active = true;
        row.Part<Label>(ThemeParts.Text).Text =
            string.Format(CultureInfo.InvariantCulture, "+{0} ({1})", goldReward, goldRewardRemain);

        // The figure in brackets counts a mission's episodes still to go, or else the wins that still pay today.
        row.Part<Label>(ResultParts.Caption).Text =
            L.Get(ui.currentBattleType == UI.BattleType_DailyMission ? "Result:GoldMission" : "Result:GoldMatch");
        var wallet = headUp.imageResources[Resource.Type.Gold];
        ui.StartRoutine(
            headUp.delayAnimateCollectingGold(row.Part(ResultParts.Image), wallet, goldReward, CollectingDelaySeconds));
    }

    /// <summary>Only a won match says that it brought no box.</summary>
    private void ShowBox(Api.EndBattleResult record)
    {
        var grade = record.box?.grade ?? record.boxSlot?.grade;
        if (grade is null)
        {
            ItemBoxEmpty.Active = ui.currentBattleType == UI.BattleType_Online;
            ItemBox.Active = false;
            return;
        }

        ItemBoxEmpty.Active = false;
        ItemBox.Active = true;
        Util.UI.SetImage(
            ItemBox.Part(ResultParts.ImageBox), References.GetSprite(UI.LayoutBoxSlot.GetBoxIconName(grade.Value)));
    }

    private static string SignedGain(int gain) =>
        gain > 0 ? "+" + gain.ToString(CultureInfo.InvariantCulture) : gain.ToString(CultureInfo.InvariantCulture);

    private static Color GainOrLossColor(int gain) => gain > 0 ? GainColor : LossColor;

    private void CloseResultScreen(Match.Result result, Api.Box? box)
    {
        ui.battleScreen.isResumeTime = true;
        if (result == Match.Result.Win && box is not null)
            ui.dialogBox.Show(true, box: box, callback: () => ui.layout.SetState(UI.Layout.Fortress));
        else
            ui.layout.SetState(UI.Layout.Fortress);
    }

    /// <summary>After an advert, the same opponent again, for nothing.</summary>
    private void Rematch()
    {
        if (!featureRematch)
            return;

        app.ads?.Show(Config.AdsUnitName.PVP_REMATCH, () => ui.api.Rematch(error =>
        {
            if (error is null)
                ui.readyScreen.StartRematchBattle(ui.tuid);
            else
                ui.ShowInternalError(error);
        }));
    }

    /// <summary>After an advert, a box in a free slot. A refusal is told, and the screen stays.</summary>
    private void TakeWinBonus()
    {
        if (!buttonBonus.Active)
            return;

        app.ads?.Show(Config.AdsUnitName.PVP_WIN_BONUS, () => ui.api.GetWinBonusBox(0, (error, boxSlot) =>
        {
            if (error is not null)
            {
                ui.ShowInternalError(error);
                return;
            }

            ui.dialogBonusBox.Show(true, boxSlot, () => CloseResult?.Invoke());
        }));
    }
}
