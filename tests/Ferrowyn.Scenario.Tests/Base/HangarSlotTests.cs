/*
 * Covers choosing a hangar, defending with it, and what happens when the server refuses either.
 * The constructor relaunches the game with enough experience for the second hangar, while the
 * third stays locked. The tests tap slots through Choose and then compare the marks on the slots,
 * the button texts and the number of vehicle blocks standing at the base. Relaunching shows
 * whether the server kept the choice.
 */
using Ferrowyn.GameServer.Accounts.Documents;

namespace Ferrowyn.Scenario.Tests.Base;

public sealed class HangarSlotTests : IDisposable
{
    /// <summary>
    /// Marks a theory row in which the button is not expected to change at all, because game time
    /// stands still.
    /// </summary>
    private const int Never = -1;
    private const string Refusal = """{"result":1,"message":"not today"}""";

    private readonly GameDriver game = GameDriver.AtBase();

    public HangarSlotTests()
    {
        var xp = GameDriver.XPOfLevel(Variables.Instance.To<int>("UnlockHangar2"));
        game.RelaunchWith(status => status.Xp = xp);
    }

    private static User Mine => App.Instance.mine;

    /// <summary>
    /// Tells which vehicle is standing, since the vehicles used here differ in their number of
    /// blocks. Buildings are left out because they belong to the base.
    /// </summary>
    private static int VehicleBlockCount => BlockManager.Instance.GetBlocks(block => !block.info.IsBuilding()).Count;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_locked_hangar_only_gives_a_red_toast()
    {
        game.RunSeconds(3);
        Choose("Slot3");
        game.Screenshot("base-hangar-locked");

        Assert.Equal("Hangar 3 opens at level 6.", game.TextOf("Toast"));
        Assert.Equal(1f, game.Find("Toast/Panel").Require<Picture>().Color.R);
        AssertMarks(chosen: 1, defending: 1);
        // The lock is enforced before anything is sent, so the server sees no request to change
        // the slot.
        Assert.DoesNotContain("/command/defaultslot", game.Server.Requested);
    }

    [Fact]
    public void An_open_hangar_swaps_the_vehicle_and_may_defend_and_both_outlast_a_relaunch()
    {
        // The tutorial's enemy, whose one class that the starter kit lacks is unlocked, so that it may defend.
        var starterSize = VehicleBlockCount;
        game.Server.Host.EditPlayer(Mine.GetUID(), player =>
            player.Status.Inventory["ArmorSlope2x2"] = new InventoryItem(Unlocked: 1, Level: 1));
        // Fetches the enemy's blocks and stores them as the second hangar's vehicle. Assert.Null
        // serves as the callback, so an error from the rebuild fails the test.
        Api.Instance.GetState(Api.MissionUID, "tutorial01_tank", (_, tank) =>
            Api.Instance.Rebuild("hangar2", tank!, Assert.Null));
        game.RunSeconds(3);

        Choose("Slot2");
        game.Screenshot("base-hangar-chosen");
        var otherSize = VehicleBlockCount;
        // If both vehicles had the same size, the later comparisons could not tell them apart.
        Assert.NotEqual(starterSize, otherSize);
        Assert.Equal(otherSize, BlockManager.Instance.GetMyBlocks(Block.Slot.Hangar2).Count);
        Assert.Equal("Hangar 2", game.TextOf("Toast"));
        Assert.Equal(game.Find("Slot2").Position.X, game.Find("ButtonDefense").Position.X, 0.01f);
        AssertMarks(chosen: 2, defending: 1);

        // The forged refusal is used up by one request: the first tap fails and leaves the marks
        // alone, and the second reaches the real server and succeeds.
        game.Server.ForgeReply("/command/defenseslot", _ => Refusal);
        Choose("ButtonDefense");
        Assert.Equal("Internal error", game.TextOf("Toast"));
        AssertMarks(chosen: 2, defending: 1);

        Choose("ButtonDefense");
        AssertMarks(chosen: 2, defending: 2);

        Relaunch();
        AssertMarks(chosen: 2, defending: 2);
        Assert.Equal(otherSize, VehicleBlockCount);
    }

    /// <summary>
    /// Half a second is 30 frames at 60 a second. At half speed it takes 60, and with time stopped
    /// it never passes.
    /// </summary>
    [Theory]
    [InlineData(1f, 30)]
    [InlineData(0.5f, 60)]
    [InlineData(0f, Never)]
    public void The_defence_button_is_set_half_a_second_of_game_time_after_the_base_opens(float scale, int frames)
    {
        game.RunSeconds(3);
        Choose("Slot2");
        // Changes the defending slot on the server alone, so the client learns of it only when the
        // base opens again.
        game.Server.Host.EditPlayer(App.Instance.mine.GetUID(), player => player.Status.SlotDefense = "hangar2");
        game.Click("ButtonHangar");
        game.WaitForHangar();

        var hasOpened = false;
        // The scale is set at the moment the base opens, so that loading runs at normal speed and
        // only the wait is stretched.
        UI.Instance.fortressScreen.doOnEnterFortress = () => (hasOpened, GameTime.Scale) = (true, scale);
        game.Click("ButtonExit");
        game.RunUntil(() => hasOpened);

        // The button still offers to defend with the hangar that now defends, until it is set.
        game.RunFrames(frames == Never ? 600 : frames - 1);
        Assert.True(game.IsShown("ButtonDefense"));
        game.RunFrames();
        Assert.Equal(frames == Never, game.IsShown("ButtonDefense"));
    }

    [Fact]
    public void A_hangar_that_fails_to_load_leaves_the_old_one_standing_here_and_on_the_server()
    {
        var starterSize = VehicleBlockCount;
        game.Server.ForgeReply("/state", _ => Refusal);
        Choose("Slot2");

        game.ExpectError("not today");
        Assert.Equal("", game.TextOf("Toast"));
        game.Click("DialogMessage/ButtonOK");
        Assert.Equal(starterSize, VehicleBlockCount);
        AssertMarks(chosen: 1, defending: 1);

        // Shows that the server did not switch to the hangar that failed to load.
        Relaunch();
        AssertMarks(chosen: 1, defending: 1);
    }

    private void Choose(string button)
    {
        game.Click(button);
        game.WaitForReplies();
        game.RunSeconds(0.5);
    }

    private void Relaunch()
    {
        game.Relaunch();
        game.WaitForBase();
        // Outlasts the half second after which the defence button is set.
        game.RunSeconds(0.6);
    }

    /// <summary>
    /// The defence button is offered just when the chosen hangar is not the one that defends.
    /// Comparing whole lists also catches a mark left on a second slot.
    /// </summary>
    private void AssertMarks(int chosen, int defending)
    {
        Assert.Equal($"Hangar {chosen}", game.TextOf("ButtonHangar/Text"));
        Assert.Equal([chosen], SlotsShowing("ImageSelection"));
        Assert.Equal([defending], SlotsShowing("ImageDefense"));
        Assert.Equal(chosen != defending, game.IsShown("ButtonDefense"));
    }

    private IEnumerable<int> SlotsShowing(string mark) =>
        Enumerable.Range(1, 3).Where(number => game.IsShown($"LayoutFortress/Slot{number}/{mark}"));
}
