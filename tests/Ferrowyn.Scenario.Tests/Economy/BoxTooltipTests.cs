/*
 * Covers three small dialogs around the base's box slots: the contents tooltip, the menu of a box
 * being unlocked and the bonus box notice. The tests write straight into the box table or the
 * player's slot document, open the dialog on a slot's scene object and compare the texts with the
 * language table or with fixed values. The menu test depends on order, since the slot on screen
 * must have noticed its new box before the menu opens.
 */
using System.Globalization;

namespace Ferrowyn.Scenario.Tests.Economy;

public sealed class BoxTooltipTests : IDisposable
{
    private const int FreeSlot = 2;

    private readonly GameDriver game = GameDriver.AtBase();

    private static UI Ui => UI.Instance;

    private static User Mine => App.Instance.mine;

    private static User.BoxSlot Slots => Mine.document.status.boxSlot;

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_contents_tooltip_fills_two_entries_to_a_row_and_leaves_out_what_the_player_cannot_get_yet()
    {
        // A new player has only the first rarity's level, so the legendary points stay hidden, and so would the epic
        // ones, had the rarity not been opened to him here.
        Rarity.Instance.Get("3")!.MinUnlockLevel = 1;
        // The key is made of the grade and the rating level, so Show finds this entry by its
        // boxGrade of 7 and ratingLevel of 2.
        Boxes.Instance.GetItems()["Box.7.2"] = new Boxes.Item
        {
            GoldMin = 10,
            GoldMax = 20,
            GemMin = 0,
            GemMax = 5,
            Rarity1UpgradePoint = 4,
            Rarity3UpgradePoint = 2,
            Rarity4UpgradePoint = 1,
        };
        Boxes.Instance.MakeArray();
        var target = Ui.fortressScreen.BoxSlots.dicBoxSlot[FreeSlot].Object;

        Ui.dialogBoxInfoTooltip.Show(target, new Vector2(0f, 48f), boxGrade: 7, ratingLevel: 2);
        game.RunSeconds(0.3);
        // Gold and the normal points fill the first row and the epic points start a second. The
        // gems, from 0 to 5, get no entry, and neither do the legendary points.
        Assert.Equal(
            [["10 - 20", L.Get("Normal") + " 4"], [L.Get("Epic") + " 2"]],
            ShownRows());
        Assert.EndsWith("(" + L.Format("Lv.{0}", 2) + ")", game.TextOf("DialogBoxInfoTooltip/bg/Name"));
        // The horizontal offset given to Show is 0, so the tooltip must stand over its slot to
        // within one unit.
        Assert.InRange(game.Find("DialogBoxInfoTooltip/Tooltip").Position.X - target.Position.X, -1f, 1f);
        game.Screenshot("box-contents-rows");

        // A box that the table lacks shows nothing.
        Ui.dialogBoxInfoTooltip.Show(target, boxGrade: 7, ratingLevel: 99);
        Assert.Empty(ShownRows());
        Assert.Equal("", game.TextOf("DialogBoxInfoTooltip/bg/Name"));
    }

    /// <summary>
    /// One advert finishes a box with 30 seconds left but only shortens one with 7200. Without a
    /// loaded advert the button keeps its label, and the text for waiting replaces the count.
    /// </summary>
    [Theory]
    [InlineData(30, true, "Complete Now", "5/5")]
    [InlineData(7200, true, "Skip", "5/5")]
    [InlineData(7200, false, "Skip", "Wait AD")]
    public void The_menu_offers_what_one_advert_does_and_how_many_are_left(
        int secondsLeft, bool advertLoaded, string adKey, string count)
    {
        Ui.features["ads-enabled"] = advertLoaded;
        var item = Unlocking(secondsLeft);

        // The empty slot notices its box first; entering a state closes the box tooltips.
        game.RunSeconds(1.2);
        Ui.dialogBoxSlotMenuTooltip.Show(Ui.fortressScreen.BoxSlots.dicBoxSlot[FreeSlot].Object, Vector2.Zero, item);
        game.RunSeconds(1.2);

        Assert.StartsWith(L.Get(adKey), game.TextOf("ButtonAd/Text"));
        // "Wait AD" is a key of the language table and has to be looked up, while "5/5" is shown
        // as it stands.
        Assert.Equal(count == "Wait AD" ? L.Get(count) : count, game.TextOf("ButtonAd/Ad"));
        // The price is worked out from the time left now and not from secondsLeft, because the
        // waits above have already used up some of it.
        Assert.Equal(
            Resource.GemTable.TimeToGem(Slots.GetRemained(FreeSlot)).ToString(CultureInfo.InvariantCulture),
            game.TextOf("ButtonGem/Count"));

        // Once the box has been opened, the menu has nothing to offer.
        Slots.RemoveBox(FreeSlot);
        Ui.fortressScreen.BoxSlots.dicBoxSlot[FreeSlot].SetState(User.BoxSlot.State.EMPTY);
        game.RunSeconds(1.2);
        Assert.False(game.IsShown("DialogBoxSlotMenuTooltip"));
    }

