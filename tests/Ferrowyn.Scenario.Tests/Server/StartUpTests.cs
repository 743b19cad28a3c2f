/*
 * Starts the client in different conditions and checks which requests it sends and which screen it
 * reaches. GameDriver.Launched leaves the start to be followed step by step, while AtTitle and
 * SignedUp begin further on. Relaunch begins a new run whose list of requested paths starts empty,
 * so the lists show what that run alone asked for. Forged replies take the place of the server's
 * answer to the next request for a path, after which the real answer returns.
 */
using System.IO.Compression;
using System.Text;

namespace Ferrowyn.Scenario.Tests.Server;

public sealed class StartUpTests
{
    [Fact]
    public void A_first_start_loads_and_signs_up_and_a_second_goes_straight_to_the_base()
    {
        using var game = GameDriver.Launched();
        game.RunUntil(() => game.IsShown("LayoutLogin"));
        var bar = UI.Instance.loginScreen.Panel.Part<Picture>("ImageProgress");
        var fills = new List<float>();
        // The condition is evaluated repeatedly while the game runs, so it also serves to record
        // the bar's progress.
        game.RunUntil(() =>
        {
            fills.Add(bar.Fill);
            return game.IsShown("ButtonLogin");
        });
        // Equality with its own sorted copy proves that the bar never moved backwards.
        Assert.Equal(fills.Order(), fills);
        // The first argument is the containing set: all four values must have been seen, and
        // others may lie between them.
        Assert.Subset(fills.ToHashSet(), new HashSet<float> { 0f, 0.1f, 0.9f, 1f });

        game.WaitForPlayButton();
        game.Screenshot("title");
        game.Click("ButtonLogin");
        game.RunSeconds(0.5);
        game.Screenshot("title-name");
        game.Submit();
        game.WaitForLogin();
        var (name, gold) = Player();
        Assert.Contains(name, NamePresets.List);
        Assert.True(gold > 0);
        Assert.Equal(["/version-check", "/data", "/user/signup"], game.Server.Requested.Take(3));
        Assert.DoesNotContain(Api.Instance.password, string.Concat(game.LogLines), StringComparison.Ordinal);

        game.Relaunch();
        game.RunUntil(() => game.IsShown("LayoutLogin"));
        // Ends at the login button as well as on leaving the login screen, so a stored login that
        // fails is caught by the assertion below and not by a timeout.
        game.RunUntil(() => game.IsShown("ButtonLogin") || !game.IsShown("LayoutLogin"));

        Assert.True(UI.Instance.IsLayoutFortress());
        Assert.Equal((name, gold), Player());
        // No request for /data comes between the two, because the copy kept by the first run is
        // still good.
        Assert.Equal(["/version-check", "/user/login"], game.Server.Requested.Take(2));

        static (string Name, int Gold) Player() =>
            (App.Instance.mine.GetUserName(), App.Instance.mine.Get(Resource.Type.Gold));
    }

    [Fact]
    public void The_game_data_is_downloaded_again_when_it_has_changed_or_its_copy_is_damaged_or_cannot_be_kept()
    {
        using var game = GameDriver.AtTitle();
        var cache = DataFolder.PathOf(OwnFiles.GameData);

        // The image address in the game data follows this setting, so changing it changes the data
        // that the server offers.
        game.Server.Host.Settings = new() { PublicAddress = new Uri("http://localhost:1") };
        // The elements are evaluated from left to right: the first start downloads the changed
        // data, and the second finds its copy current.
        Assert.Equal([true, false], [StartDownloads(), StartDownloads()]);
        Assert.Equal("http://localhost:1", Variables.Instance.To<string>("ImageURL"));

        // Dropping the last byte damages the copy while the file stays in place.
        File.WriteAllBytes(cache, File.ReadAllBytes(cache)[..^1]);
        Assert.Equal([true, false], [StartDownloads(), StartDownloads()]);

        File.Delete(cache);
        // A folder at the cache's path can be neither read nor written as a file, so the start
        // must manage with the downloaded data alone and log both failures.
        Directory.CreateDirectory(cache);
        Assert.True(StartDownloads());
        game.ExpectError("The cached game data cannot be used.");
        game.ExpectError("The game data could not be cached.");

        bool StartDownloads()
        {
            game.Relaunch();
            game.WaitForPlayButton();
            return game.Server.Requested.Contains("/data");
        }
    }

