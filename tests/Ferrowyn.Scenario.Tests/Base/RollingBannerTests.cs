/*
 * Plays the rolling banner on the base screen through a GameDriver, and reads the strip's position
 * back through the UI singleton. Without entries the strip must stay at zero. With entries, the
 * other test fills App's banner list, goes to the hangar and back so that the base is entered
 * again with them, then follows the slides and clicks each one. Every click waits for its own
 * page, since the strip has to stand there for the entry to be in view.
 */
namespace Ferrowyn.Scenario.Tests.Base;

public sealed class RollingBannerTests : IDisposable
{
    private readonly GameDriver game = GameDriver.AtBase();

    /// <summary>
    /// Zero on the first page and 216 lower for each page after it, so page 2 stands at -432.
    /// </summary>
    private static float StripX =>
        UI.Instance.fortressScreen.Panel.Part("banner").Part("Content").Require<UiRect>().AnchoredPosition.X;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Without_entries_the_banner_shows_nothing()
    {
        Assert.False(game.IsShown("banner/Content/rolling-banner-0") || game.IsShown("banner/scroll/point0"));
        // Longer than one slide takes, so a strip that moved without entries would be caught.
        game.RunSeconds(4);
        Assert.Equal(0f, StripX);
    }

    [Fact]
    public void The_banner_pages_back_and_forth_and_opens_only_web_links()
    {
        App.Instance.listBanners.AddRange([
            ("url", "gameserver:/banners/founders.png", "https://ferrowyn.example/founders"),
            ("URL", "gameserver:/banners/%2e%2e%2fsettings.png", "file:///home/player/settings.json"),
            ("ui", "gameserver:/banners/clan.png", "clan"),
        ]);
        game.Click("ButtonHangar");
        game.WaitForHangar();
        game.Click("ButtonExit");
        game.WaitForBase();

        Assert.All(Enumerable.Range(0, 3), page => Assert.True(game.IsShown($"banner/scroll/point{page}")));
        game.Screenshot("base-banner");

        // 0, 1, 2, 1, 0: one slide every three seconds, the dot of the page lit.
        foreach (var page in new[] { 1, 2, 1, 0 })
        {
            game.RunUntil(() => StripX == -216f * page, withinSeconds: 4);
            game.RunFrames(1);
            Assert.Equal(Color.White, game.Find($"banner/scroll/point{page}").Require<Picture>().Color);
        }

        game.Click("banner/Content/rolling-banner-0");
        Assert.Equal(["https://ferrowyn.example/founders"], game.Host.OpenedLinks);

        game.RunUntil(() => StripX == -216f, withinSeconds: 4);
        game.Click("banner/Content/rolling-banner-1");
        // Still only the link of the first click: the file path behind this entry was not opened.
        Assert.Single(game.Host.OpenedLinks);

        game.RunUntil(() => StripX == -432f, withinSeconds: 4);
        game.Click("banner/Content/rolling-banner-2");
        game.ExpectError("only supported in ZARVA");
        Assert.Single(game.Host.OpenedLinks);
    }
}
