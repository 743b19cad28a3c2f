/*
 * Checks the upgrade page of a block class: the figures in its four rows, their formatting, its
 * state at the last level, and the experience and level-ups that an upgrade brings. A test first
 * relaunches with an edited player where it needs one, then opens the page directly through Open.
 * Row turns a figure row into a short text built on the stat's enum name, so expectations do not
 * depend on the translated titles.
 */
using Stat = Ferrowyn.Game.Economy.Upgrades.UpgradeDetailPackage.Type;

namespace Ferrowyn.Scenario.Tests.Economy;

public sealed class UpgradeDetailTests : IDisposable
{
    /// <summary>
    /// The dialog's name is the root of the scene paths used below, such as the panels that hold
    /// the figure rows.
    /// </summary>
    private const string Detail = "DialogUpgradeDetail";

    private readonly GameDriver game = GameDriver.AtBase();

    private static User Mine => App.Instance.mine;

    public void Dispose() => game.Dispose();

    // A gun shows what it fires, but its own hit points, experience and reload; a flame shows its link damage first.
    [Theory]
    [InlineData("Cannon", "Defense 220 + 22|Damage 70 + 8|SplashDamage 60 + 7|XP. +10")]
    [InlineData("MachineGun", "Defense 180 + 18|Damage 16 + 2|XP. +10|RoF 30.00")]
    [InlineData("FlameThrower", "Defense 200 + 20|LinkDamage 160 + 16|Damage 90 + 9|XP. +10")]
    [InlineData("Laser", "Defense 180 + 18|Damage 170 + 17|XP. +10|")]
    public void The_figures_of_a_class_are_its_own_or_its_shots_with_what_the_next_level_adds(
        string classID, string expected)
    {
        // Replaces the whole inventory entry, so the figures are those of level 1 whatever the
        // player had before.
        game.RelaunchWith(status => status.Inventory[classID] = new(Unlocked: 1, Level: 1));
        Open(classID);
        game.Screenshot("upgrade-detail-" + classID);

        // An empty row adds an empty string, so the Laser, with three figures, ends in a bar.
        Assert.Equal(expected, string.Join('|', Enumerable.Range(1, 4).Select(Row)));
    }

    /// <summary>
    /// Reload is given in seconds per shot and shown per minute: 2 gives 60 / 2 = 30.00, and 0.5
    /// less gives 60 / 1.5 = 40, hence + 10.0. The multiplier scales both numbers, so fuel of 0.3
    /// and 0.01 at 100 reads 30 and + 1. An addition of 0 is left blank.
    /// </summary>
    [Theory]
    [InlineData(Stat.RoF, 2f, 0.5f, 2, 1f, "30.00", "+ 10.0")]
    [InlineData(Stat.ExplosiveRadius, 1.4f, 0.06f, 1, 1f, "1.4", "+ 0.1")]
    [InlineData(Stat.MaxFuel, 0.3f, 0.01f, 0, 100f, "30", "+ 1")]
    [InlineData(Stat.Damage, 70f, 0f, 0, 1f, "70", "")]
    [InlineData(Stat.EXP, 10f, 0f, 0, 2f, "+20(10Boost)", "")]
    public void A_figure_row_shows_its_number_and_the_addition_at_their_precision(
        Stat stat, float number, float additional, int precision, float multiplier, string shown, string added)
    {
        // The class does not matter here, since SetType then overwrites the fourth row. The page
        // is opened only to have a live row.
        Open("Frame2x4");
        var row = game.Find(Detail + "/Panel4/UpgradeDetailPackage");
        row.Require<UpgradeDetailPackage>().SetType(stat, number, additional, precision, multiplier);

        Assert.Equal((shown, added), (row.Part<Label>("Number").Text, row.Part<Label>("Additional").Text));
        Assert.Equal(stat == Stat.EXP ? Color.FromRgb(0xfb6e07) : new Color(0.5f, 0.5f, 0.5f), row.Part<Label>("Number").Color);
    }

    /// <summary>
    /// The 999 points rule out a lack of points as the reason for the dead buttons, so it must be
    /// the level of 10 that shuts them.
    /// </summary>
    [Fact]
    public void At_its_last_level_a_class_offers_neither_upgrade_nor_production()
    {
        game.RelaunchWith(status =>
            status.Inventory["Frame2x4"] = status.Inventory["Frame2x4"] with { Level = 10, UpgradePoint = 999 });
        Open("Frame2x4");
        game.Screenshot("upgrade-detail-last-level");

        Assert.Equal(("", ""), (game.TextOf(Detail + "/TextUpgradePoint"), game.TextOf(Detail + "/ButtonUpgrade/TextCost")));
        Assert.False(game.Find(Detail + "/ButtonUpgrade").Require<Button>().Interactable);
        Assert.False(game.Find(Detail + "/ButtonPointProduction").Require<Button>().Interactable);
        Assert.All(Enumerable.Range(1, 4), n => Assert.Equal("", game.Find($"{Detail}/Panel{n}/UpgradeDetailPackage")
            .Part<Label>("Additional").Text));
    }

