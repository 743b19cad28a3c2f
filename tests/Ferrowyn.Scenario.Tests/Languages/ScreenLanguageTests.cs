/*
 * Three theories run once per culture: each signs a new player up in a game of its own, sends it
 * along one walk, and only then fails on what the tour has collected. The walks are static and
 * take the game and the tour from their caller, since the test of a language change runs them as
 * well. They expect to start at the base, and the hangar and dialog walks also end there, so they
 * can follow one another or be repeated in one game. The order within a walk matters, because each
 * click needs the screen that the steps before it left open.
 */
using static Ferrowyn.Scenario.Tests.Clans.ClanSteps;

namespace Ferrowyn.Scenario.Tests.Languages;

/// <summary>
/// The main screens and the densest dialogs in the languages that run longest or are written otherwise, each with a
/// picture to look at. Every text that a stop shows must fit its box and be looked up.
/// </summary>
public sealed class ScreenLanguageTests
{
    /// <summary>The guide's longest speeches, in one language or another.</summary>
    private static readonly string[] LongSpeeches =
    [
        "Tutorial:Done", "Tutorial:BlueprintMarket2", "Tutorial:Building:GoldMine", "Tutorial:Building:Laboratory",
        "Tutorial:Phase3_Goodjob", "Tutorial:Phase2_LetsTest",
    ];

    /// <summary>
    /// What the guide says in the hangar, where she stands beside the vehicle on a bubble as high as it.
    /// </summary>
    private static readonly string[] HangarSpeeches =
    [
        "Tutorial:Phase2_RemoveWheel1", "Tutorial:Phase2_RemoveWheel2", "Tutorial:Phase2_DeployBlock",
        "Tutorial:Phase2_AssembleBlock", "Tutorial:Phase2_LetsTest", "Tutorial:Phase2_Goodjob",
        "Tutorial:BlueprintMarket1",
    ];

    /// <summary>
    /// MemberData looks its name up on the test class itself, so the tour's list is passed on here.
    /// </summary>
    public static TheoryData<string> Cultures => LanguageTour.Cultures;

    [Theory]
    [MemberData(nameof(Cultures))]
    public void The_base_the_hangar_a_battle_and_its_result_fit_their_texts(string culture)
    {
        var tour = new LanguageTour(culture);
        // Signing up already stops at the login and name screens, so the assertion at the end
        // covers their texts too.
        using var game = tour.AtBase();
        WalkTheHangarAndABattle(game, tour);
        // Looking only collects faults. Without this last call the walk would pass with texts cut
        // or never looked up.
        tour.AssertAllFitted();
    }

    [Theory]
    [MemberData(nameof(Cultures))]
    public void The_dialogs_of_the_base_fit_their_texts(string culture)
    {
        var tour = new LanguageTour(culture);
        using var game = tour.AtBase();
        WalkTheDialogsOfTheBase(game, tour);
        tour.AssertAllFitted();
    }

    [Theory]
    [MemberData(nameof(Cultures))]
    public void The_clan_dialogs_fit_their_texts(string culture)
    {
        var tour = new LanguageTour(culture);
        using var game = tour.AtBase();
        WalkTheClanDialogs(game, tour);
        tour.AssertAllFitted();
    }