    /// <summary>
    /// The first reply is a refusal with a message; the second is valid JSON, but has a number
    /// where the variables belong.
    /// </summary>
    [Theory]
    [InlineData("""{"result":1,"message":"no data today"}""", "no data today")]
    [InlineData("""{"blocks":{},"variables":7}""", "The game data cannot be used.")]
    public void Game_data_that_cannot_be_used_is_not_kept_and_the_start_stops_at_a_popup(string reply, string error)
    {
        using var game = GameDriver.Launched();
        game.Server.ForgeReply("/data", Gzip(reply));
        game.WaitForSplash();
        game.RunSeconds(2);

        Assert.Equal("Downloading data failed.", game.TextOf("DialogMessage/TextMessage"));
        game.ExpectError(error);
        Assert.False(game.IsShown("ButtonLogin"));
        // Both must be absent: the data file and the stored checksum.
        Assert.False(File.Exists(DataFolder.PathOf(OwnFiles.GameData)) || StoredSettings.Has(Api.KeyDataMD5));

        game.Click("DialogMessage/ButtonOK");
        // The forged reply was used up by the first attempt, so the one that follows the popup
        // gets real data.
        game.WaitForPlayButton();
    }

    [Fact]
    public void A_refused_version_leads_to_the_store_and_flags_can_withhold_the_transfer_and_the_clan()
    {
        using var game = GameDriver.Launched();
        game.Server.ForgeReply("/version-check", _ => """{"result":4}""");
        game.WaitForSplash();
        game.RunSeconds(1);
        Assert.Equal("New version required.", game.TextOf("DialogMessage/TextMessage"));
        Assert.Equal(["/version-check"], game.Server.Requested);

        game.Server.ForgeReply("/version-check", real => real
            .Replace("\"transfer-take-in\":true", "\"transfer-take-in\":false", StringComparison.Ordinal)
            .Replace("\"clan\":true", "\"clan\":false", StringComparison.Ordinal));
        game.Click("DialogMessage/ButtonOK");
        game.WaitForPlayButton();

        Assert.Equal([Config.GetUpdateLink()], game.Host.OpenedLinks);
        Assert.False(game.IsShown("ButtonTransfer"));

        game.SignUp();
        game.WaitForBase();
        game.Screenshot("base-without-clans");
        Assert.False(game.IsShown("ButtonClan"));
        // The mail button proves that the base is on screen, so the missing clan button is not
        // just a sign of looking too early.
        Assert.True(game.IsShown("ButtonMail"));
    }

    [Fact]
    public void A_restart_ends_the_run_before_it_and_lifts_the_curtains()
    {
        using var game = GameDriver.SignedUp();
        UI.Instance.dialogWaiting.Begin("", null);
        UI.Instance.dialogFindMatch.Begin("", null);
        game.RunSeconds(1);

        // The first run's refusal would open a popup, if anything still listened to it.
        game.Server.ForgeReply("/version-check", _ => """{"result":4}""");
        // Three restarts in a row must still lead to a single login, which the count below checks.
        App.RestartApp();
        App.RestartApp();
        App.RestartApp();
        game.WaitForLogin();
        game.RunSeconds(1);

        Assert.Single(game.Server.Requested, "/user/login");
        Assert.Equal(0, Dialog.GetVisibleCount());
        Assert.True(UI.Instance.dialogFindMatch.IsHide && UI.Instance.dialogWaiting.IsHide);
    }

    [Fact]
    public void The_logo_follows_the_language_in_both_directions()
    {
        using var game = GameDriver.AtTitle();

        Assert.Equal((false, true), LogosIn("Korean"));
        game.Screenshot("title-korean");
        Assert.Equal((true, false), LogosIn("English"));

        (bool Latin, bool Korean) LogosIn(string language)
        {
            Language.Set(language);
            App.RestartApp();
            // Waits until the bar has moved, so the logos are read from the restarted title
            // screen.
            game.RunUntil(() => game.Find("ImageProgress").Require<Picture>().Fill > 0f);
            Assert.False(game.IsShown("LayoutLogin/TextTitle"));
            return (game.IsShown("ImageTitle"), game.IsShown("ImageTitleKorean"));
        }
    }

    [Fact]
    public void A_server_named_at_launch_wins_over_the_developers_stored_one()
    {
        using var game = GameDriver.AtTitle();
        Api.Instance.SetUserServerAddress("http://localhost:1");

        game.Relaunch();
        game.Host.IsServerNamedAtLaunch = true;
        game.WaitForPlayButton();

        Assert.Equal(game.Server.Host.Address, Api.Instance.GetAddress());
    }

    private static byte[] Gzip(string text)
    {
        using var packed = new MemoryStream();
        // The inner stream must be closed before the bytes are taken, because GZipStream writes
        // its last block and trailer on disposal. ToArray still works on the memory stream that
        // this closes.
        using (var gzip = new GZipStream(packed, CompressionLevel.Fastest))
            gzip.Write(Encoding.UTF8.GetBytes(text));

        return packed.ToArray();
    }
}