    /// <summary>
    /// An upgrade of this frame earns 10 experience without the boost. Both the row and the amount
    /// really credited must double, and the server must come to the same sum.
    /// </summary>
    [Fact]
    public void Under_the_experience_boost_an_upgrade_shows_and_earns_twice_the_experience()
    {
        // The boost is stamped with the game's server time, so that it is running when the page
        // opens.
        var now = Util.ServerTime.GetUnixTime();
        game.RelaunchWith(status =>
        {
            status.Progress["Boost Exp"] = new("Boost Exp", now, 3600);
            status.Inventory["Frame2x4"] = status.Inventory["Frame2x4"] with { UpgradePoint = 2 };
        });
        Open("Frame2x4");
        Assert.Equal("XP. +20(10Boost)", Row(2));

        var xp = Mine.GetXP();
        game.Click(Detail + "/ButtonUpgrade");
        game.WaitForReplies();
        game.RunSeconds(0.3);
        Assert.Equal(xp + 20, Mine.GetXP());
        game.AssertAgreesWithServer();
    }

    /// <summary>
    /// The player starts 5 short of level 2 and the upgrade earns 10, so it crosses the threshold.
    /// The level dialog must come first and the unlock dialogs only once it is closed.
    /// </summary>
    [Fact]
    public void An_upgrade_that_reaches_a_level_announces_it_and_then_what_it_opens()
    {
        game.RelaunchWith(status =>
        {
            status.Xp = GameDriver.XPOfLevel(2) - 5;
            status.Inventory["Frame2x4"] = status.Inventory["Frame2x4"] with { UpgradePoint = 2 };
        });
        Open("Frame2x4");
        game.Click(Detail + "/ButtonUpgrade");
        game.WaitForReplies();
        game.RunSeconds(2);
        game.AssertAgreesWithServer();

        Assert.Equal("2", game.TextOf("DialogLevelUp/TextLevel"));
        game.Screenshot("upgrade-level-up");
        game.Click("DialogLevelUp/ButtonClose");
        var titles = new List<string>();
        // Each unlock dialog is noted and dismissed with Escape, and the pause gives the next one
        // time to appear. The loop ends at the first pause after which none is shown.
        for (game.RunSeconds(0.7); game.IsShown("DialogUnlock"); game.RunSeconds(0.7))
        {
            titles.Add(game.TextOf("DialogUnlock/TextTitle"));
            game.Press(Key.Escape);
        }

        // The raised limit is announced as the difference between the sums of levels 2 and 1,
        // taken from the game's table so that new balancing does not break the test.
        var limit = Mine.GetCurrentLevelLimit();
        Assert.Equal($"+ {limit.GetSum(2) - limit.GetSum(1)}", titles.Last(title => title.StartsWith('+')));
        // The page must have stayed open under the announcements. Its level is that of the frame,
        // while the 2 checked earlier was the player's.
        Assert.True(game.IsShown(Detail));
        Assert.Equal("2", game.TextOf(Detail + "/TextLevel"));
    }

    /// <summary>A figure row as "title number addition", by its stat's name rather than its text.</summary>
    private string Row(int n)
    {
        var row = game.Find($"{Detail}/Panel{n}/UpgradeDetailPackage");
        var title = row.Part<Label>("Title").Text;
        // A row without a title is unused and gives an empty string.
        if (title == "")
            return "";

        // Finds the stat whose translated title equals the label, passing it through L.Fix first
        // so that both sides are in the same form. Only stats ordered before EXP are tried, and a
        // title that matches none of them is reported as XP.
        var name = Enum.GetValues<Stat>().Where(stat => stat < Stat.EXP)
            .Select(stat => stat.ToString()).FirstOrDefault(stat => L.Fix(L.Get("TankStat_" + stat)) == title) ?? "XP.";
        var number = row.Part<Label>("Number").Text;
        var additional = row.Part<Label>("Additional").Text;
        // Leaves out the trailing space when nothing is added: "XP. +10", but "Defense 220 + 22".
        return additional == "" ? $"{name} {number}" : $"{name} {number} {additional}";
    }

    /// <summary>
    /// Shows the page without going through the upgrade list, then lets it settle before anything
    /// is read.
    /// </summary>
    private void Open(string classID)
    {
        UI.Instance.dialogUpgradeDetail.Show(classID, null);
        game.RunSeconds(0.5);
    }
}
