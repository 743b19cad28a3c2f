using static Ferrowyn.Scenario.Tests.Clans.ClanSteps;

namespace Ferrowyn.Scenario.Tests.Languages;

/// <summary>
/// The social dialogs that the tour of the main screens passes by, in the languages that run longest or are written
/// otherwise: a master's clan card with the rank popup at its widest, the follow list, the league ladder and a league's
/// boxes. Every text that a stop shows must fit its box and be looked up.
/// </summary>
public sealed class SocialLanguageTests
{
    public static TheoryData<string> Cultures => LanguageTour.Cultures;

    [Theory]
    [MemberData(nameof(Cultures))]
    public void The_rank_popup_the_follow_list_and_the_leagues_fit_their_texts(string culture)
    {
        var tour = new LanguageTour(culture);
        using var game = tour.AtBase();

        Found(game, "Night Shift");
        Recruit(game, 2);
        OpenHome(game);
        game.Click("DialogClanTimeline/ButtonClan");
        game.WaitForReplies();
        tour.Look(game, "clan-card-master");

        // A Moderator's popup offers all three ranks' buttons, the longest texts among them.
        game.Click(EditButtons(game)[0]);
        game.RunSeconds(0.3);
        tour.Look(game, "clan-rank-popup-member");
        game.Click("DialogClanMemberEdit/ButtonPromote");
        game.WaitForReplies();
        game.RunSeconds(1.2);
        game.Click(EditButtons(game)[0]);
        game.RunSeconds(0.3);
        Assert.True(game.IsShown("DialogClanMemberEdit/ButtonDemote"));
        tour.Look(game, "clan-rank-popup-moderator");
        game.Press(Key.Escape);
        game.Press(Key.Escape);
        game.Press(Key.Escape);

        // The promotion's toast goes first, so that it covers nothing of the next pictures.
        game.RunSeconds(3);
        game.Click("ButtonFriends");
        game.WaitForReplies();
        tour.Look(game, "follow-list");
        game.Press(Key.Escape);

        game.Click("LayoutUserInfo/Rating");
        tour.Look(game, "league-ladder");
        game.Click(game.Find("DialogRankInfo/BottomBar").Children[3]);
        tour.Look(game, "league-boxes");
        tour.AssertAllFitted();
    }

    /// <summary>The rank buttons that the card offers, top row first.</summary>
    private static List<SceneObject> EditButtons(GameDriver game) =>
        [.. Rows(UI.Instance.dialogClan).Select(row => row.Part("ButtonEdit")).Where(button => button.Active)];
}
