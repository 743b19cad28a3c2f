/*
 * Plays the clan founding dialog through clicks and typed text against a test server, then checks
 * the player's gold and gems, the toasts and the requests that were sent. Each test starts its own
 * game, sets the balance or the clan it needs by a relaunch, and most reach the dialog through
 * OpenFounding, with Choose working its dropdowns. The same dialog also edits an existing clan, so
 * two tests open it from the clan's card and then read the saved clan back through Api. Balances
 * are given relative to the founding price, which the tests read from the game's variables.
 */
using Newtonsoft.Json.Linq;

namespace Ferrowyn.Scenario.Tests.Clans;

/// <summary>A player founds a clan for gold, and as its Master edits it after a relaunch.</summary>
public sealed class ClanCreateTests
{
    private const string Name = "Cogwheels";
    private const string Description = "We build, we break, we win.";
    private const string Country = "AD";

    private static UI Screen => UI.Instance;

    private static User Mine => App.Instance.mine;

    /// <summary>
    /// Balances are written as offsets from this price, so a change of the price leaves the
    /// expected remainders, such as 300, as they are.
    /// </summary>
    private static int Cost => Variables.Instance.To<int>(DialogClanCreate.CostVariable);

    [Fact]
    public void A_refused_founding_puts_back_the_gold_and_gems_and_only_an_empty_name_is_held_back()
    {
        using var game = GameDriver.AtBase();

        // Short of gold, the player pays the rest in gems; a refusal puts back both.
        game.RelaunchWith(status => (status.Gold, status.Gem) = (Cost - 100, 50));
        OpenFounding(game);
        game.EnterText("DialogClanCreate/InputFieldName", Name);
        game.EnterText("DialogClanCreate/InputFieldDescription", "Bastard bolts");
        // With too little gold this click sends nothing yet: it swaps the founding dialog for the
        // cost dialog, whose own OK makes the request.
        game.Click("DialogClanCreate/ButtonOK");
        Assert.False(game.IsShown("DialogClanCreate"));
        game.Click("DialogCost/ButtonOK");
        game.WaitForReplies();
        // The second part of a toast is true for the refusals in these tests and false for plain
        // notices.
        Assert.Equal((L.Get("Toast:Bad word included."), true), game.LastToast);
        Assert.Equal((Cost - 100, 50), (Mine.Get(Resource.Type.Gold), Mine.Get(Resource.Type.Gem)));
        Assert.Equal((Name, "Bastard bolts"),
            (game.TextOf("DialogClanCreate/InputFieldName/Text"), game.TextOf("DialogClanCreate/InputFieldDescription/Text")));
        game.AssertAgreesWithServer();

        // Enough gold now, so OK leads straight to the request without the cost dialog in between.
        game.RelaunchWith(status => status.Gold = Cost + 300);
        OpenFounding(game);
        // The name typed before the relaunch must not carry over, or the empty name below would
        // not be tested.
        Assert.Equal("", game.TextOf("DialogClanCreate/InputFieldName/Text"));
        game.Click("DialogClanCreate/ButtonOK");
        Assert.Equal(L.Get("Name"), game.TextOf("DialogClanCreate/InputFieldName/Placeholder"));

        // Only the empty name is held back; one of a space goes to the server, whose refusal costs nothing.
        game.EnterText("DialogClanCreate/InputFieldName", " ");
        // Counted just before the click, so that skipping this many leaves only the requests the
        // click caused.
        var asked = game.Server.Requested.Count;
        game.Click("DialogClanCreate/ButtonOK");
        game.WaitForReplies();
        Assert.Equal(["/clan/create"], game.Server.Requested.Skip(asked));
        Assert.Equal((Cost + 300, " "),
            (Mine.Get(Resource.Type.Gold), game.Find("DialogClanCreate/InputFieldName").Require<TextField>().Text));
    }

