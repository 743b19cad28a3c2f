/*
 * Makes blueprints of the design in the hangar and uses them: naming, paying, the picture, the
 * information dialog and building one again by a drag. Adding runs in two steps, and many tests
 * act between them: TapNewBlueprint checks the limit, price and design and saves the design if it
 * has changed, then NameBlueprint sends the upload. Results are checked in the gold, the player's
 * records, the picture cache and the server's data. The helpers MakeCrab, OfferABadWord and
 * TrashFirst set up the common starting points.
 */
using System.Globalization;
using Ferrowyn.Game.Blueprints;
using Ferrowyn.GameServer.Accounts.Documents;
using Newtonsoft.Json.Linq;

namespace Ferrowyn.Scenario.Tests.Blueprints;

public sealed class OwnBlueprintTests : IDisposable
{
    private const string Upload = "/blueprint/generate-with-image";

    private readonly GameDriver game = GameDriver.InHangar();

    private static User Mine => App.Instance.mine;

    private static int Gold => Mine.Get(Resource.Type.Gold);

    /// <summary>
    /// Counts the blocks of the slot in use, which is enough to tell whether a blueprint was built
    /// or not.
    /// </summary>
    private static int BlockCount => BlockManager.Instance.GetMyBlocks(UI.Instance.currentSlot).Count;

    private static string NewBlueprintText => L.Get("NewBlueprint");

    private static LocalFileCache Cache => LocalFileCache.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_blueprint_wants_a_name_and_nothing_goes_to_the_server_without_one()
    {
        // The table is looked up by level, and a new player's price is its first entry.
        var price = Variables.Instance.Numbers("BlueprintCostGold")[0];
        var goldBefore = Gold;
        game.OpenOwnBlueprints();
        game.Screenshot("own-blueprints-empty");
        Assert.Equal([NewBlueprintText], game.OwnBlueprintNames);

        game.TapNewBlueprint();
        Assert.Equal(Util.String.ResourceFormat(price), game.TextOf("DialogInputBlueprint/TextCost"));
        // The design has not changed since it was saved, so the tap has nothing to save first.
        Assert.DoesNotContain("/command/rebuild", game.Server.Requested);
        game.NameBlueprint("", "Low and wide");
        game.Screenshot("own-blueprint-naming-hint");
        Assert.True(game.IsShown("DialogInputBlueprint"));
        Assert.Equal(L.Get("Enter the blueprint name"), game.TextOf("DialogInputBlueprint/InputFieldName/Placeholder"));
        Assert.DoesNotContain(Upload, game.Server.Requested);
        Assert.Equal(goldBefore, Gold);
    }

    [Fact]
    public void A_named_blueprint_costs_its_price_and_is_kept_with_the_figures_sent_here_and_on_the_server()
    {
        var price = Variables.Instance.Numbers("BlueprintCostGold")[0];
        var goldBefore = Gold;
        // Taken from the design before the blueprint is made, then compared with both the game's
        // record and the server's.
        var sent = DesignFigures();
        MakeCrab();
        Assert.False(game.IsShown("DialogInputBlueprint"));
        // LastToast pairs the text with whether it is shown in red; a success is not.
        Assert.Equal((L.Format("Toast:Blueprint {0} generated. You can find it in inventory.", "Crab"), false),
            game.LastToast);
        Assert.Equal(goldBefore - price, Gold);
        game.AssertAgreesWithServer();

        var made = Assert.Single(Mine.GetBlueprints());
        Assert.True(BlueprintId.IsValid(made.bpuid));
        Assert.Equal(("Crab", "Low and wide", 0, Mine.GetUID()), (made.name, made.description, made.access, made.uid));
        Assert.Equal(sent, (made.offense, made.rof, made.defense));
        Assert.Equal(sent, ServerFigures(made.bpuid));
    }

    [Fact]
    public void A_new_blueprint_comes_first_after_Add_with_its_picture_under_its_id()
    {
        MakeCrab();
        var made = Assert.Single(Mine.GetBlueprints());
        game.RunSeconds(0.5);
        game.Screenshot("own-blueprints-one");
        Assert.Equal([NewBlueprintText, "Crab"], game.OwnBlueprintNames);
        // The picture is first kept as temp.jpg and takes the id's name once the server has given
        // one, so the first name has to be gone and the second there.
        Assert.Null(Cache.Open("temp.jpg"));
        Assert.NotNull(Cache.Open(made.bpuid + ".jpg"));
        // Card 0 is the one for adding, so blueprints start at index 1.
        var card = game.OwnBlueprintCards[1];
        Assert.Equal(made.bpuid + ".jpg", card.Part<Picture>("Images").Sprite?.Name);
        Assert.Equal("1", card.Part<Label>("TextLevel").PlainText);
    }

