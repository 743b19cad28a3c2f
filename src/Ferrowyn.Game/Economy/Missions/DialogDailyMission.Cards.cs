/*
 * Fills the card list of the mission dialog in two ways: an episode list for a mission, and a list
 * of preset enemies for the test battles. Both use the same panel and the same card template, so
 * each filler has to set every part that the other may have left changed. RefreshProgressDetail
 * compares the player's progress with each episode number to decide which card can be started. A
 * start button hides the dialog only once its battle has been started.
 */
using System.Globalization;

namespace Ferrowyn.Game.Economy.Missions;

// The episode cards of one mission, and the test battles' cards.
public sealed partial class DialogDailyMission
{
    private const string TestTitle = "BATTLE TEST";
    private const string TestPicture = "UI_campaign_illust_Test";

    private SceneObject ScrollPanelProgress => Object.Part(MissionParts.ScrollPanel_Progress);

    /// <summary>A card for each episode; the next one can be started, and is brought into view.</summary>
    private void RefreshProgressDetail(string mission)
    {
        // An unknown mission leaves the cards as they were.
        if (DailyMission.Instance.Get(mission) is not { } record)
            return;

        // Progress is the number of the episode to play next, counted from 1. With 5 episodes and
        // progress 3, cards 1 and 2 are cleared, 3 can be started, and 4 and 5 are not opened. At
        // 6 all are cleared, next stays null and the view is not scrolled.
        var progress = Mine.GetDailyMission(mission);
        var episodes = Enumerable.Range(1, record.Count).ToList();
        SceneObject? next = null;
        Util.UI.UpdateList(ScrollPanelProgress, "DailyMissionDetailPackage", episodes, (card, episode) =>
        {
            FillCard(card, record, mission, episode, progress);
            if (episode == progress)
                next = card;
        });

        // The cards are laid out about the list's middle, so the view is scrolled to the card rather than by a
        // fixed number of card widths.
        if (next is not null)
            panelProgress.Require<ScrollView>().Reveal(next.Require<UiRect>());
    }

    private void FillCard(SceneObject card, DailyMission.Item record, string mission, int episode, int progress)
    {
        // At most one card is able, the one whose number equals progress.
        var (buttonKey, able) = episode == progress ? ("DailyMission_Start", true)
            : episode < progress ? ("DailyMission_Cleared", false)
            : ("DailyMission_NotOpened", false);
        Util.UI.SetButtonInteractable(card, MissionParts.ButtonStart, able);
        // The null replaces the listener that a reused card may still have from an episode that
        // could be started.
        Util.UI.SetButtonListener(card, MissionParts.ButtonStart, able ? () => StartEpisode(mission) : null);
        Util.UI.SetText(card, MissionParts.ButtonText, L.Get(buttonKey));
        Util.UI.SetImage(card, MissionParts.Background, References.GetSprite(able ? AblePanel : DisabledPanel));
        // The last episode has none after it, so its mark is hidden.
        card.Part(MissionParts.ImageNext).Active = episode != record.Count;
        // The number is padded to two digits: for a record with the ID A, episode 3 gives
        // Daily_A03 and episode 12 gives Daily_A12.
        var picture = string.Format(CultureInfo.InvariantCulture, "Daily_{0}{1:D2}", record.ID, episode);
        Util.UI.SetImage(card, MissionParts.Image, References.GetSprite(picture), ratio: true);

        Util.UI.SetText(card, MissionParts.TextDescription, L.Get(EpisodeKey(mission, "Description", episode)));
        L.FixAlign(card, MissionParts.TextDescription);
        Util.UI.SetText(card, MissionParts.TextTitle, L.Get(EpisodeKey(mission, "Title", episode)));
        // The translated text is itself the format, so a translation has to keep {0} for the
        // number to appear.
        var number = string.Format(CultureInfo.InvariantCulture, L.Get("DailyMission {0}"), episode);
        Util.UI.SetText(card, MissionParts.TextName, number);
    }

    /// <summary>
    /// Unlike in the picture's name, the number is not padded: mission A, part Title, episode 3
    /// gives DailyMission:A_Title_3.
    /// </summary>
    private static string EpisodeKey(string mission, string part, int episode) =>
        string.Format(CultureInfo.InvariantCulture, "DailyMission:{0}_{1}_{2}", mission, part, episode);

    /// <summary>
    /// Only the mission is passed on, not the episode, which is enough because the one card with
    /// this listener is the episode at the player's progress. The dialog stays open until
    /// StartBattleReady runs the callback.
    /// </summary>
    private void StartEpisode(string mission) => UI.StartBattleReady(() =>
    {
        UI.Instance.StartDailyMission(mission);
        Hide();
    });

    /// <summary>The test battles' row opens a card for each preset enemy, numbered from 0.</summary>
    private void FillTestRow(SceneObject row)
    {
        Util.UI.SetText(row, MissionParts.TextName, TestTitle);
        Util.UI.SetText(row, MissionParts.TextEpisode, TestTitle);

        // A pooled row may have been a mission's.
        foreach (var unused in (string[])
                 [MissionParts.TextProgress, MissionParts.TextProgressPercent, MissionParts.TextCompleted,
                  MissionParts.TextRemainTime])
            Util.UI.SetText(row, unused, "");

        Util.UI.SetText(row, MissionParts.ButtonText, L.Get("DailyMission_Start"));
        Util.UI.SetImage(row, MissionParts.Background, References.GetSprite(AblePanel));
        Util.UI.SetImage(row, MissionParts.Image, References.GetSprite(TestPicture), ratio: true);
        Util.UI.SetButtonInteractable(row, MissionParts.ButtonStart, true);
        // The presets are counted when the row is pressed, not when it is filled.
        Util.UI.SetButtonListener(row, MissionParts.ButtonStart, () =>
        {
            ShowCards();
            // Starts at 0 because the numbers are indexes into TankTest.Info: 3 presets give 0, 1
            // and 2, and an empty list gives no cards.
            var presets = Enumerable.Range(0, TankTest.Info.Count).ToList();
            Util.UI.UpdateList(ScrollPanelProgress, "DailyMissionDetailPackage", presets, FillTestCard);
        });
    }

    /// <summary>A pooled card may come from a mission's list, so all of its look is set again.</summary>
    private void FillTestCard(SceneObject card, int number)
    {
        // The number must be a valid index into the presets; the same number later tells
        // StartTestGame which one to start.
        var preset = TankTest.Info[number];
        Util.UI.SetText(card, MissionParts.TextName, "");
        Util.UI.SetText(card, MissionParts.TextTitle, preset.TankName);
        Util.UI.SetText(card, MissionParts.TextDescription, preset.TankDescription);
        Util.UI.SetText(card, MissionParts.ButtonText, L.Get("DailyMission_Start"));
        Util.UI.SetImage(card, MissionParts.Background, References.GetSprite(AblePanel));
        Util.UI.SetImage(card, MissionParts.Image, References.GetSprite(TestPicture), ratio: true);
        Util.UI.SetButtonInteractable(card, MissionParts.ButtonStart, true);
        card.Part(MissionParts.ImageNext).Active = false;
        Util.UI.SetButtonListener(card, MissionParts.ButtonStart, () =>
        {
            // A test battle starts at once, without the StartBattleReady step that an episode goes
            // through.
            UI.Instance.StartTestGame(number);
            Hide();
        });
    }
}