    [Fact]
    public void A_private_clan_costs_its_gold_and_saving_it_untouched_keeps_its_description_type_and_country()
    {
        using var game = GameDriver.AtBase();
        game.RelaunchWith(status => status.Gold = Cost + 300);
        OpenFounding(game);
        game.EnterText("DialogClanCreate/InputFieldName", Name);
        game.EnterText("DialogClanCreate/InputFieldDescription", Description);
        Choose(game, "DropdownType", L.Get("ClanType.Private"));
        // Picking a type explains it in a toast at once, before anything is saved.
        Assert.Equal((L.Get("ClanType.Private.Description"), false), game.LastToast);
        Choose(game, "DropdownCountry", L.Get(Country), screenshot: "clan-create-countries");
        game.RunSeconds(0.5);
        game.Screenshot("clan-create");
        game.Click("DialogClanCreate/ButtonOK");
        game.WaitForReplies();
        Assert.Equal(300, Mine.Get(Resource.Type.Gold));
        Assert.Equal((Name, (int)Clan.MemberLevel.Master), (Mine.document.clan.name, Mine.document.clan.level));
        Assert.False(game.IsShown("DialogClanCreate") || game.IsShown("DialogClanList"), "The clan's home did not take over.");
        Assert.Equal(Name, game.TextOf("DialogClanTimeline/TextClanName"));
        // Kept from before the relaunch, because the card is opened below by tag and not through
        // the clan list.
        var cuid = Mine.document.cuid;
        game.AssertAgreesWithServer();

        // After a relaunch the edit is the founding dialog's first opening, before its first frame.
        game.Relaunch();
        game.WaitForBase();
        Screen.dialogClan.Show(cuid);
        game.WaitForReplies();
        Assert.Equal((true, true, false),
            (game.IsShown("DialogClan/ButtonEdit"), game.IsShown("DialogClan/ButtonLeave"), game.IsShown("DialogClan/ButtonJoin")));
        game.Click("DialogClan/ButtonEdit");
        game.RunSeconds(0.5);
        // The current name and description stand in the placeholders while the description's own
        // text is empty. Saving without typing must therefore send the old description and not the
        // empty text, which the reading at the end proves.
        Assert.Equal((L.Get("Edit"), Name, Description, ""),
            (game.TextOf("DialogClanCreate/TextTitle"), game.TextOf("DialogClanCreate/InputFieldName/Placeholder"),
                game.TextOf("DialogClanCreate/InputFieldDescription/Placeholder"),
                game.TextOf("DialogClanCreate/InputFieldDescription/Text")));
        Assert.Equal((L.Get("ClanType.Private"), L.Get(Country)),
            (game.TextOf("DropdownType/Label"), game.TextOf("DropdownCountry/Label")));
        Assert.False(game.IsShown("DialogClanCreate/TextCost"), "Editing costs nothing.");
        Assert.Equal((L.Get("ClanType.Private.Description"), false), game.LastToast);
        game.Screenshot("clan-edit");

        game.Click("DialogClanCreate/ButtonEdit");
        game.WaitForReplies();
        Assert.Equal((L.Get("Saved"), false), game.LastToast);
        // GetClan answers through a callback, so the game has to run on until the answer has
        // filled the variable.
        Clan? saved = null;
        Api.Instance.GetClan(cuid, (_, _, clan) => saved = clan);
        game.RunUntil(() => saved is not null);
        Assert.Equal((Description, 1, Country), (saved!.description, saved.type, saved.country));
        // The card's values stand one to a line, with the type at index 2 and the country at index
        // 3.
        Assert.Equal(L.Get(Country), ClanListTests.Lines(game, "DialogClan/TextValues")[3]);
    }