    [Fact]
    public void The_bonus_box_notice_shows_its_box_and_runs_the_callback_whether_closed_by_ok_or_the_back_key()
    {
        (User.BoxSlot.Item? Entry, string? Model, Action Close)[] cases =
        [
            (new() { slot = 1, grade = 4, level = 3 }, "rewardBox_U4", () => game.Click("DialogBonusBox/ButtonClose")),
            (new() { slot = 1, grade = 101, level = 1 }, "rewardBox_U1", () => game.Press(Key.Escape)),
            (null, null, () => game.Click("DialogBonusBox/ButtonClose")),
        ];
        foreach (var (entry, model, close) in cases)
        {
            var closed = 0;
            Ui.dialogBonusBox.Show(true, entry, () => closed++);
            game.RunSeconds(1);
            var box = game.Find("DialogBonusBox/Box");
            // SingleOrDefault throws if two models are active at once, so a model left from the
            // case before fails here too.
            Assert.Equal(model, box.Children.ToArray().SingleOrDefault(child => child.Active)?.Name);
            Assert.Equal(entry is not null, game.IsShown("DialogBonusBox/TextBoxName"));
            if (entry is not null)
            {
                Assert.Equal(
                    (L.Get("Box Grade." + entry.grade) + " " + L.Format("Lv.{0}", entry.level), L.Get("Got a Bonus Box")),
                    (game.TextOf("DialogBonusBox/TextBoxName"), game.TextOf("DialogBonusBox/Message")));
                game.Screenshot("bonus-box-" + entry.grade);
            }

            close();
            game.RunSeconds(0.3);
            // The callback must have run exactly once, since a close handled twice would count 2.
            Assert.Equal((1, false), (closed, game.IsShown("DialogBonusBox")));
        }
    }

    /// <summary>A box in the free slot whose timer has some seconds left.</summary>
    private static User.BoxSlot.Item Unlocking(int secondsLeft)
    {
        // The box must be in the slot before its timer starts. Starting at the server's present
        // time makes the whole duration the time left.
        var item = new User.BoxSlot.Item { slot = FreeSlot, box = "Box.1.1", grade = 1, level = 1 };
        var now = Util.ServerTime.GetUnixTime();
        Slots.AddBox(FreeSlot, item);
        Slots.StartBox(FreeSlot, now, new User.Progress.Item
        {
            key = User.BoxSlot.makeKey(FreeSlot),
            starttime = now,
            duration = secondsLeft,
        });
        return item;
    }

    /// <summary>
    /// Only active children with a BoxInfoTooltipItem count as rows, and only their active entries
    /// are read, so hidden ones do not add their texts. With no row on show the list is empty.
    /// </summary>
    private List<List<string>> ShownRows() =>
    [
        .. game.Find("DialogBoxInfoTooltip/bg").Children.ToArray()
            .Where(row => row.Active && row.Get<BoxInfoTooltipItem>() is not null)
            .Select(row => row.Children.ToArray().Where(entry => entry.Active).Select(entry => entry.Part<Label>("Text").Text).ToList()),
    ];
}
