namespace Ferrowyn.Game.Players;

// What the own player buys from the server, and books when it has answered.
public sealed partial class User
{
    /// <summary>The counters wait this long, so that they do not give away what a box holds.</summary>
    private const float PurchaseCounterDelaySeconds = 1f;

    /// <summary>Buys a shop item. An unknown one, or one that the player cannot afford, does not call back.</summary>
    /// <param name="callback">Given the result code and the error.</param>
    public void Purchase(string id, Action<int, string?> callback)
    {
        if (CashItems.Instance.Get(id) is not { } item)
        {
            Logger.Error(UnknownID(id));
            return;
        }

        if (!resources.IsUsable(Resource.Type.Gem, item.CostTypeGem ? (int)item.Cost : 0))
        {
            OfferShop(declined: () => UI.Instance.dialogCashShop.RestoreButtonDisable(null));
            return;
        }

        UI.ShowBlocker(true);
        Api.Instance.Purchase(id, (code, error, gold, gem, box) =>
        {
            if (error is null)
                BookPurchase(item, gold, gem, box);

            UI.ShowBlocker(false);
            callback(code, error);
        });
    }

    /// <summary>Unlocks a block class for gold. When the server refuses, the price is put back.</summary>
    public void Unlock(string id, Action unlocked)
    {
        if (GetUnlockCost(id) is not { } cost)
            return;

        PayAhead(cost, (useGem, refund) =>
        {
            UI.ShowBlocker(true);
            Api.Instance.Unlock(id, useGem, (error, _) =>
            {
                UI.ShowBlocker(false);
                if (error is not null)
                {
                    refund();
                    return;
                }

                Status.inventory.SetUnlocked(id, true);
                unlocked();
            });
        });
    }

    /// <summary>Raises a block class by one level. Nothing changes before the server has answered.</summary>
    public void Upgrade(string id, Callback callback, Action? callbackCancel = null)
    {
        if (GetUpgradeCost(id) is { } cost)
            Mine.CostCheck(cost, useGem => SendUpgrade(id, useGem, callback), callbackCancel, localUse: false);
        else
            callback("Could not upgrade a item. " + UnknownID(id));
    }

    private static void BookPurchase(CashItems.Item item, int gold, int gem, Api.Box? box)
    {
        var ui = UI.Instance;
        ui.resourceUpdateDelay = PurchaseCounterDelaySeconds;
        if (item.Type == "RatingReward")
            Mine.Status.ratingRewardItemOnSale = "";

        Mine.SetResource(gold, gem);
        var skin = item.Type is "Skin" or "SpecialSkin" ? item.Param : null;
        ui.dialogBox.Show(true, new Resource(item.Gold, item.Gem), skin, box, setResource: false);
        ui.resourceUpdateDelay = 0f;
    }

    private void SendUpgrade(string id, bool useGem, Callback callback)
    {
        UI.ShowBlocker(true);
        Api.Instance.Upgrade(id, useGem, GetBlockLevel(id), (error, level, upgradepoint, xp, gold, gem) =>
        {
            UI.ShowBlocker(false);
            if (error is null)
            {
                Status.inventory.SetUpgradePoint(id, upgradepoint);
                Status.inventory[id].level = level;
                Status.xp = xp;
                UpdateUIXP();
                SetResource(gold, gem);
                UI.Instance.ReloadCurrentSlot();
            }

            callback(error);
        });
    }
}