    [Fact]
    public void A_tap_on_a_blueprint_where_a_pull_deploys_it_opens_its_information_with_the_figures_sent()
    {
        var sent = DesignFigures();
        MakeCrab();
        game.RunSeconds(0.5);
        // Noted before the tap: had it been taken for a pull, the blueprint would be built and the
        // count could change.
        var built = BlockCount;
        game.Click(game.OwnBlueprintCards[1].Part("ButtonSelect"));
        game.WaitForReplies();
        game.RunSeconds(0.5);
        game.Screenshot("own-blueprint-info");
        Assert.True(game.IsShown("DialogBlueprintInfo"));
        Assert.Equal(("Crab", Util.String.ResourceFormat(sent.Offense)),
            (game.TextOf("DialogBlueprintInfo/TextBlueprintName"), game.TextOf("DialogBlueprintInfo/PanelDamage/Number")));
        game.Click("DialogBlueprintInfo/ButtonClose");
        game.RunSeconds(0.3);
        Assert.Equal(built, BlockCount);
    }

    [Fact]
    public void At_the_limit_of_blueprints_the_Add_card_says_so_and_draws_nothing()
    {
        MakeCrab();
        // Lowers the limit to the one blueprint already made, so that the next tap is one too
        // many.
        Variables.Instance.Get("BlueprintMaxCount")!.Value = new JValue(1);
        game.TapNewBlueprint();
        Assert.Equal((L.Format("Toast:Max {0} Blueprints Exceeded", 1), true), game.LastToast);
        Assert.False(game.IsShown("DialogInputBlueprint"));
        // The refusal comes before the picture is drawn, so none is left under the temporary name.
        Assert.Null(Cache.Open("temp.jpg"));
        Variables.Instance.Get("BlueprintMaxCount")!.Value = new JValue(10);
    }

    [Fact]
    public void An_empty_design_cannot_be_kept_but_a_blueprint_dragged_onto_it_builds_it_again()
    {
        MakeCrab();
        game.RunSeconds(0.5);
        // Noted before the design is cleared, as the number that building the blueprint again has
        // to reach.
        var blocks = BlockCount;
        game.Click("DialogInventoryBlueprint/ButtonClose");
        game.Click("Menu/ButtonNew");
        game.Click("DialogQuestion/ButtonOK");
        game.WaitForReplies();
        Assert.Equal(0, BlockManager.Instance.GetBlockCount(Block.Side.Mine));
        game.OpenOwnBlueprints();
        game.TapNewBlueprint();
        // The refusal comes at the tap, so no name is asked for in vain.
        Assert.Equal((L.Get("Canvas Empty"), true), game.LastToast);
        Assert.False(game.IsShown("DialogInputBlueprint"));

        game.DragOntoDesign(game.OwnBlueprintCards[1], screenshot: "own-blueprint-lifted");
        game.Screenshot("own-blueprint-deployed");
        Assert.Contains("/blueprint/deploy", game.Server.Requested);
        Assert.Equal(blocks, BlockCount);
    }

    /// <summary>The design's attack, rate of fire and defence, as a blueprint made of it sends them.</summary>
    private static (int Offense, int Rof, int Defense) DesignFigures()
    {
        // Attack and defence are cut to whole numbers, but the rate of fire is rounded up: 12.9
        // becomes 12 for the first two, and 2.1 becomes 3 for the last. The tests compare exactly,
        // so the rounding has to match that of the upload.
        var power = BlockManager.Instance.sidePowers.powers[(int)Block.Side.Mine];
        return ((int)power.offense_default, (int)MathF.Ceiling(power.rof), (int)power.defense_default);
    }

    /// <summary>Makes a blueprint called Crab of the design, from the list of own blueprints, which stays open.</summary>
    private void MakeCrab()
    {
        game.OpenOwnBlueprints();
        game.TapNewBlueprint();
        game.NameBlueprint("Crab", "Low and wide");
    }

