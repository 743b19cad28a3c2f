/*
 * Clicks each buy button of the wallet on the base screen and reads the rows of the cash shop,
 * expecting an item of the button's own page and none of the other's.
 */
namespace Ferrowyn.Scenario.Tests.Base;

public sealed class WalletTests : IDisposable
{
    private readonly GameDriver game = GameDriver.AtBase();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("ButtonBuyGold", "Gold1", "GemDaily")]
    [InlineData("ButtonBuyGem", "GemDaily", "Gold1")]
    public void The_wallets_buttons_open_the_shop_on_their_own_page(string button, string shown, string elsewhere)
    {
        game.Click("LayoutResources/" + button);
        game.RunSeconds(0.5);
        game.Screenshot("wallet-" + button);

        SceneObject[] rows = [.. game.Find("DialogCashShop/ScrollPanel").Children];
        // Only active rows count, so an item of the other page may exist in the panel as long as
        // it is hidden.
        var names = rows.Where(row => row.Active).Select(row => row.Part<Label>("TextName").Text).ToList();
        Assert.Contains(L.Get("CashItem:" + shown), names);
        Assert.DoesNotContain(L.Get("CashItem:" + elsewhere), names);
    }
}
