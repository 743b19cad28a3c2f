
/*
 * Buys goods of each kind in the shop and checks the rows, the cost dialog, the box that hands
 * them over and the balances on client and server. A test usually sets gold and gems with
 * RelaunchWith, calls OpenShop, picks a tab and a row by shown name, confirms and closes the box.
 * Replies must be waited for before a balance is read. Tests of refusals and run-out terms change
 * the server's player directly, so that the client holds older figures.
 */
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

        // A discount stands inside its card, off the rim.
        var starter = Row("Starter Bundle");
        var (discount, card) = (Bounds(starter.Part("TextDiscount")), Bounds(starter.Part("Card")));
        Assert.True(starter.Part("TextDiscount").IsActiveInScene);
        // The intersection equals the discount's own rectangle only if no edge of it sticks out of
        // the card.
        Assert.Equal(discount, discount.Intersection(card));

        game.Click(Row("Bundle of the Day").Part("ButtonSelect"));
        game.Screenshot("shop-confirm");
        game.Click("DialogCost/ButtonOK");
        game.WaitForReplies();
        CloseBox();
        game.RunSeconds(1.5);
        game.Screenshot("shop-bought");

        var disabled = Row("Bundle of the Day").Part("ImageDisabled");
        // Seconds until the next midnight in UTC, as Unix time divides evenly into days. At 20:00
        // the remainder is 72000, which leaves 14400, so the label should read 4h 0m and the gauge
        // stand at a sixth.
        var left = 86400 - (int)(game.Host.DeviceTime.ToUnixTimeSeconds() % 86400);
        Assert.True(disabled.IsActiveInScene);
        Assert.Equal(left / 86400f, disabled.Part<Picture>("LimitCountGuage").Fill, 3);
        // The last four characters are cut off before comparing, so the check rests on hours and
        // minutes only.
        Assert.Equal($"{left / 3600}h {left % 3600 / 60}m", disabled.Part<Label>("Text").Text[..^4].Trim());
        // The bundle's price of 15 is gone from the 50 gems.
        Assert.Equal(35, Mine.Get(Resource.Type.Gem));
        var status = game.AssertAgreesWithServer();
        // The server counts purchases made while the client tells how many are left, so one
        // purchase reads 1 there and 0 here.
        Assert.Equal(1, status["limitPerDay"]!.Value<int>("DailyBundle"));
        Assert.Equal(0, Mine.GetRemainedCountPerDay("DailyBundle"));
    }

    [Theory]
    [InlineData("English")]
    [InlineData("German")]
    [InlineData("Russian")]
    [InlineData("Thai")]
    public void A_free_handful_of_gems_is_offered_as_free_and_handed_over_without_a_box(string language)
    {
        Language.Set(language);
        Language.Reload();
        // Read before the shop opens, because this test keeps the balance that the base starts
        // with.
        var gem = Mine.Get(Resource.Type.Gem);
        OpenShop();
        game.Click(Tab("Gem"));
        game.RunSeconds(0.5);
        var name = L.Get("CashItem:GemDaily");
        var row = Row(name);
        // A free offer replaces the price by a word, so the currency icon beside it has to be
        // hidden as well.
        Assert.Equal((L.Get("Free"), false),
            (row.Part<Label>("TextCost").Text, row.Part("TextCost").Part("Icon").IsActiveInScene));
        game.Screenshot("shop-free-" + language.ToLowerInvariant());

        game.Click(row.Part("ButtonSelect"));
        Assert.Equal(L.Format("Confirm Take {0}", name), game.TextOf("DialogCost/TextDescription"));
        // The text must fit uncut in each of the languages tried, and no cost may be shown next to
        // it.
        Assert.False(game.Find("DialogCost/TextDescription").Require<Label>().IsCut || game.IsShown("DialogCost/TextCost"));
        game.Screenshot("shop-free-confirm-" + language.ToLowerInvariant());
        game.Click("DialogCost/ButtonOK");
        game.WaitForReplies();
        game.RunSeconds(0.5);

        // Only the gems show, with nowhere left empty for a box that is not there.
        Assert.Equal((true, false, L.Get("Close Box")),
            (game.IsShown("rewardResourceEx/grid/Gem"), game.IsShown("DialogBox/rewardBox/Box"),
                game.TextOf("rewardBox/ButtonClose/Text")));
        Assert.False(game.Find("rewardBox/ButtonClose/Text").Require<Label>().IsCut);
        game.Screenshot("shop-free-handed-" + language.ToLowerInvariant());
        CloseBox();
        Assert.Equal(gem + 5, Mine.Get(Resource.Type.Gem));
    }

    [Fact]
    public void A_bundle_shows_each_amount_that_it_holds_beside_the_icon_of_its_currency()
    {
        OpenShop();
        var gold = Row(L.Get("CashItem:Workshop")).Part("TextValueGold");
        Assert.Equal(("6,000", true), (gold.Require<Label>().Text, gold.Part("Icon").IsActiveInScene));
        // The sprite is checked by name, since a visible icon could still be that of another
        // currency.
        Assert.Equal("ui_resource_gold", gold.Part<Picture>("Icon").Sprite?.Name);
    }

    [Fact]
    public void Every_tab_shows_its_goods_by_name()
    {
        OpenShop();
        // The tabs are copied into an array first, so the walk does not depend on the panel while
        // it is being clicked.
        SceneObject[] tabs = [.. game.Find("DialogCashShop/ScrollPanelCategory").Children];
        foreach (var tab in tabs)
        {
            game.Click(tab.Part("ButtonSelect"));
            game.RunSeconds(1.1);
            var name = tab.Part<Label>("TextName").Text;
            game.Screenshot("shop-tab-" + name.ToLowerInvariant());

            SceneObject[] pooled = [.. game.Find("DialogCashShop/ScrollPanel").Children];
            // The panel keeps rows that are not in use, and only the active ones belong to the tab
            // just opened.
            var rows = Array.FindAll(pooled, row => row.Active);
            Assert.NotEmpty(rows);
            // Text keys have the form CashItem:Workshop, so a colon in a shown name gives away a
            // key that was never turned into text.
            Assert.All(rows, row => Assert.DoesNotContain(":", row.Part<Label>("TextName").Text));
        }
    }

    [Fact]
    public void In_Korean_the_shop_adds_the_notices_on_withdrawal_and_odds()
    {
        Language.Set("Korean");
        OpenShop();
        game.Screenshot("shop-korean");

        // Both notices have to be on screen together before the first one's button is pressed.
        Assert.True(game.IsShown("DialogCashShop/WithdrawMessage") && game.IsShown("DialogCashShop/LootChanceMessage"));
        Assert.EndsWith("<color=#FF8020FF>[자세히 보기]</color>", game.Find("DialogCashShop/TextWithdraw").Require<Label>().Text);
        game.Click("DialogCashShop/ButtonWithdraw");
        Assert.Equal(L.Get("Legal:KR:WithdrawTitle"), game.TextOf("DialogMessage/TextTitle"));
    }

    [Fact]
    public void Gold_beyond_the_mine_is_refused_with_a_red_toast()
    {
        // The gold is set so high that the cart would take it past what the mine can hold.
        game.RelaunchWith(status => (status.Gold, status.Gem) = (9600, 100));
        OpenShop();
        game.Click(Tab("Gold"));
        game.Click(Row("Cart of Gold").Part("ButtonSelect"));
        game.RunSeconds(0.4);
        game.Screenshot("shop-gold-full");

        Assert.Equal("Your gold mine cannot hold that much Gold.", game.TextOf("Toast"));
        Assert.Equal(1f, game.Find("Toast/Panel").Require<Picture>().Color.R);
        // The refusal comes before any price is asked, so neither gold nor gems move.
        Assert.False(game.IsShown("DialogCost"));
        Assert.Equal((9600, 100), (Mine.Get(Resource.Type.Gold), Mine.Get(Resource.Type.Gem)));
        game.AssertAgreesWithServer();
    }

    [Fact]
    public void A_refused_gold_price_is_given_back()
    {
        // The client goes on believing in 1000 gold after the server's figure drops to 10, so it
        // takes the price and sends the purchase, and only the server refuses.
        game.RelaunchWith(status => (status.Gold, status.Gem) = (1000, 0));

        // Spent elsewhere, as on another device.
        game.Server.Host.EditPlayer(Mine.GetUID(), player => player.Status.Gold = 10);
        OpenShop();
        game.Click(Tab("Box"));
        SceneObject[] rows = [.. game.Find("DialogCashShop/ScrollPanel").Children];
        // This row is found by its object's name and not by the text it shows.
        var row = rows.First(row => row.Name == "CashPackageDailyBox");
        game.Click(row.Part("ButtonSelect"));
        game.WaitForReplies();
        game.ExpectError("There are not enough gems.");
        game.RunSeconds(1.5);
        game.Screenshot("shop-refused");
        game.Click("DialogMessage/ButtonOK");

        // The client gives back what it took and returns to 1000. It does not adopt the server's
        // 10, so the two sides are not compared here.
        Assert.Equal((1000, 0), (Mine.Get(Resource.Type.Gold), Mine.Get(Resource.Type.Gem)));
        // The row must be ready for another try after the refusal.
        Assert.True(row.Part("ButtonSelect").Require<Button>().Interactable);
    }

    [Fact]
    public void A_daily_box_gives_the_cards_of_its_class_on_both_sides()
    {
        game.RelaunchWith(status => status.Gold = 2000);
        // The offer is looked up from the player's own status after the relaunch, so the test
        // follows whichever box is on sale and takes price, class and count from its data.
        var offer = CashItems.Instance.Get(Mine.document.status.dailyBoxes[0].ID)!;
        var box = Boxes.Instance.Get($"Box.{offer.BoxID}.1")!;
        // The points of the box's class beforehand. The box adds its Count to them, which the same
        // call checks after the purchase.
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
        // Only the price may be gone from the gold, with the cost cut to a whole number.
        Assert.Equal(2000 - (int)offer.Cost, Mine.Get(Resource.Type.Gold));
        game.AssertAgreesWithServer();
    }

    [Fact]
    public void Free_gold_for_an_advert_then_cools_down_on_its_row()
    {
        game.RelaunchWith(status => status.Gold = 100);
        OpenShop();
        game.Click(Tab("Gold"));

        // The row waits for the once-a-second look at the adverts.
        game.RunSeconds(1.1);
        game.Click(Row("Free Gold").Part("ButtonSelect"));
        Assert.True(game.IsShown("DialogAdvert"));
        game.RunSeconds(3.5);
        game.WaitForReplies();
        CloseBox();
        game.RunSeconds(1.5);
        game.Screenshot("shop-advert-cooling");

        var row = Row("Free Gold");
        // The advert's reward of 200 on top of the 100 set at the start.
        Assert.Equal(300, Mine.Get(Resource.Type.Gold));
        Assert.True(row.Part("roundBox").IsActiveInScene);
        // Between 19 and 20 minutes are left, as a few seconds have passed since the reward was
        // taken.
        Assert.StartsWith("19m ", row.Part("roundBox").Part<Label>("TextCount").Text);
        Assert.False(row.Part("ButtonSelect").Require<Button>().Interactable);
        game.AssertAgreesWithServer();
    }

    [Fact]
    public void A_subscription_runs_its_term_and_is_sold_again_once_it_has_run_out()
    {
        game.RelaunchWith(status => status.Gem = 300);
        OpenShop();
        game.Click(Tab("Subscription"));
        Buy("Supply Pass");
        game.Screenshot("shop-subscribed");

        var row = Row("Supply Pass");
        // The pass costs 60 of the 300 gems.
        Assert.Equal(240, Mine.Get(Resource.Type.Gem));
        Assert.True(row.Part("ImageDisabled").IsActiveInScene);
        Assert.StartsWith(L.Get("Remaining Time") + " ", row.Part<Label>("TextLeftTime").Text);
        // A missing subscription counts as 0 on both sides, so the check that the row is marked as
        // sold comes first and rules out two zeros passing as equal.
        Assert.Equal(SubscriptionOnServer(), Mine.GetSubscription("Supply", out var end) ? end : 0);
        game.AssertAgreesWithServer();

        // The term is cut short on the server, and a minute passes after it.
        end = Util.ServerTime.GetUnixTime() + 60;
        game.Server.Host.EditPlayer(Mine.GetUID(), player => player.Subscriptions["Supply"] = end);
        // Nothing is edited here. The relaunch makes the client load the shortened term in place
        // of the one it remembers.
        game.RelaunchWith(_ => { });
        // The term ends 60 seconds after it was set, so 61 takes the clock just past it.
        game.Host.DeviceTime += TimeSpan.FromSeconds(61);
        OpenShop();
        game.Click(Tab("Subscription"));
        Assert.Equal("", Row("Supply Pass").Part<Label>("TextLeftTime").Text);
        Buy("Supply Pass");
        Assert.Equal(SubscriptionOnServer(), Mine.GetSubscription("Supply", out var renewed) ? renewed : 0);
        // The new term must reach beyond the old end, which shows that a second purchase went
        // through and the old value was not merely read again.
        Assert.True(renewed > end);
    }

    [Fact]
    public void A_promotion_is_offered_first_until_it_is_bought()
    {
        // The expiry is an absolute time in Unix seconds, so it is built from the device's clock.
        var now = (int)game.Host.DeviceTime.ToUnixTimeSeconds();
        game.RelaunchWith(status =>
        {
            (status.Gem, status.RatingRewardItemOnSale) = (100, "RatingReward");

            // A day, an hour, a minute and half a minute more.
            status.RatingRewardExpireTime = now + 90061 + 30;
        });
        OpenShop();
        game.Screenshot("shop-promotion");

        var row = Row("Promotion Bundle");
        // 90061 seconds are 86400 + 3600 + 60 + 1. With the extra 30 there are 31 to spare before
        // the minutes would drop to 0, enough for opening the shop.
        Assert.StartsWith("1d 1h 1m", row.Part<Label>("TextLeftTime").Text);
        Buy("Promotion Bundle");

        Assert.Equal(L.Get("Category:Sale"), SelectedTab());
        // Rows that are not active may still carry the old name, so only those in view are judged.
        Assert.DoesNotContain(game.Find("DialogCashShop/ScrollPanel").Children.ToArray(),
            shown => shown.Active && shown.Part<Label>("TextName").Text == "Promotion Bundle");
        Assert.Equal("", Mine.GetRatingRewardOnSale());
        Assert.False(Mine.LimitedCashItemAvailable("RatingReward"));
        game.AssertAgreesWithServer();
    }

    private string SelectedTab()
    {
        SceneObject[] tabs = [.. game.Find("DialogCashShop/ScrollPanelCategory").Children];
        // The selected tab is the one whose button wears the first of its own images. The result
        // is empty when none does, which no expected name matches.
        var selected = Array.Find(tabs, tab => tab.Part<Picture>("ButtonSelect").Sprite == tab.Part<ImageRefs>("ButtonSelect").images[0]);
        return selected?.Part<Label>("TextName").Text ?? "";
    }

    private void Buy(string name)
    {
        // For goods that ask for confirmation only. The closing pause lets the row show its new
        // state before a test reads it.
        game.Click(Row(name).Part("ButtonSelect"));
        game.Click("DialogCost/ButtonOK");
        game.WaitForReplies();
        CloseBox();
        game.RunSeconds(1.5);
    }

    private int SubscriptionOnServer()
    {
        var end = 0;
        // The player is read through the editing call, whose callback writes into the local and so
        // must have run before the return. No subscription gives 0, the same value the callers use
        // on the client's side.
        game.Server.Host.EditPlayer(Mine.GetUID(), player => end = player.Subscriptions.GetValueOrDefault("Supply"));
        return end;
    }

    private void OpenShop()
    {
        game.Click("LayoutFortress/ButtonShop");
        game.RunSeconds(0.5);
    }

    private void CloseBox()
    {
        // Stops after ten taps even if the box is still open, and does nothing when there is none.
        for (var taps = 0; taps < 10 && game.IsShown("DialogBox"); taps++)
        {
            game.Click("DialogBox/ButtonBackground");
            game.RunSeconds(0.8);
        }
    }

    private SceneObject Tab(string category)
    {
        // The name is looked up in the current language, so the tab is found whichever one a test
        // has set. The result is the tab's button, ready to click.
        var name = L.Get("Category:" + category);
        SceneObject[] tabs = [.. game.Find("DialogCashShop/ScrollPanelCategory").Children];
        return tabs.First(tab => tab.Part<Label>("TextName").Text == name).Part("ButtonSelect");
    }

    private SceneObject Row(string name)
    {
        SceneObject[] rows = [.. game.Find("DialogCashShop/ScrollPanel").Children];
        // Rows out of view are skipped, as they could show the same name. First throws when
        // nothing fits, so a missing offer fails at once.
        return rows.First(row => row.IsActiveInScene && row.Part<Label>("TextName").Text == name);
    }

    /// <summary>
    /// Bounds in world space, so parts under different parents can be compared.
    /// </summary>
    private static Rect Bounds(SceneObject part) => part.Require<UiRect>().WorldBounds;
}
