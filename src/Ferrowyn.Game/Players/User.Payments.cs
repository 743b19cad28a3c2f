namespace Ferrowyn.Game.Players;

// Asking the player to pay. A callback is told whether gems make up for missing gold, and never runs after a no.
public sealed partial class User
{
    /// <param name="refund">Puts back the gold and the gems that were taken.</param>
    public delegate void PaidCallback(bool useGem, Action refund);

    /// <summary>Confirms a cost without paying it. The player is asked only when gems are needed.</summary>
    /// <param name="callbackCancel">Runs whenever that question closes, also just before a confirmation.</param>
    public void CheckResource(Resource cost, Action<bool>? callback, Action? callbackCancel = null)
    {
        if (callback is null)
            return;

        var gem = NeedGem(cost);
        if (gem <= 0)
            callback(false);
        else
            UI.Instance.dialogCost.Show(gem, () => CheckGem(gem, callback), callbackCancel, MissingGold(cost));
    }

    private int MissingGold(Resource cost) => cost.Get(Resource.Type.Gold) - resources.Get(Resource.Type.Gold);

    /// <param name="localUse">False leaves the wallet to be set from the server's reply.</param>
    /// <inheritdoc cref="CheckResource"/>
    public void CostCheck(Resource cost, Action<bool> callback, Action? callbackCancel = null, bool localUse = true)
    {
        if (localUse)
            PayAhead(cost, (useGem, _) => callback(useGem), callbackCancel);
        else
            CheckResource(cost, callback, callbackCancel);
    }

    /// <summary>Confirms a cost and pays it at once, for a request that the server may yet refuse.</summary>
    public void PayAhead(Resource cost, PaidCallback callback, Action? callbackCancel = null) => CheckResource(
        cost,
        useGem =>
        {
            var before = new Resource(resources);
            if (!Succeeds(UseResource(cost, useGem)))
                return;

            var taken = before - resources;
            callback(useGem, () => SetResource(resources + taken));
        },
        callbackCancel);

    /// <summary>Confirms a price in gems without paying it.</summary>
    public void CheckGem(int gem, Action<bool>? callback)
    {
        if (callback is null)
            return;

        if (resources.IsUsable(Resource.Type.Gem, gem))
            callback(true);
        else
            OfferShop();
    }

    public void CostGemCheck(int gem, Action<bool> callback) => CheckGem(gem, useGem =>
    {
        if (Succeeds(UseGem(gem)))
            callback(useGem);
    });

    private static bool Succeeds(bool isPaid)
    {
        if (!isPaid)
            Logger.Error("Not enough resource");

        return isPaid;
    }

    private static void OfferShop(Action? declined = null) =>
        UI.Instance.dialogQuestion.Show(L.Get("Shop"), L.Get("Not enough gem. Go to shop?"), isAccepted =>
        {
            if (isAccepted)
                UI.Instance.dialogCashShop.Show();
            else
                declined?.Invoke();
        });
}
