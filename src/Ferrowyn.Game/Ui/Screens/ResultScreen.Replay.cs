namespace Ferrowyn.Game.Ui.Screens;

// The same panel over the last frames of a replay, with the outcome alone and the replay's own way out.
public sealed partial class ResultScreen
{
    /// <summary>Opens the panel over the last frames of a replay.</summary>
    /// <param name="result">As the one who watches has it.</param>
    /// <param name="replayType">The battle log's type of the entry; -1 for the defending side.</param>
    /// <param name="leave">What its OK and its background do.</param>
    public void ShowReplayResult(Match.Result result, int replayType, Action leave)
    {
        // Made after the match panel and before the replay's own buttons, which stay in reach beside its OK.
        Panel.Active = true;
        buttonRematch.Active = buttonBonus.Active = false;
        ui.mixerTransitor.StopAll();
        ShowResultTitle(result);

        // The medal marks the half that won the fight as it was recorded, so a defender's defeat leaves it over the
        // attacker, not over his own wreck.
        PlaceBadge(ReplayResult.ForViewer(result, replayType));
        if (result == Match.Result.Win)
            soundWin.Play();
        else if (result == Match.Result.Lose)
            soundLose.Play();

        ItemStats.Active = ItemBox.Active = ItemBoxEmpty.Active = false;
        var close = Panel.Part(ThemeParts.ButtonClose);
        Util.UI.SetText(close, ThemeParts.Text, L.Get("OK"));
        close.Active = Panel.Part(ResultParts.ButtonBackground).Active = true;
        Util.UI.SetButtonListener(close, leave);
        Util.UI.SetButtonListener(Panel, ResultParts.ButtonBackground, leave);
    }

    /// <summary>Gives the panel back its rows, for the next fight.</summary>
    public void HideReplayResult()
    {
        ItemStats.Active = ItemBox.Active = true;
        Panel.Active = false;
    }
}
