/*
 * Pins down two rules of BannerStrip: which links count as banner links, and which cache file name
 * a picture's address turns into.
 */
namespace Ferrowyn.Game.Tests.Ui;

public sealed class RollingBannerTests
{
    [Theory]
    [InlineData("https://news.example/founders?day=2", true)]
    [InlineData("http://news.example/", true)]
    [InlineData("mailto:team@news.example", false)]
    [InlineData("file:///home/player/settings.json", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("/relative/page", false)]
    [InlineData("", false)]
    public void Only_a_web_link_is_opened(string link, bool opened) =>
        Assert.Equal(opened, BannerStrip.IsBannerLink(link));

    [Theory]
    [InlineData("https://img.example/banners/founders.png", "founders.png")]
    [InlineData("https://img.example/banners/founders.png?v=3", "founders.png")]
    [InlineData("https://img.example/banners/%2e%2e%2fsettings.json", null)]
    [InlineData("https://img.example/banners/..%5Csettings.json", null)]
    [InlineData("https://img.example/", null)]
    [InlineData("not an address/../../x", "x")]
    public void A_pictures_cache_file_stays_in_the_cache_folder(string address, string? plain)
    {
        var name = BannerStrip.GetBannerFileName(address);
        Assert.True(LocalFileCache.IsCacheName(name), name);
        // Null in the data means that no plain name is usable, so the name falls back to "banner-"
        // and a hash of the whole address. A query takes no part in a plain name: founders.png?v=3
        // still gives founders.png.
        Assert.Equal(plain ?? "banner-" + Util.Crypto.MD5Hash(address), name);
    }
}