    /// <summary>From the base, through the hangar and its blueprint panel, a battle on auto and back.</summary>
    internal static void WalkTheHangarAndABattle(GameDriver game, LanguageTour tour)
    {
        tour.Look(game, "base");

        game.Click("ButtonHangar");
        game.WaitForHangar();
        // First throws when the vehicle carries no cannon. The offset is added in world units,
        // before the point is turned into screen coordinates.
        var gun = BlockManager.Instance.blocks.First(static block => block.info.ClassID == "Cannon");
        game.ClickAt(Camera.Main.WorldToScreen(gun.BoundsCenter + new Vector2(0.4f, 0f)));
        tour.Look(game, "hangar-selected");
        foreach (var key in HangarSpeeches)
        {
            UI.Instance.dialogTutorial.Set([key], () => { });
            // The stop is named after the key's last part: "Tutorial:Phase2_DeployBlock" gives
            // "hangar-speech-phase2_deployblock". It must hold no colon, because the tour drops a
            // fault's text up to its first colon to tell repeats from new faults.
            tour.Look(game, "hangar-speech-" + key.Split(':')[^1].ToLowerInvariant());
            // This has to come before the speech is hidden, while the guide still stands beside
            // the vehicle.
            game.AssertSpeakerClearOfVehicle();
            UI.Instance.dialogTutorial.Hide();
        }

        game.Click("ButtonInventory");
        tour.Look(game, "hangar-inventory");
        game.Click("DialogInventory/ButtonClose");
        game.Click("ButtonHelp");
        tour.Look(game, "hangar-help");
        game.Press(Key.Escape);
        game.PickBlueprintTab(GameDriver.MarketTab);
        tour.Look(game, "blueprint-market");
        game.PickBlueprintTab(GameDriver.OwnBlueprintTab);
        tour.Look(game, "blueprint-own");
        game.Click("DialogBlueprintMarket/ButtonClose");
        game.RunSeconds(0.5);
        game.Click("ButtonExit");
        game.WaitForBase();

        game.Click("ButtonMatch");
        // The layout alone is not enough: the countdown must have begun and the search dialog must
        // be gone, or the picture would show the search.
        game.RunUntil(() => UI.Instance.IsLayoutReady() && UI.Instance.readyScreen.readyTime > 0
            && UI.Instance.dialogFindMatch.IsHide);
        tour.Look(game, "ready");
        game.Click("LayoutReady/ButtonAttack");
        game.RunUntil(() => UI.Instance.layout.GetCurrent() == UI.Layout.Battle);
        game.RunSeconds(2);
        tour.Look(game, "battle");
        game.Click("ControllerAutoButton");
        // The battle plays itself to its end, so this wait is given up to 120 seconds.
        game.RunUntil(() => UI.Instance.layout.GetCurrent() == UI.Layout.Result, withinSeconds: 120);
        game.RunSeconds(3);
        tour.Look(game, "result");
        game.LeaveResult();
        tour.Look(game, "base-after-battle");

        // A side button held down names itself, and opens its dialog when let go.
        game.MouseDown(game.PointOn(game.Find("ButtonLog")));
        // The mouse button is still down here, and letting go would replace the tooltip with the
        // dialog.
        tour.Look(game, "side-button-tooltip", settleSeconds: 0.3);
        game.MouseUp();
        // Looking settles first and waits for replies afterwards. Waiting here as well lets the
        // dialog settle with its answer already in.
        game.WaitForReplies();
        tour.Look(game, "battle-log");
        game.Press(Key.Escape);
    }

