/*
 * Holds, taps and slides off the buttons at the side of the base screen, and checks the tooltip,
 * the dialog or toast, and the way each dialog closes. Both tests run on a game started against a
 * test server whose version check is altered beforehand. The first walks a table of buttons in
 * which a missing dialog means that a toast is the right answer. The second changes the language
 * through the settings dialog and checks that the tooltips follow it.
 */
using Newtonsoft.Json.Linq;

namespace Ferrowyn.Scenario.Tests.Base;

public sealed class SideButtonTests : IDisposable
{
    private readonly TestServer server = new();
    private readonly GameDriver game;

    public SideButtonTests()
    {
        // The event button shows only while the server says that an event is on.
        server.ForgeReply("/version-check", reply =>
        {
            var answer = JObject.Parse(reply);
            answer["features"]!["event"] = true;
            return answer.ToString();
        });
        // Started only after the reply is forged, so that the version check made on the way to the
        // base already carries the feature.
        game = GameDriver.AtBase(shared: server);
    }

    private static UI Ui => UI.Instance;

    public void Dispose()
    {
        // The game goes before the server that it talks to.
        game.Dispose();
        server.Dispose();
    }

    [Fact]
    public void A_held_side_button_names_itself_and_its_tap_opens_a_dialog_that_only_its_backdrop_closes()
    {
        (string Button, string Tooltip, Func<Dialog>? Opens)[] buttons =
        [
            ("ButtonMail", "Mailbox", () => Ui.dialogMailbox),
            ("ButtonLog", "Battle Log", () => Ui.dialogLog),
            ("ButtonRank", "Global Rank", () => Ui.dialogRank),
            ("ButtonAchievements", "Achievements", () => Ui.dialogAchievements),
            ("ButtonFriends", "Follow", () => Ui.dialogFriends),
            ("ButtonClan", "Clan", () => Ui.dialogClanList),
            ("ButtonSettings", "Setting", () => Ui.dialogSetting),
            ("ButtonShop", "Shop", () => Ui.dialogCashShop),
            ("ButtonNews", "Notice", null),
            ("UIIconEvent", "Event", null),
        ];
        game.RunSeconds(3);

        foreach (var (button, tooltip, opens) in buttons)
        {
            // The button is pressed and kept down, because the tooltip belongs to the hold and the
            // tap comes only with the release.
            game.MouseDown(game.PointOn(game.Find(button)));
            game.RunSeconds(0.5);
            Assert.Equal(L.Get(tooltip), game.TextOf("TouchTooltip"));
            game.Screenshot($"side-tooltip-{button}");

            // Letting go is the tap.
            game.MouseUp();
            Assert.False(game.IsShown("TouchTooltip"), button);
            // A dialog may open only once its reply is in, so the replies and half a second pass
            // before the dialogs are counted.
            game.WaitForReplies();
            game.RunSeconds(0.5);
            if (opens is null)
            {
                Assert.Equal(L.Get("Not yet supported"), game.TextOf("Toast"));
                Assert.Equal(0, Dialog.GetVisibleCount());
                continue;
            }

            var dialog = opens();
            // The button's name stands on both sides only so that a failure tells which button it
            // was.
            Assert.Equal((button, 1), (button, Dialog.GetVisibleCount()));
            game.Screenshot($"side-dialog-{button}");
            // The window is pressed before the backdrop, since the backdrop's press ends the
            // dialog and would leave nothing to test.
            game.ClickAt(game.PointOnPanel(dialog.Object));
            game.RunSeconds(0.3);
            Assert.True(dialog.Object.Active, $"{button}: a press on the window closed it");

            game.ClickAt(game.PointOnBackdrop(dialog.Object));
            game.RunSeconds(0.3);
            Assert.False(dialog.Object.Active, $"{button}: a press on the backdrop left it open");
            Assert.True(Ui.IsLayoutFortress() && game.IsShown("LayoutFortress"), button);
        }

        // A player who thinks better of it slides off the button before letting go.
        game.MouseDown(game.PointOn(game.Find("ButtonMail")));
        game.GlideMouse(new Vector2(640f, 520f));
        game.MouseUp();
        game.RunSeconds(0.5);
        Assert.False(game.IsShown("TouchTooltip"));
        Assert.Equal(0, Dialog.GetVisibleCount());
    }

    [Fact]
    public void The_side_buttons_name_themselves_in_the_language_chosen_since_the_game_started()
    {
        game.Click("ButtonSettings");
        game.RunSeconds(0.5);
        game.Click("DropdownLanguage");
        game.RunSeconds(0.3);
        game.Click(L.Get("Korean"));
        game.RunSeconds(0.3);
        game.Click("DialogMessage/ButtonOK");
        game.WaitForBase();
        Assert.Equal("Korean", Language.language);

        // The news button goes by another key here than in the other test, Community instead of
        // Notice.
        foreach (var (button, tooltip) in new[] { ("ButtonMail", "Mailbox"), ("ButtonNews", "Community") })
        {
            game.MouseDown(game.PointOn(game.Find(button)));
            game.RunSeconds(0.5);
            game.Screenshot($"side-tooltip-korean-{button}");
            // The key is looked up now, after the change, so the expected text is the Korean one.
            Assert.Equal(L.Get(tooltip), game.TextOf("TouchTooltip"));
            game.MouseUp();
            game.WaitForReplies();
            // Clears whatever the tap opened, so that the next button can be reached.
            Dialog.HideAll();
            game.RunSeconds(0.5);
        }
    }
}
