
namespace Ferrowyn.Scenario.Tests.Economy;

public sealed class ShopTests : IDisposable
{
    private readonly GameDriver game = GameDriver.AtBase();

    private static User Mine => App.Instance.mine;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_daily_bundle_bought_for_gems_counts_down_to_midnight()
    {
        game.RelaunchWith(status => status.Gem = 50);
        OpenShop();
        game.Screenshot("shop-offers");

        game.Click(Row("Bundle of the Day").Part("ButtonSelect"));
        game.Screenshot("shop-confirm");
        game.Click("DialogCost/ButtonOK");
        game.WaitForReplies();
        CloseBox();
        game.RunSeconds(1.5);
        game.Screenshot("shop-bought");

        var disabled = Row("Bundle of the Day").Part("ImageDisabled");
        var left = 86400 - (int)(game.Host.DeviceTime.ToUnixTimeSeconds() % 86400);
        Assert.True(disabled.IsActiveInScene);
        Assert.Equal(left / 86400f, disabled.Part<Picture>("LimitCountGuage").Fill, 3);
        Assert.Equal($"{left / 3600}h {left % 3600 / 60}m", disabled.Part<Label>("Text").Text[..^4].Trim());
        Assert.Equal(35, Mine.Get(Resource.Type.Gem));
        var status = game.AssertAgreesWithServer();
        Assert.Equal(1, status["limitPerDay"]!.Value<int>("DailyBundle"));
        Assert.Equal(0, Mine.GetRemainedCountPerDay("DailyBundle"));
    }

    [Fact]
    public void Gold_beyond_the_mine_is_refused_with_a_red_toast()
    {
        game.RelaunchWith(status => (status.Gold, status.Gem) = (9600, 100));
        OpenShop();
        game.Click(Tab("Gold"));
        game.Click(Row("Cart of Gold").Part("ButtonSelect"));
        game.RunSeconds(0.4);
        game.Screenshot("shop-gold-full");

        Assert.Equal("Your gold mine cannot hold that much Gold.", game.TextOf("Toast"));
        Assert.Equal(1f, game.Find("Toast/Panel").Require<Picture>().Color.R);
        Assert.False(game.IsShown("DialogCost"));
        Assert.Equal((9600, 100), (Mine.Get(Resource.Type.Gold), Mine.Get(Resource.Type.Gem)));
        game.AssertAgreesWithServer();
    }

    [Fact]
    public void A_refused_gold_price_is_given_back()
    {
        game.RelaunchWith(status => (status.Gold, status.Gem) = (1000, 0));

        // Spent elsewhere, as on another device.
        game.Server.Host.EditPlayer(Mine.GetUID(), player => player.Status.Gold = 10);
        OpenShop();
        game.Click(Tab("Box"));
        SceneObject[] rows = [.. game.Find("DialogCashShop/ScrollPanel").Children];
        var row = rows.First(row => row.Name == "CashPackageDailyBox");
        game.Click(row.Part("ButtonSelect"));
        game.WaitForReplies();
        game.ExpectError("There are not enough gems.");
        game.RunSeconds(1.5);
        game.Screenshot("shop-refused");
        game.Click("DialogMessage/ButtonOK");

        Assert.Equal((1000, 0), (Mine.Get(Resource.Type.Gold), Mine.Get(Resource.Type.Gem)));
        Assert.True(row.Part("ButtonSelect").Require<Button>().Interactable);
    }

    [Fact]
    public void A_daily_box_gives_the_cards_of_its_class_on_both_sides()
    {
        game.RelaunchWith(status => status.Gold = 2000);
        var offer = CashItems.Instance.Get(Mine.document.status.dailyBoxes[0].ID)!;
        var box = Boxes.Instance.Get($"Box.{offer.BoxID}.1")!;
        Mine.GetInventory().GetUpgradePoint(out var before, out _, box.Param);

        OpenShop();
        game.Click(Tab("Box"));
        SceneObject[] rows = [.. game.Find("DialogCashShop/ScrollPanel").Children];
        game.Click(rows.First(row => row.Name == "CashPackageDailyBox").Part("ButtonSelect"));
        game.WaitForReplies();
        game.RunSeconds(1);
        game.Screenshot("shop-daily-box-cards");
        CloseBox();

        Mine.GetInventory().GetUpgradePoint(out var after, out _, box.Param);
        Assert.Equal(before + box.Count, after);
        Assert.Equal(2000 - (int)offer.Cost, Mine.Get(Resource.Type.Gold));
        game.AssertAgreesWithServer();
    }

    private void OpenShop()
    {
        game.Click("LayoutFortress/ButtonShop");
        game.RunSeconds(0.5);
    }

    private void CloseBox()
    {
        for (var taps = 0; taps < 10 && game.IsShown("DialogBox"); taps++)
        {
            game.Click("DialogBox/ButtonBackground");
            game.RunSeconds(0.8);
        }
    }

    private SceneObject Tab(string category)
    {
        var name = L.Get("Category:" + category);
        SceneObject[] tabs = [.. game.Find("DialogCashShop/ScrollPanelCategory").Children];
        return tabs.First(tab => tab.Part<Label>("TextName").Text == name).Part("ButtonSelect");
    }

    private SceneObject Row(string name)
    {
        SceneObject[] rows = [.. game.Find("DialogCashShop/ScrollPanel").Children];
        return rows.First(row => row.IsActiveInScene && row.Part<Label>("TextName").Text == name);
    }
}
