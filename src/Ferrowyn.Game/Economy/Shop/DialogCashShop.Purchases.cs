namespace Ferrowyn.Game.Economy.Shop;

// Buying a good: the questions before, and the bookkeeping after the server has answered.
public sealed partial class DialogCashShop
{
    /// <summary>Runs when a good's button is pressed.</summary>
    public void ConfirmPurchase(SceneObject row, CashItems.Item item)
    {
        if (isResourceFull(item))
        {
            Toast.Instance.Add(L.Format("Toast:Max {0} Exceeded", L.Get(item.Type)), Toast.Type.Error);
            return;
        }

        var price = (int)item.Cost;
        if (item.CostTypeGold)
        {
            // The price is paid before the server is asked, so a refusal must put it back.
            Mine.PayAhead(new Resource(price), (_, refund) => Purchase(row, item, refund));
            return;
        }

        if (item.Type == "AD")
        {
            var ads = App.Instance.ads;
            var cooling = Mine.GetProgress().Get(User.Progress.keyGoldAdCooltime, verbose: false)?.GetRemained() ?? 0;
            if (ads?.IsLoaded(Config.AdsUnitName.SHOP_BOX) == true && cooling <= 0)
                ads.Show(Config.AdsUnitName.SHOP_BOX, () => Purchase(row, item));

            return;
        }

        var message = (item.Type, item.CostTypeFree) switch
        {
            ("Gold", _) => L.Format("Confirm Buy {0} {1} {2}", L.Get("Gold"), GetValue(item), item.Cost),
            (_, true) => L.Format("Confirm Take {0}", L.Get("CashItem:" + item.ID)),
            _ => L.Format("Confirm Buy {0} {1}", L.Get("CashItem:" + item.ID), item.Cost),
        };
        UI.Instance.dialogCost.Show(L.Get("Confirm"), message, Resource.Type.Gem, price, () => Purchase(row, item));
    }

    /// <summary>Whether the gold of a good would overflow the mine's storage.</summary>
    public bool isResourceFull(CashItems.Item item)
    {
        if (item.Type != "Gold")
            return false;

        var mines = BlockManager.Instance.GetBlocks(static block => block.info.ClassID == "GoldMine");
        return mines.Count > 0 && mines[0].info.ResourceMax < Mine.Get(Resource.Type.Gold) + item.Gold;
    }

    /// <param name="refund">Puts back a price that was paid ahead.</param>
    public void Purchase(SceneObject row, CashItems.Item item, Action? refund = null) =>
        Mine.Purchase(item.ID, (_, error) =>
        {
            var canBuy = true;
            var awaitsCooldown = false;
            if (error is not null)
            {
                refund?.Invoke();
                UI.Instance.dialogMessage.Show(L.Get("Error"), L.Get("Internal error"), error, static () => { });
            }
            else
            {
                if (item.Type is not ("Box" or "Event"))
                    Toast.Instance.Add(L.Get("Toast:Purchase Succeeded"));

                awaitsCooldown = Book(row, item);
                canBuy = UpdateLimit(row, item);
                Util.SetActive(row, ShopParts.ImageDisabled, !canBuy);
                if (!canBuy && item.Type == "Daily")
                    dicDayLimitItems[item] = row;
            }

            Util.UI.SetButtonInteractable(row, ShopParts.ButtonSelect, canBuy && !awaitsCooldown);
            UI.Instance.RefreshShopLimit();
            if (item.Limited > 0)
                Refresh(null);
            else if (item.Type == "DailyBox")
                Refresh("Box");
        });

    /// <returns>
    /// Whether the row's button waits for the advert's new cool-down. Enabled at once, it would offer an advert whose
    /// gold the server then refuses.
    /// </returns>
    private static bool Book(SceneObject row, CashItems.Item item)
    {
        if (item.Type == "Subscription")
        {
            Mine.SetSubscription(item.ID);
        }
        else if (item.Type == "DailyBox")
        {
            Mine.BuyDailyBox(item.ID);
        }
        else if (item.Limited > 0)
        {
            Mine.BuyLimitedCashItem(item.ID);
            // The skin counts as bought, and brings its classes as it does when bought alone.
            if (item.Type == "SpecialSkin")
            {
                Mine.BuyLimitedCashItem(Skins.ShopItemOf(item.Param));
                Mine.UnlockSkinClasses(item.Param);
            }
        }
        else if (item.LimitPerMonth > 0)
        {
            Mine.BuyLimitPerMonth(item.ID);
        }
        else if (item.LimitPerDay > 0)
        {
            Mine.BuyLimitPerDay(item.ID);
        }
        else if (item.Type == "AD")
        {
            Util.UI.SetButtonInteractable(row, ShopParts.ButtonSelect, false);
            Api.Instance.RefreshAdCooltimeOnly(0, User.Progress.keyGoldAdCooltime, (error, progress) =>
            {
                if (error is not null)
                    return;

                Mine.GetProgress().SetProgress(progress);
                Util.UI.SetButtonInteractable(row, ShopParts.ButtonSelect, true);
            });
            return true;
        }

        return false;
    }
}