    [Fact]
    public void A_level_that_the_price_table_does_not_reach_is_refused_before_anything_is_drawn()
    {
        game.OpenOwnBlueprints();
        var prices = Variables.Instance.Get("BlueprintCostGold")!;
        var table = prices.Value;
        // With an empty table even the first level has no price. The old value is held in a
        // variable and put back at the end.
        prices.Value = new JArray();
        game.TapNewBlueprint();
        Assert.Equal((L.Get("Toast:No blueprints at this level"), true), game.LastToast);
        Assert.False(game.IsShown("DialogInputBlueprint"));
        prices.Value = table;
    }

    [Fact]
    public void A_refused_name_keeps_the_gold_and_the_texts()
    {
        var goldBefore = Gold;
        OfferABadWord();
        game.Screenshot("own-blueprint-bad-word");
        Assert.Equal((L.Get("Toast:Bad word included."), true), game.LastToast);
        Assert.Equal(goldBefore, Gold);
        // The texts stay in their fields after the refusal, so the player can mend the name
        // instead of typing it all again.
        Assert.Equal("Bastard", game.TextOf("DialogInputBlueprint/InputFieldName/Text"));
        Assert.Equal("Low and wide", game.TextOf("DialogInputBlueprint/InputFieldDescription/Text"));
        Assert.Empty(Mine.GetBlueprints());
        game.AssertAgreesWithServer();
    }

    [Fact]
    public void A_refused_name_mended_in_the_same_popup_makes_the_blueprint()
    {
        var price = Variables.Instance.Numbers("BlueprintCostGold")[0];
        var goldBefore = Gold;
        OfferABadWord();
        // There is no new tap on the card for adding: the popup left open by the refusal takes the
        // second name. The empty description is accepted, unlike an empty name.
        game.NameBlueprint("Crab", "");
        var made = Assert.Single(Mine.GetBlueprints());
        Assert.Equal(("Crab", ""), (made.name, made.description));
        // The price is taken once, although two uploads were sent.
        Assert.Equal(goldBefore - price, Gold);
    }

    [Fact]
    public void A_design_changed_since_it_was_saved_is_saved_before_the_server_makes_a_blueprint_of_it()
    {
        TrashFirst(static info => info.ClassID == "Cannon");
        // Read after the cannon is gone, so a blueprint made from the older saved design would
        // have a different attack.
        var offense = (int)BlockManager.Instance.sidePowers.powers[(int)Block.Side.Mine].offense_default;
        game.OpenOwnBlueprints();
        game.TapNewBlueprint();
        game.NameBlueprint("Crab", "");
        // IndexOf gives the first request to each path, so this proves that the design was saved
        // before the upload.
        Assert.True(IndexOf("/command/rebuild") < IndexOf(Upload));
        Assert.Equal(offense, Assert.Single(Mine.GetBlueprints()).offense);
    }

    [Fact]
    public void An_id_in_the_reply_that_is_no_file_name_renames_no_picture()
    {
        var price = Variables.Instance.Numbers("BlueprintCostGold")[0];
        var goldBefore = Gold;
        game.OpenOwnBlueprints();
        game.TapNewBlueprint();
        // Set between the tap and the naming, because the upload goes out with the name.
        game.Server.ForgeReply(Upload, reply =>
        {
            var answer = JObject.Parse(reply);
            answer["bpuid"] = "../crab";
            return answer.ToString();
        });
        game.NameBlueprint("Crab", "");
        var made = Assert.Single(Mine.GetBlueprints());
        // The record is still made and paid for with the odd id as it came; it is the file that
        // must not take the name.
        Assert.Equal(("../crab", "Crab", ""), (made.bpuid, made.name, made.description));
        Assert.Equal(goldBefore - price, Gold);
        // The picture stays under its temporary name because it was not renamed.
        Assert.NotNull(Cache.Open("temp.jpg"));
        Assert.False(File.Exists(Path.Combine(Path.GetDirectoryName(LocalFileCache.GetPath("temp.jpg"))!, "..", "crab.jpg")));

        game.RunSeconds(0.5);
        game.Screenshot("own-blueprints-odd-id");
        Assert.Equal([NewBlueprintText, "Crab"], game.OwnBlueprintNames);
        // No picture is kept under this id, so the card falls back on the default one.
        Assert.Equal("capture_blueprint", game.OwnBlueprintCards[1].Part<Picture>("Images").Sprite?.Name);
    }