    [Fact]
    public void Any_type_but_the_public_one_is_private_and_a_clan_without_a_country_is_saved_as_it_shows()
    {
        using var game = GameDriver.AtBase();
        // Exactly the price, which is enough. The clan is made through Api, as the founding dialog
        // is not what this test is about.
        game.RelaunchWith(status => status.Gold = Cost);
        var cuid = "";
        Api.Instance.CreateClan(Name, Description, 1, Country, (_, _, clan) => cuid = clan!.cuid!);
        game.WaitForReplies();
        game.Relaunch();
        game.WaitForBase();
        Screen.dialogClan.Show(cuid);
        game.WaitForReplies();

        // The card as another build of the server might send it: type 2, and no country.
        game.Server.ForgeReply("/clan/get", static real =>
        {
            // Only these two fields are replaced and the rest of the real answer stays. The
            // forgery has to be used up by the refresh below, since the last reading expects type
            // 1 and would otherwise see 2.
            var body = JObject.Parse(real);
            (body["data"]!["type"], body["data"]!["country"]) = (2, "");
            return body.ToString();
        });
        Screen.dialogClan.RefreshFromNet();
        game.WaitForReplies();
        Assert.Equal(L.Get("ClanType.Private"), ClanListTests.Lines(game, "DialogClan/TextValues")[2]);
        game.Click("DialogClan/ButtonEdit");
        // Type 2 falls to the private entry, and an empty country to the worldwide one, so neither
        // dropdown is left without a choice.
        Assert.Equal((L.Get("ClanType.Private"), L.Get("WorldWide")),
            (game.TextOf("DropdownType/Label"), game.TextOf("DropdownCountry/Label")));
        game.Click("DialogClanCreate/ButtonEdit");
        game.WaitForReplies();
        Clan? saved = null;
        Api.Instance.GetClan(cuid, (_, _, clan) => saved = clan);
        game.RunUntil(() => saved is not null);
        // Saving writes what the dropdowns showed: type 2 comes back as 1, and the country the
        // clan was created with gives way to the empty one.
        Assert.Equal((Description, 1, ""), (saved!.description, saved.type, saved.country));
    }

    [Theory]
    [InlineData("English")]
    [InlineData("German")]
    [InlineData("Russian")]
    [InlineData("Thai")]
    public void Short_of_gold_the_founding_says_how_much_gold_the_gems_make_up_for(string language)
    {
        using var game = GameDriver.AtBase();
        game.RelaunchWith(status => (status.Gold, status.Gem) = (Cost - 264, 50));
        // Switched before the dialog opens, and the expected texts below are looked up after it,
        // so both sides are in the same language.
        Language.Set(language);
        Language.Reload();
        OpenFounding(game);
        game.EnterText("DialogClanCreate/InputFieldName", Name);
        game.Click("DialogClanCreate/ButtonOK");
        game.RunSeconds(0.3);

        // The balance is 264 below the price, and it is this shortfall the text names, not the
        // whole price.
        Assert.Equal(
            L.Get("Not enough resource. Use gem?") + "\n" + L.Format("Gold short {0}", Util.String.ResourceFormat(264)),
            game.TextOf("DialogCost/TextDescription"));
        // Translations differ in length, and the two lines have to fit the label in each language
        // tried.
        Assert.False(game.Find("DialogCost/TextDescription").Require<Label>().IsCut);
        // Worked out from the unspent balance, as nothing has been confirmed yet.
        Assert.Equal($"{Mine.NeedGem(new Resource(Cost))}", game.TextOf("DialogCost/TextCost"));
        // The language in the name keeps each case's picture apart, as in
        // clan-create-short-german.
        game.Screenshot("clan-create-short-" + language.ToLowerInvariant());
    }

    /// <summary>
    /// Goes by way of the clan list, so the player must be at the base and without a clan. The
    /// list's replies have to be in before its create button is clicked.
    /// </summary>
    private static void OpenFounding(GameDriver game)
    {
        game.Click("ButtonClan");
        game.WaitForReplies();
        game.Click("DialogClanList/ButtonCreate");
        game.RunSeconds(0.3);
    }

    /// <summary>
    /// The option is found by the text it shows, so callers pass the translated text and not the
    /// key. The closing check on the label catches a click that chose nothing, and the picture, if
    /// asked for, is taken while the list is open.
    /// </summary>
    private static void Choose(GameDriver game, string dropdown, string option, string? screenshot = null)
    {
        game.Click(dropdown);
        game.RunSeconds(0.3);
        if (screenshot is not null)
            game.Screenshot(screenshot);

        game.Click(option);
        game.RunSeconds(0.3);
        Assert.Equal(option, game.TextOf($"{dropdown}/Label"));
    }
}
