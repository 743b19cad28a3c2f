/*
 * Runs the entries of a blueprint's row menu in the hangar and follows their effect in three
 * places: the screen, the player's records in the game and the player kept by the server. The
 * battle test is judged by comparing the blocks of both sides with the design before and after.
 * The sharing test takes one blueprint from creation to removal, so its steps depend on their
 * order.
 */
using Ferrowyn.Game.Blueprints;

namespace Ferrowyn.Scenario.Tests.Blueprints;

/// <summary>What the row menu does besides buying and deploying: the battle test, sharing and removal.</summary>
public sealed class BlueprintRowMenuTests : IDisposable
{
    /// <summary>
    /// A result of 1 counts as a refusal. Its message differs from the toast expected later, which
    /// shows that the game uses its own wording.
    /// </summary>
    private const string Refusal = """{"result":1,"message":"not today"}""";

    private readonly GameDriver game = GameDriver.InHangar();

    private static DialogBlueprintMarket Panel => UI.Instance.dialogBlueprintMarket!;

    private static User.Blueprints Held => App.Instance.mine.GetBlueprints();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_listed_blueprint_is_tried_in_a_battle_test_and_the_hangar_comes_back_untouched()
    {
        // Class and position of each block are noted before the battle, to be compared once the
        // hangar is back.
        var before = Pose(Block.Side.Mine);
        game.PickBlueprintTab(GameDriver.MarketTab);
        game.OpenBlueprintMenu(game.BlueprintRows[0]);
        game.ChooseMenuEntry(L.Get("Battle Test"));
        game.WaitForBattleTest();
        game.RunSeconds(3);
        game.Screenshot("blueprint-battle-test");

        // Both sides are the blueprint, which is not the player's design.
        var (mine, enemy) = (Classes(Block.Side.Mine), Classes(Block.Side.Enemy));
        // Without this, two empty sides would pass as equal.
        Assert.NotEmpty(mine);
        Assert.Equal(mine, enemy);
        Assert.NotEqual(before.Select(static block => block.ClassID).Order(), mine);
        // Trying a blueprint must not leave it among those the player holds.
        Assert.Empty(Held);

        game.Press(Key.Escape);
        game.WaitForHangar();
        Assert.Equal(before, Pose(Block.Side.Mine));
        Assert.Equal((true, false), (Panel.visible, game.IsShown("ButtonExit")));
        game.Screenshot("blueprint-battle-test-back");
    }

    [Fact]
    public void An_own_blueprint_is_made_public_and_private_after_a_question_and_removed_after_a_warning()
    {
        MakeOwnBlueprint("Skirler");
        game.PickBlueprintTab(GameDriver.OwnBlueprintTab);
        // The record itself is kept, so later reads of own.access show whether the game changed it
        // in place.
        var own = Assert.Single(Held);
        Assert.Equal(
            [L.Get("Blueprint Info"), L.Get("Battle Test"), L.Get("Deploy"), L.Get("Press to make public"), L.Get("Remove")],
            game.OpenBlueprintMenu(game.BlueprintRow("Skirler")));
        game.Screenshot("blueprint-menu-own");

        game.ChooseMenuEntry(L.Get("Press to make public"));
        Assert.Equal(
            (L.Get("Share"), L.Get("Do you want to make public?")),
            (game.TextOf("DialogQuestion/TextTitle"), game.TextOf("DialogQuestion/TextMessage")));
        game.Click("DialogQuestion/ButtonOK");
        game.WaitForReplies();
        Assert.Equal((L.Get("Public"), 1, 1), (game.TextOf("Toast"), own.access, AccessOnServer()));

        // A cancelled or refused change leaves the record public.
        Assert.Contains(L.Get("Press to make private"), game.OpenBlueprintMenu(game.BlueprintRow("Skirler")));
        game.ChooseMenuEntry(L.Get("Press to make private"));
        game.Click("DialogQuestion/ButtonCancel");
        // The forged refusal answers one request; the same change goes through further down.
        game.Server.ForgeReply("/blueprint/change", _ => Refusal);
        game.OpenBlueprintMenu(game.BlueprintRow("Skirler"));
        game.ChooseMenuEntry(L.Get("Press to make private"));
        game.Click("DialogQuestion/ButtonOK");
        game.WaitForReplies();
        // The server's value is not compared here, because forging replaces the reply and not what
        // the server did with the request.
        Assert.Equal((L.Get("Could not change. Try again later."), 1), (game.TextOf("Toast"), own.access));

        game.OpenBlueprintMenu(game.BlueprintRow("Skirler"));
        game.ChooseMenuEntry(L.Get("Press to make private"));
        game.Click("DialogQuestion/ButtonOK");
        game.WaitForReplies();
        Assert.Equal((L.Get("Private"), 0, 0), (game.TextOf("Toast"), own.access, AccessOnServer()));

        game.OpenBlueprintMenu(game.BlueprintRow("Skirler"));
        game.ChooseMenuEntry(L.Get("Remove"));
        Assert.Equal(
            (L.Get("Warning"), L.Get("Really delete?")),
            (game.TextOf("DialogQuestion/TextTitle"), game.TextOf("DialogQuestion/TextMessage")));
        game.Click("DialogQuestion/ButtonOK");
        game.WaitForReplies();
        Assert.Empty(game.BlueprintRows);
        Assert.Empty(Held);
        Assert.True(game.IsShown("TextEmptyMessage"));
        // Null means that the server holds no blueprint for the player any more.
        Assert.Null(AccessOnServer());
    }

    /// <summary>
    /// Sorted, so that two sides match by which classes they have and how many of each, whatever
    /// order the blocks come in.
    /// </summary>
    private static string[] Classes(Block.Side side) =>
        [.. BlockManager.Instance.GetBlocks(block => block.side == side).Select(static block => block.info.ClassID).Order()];

    /// <summary>
    /// Sorted by class and then by X, so the order of building does not matter. Blocks that share
    /// both keep the order of GetBlocks, as the sort is stable.
    /// </summary>
    private static (string ClassID, Vector3 Position)[] Pose(Block.Side side) =>
        [.. BlockManager.Instance.GetBlocks(block => block.side == side)
            .Select(static block => (block.info.ClassID, block.GetPosition()))
            .OrderBy(static block => block.ClassID).ThenBy(static block => block.Item2.X)];

    /// <summary>Publishes the player's current design as a private blueprint, as the server keeps it.</summary>
    private void MakeOwnBlueprint(string name)
    {
        // Null stands for no answer yet. The callback turns a missing id into an empty text, so
        // the wait below also ends when nothing was made.
        string? bpuid = null;
        Api.Instance.GenerateBlueprint("hangar1", name, "For the test.", 10, 2, 100, (_, _, made) => bpuid = made ?? "");
        game.RunUntil(() => bpuid is not null);
        // The call went past the game's screens, so the player is loaded again to bring the new
        // record into his list.
        game.ReloadPlayer();
    }

    private int? AccessOnServer()
    {
        // Stays null when there is no blueprint, and SingleOrDefault throws when there are
        // several, so this suits a player with one at most. EditPlayer is used just to read, and
        // its callback has to have run when it returns.
        int? access = null;
        game.Server.Host.EditPlayer(
            App.Instance.mine.GetUID(), player => access = player.Status.Blueprints.SingleOrDefault()?.Access);
        return access;
    }
}
