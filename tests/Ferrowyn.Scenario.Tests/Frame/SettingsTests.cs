using System.Globalization;
using SkiaSharp;

namespace Ferrowyn.Scenario.Tests.Frame;

public sealed class SettingsTests
{
    private const string Dialog = "DialogSetting";

    [Fact]
    public void Sound_switches_act_at_once_a_new_language_restarts_the_game_and_both_survive_quitting()
    {
        using var game = GameDriver.AtBase();
        var app = App.Instance;
        var restarts = CountRestarts();
        OpenSettings(game);
        game.Screenshot("settings");

        // Showing the current choices changes nothing.
        Assert.False(game.IsShown("DialogMessage"));
        Assert.Equal(
            (true, true, "English"),
            (IsOn("ToggleMusic"), IsOn("ToggleSound"), game.TextOf($"{Dialog}/DropdownLanguage/Label")));
        Assert.DoesNotContain(game.Find(Dialog).GetAllInSubtree<Label>(), label => label.IsCut);

        // A press on a switch's name switches it as well.
        game.Click("ToggleMagnifier/Label");
        game.Click("ToggleMusic");
        game.Click("ToggleSound");
        Assert.True(Manipulation.Instance.magnifier.Value);
        AssertSilent();

        Choose(game, "DropdownLanguage", L.Get("Korean"));
        Assert.Equal(
            (L.Get("Language"), L.Get("Dialog:App restart required."), 0),
            (game.TextOf("DialogMessage/TextTitle"), game.TextOf("DialogMessage/TextMessage"), restarts()));
        game.Screenshot("settings-language-restart");

        // A press beside the popup closes it as well as OK does.
        game.ClickAt(new Vector2(40f, 40f));
        game.WaitForBase();
        Assert.Equal((1, "Korean"), (restarts(), Language.language));

        game.Relaunch();
        game.WaitForBase();
        AssertSilent();
        OpenSettings(game);
        Assert.Equal(
            (true, false, false, "한국어"),
            (IsOn("ToggleMagnifier"), IsOn("ToggleMusic"), IsOn("ToggleSound"),
                game.TextOf($"{Dialog}/DropdownLanguage/Label")));

        game.Click("ButtonPrivacy");
        Assert.Equal(Config.privacyUrlKR, game.Host.OpenedLinks[^1]);
        game.Screenshot("settings-korean");

        static void AssertSilent() => Assert.Equal(
            (false, false, 0f),
            (App.Instance.music.Value, App.Instance.mixerTransitor.Object.Active,
                SimpleAudioSourcePool.Instance.Volume));
    }

