namespace Ferrowyn.Game.Ui;

// The thin members of the base screen's rolling banner, and the names of its pages.
public sealed partial class UI
{
    /// <summary>
    /// The pages are the strip's resting places; the banner rests at <see cref="RollingBannerPage.end"/>.
    /// </summary>
    public enum RollingBannerPage
    {
        _0 = 0,
        _1 = 1,
        _2 = 2,
        end = 3,
    }

    public StateMachine<RollingBannerPage> fsmRollingBanner => fortressScreen.Banner.fsmRollingBanner;

    /// <inheritdoc cref="BannerStrip.updateRollingBannerScroll"/>
    public Action? updateRollingBannerScroll => fortressScreen?.Banner.updateRollingBannerScroll;

    /// <inheritdoc cref="BannerStrip.InitializeRollingBanner"/>
    public void InitializeRollingBanner() => fortressScreen.Banner.InitializeRollingBanner();

    /// <inheritdoc cref="BannerStrip.UpdateRollingBanner"/>
    public void UpdateRollingBanner() => fortressScreen.Banner.UpdateRollingBanner();
}
