namespace Ferrowyn.Game.Ui;

// The thin members of the base screen's shop ticker, which turns its texts on every screen.
public sealed partial class UI
{
    /// <inheritdoc cref="ShopTicker.RefreshShopLimit"/>
    public void RefreshShopLimit() => fortressScreen.Ticker.RefreshShopLimit();

    /// <summary>Every frame; nothing turns before the screens are built.</summary>
    public void UpdateLimitTexts() => fortressScreen?.Ticker.UpdateLimitTexts();
}
