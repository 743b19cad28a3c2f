/*
 * Checks the back key, the stack of open dialogs, the reading of feature flags and the statistics
 * line. Each test starts at the title screen with its own driver, since xUnit builds a new
 * instance of the class per test and disposes it afterwards.
 */
using Newtonsoft.Json.Linq;

namespace Ferrowyn.Scenario.Tests.Ui;

public sealed class ControllerTests : IDisposable
{
    private readonly GameDriver game = GameDriver.AtTitle();

    private static UI Ui => UI.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_back_key_asks_to_quit_on_the_base_but_not_on_the_login_screen()
    {
        game.Press(Key.Escape);
        Assert.Equal(0, Dialog.GetVisibleCount());

        game.SignUp();
        game.WaitForBase();
        game.Press(Key.Escape);
        Assert.Equal("Do you want to quit?", game.TextOf("DialogQuestion/TextMessage"));
        game.Press(Key.Escape);
        Assert.Equal(0, Dialog.GetVisibleCount());
    }

    [Fact]
    public void The_stack_forgets_what_was_deactivated_and_closes_the_ten_newest_at_once()
    {
        List<Dialog> dialogs = [.. Enumerable.Range(0, 13).Select(_ => SceneObject.Create("Dialog").Add<Dialog>())];
        dialogs.ForEach(dialog => dialog.Show());
        // Showing a dialog again makes it the newest. With number 12 deactivated, the order from
        // oldest to newest is 1 to 11 and then 0, twelve in all; closing the newest ten takes 0
        // and 11 down to 3, which leaves 1 and 2.
        dialogs[0].Show();
        dialogs[12].Object.Active = false;
        Assert.Equal(12, Dialog.GetVisibleCount());

        Dialog.HideAll();

        Assert.Equal([dialogs[1], dialogs[2]], dialogs.Where(dialog => dialog.Object.Active));
    }

    [Fact]
    public void A_feature_flag_of_another_type_counts_as_absent()
    {
        Ui.features.Clear();
        foreach (var (key, value) in JObject.Parse("""{ "off": false, "zero": 0, "text": "7" }"""))
            Ui.features[key] = value;

        // A value counts only if its type fits: false is found and beats the default, while the
        // number 0 is no flag and gives the default true. Likewise the text "7" is not read as a
        // number below and gives 5.
        Assert.Equal((false, true), (Ui.FeatureEnabled("off", true), Ui.FeatureEnabled("zero", true)));
        Assert.Equal((0, 5), (Ui.FeatureInt("zero", 5), Ui.FeatureInt("text", 5)));
        Assert.Equal(("7", null), (Ui.FeatureString("text"), Ui.FeatureString("missing")));
    }

    [Fact]
    public void The_statistics_line_is_shown_once_it_is_switched_on()
    {
        Assert.False(game.IsShown("TextStats"));
        Ui.SetVisibleLayoutDev(true);
        game.RunSeconds(0.5);
        Assert.StartsWith("fps = 60.0, blocks = ", game.TextOf("TextStats"), StringComparison.Ordinal);
    }
}