    [Fact]
    public void Quality_low_and_then_high_coarsens_the_picture_and_sharpens_it_again_in_the_same_process()
    {
        using var game = GameDriver.AtBase(new WindowlessHost { DisplaySize = (2560, 1440) });
        var loop = game.Loop;
        var sharpness = new List<double>();
        foreach (var (option, width) in new[] { ("Low", (int?)1280), ("High", null) })
        {
            OpenSettings(game);
            Choose(game, "DropdownQuality", L.Get(option));
            Assert.Equal(L.Get("Info"), game.TextOf("DialogMessage/TextTitle"));
            game.Click("DialogMessage/ButtonOK");
            game.WaitForBase();
            game.RunSeconds(1);

            Assert.Equal(width, Display.WorldRenderWidth);
            using var picture = game.TakePicture();
            sharpness.Add(Sharpness(picture));
            game.Screenshot("settings-quality-" + option.ToLowerInvariant());
        }

        Assert.Same(loop, game.Loop);
        Assert.True(sharpness[0] < 0.7 * sharpness[1], $"Low {sharpness[0]:F2} against High {sharpness[1]:F2}");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Unregistering_takes_the_exact_user_name_and_returns_to_the_login_screen_or_reports_the_failure(
        bool fails)
    {
        using var game = GameDriver.AtBase();
        var (name, uid) = (App.Instance.mine.GetUserName(), Api.Instance.uid);
        FollowSomeone(game);
        OpenSettings(game);

        Unregister(game, name.ToUpperInvariant() == name ? name.ToLowerInvariant() : name.ToUpperInvariant());
        Assert.Equal(L.Get("Toast:Username mismatch"), game.TextOf("Toast"));
        Assert.True(game.Find("Toast/Panel").Require<Picture>().Color.R == 1f, "the toast is red");
        Assert.DoesNotContain("/user/unregister", game.Server.Requested);
        Assert.True(game.IsShown(Dialog));

        // The server deletes all the same, but the game is told otherwise.
        if (fails)
            game.Server.ForgeReply("/user/unregister", _ => """{"result":1,"message":"Deleting failed"}""");

        Unregister(game, name);
        game.WaitForReplies();
        if (fails)
        {
            game.RunSeconds(0.5);
            Assert.Equal(
                (L.Get("Error"), L.Get("Internal error"), uid),
                (game.TextOf("DialogMessage/TextTitle"), game.TextOf("DialogMessage/TextMessage"), Api.Instance.uid));
            Assert.Contains("Deleting failed", game.Find("DialogMessage").Part<Label>("TextSystemMessage").PlainText);
            Assert.True(UI.Instance.IsLayoutFortress());
            game.ExpectError("Deleting failed");
            game.Screenshot("settings-unregister-failed");
            return;
        }

        game.RunUntil(() => game.TextOf("Toast") == L.Get("Toast:Unregistered"));
        game.WaitForPlayButton();
        Assert.Equal("", Api.Instance.uid);

        // The next account starts afresh: it follows nobody.
        game.SignUp();
        game.WaitForBase();
        game.Click("ButtonFriends");
        game.WaitForReplies();
        var follows = game.Find("DialogFriends/ScrollPanelBookmark").Children.ToArray().Where(row => row.Active);
        Assert.Equal(
            [App.Instance.mine.GetUserName() + " (" + L.Get("me") + ")"],
            follows.Select(row => game.TextOf(row.Part("TextUserName"))));
    }

    /// <summary>Follows the best other player of the ranking.</summary>
    private static void FollowSomeone(GameDriver game)
    {
        var (followed, player) = (false, "");
        Api.Instance.GetRank((_, rank) =>
        {
            player = rank!.rank!.First(item => item.uid != Api.Instance.uid).uid!;
            BookmarkManager.Add(player, _ => followed = true);
        });
        game.RunUntil(() => followed);
        Assert.Contains(player, BookmarkManager.Instance.bookmarks.Keys);
    }

    [Fact]
    public void The_links_the_identifiers_and_logging_out_do_what_they_say()
    {
        using var game = GameDriver.AtBase();
        var uid = App.Instance.mine.GetUID();
        OpenSettings(game);

        game.Click("ButtonCommunity");
        game.Click("ButtonSupport");
        game.Click("ButtonPrivacy");
        Assert.Equal(
            [Config.communityUrl, $"mailto:{Config.supportEmail}?body=uid%3A%20{uid}", Config.privacyUrl],
            game.Host.OpenedLinks[^3..]);

        // The desktop's game service has always signed its player in.
        var hashLine = string.Format(CultureInfo.InvariantCulture, L.Get("Player Hash ID: {0}"), uid);
        Assert.Equal(hashLine, game.TextOf($"{Dialog}/TextUID"));
        game.Click("TextUID");
        var serviceLine = string.Format(
            CultureInfo.InvariantCulture, L.Get("SID: {0}"), App.Instance.socialPlatform.GetUserInfo()!.id);
        Assert.Equal(
            (L.Get("UID"), hashLine + "\n" + serviceLine),
            (game.TextOf("DialogMessage/TextTitle"), game.TextOf("DialogMessage/TextMessage")));
        game.RunSeconds(0.5);
        game.Screenshot("settings-identifiers");
        game.Click("DialogMessage/ButtonOK");

        Assert.False(game.IsShown("Development"));
        Assert.Equal(L.Get("Google Play Game Service"), game.TextOf($"{Dialog}/GooglePlay/TextTitle"));
#if DEBUG
        game.Click("ButtonSettingDev");
        Assert.True(game.IsShown("DialogSettingDev"));
        UI.Instance.dialogSettingDev.Hide();
#else
        Assert.False(game.IsShown("ButtonSettingDev"));
#endif

        game.Click("ButtonLogout");
        Assert.Equal(L.Get("Do you want to logout?"), game.TextOf("DialogQuestion/TextMessage"));
        game.Click("DialogQuestion/ButtonCancel");
        Assert.True(game.IsShown(Dialog));

        // The device forgets the account, and the restart takes it from the cloud save again.
        var restarts = CountRestarts();
        game.Click("ButtonLogout");
        game.Click("DialogQuestion/ButtonOK");
        game.WaitForBase();
        Assert.Equal((1, uid), (restarts(), Api.Instance.uid));
    }

    private static void OpenSettings(GameDriver game)
    {
        game.Click("ButtonSettings");
        game.RunSeconds(0.5);
    }

    private static void Choose(GameDriver game, string dropdown, string option)
    {
        game.Click(dropdown);
        game.RunSeconds(0.3);
        game.Click(option);
        game.RunSeconds(0.3);
    }

    private static void Unregister(GameDriver game, string typed)
    {
        game.Click("ButtonUnregister");
        Assert.Equal(L.Get("Do you want to unregister?"), game.TextOf("DialogQuestion/TextMessage"));
        game.Click("DialogQuestion/ButtonOK");
        game.Type(typed);
        game.Click("DialogInput/ButtonOK");
        game.RunFrames();
    }

    private static bool IsOn(string toggle) => UI.Instance.dialogSetting.Object.Part<Toggle>(toggle).IsOn;

    private static Func<int> CountRestarts()
    {
        var entries = 0;
        UI.Instance.layout.AddCallback(UI.Layout.Login, onEnter: (_, _) => entries++);
        return () => entries;
    }

    /// <summary>
    /// The mean square step in brightness from one pixel to the next, over the theater: a part of the world without
    /// the interface in front of it. Drawn coarser and scaled up, its outlines blur.
    /// </summary>
    private static double Sharpness(SKBitmap picture)
    {
        var (sum, count) = (0.0, 0);
        for (var y = picture.Height * 55 / 100; y < picture.Height * 80 / 100; y++)
        {
            for (var x = picture.Width * 27 / 100; x < picture.Width * 46 / 100; x++)
            {
                var step = Brightness(picture.GetPixel(x, y)) - Brightness(picture.GetPixel(x - 1, y));
                sum += step * step;
                count++;
            }
        }

        return sum / count;

        static double Brightness(SKColor color) => (0.3 * color.Red) + (0.59 * color.Green) + (0.11 * color.Blue);
    }
}