    [Fact]
    public void A_design_that_cannot_be_saved_is_not_asked_about()
    {
        // The server has it all the same, but the reply says not.
        TrashFirst(static info => info.Type == "Wheel");
        game.OpenOwnBlueprints();
        // Tapping the card saves the changed design first, and with that refused the popup does
        // not open.
        game.Server.ForgeReply("/command/rebuild", _ => """{"result":1,"message":"The hangar is busy."}""");
        game.TapNewBlueprint();
        game.WaitForReplies();
        Assert.False(game.IsShown("DialogInputBlueprint"));
        var (saveError, isRed) = game.LastToast;
        Assert.Contains("The hangar is busy.", saveError);
        Assert.False(isRed);
    }

    /// <summary>
    /// Names a blueprint of a design changed since it was saved with a word that the server refuses, and leaves its
    /// popup open.
    /// </summary>
    private void OfferABadWord()
    {
        TrashFirst(static info => info.ClassID == "Cannon");
        game.OpenOwnBlueprints();
        game.TapNewBlueprint();
        game.NameBlueprint("Bastard", "Low and wide");
    }

    [Fact]
    public void Gems_make_up_for_missing_gold_as_the_server_counts_them_and_come_back_when_it_refuses()
    {
        // Too little gold for the price, with gems to make up the rest. The game starts at the
        // base again, so the hangar has to be entered anew.
        game.RelaunchWith(status => (status.Gold, status.Gem) = (30, 50));
        game.Click("ButtonHangar");
        game.WaitForHangar();
        game.OpenOwnBlueprints();
        game.TapNewBlueprint();

        // A refused name costs nothing, neither the gold nor the gems that made it up, however often it is tried.
        for (var attempt = 0; attempt < 2; attempt++)
        {
            // With too little gold, naming leads to the question about gems, and the upload waits
            // until that is confirmed.
            game.NameBlueprint("Bastard", "");
            game.Click("DialogCost/ButtonOK");
            game.WaitForReplies();
            game.RunSeconds(0.3);
            Assert.Equal((L.Get("Toast:Bad word included."), true), game.LastToast);
            Assert.Equal((30, 50), (Gold, Mine.Get(Resource.Type.Gem)));
            game.AssertAgreesWithServer();
        }

        game.NameBlueprint("Crab", "Low and wide");

        Assert.True(game.IsShown("DialogCost"));
        // The number of gems is taken from the dialog rather than worked out here; the agreement
        // with the server at the end shows that both count alike.
        var gems = int.Parse(game.TextOf("DialogCost/TextCost"), CultureInfo.InvariantCulture);
        game.Screenshot("own-blueprint-gem-top-up");
        game.Click("DialogCost/ButtonOK");
        game.WaitForReplies();
        game.RunSeconds(0.3);

        // The gold goes first, all 30 of it, and the gems pay for what is missing.
        Assert.Equal((0, 50 - gems), (Gold, Mine.Get(Resource.Type.Gem)));
        Assert.Single(Mine.GetBlueprints());
        game.AssertAgreesWithServer();
    }

    /// <summary>Selects the first block of a kind by a click a little right of its middle, and trashes it.</summary>
    private void TrashFirst(Func<Block.Info, bool> kind)
    {
        // First throws when the design has no such block, so a test cannot go on with nothing
        // trashed.
        var block = BlockManager.Instance.blocks.First(block => kind(block.info));
        // The offset is added in world units before the point is turned into a place on the
        // screen.
        game.ClickAt(Camera.Main.WorldToScreen(block.BoundsCenter + new Vector2(0.4f, 0f)));
        game.Click("SubMenu/ButtonTrash");
        game.WaitForReplies();
    }

    /// <summary>
    /// Throws for a path that was never asked, because a plain -1 would be smaller than any index
    /// and let a check of the order pass.
    /// </summary>
    private int IndexOf(string path) => game.Server.Requested.ToList().IndexOf(path) is >= 0 and var index
        ? index
        : throw new InvalidOperationException($"Nothing was sent to {path}.");

    private (int Offense, int Rof, int Defense) ServerFigures(string bpuid)
    {
        BlueprintItem? held = null;
        // Find gives null for an unknown id, and the check after it then fails the test before the
        // figures are read.
        game.Server.Host.EditPlayer(Mine.GetUID(), player => held = player.Status.Blueprints.Find(item => item.Bpuid == bpuid));
        Assert.NotNull(held);
        return (held.Offense, held.Rof, held.Defense);
    }
}