    /// <summary>The shop's tabs, the upgrades, the missions, the achievements, the player's own dialogs and a speech.</summary>
    internal static void WalkTheDialogsOfTheBase(GameDriver game, LanguageTour tour)
    {
        game.Click("LayoutFortress/ButtonShop");
        // The tabs are copied into an array once, so the loop and the later return to the first
        // tab use the same objects.
        SceneObject[] tabs = [.. game.Find("DialogCashShop/ScrollPanelCategory").Children];
        foreach (var (tab, index) in tabs.Select((tab, index) => (tab, index)))
        {
            game.Click(tab.Part("ButtonSelect"));
            tour.Look(game, $"shop-{index}");
        }

        // The loop ends on the last tab, so the first is picked again before its first row is
        // clicked for the cost dialog.
        game.Click(tabs[0].Part("ButtonSelect"));
        game.Click(FirstRow(game, "DialogCashShop/ScrollPanel").Part("ButtonSelect"));
        tour.Look(game, "cost");
        game.Press(Key.Escape);

        game.Click("DialogCashShop/ButtonClose");
        UI.Instance.dialogUpgrade.Show();
        tour.Look(game, "upgrade-list");
        game.Click(FirstRow(game, "DialogUpgrade/ScrollPanel").Part("ButtonSelect"));
        tour.Look(game, "upgrade-detail");
        game.Click("DialogUpgradeDetail/ButtonClose");
        game.Click("DialogUpgrade/ButtonClose");

        game.Click("ButtonMap");
        game.WaitForReplies();
        tour.Look(game, "daily-missions");
        game.Press(Key.Escape);
        game.Click("LayoutFortress/ButtonAchievements");
        tour.Look(game, "achievements");
        game.Click("DialogAchievements/ButtonClose");

        game.Click("LayoutUserInfo/ButtonUser");
        game.WaitForReplies();
        tour.Look(game, "profile");
        game.Click("DialogProfile/ButtonClose");
        game.Click("ButtonMail");
        game.WaitForReplies();
        tour.Look(game, "mailbox");
        game.Press(Key.Escape);
        game.Click("ButtonRank");
        game.WaitForReplies();
        tour.Look(game, "ranking");
        game.Click("DialogRank/ButtonClose");
        game.Click("ButtonFriends");
        game.WaitForReplies();
        tour.Look(game, "friends");
        game.Click("DialogFriends/ButtonClose");
        game.Click("ButtonSettings");
        tour.Look(game, "settings");
        game.Click("ButtonLogout");
        tour.Look(game, "question");
        // Cancelling keeps the player logged in, which the speeches below and any later walk at
        // the base rely on.
        game.Click("DialogQuestion/ButtonCancel");
        game.Press(Key.Escape);

        foreach (var key in LongSpeeches)
        {
            UI.Instance.dialogTutorial.Set([key], () => { });
            // Only the last part of a longer key is kept, so "Tutorial:Building:GoldMine" gives
            // "speech-goldmine". Two keys with the same ending would share a picture name.
            tour.Look(game, "speech-" + key.Split(':')[^1].ToLowerInvariant());
            UI.Instance.dialogTutorial.Hide();
        }
    }

    /// <summary>The clan list and card, a founded clan's home and its match. Once a game, since it founds the clan.</summary>
    internal static void WalkTheClanDialogs(GameDriver game, LanguageTour tour)
    {
        game.Click("ButtonClan");
        game.WaitForReplies();
        tour.Look(game, "clan-list");
        // The list and another clan's card are visited first, while the player has not yet founded
        // a clan.
        game.Click(ClanRow(game, PublicClan).Part("ButtonClan"));
        tour.Look(game, "clan-card");
        game.Click("DialogClan/ButtonClose");
        game.Click("DialogClanList/ButtonCreate");
        tour.Look(game, "clan-create");
        // Two presses, one for the creation dialog and one for the list beneath it, so that
        // founding starts from the base.
        game.Press(Key.Escape);
        game.Press(Key.Escape);

        Found(game, "Night Shift");
        Recruit(game, 2);
        OpenHome(game);
        tour.Look(game, "clan-home");
        game.Click("DialogClanTimeline/ButtonMatch");
        game.WaitForReplies();
        tour.Look(game, "clan-match");
    }

    /// <summary>
    /// Inactive rows are passed over before their text is read. With no active row of that name,
    /// First throws and the test stops here.
    /// </summary>
    private static SceneObject ClanRow(GameDriver game, string name) =>
        game.Find("DialogClanList/ScrollPanel").Children.ToArray().First(row => row.Active && Text(row, "TextClanName") == name);

    /// <summary>
    /// The first active row in child order, which need not be the first child. An empty list
    /// throws.
    /// </summary>
    private static SceneObject FirstRow(GameDriver game, string list) =>
        game.Find(list).Children.ToArray().First(row => row.Active);
}
