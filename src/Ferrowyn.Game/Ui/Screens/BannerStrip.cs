namespace Ferrowyn.Game.Ui.Screens;

/// <summary>The base screen's strip of news pages, which pages by itself and opens a tapped page's link.</summary>
public sealed class BannerStrip(UI ui, SceneObject fortressPanel)
{
    private const float BannerPageWidth = 216f;
    private const float BannerSlideStep = 0.05f;
    private const float BannerPageSeconds = 3f;
    private const float BannerDotSeconds = 0.5f;
    private const int BannerImageExpirySeconds = 86400;
    private const int BannerPages = 3;

    private static readonly Color BannerDotShown = Util.Math.HexToColor("FFFFFFFF");
    private static readonly Color BannerDotDimmed = Util.Math.HexToColor("00000040");

    private RollingBanner? banner;
    private bool bannerHandlersSet;

    public StateMachine<UI.RollingBannerPage> fsmRollingBanner { get; } = new();

    /// <summary>Run every frame after the banner's step: it lets the dots follow a strip dragged by hand.</summary>
    public Action? updateRollingBannerScroll { get; private set; }

    /// <summary>Only a web link is handed to the system; the server's text could name anything else.</summary>
    public static bool IsBannerLink(string? link) =>
        Uri.TryCreate(link, UriKind.Absolute, out var uri) && uri is { Scheme: "http" or "https", Host.Length: > 0 };

    /// <summary>
    /// The cache file of a page's picture: the last part of its address, or a name made from the whole address when
    /// that part could lead out of the cache folder.
    /// </summary>
    public static string GetBannerFileName(string address)
    {
        var last = Uri.TryCreate(address, UriKind.Absolute, out var uri)
            ? Uri.UnescapeDataString(uri.Segments[^1])
            : address[(address.LastIndexOf('/') + 1)..];
        return LocalFileCache.IsCacheName(last) ? last : "banner-" + Util.Crypto.MD5Hash(address);
    }

    /// <summary>At every full entry of the base screen: the pages and dots of the entries that there are.</summary>
    public void InitializeRollingBanner()
    {
        var entries = ui.app.listBanners;
        var root = fortressPanel.Part(FortressParts.banner);
        var scroll = root.Part(FortressParts.scroll);
        banner = new RollingBanner(int.Min(entries.Count, BannerPages), root.Part(ThemeParts.Content), scroll);

        // The dots' ground would show alone.
        scroll.Active = banner.count > 0;
        for (var page = 0; page < BannerPages; page++)
        {
            var dot = banner.dots[page];
            dot.Active = false;
            dot.Active = page < banner.count;

            var item = banner.content.Object.Part($"rolling-banner-{page}");
            item.Active = false;
            Util.UI.SetButtonListener(item, static () => { });
            if (page < banner.count)
                ShowBannerPage(item, entries[page]);
        }

        if (!bannerHandlersSet)
            SetBannerHandlers();

        banner.dir = 1;
        fsmRollingBanner.SetState(UI.RollingBannerPage._0);
        updateRollingBannerScroll = () =>
        {
            if (banner?.dotCheck.Check() == true)
                HighlightBannerDot(CurrentBannerPage());
        };
    }

    /// <summary>Every frame of the base screen.</summary>
    public void UpdateRollingBanner()
    {
        fsmRollingBanner.Update();
        updateRollingBannerScroll?.Invoke();
    }

    private static void ShowBannerPage(SceneObject item, (string Type, string ImageLink, string TargetLink) entry)
    {
        item.Active = true;
        Util.UI.SetButtonListener(item, () => OpenBanner(entry.Type, entry.TargetLink));
        var address = entry.ImageLink.Replace("gameserver:", Config.GetServerAddress(), StringComparison.Ordinal);
        Util.Texture.GetSpriteFromNet(address, GetBannerFileName(address), BannerImageExpirySeconds, (error, sprite) =>
        {
            // A picture that fails to load leaves the page as designed.
            if (error is null && sprite is not null && !item.IsDestroyed)
                item.Require<Picture>().Sprite = sprite;
        });
    }

    private static void OpenBanner(string type, string link)
    {
        switch (type.ToLowerInvariant())
        {
            case "url" when IsBannerLink(link):
                GameLoop.Current.Host.OpenLink(link);
                break;
            case "url":
                Logger.Warning("A banner's link is not a web address: " + link);
                break;
            case "ui":
                Logger.Error("only supported in ZARVA");
                break;
        }
    }

    // The handlers read the working state of the latest initialisation, so they are given once.
    private void SetBannerHandlers()
    {
        bannerHandlersSet = true;
        for (var page = UI.RollingBannerPage._0; page < UI.RollingBannerPage.end; page++)
        {
            var target = -BannerPageWidth * (int)page;
            fsmRollingBanner.SetCallback(page, onEnter: (_, _) => BeginSlide(target), onUpdate: StepSlide);
        }

        fsmRollingBanner.SetCallback(UI.RollingBannerPage.end, onEnter: (_, _) => RestBanner(), onUpdate: StepRest);
    }

    private void BeginSlide(float targetX)
    {
        if (banner is null)
            return;

        banner.ratio = 0f;
        banner.start = banner.content.AnchoredPosition;
        banner.end = banner.start with { X = targetX };
    }

    // Twenty steps of the ratio, and then the end itself.
    private void StepSlide()
    {
        if (banner is null)
            return;

        if (banner.ratio >= 1f)
        {
            banner.content.AnchoredPosition = banner.end;
            fsmRollingBanner.SetState(UI.RollingBannerPage.end);
            return;
        }

        banner.content.AnchoredPosition = banner.start + (banner.end - banner.start) * float.Clamp01(banner.ratio);
        banner.ratio += BannerSlideStep;
    }

    private void RestBanner()
    {
        if (banner is null)
            return;

        banner.pageCheck.SetDuration(BannerPageSeconds);
        HighlightBannerDot(CurrentBannerPage());
    }

    // Back and forth: 0, 1, 2, 1, 0, 1 and so on.
    private void StepRest()
    {
        if (banner is null || !banner.pageCheck.Check() || banner.count <= 1)
            return;

        var current = CurrentBannerPage();
        var next = current + banner.dir;
        if (next < 0 || next > banner.count - 1)
        {
            banner.dir = -banner.dir;
            next = current + banner.dir;
        }

        fsmRollingBanner.SetState((UI.RollingBannerPage)next);
    }

    /// <summary>From where the strip lies, also when dragged past either end.</summary>
    private int CurrentBannerPage() => banner is not { count: > 0 }
        ? 0
        : int.Clamp(int.Abs((int)banner.content.AnchoredPosition.X / (int)BannerPageWidth), 0, banner.count - 1);

    private void HighlightBannerDot(int page)
    {
        if (banner is null)
            return;

        for (var i = 0; i < banner.dots.Length; i++)
            banner.dots[i].Require<Picture>().Color = i == page ? BannerDotShown : BannerDotDimmed;
    }

    /// <summary>What one initialisation of the banner works with.</summary>
    private sealed class RollingBanner(int count, SceneObject content, SceneObject scroll)
    {
        public readonly int count = count;
        public readonly UiRect content = content.Require<UiRect>();
        public readonly SceneObject[] dots =
            [.. Enumerable.Range(0, BannerPages).Select(page => scroll.Part($"point{page}"))];
        public readonly ElapsedCheck pageCheck = new(BannerPageSeconds);
        public readonly ElapsedCheck dotCheck = new(BannerDotSeconds);
        public float ratio;
        public Vector2 start;
        public Vector2 end;
        public int dir = 1;
    }
}
