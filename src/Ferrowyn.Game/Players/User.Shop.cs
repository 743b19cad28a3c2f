namespace Ferrowyn.Game.Players;

// What the player has bought, and may still buy.
public sealed partial class User
{
    public bool LimitedCashItemAvailable(string id) => !Status.limitedCashItem.Contains(id);

    public void BuyLimitedCashItem(string id)
    {
        if (LimitedCashItemAvailable(id))
            Status.limitedCashItem.Add(id);
    }

    public int GetTotalCountPerMonth(string id) => CashItems.Instance.Get(id)?.LimitPerMonth ?? 0;

    public int GetRemainedCountPerMonth(string id) =>
        PurchasesLeft(Status.limitPerMonth, id, GetTotalCountPerMonth(id));

    /// <summary>Counts a purchase if the limit allows one, and gives the purchases left.</summary>
    public int BuyLimitPerMonth(string id) => CountPurchase(Status.limitPerMonth, id, GetTotalCountPerMonth(id));

    public int GetTotalCountPerDay(string id) => CashItems.Instance.Get(id)?.LimitPerDay ?? 0;

    public int GetRemainedCountPerDay(string id) => PurchasesLeft(Status.limitPerDay, id, GetTotalCountPerDay(id));

    /// <inheritdoc cref="BuyLimitPerMonth"/>
    public int BuyLimitPerDay(string id) => CountPurchase(Status.limitPerDay, id, GetTotalCountPerDay(id));

    public string GetRatingRewardOnSale() => Status.ratingRewardItemOnSale;

    public int GetRatingRewardExpireTime() => Status.ratingRewardExpireTime;

    public bool onSaleLimitedItem() =>
        Status.ratingRewardItemOnSale.Length > 0 && Status.ratingRewardExpireTime >= Util.ServerTime.GetUnixTime();

    /// <summary>0 when the daily box is not on offer, 1 when it can be bought, 2 when it has been.</summary>
    public int IsValidBox(string boxID) => DailyBox(boxID) switch
    {
        null => 0,
        { enable: 1 } => 2,
        _ => 1,
    };

    public void BuyDailyBox(string boxID) => DailyBox(boxID)?.enable = 1;

    /// <summary>True also for one that has run out since the document was loaded.</summary>
    public bool GetSubscription(string key, out int expireTime) =>
        document.subscriptions.TryGetValue(key, out expireTime);

    /// <summary>Starts a subscription now. One that is still running keeps its end; one that has run out starts again.</summary>
    public void SetSubscription(string key)
    {
        var now = Util.ServerTime.GetUnixTime();
        if (!GetSubscription(key, out var expiry) || expiry - now < 1)
            document.subscriptions[key] = now + Variables.Instance.To<int>("SubscriptionDuration") * Util.Time.day - 1;
    }

    private static int PurchasesLeft(Dictionary<string, int> purchases, string id, int allowed) =>
        CashItems.Instance.Get(id) is null ? 0 : allowed - purchases.GetValueOrDefault(id);

    private static int CountPurchase(Dictionary<string, int> purchases, string id, int allowed)
    {
        var bought = purchases.GetValueOrDefault(id);
        if (bought >= allowed)
            return 0;

        purchases[id] = ++bought;
        return allowed - bought;
    }

    private DailyBoxes.Item? DailyBox(string boxID) => Status.dailyBoxes.Find(box => box.ID == boxID);

    /// <summary>This month's purchases, by shop item id.</summary>
    public sealed class LimitPerMonth : Dictionary<string, int>;

    /// <summary>Today's purchases, by shop item id.</summary>
    public sealed class LimitPerDay : Dictionary<string, int>;

    /// <summary>The boxes on offer today.</summary>
    public sealed class DailyBoxes : List<DailyBoxes.Item>
    {
        public sealed class Item
        {
            public string ID = "";

            /// <summary>1 once it is bought.</summary>
            public int enable;
        }
    }
}
