/*
 * Opens reward boxes in the box dialog and checks what is revealed, in which order, and what the
 * player's document gains. A test calls Show with extra resources, a box or both, then steps
 * through with the close button or a key while helpers read the panel on show. The setResource
 * argument decides whether gold and gems are booked, while the callback counts how often the
 * dialog has closed. Each test has its own game at the base, so bookings do not carry over.
 */
namespace Ferrowyn.Scenario.Tests.Economy;

public sealed class BoxOpeningTests : IDisposable
{
    private readonly GameDriver game = GameDriver.AtBase();

    private static User Mine => App.Instance.mine;

    private static DialogBox Dialog => UI.Instance.dialogBox;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The count's letters, or the outline around them, stand out from the bar beneath by at least the ratio of
    /// luminance that large letters need.
    /// </summary>
    private static void AssertReadsOnItsBar(Label count, Picture bar)
    {
        // Each channel, from 0 to 1, is made linear before the weighted sum, since the stored
        // values do not rise evenly with light. Black gives 0 and white 1.
        static double Luminance(Color color)
        {
            static double Linear(float channel) =>
                channel <= 0.03928 ? channel / 12.92 : Math.Pow((channel + 0.055) / 1.055, 2.4);

            return (0.2126 * Linear(color.R)) + (0.7152 * Linear(color.G)) + (0.0722 * Linear(color.B));
        }

        // The 0.05 keeps the ratio finite against black, and dividing the larger by the smaller
        // makes the order of the colors irrelevant. White on black gives 1.05 / 0.05 = 21.
        static double Contrast(Color one, Color other)
        {
            var (a, b) = (Luminance(one) + 0.05, Luminance(other) + 0.05);
            return Math.Max(a, b) / Math.Min(a, b);
        }

        // Without an outline the edge counts as 0, below the lowest possible ratio of 1, so the
        // color of the letters decides alone.
        var edge = count.OutlineWidth > 0f ? Contrast(count.OutlineColor, bar.Color) : 0.0;
        var contrast = Math.Max(Contrast(count.Color, bar.Color), edge);
        Assert.True(contrast >= 3.0, $"\"{count.Text}\" stands out from its bar by {contrast:0.00} to 1.");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_box_reveals_its_things_in_order_and_books_each_as_it_is_shown(bool setResource)
    {
        // These are read before the opening because the checks at the end are on gains. A player
        // without a Wheel1 entry starts from 0 points.
        var (gold, gem) = (Mine.Get(Resource.Type.Gold), Mine.Get(Resource.Type.Gem));
        var points = Mine.GetInventory().GetValueOrDefault("Wheel1")?.upgradepoint ?? 0;
        var box = new Api.Box
        {
            level = 2,
            grade = 4,
            gold = 30,
            gem = 2,
            boost = new() { type = "Boost Gold", duration = 3600 },
            upgradepoints = [new() { bcid = "Wheel1", count = 3 }, new() { bcid = "Wheel1", count = 4 }],
        };
        var closed = 0;
        Dialog.Show(true, new Resource(gold: 100, gem: 0), box: box, callback: () => closed++, setResource: setResource);
        game.RunSeconds(0.3);
        game.Screenshot(setResource ? "box-opening-extra" : "box-opening-shop");

        var seen = new List<(string Shown, string Button)>();
        // The box takes six taps. The limit of ten makes a dialog that will not close fail on the
        // list of things seen instead of looping forever.
        for (var taps = 0; taps < 10 && Dialog.Object.Active; taps++)
        {
            seen.Add((Shown(), game.TextOf("rewardBox/ButtonClose/Text")));
            if (seen.Count == 2 && setResource)
                game.Screenshot("box-opening-burst");

            // The points come with a picture of their block on the blueprint of its rarity.
            if (seen.Count == 4)
            {
                Assert.True(game.IsShown("rewardItem/blueprint"));
                SceneObject[] pictures = [.. game.Find("rewardItem/Images").Children];
                Assert.NotEmpty(pictures);
                var ground = game.Find("rewardItem/blueprint").Require<UiRect>().WorldBounds;
                // A union with the ground that equals the ground means the picture adds nothing to
                // it, so it lies wholly inside.
                Assert.All(pictures, picture =>
                    Assert.True(ground.Union(picture.Require<UiRect>().WorldBounds) == ground, $"{picture} off {ground}"));
                game.Screenshot("box-opening-points");
                AssertReadsOnItsBar(game.Find("rewardItem/itemTotalCount").Require<Label>(),
                    game.Find("rewardItem/itemCountProgress").Require<Picture>());
            }

            game.Click("rewardBox/ButtonClose");
            game.RunSeconds(0.4);
        }

        Assert.Equal(
            [
                ("Gold +100", "Next Item"), ("rewardItemResource +30", "Next Item"), ("rewardItemBoost", "Next Item"),
                ("rewardItem +3", "Next Item"), ("rewardItem +4", "Next Item"), ("rewardItemResource +2", "Collect"),
            ],
            seen);
        Assert.Equal(1, closed);

        // The model of the box's grade stays until the next opening.
        Assert.NotNull(Dialog.Object.Part("Box").Part("rewardBox_U4"));
        // With setResource the player gains 100 + 30 = 130 gold and 2 gems; without it neither
        // changes. The 3 + 4 = 7 points of Wheel1 are booked in both cases.
        var paid = setResource ? 1 : 0;
        Assert.Equal(
            (gold + (paid * 130), gem + (paid * 2), points + 7),
            (Mine.Get(Resource.Type.Gold), Mine.Get(Resource.Type.Gem), Mine.GetInventory()["Wheel1"].upgradepoint));
        // The boost lasts 3600 seconds, some of which may have run by now, so the check leaves a
        // margin instead of asking for the exact rest.
        Assert.True(Mine.GetProgress().GetBoostRemained("Boost Gold") > 3000);
    }

    [Fact]
    public void A_box_of_nothing_but_unlocks_books_them_and_closes_at_once()
    {
        var closed = 0;
        // Unlocks have no panel to reveal, so the callback has run by the time Show returns,
        // without a frame or a tap in between.
        Dialog.Show(true, box: new Api.Box { grade = 8, unlocks = ["Leg"] }, callback: () => closed++);
        Assert.Equal(1, closed);
        Assert.False(Dialog.Object.Active);
        Assert.True(Mine.GetInventory().IsUnlocked("Leg"));
        Assert.Equal("rewardBox_U1", DialogBox.GetBoxModelName(8));
        Assert.Equal("rewardBox_U2", DialogBox.GetBoxModelName(101));
    }

    [Fact]
    public void Gold_and_gems_besides_a_box_line_up_as_they_are_revealed_after_an_opening_of_gems_alone()
    {
        // The three openings run in one game on purpose: an item left in the grid by an earlier
        // opening would show up in the names read after a later one.
        Dialog.Show(true, new Resource(gold: 0, gem: 5), setResource: false);
        game.RunSeconds(0.3);
        game.Click("rewardBox/ButtonClose");
        Assert.False(Dialog.Object.Active);

        Dialog.Show(true, new Resource(gold: 40, gem: 3), setResource: false);
        game.RunSeconds(0.3);
        // One tap brings the second resource in beside the first, so the grid then holds both,
        // gold before gems.
        game.Click("rewardBox/ButtonClose");
        game.RunSeconds(0.2);
        Assert.Equal(["Gold", "Gem"], Revealed());
        game.Screenshot("box-opening-extra-both");

        Dialog.Show(true, new Resource(gold: 0, gem: 7), setResource: false);
        game.RunSeconds(0.3);
        Assert.Equal(["Gem"], Revealed());
        game.Press(Key.Enter);
        Assert.False(Dialog.Object.Active);

        string[] Revealed() => [.. Dialog.Object.Part("grid").Children.ToArray().Select(item => item.Name)];
    }

    /// <summary>The panel that shows the current thing, with its amount.</summary>
    private string Shown()
    {
        // The first panel found on show wins. The boost has no amount to add, and an empty string
        // means that no known panel is up, which matches none of the expected steps.
        if (game.IsShown("rewardResourceEx/grid/Gold"))
            return "Gold " + game.TextOf("rewardResourceEx/grid/Gold/itemCount");

        foreach (var panel in new[] { "rewardItemResource", "rewardItem" })
        {
            if (game.IsShown(panel))
                return $"{panel} {game.TextOf(panel + "/itemCount")}";
        }

        return game.IsShown("rewardItemBoost") ? "rewardItemBoost" : "";
    }
}
