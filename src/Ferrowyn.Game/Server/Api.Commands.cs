namespace Ferrowyn.Game.Server;

// Purchases, upgrades and rewards. No model is changed here: each caller books what its callback is given.
public sealed partial class Api
{
    /// <summary>The code of every failed purchase, whatever the server's.</summary>
    private const int PurchaseFailed = -1;

    /// <summary>Gold and gems are the wallet's new totals.</summary>
    public delegate void PurchaseCallback(int code, string? error, int gold, int gem, Box? box);

    /// <summary>All the values are new totals.</summary>
    public delegate void UpgradeCallback(string? error, int level, int upgradepoint, int xp, int gold, int gem);

    /// <param name="elapsed">The seconds by which the production's start has moved.</param>
    /// <param name="type">The name of the resource.</param>
    /// <param name="total">What the wallet now holds of it.</param>
    public delegate void CollectCallback(string? error, int elapsed, string? type, int produced, int total);

    /// <summary>Both maps are by mission name.</summary>
    public delegate void DailyMissionCallback(
        string? error, Dictionary<string, int>? remainTime, Dictionary<string, int>? missionState);

    /// <summary>Buys a shop item. The order id lets the server know a request that is sent again.</summary>
    public void Purchase(string id, PurchaseCallback cb)
    {
        var platform = Config.GetCurrentPlatform().ToString().ToLowerInvariant();
        var orderid = Guid.NewGuid().ToString();
        Send("/command/purchase", new { sid, id, platform, simulation = false, orderid }, reply => cb(
            reply.IsSuccess ? Results.SUCCESS : PurchaseFailed,
            reply.Error, reply.Int("gold"), reply.Int("gem"), reply.Box));
    }

    /// <summary>Pays for one deployment of a package. The order id lets the server know a request that is sent again.</summary>
    public void BuyPackage(string id, bool useGem, WalletCallback cb) =>
        SendForWallet("/command/buy-package", new { sid, id, orderid = Guid.NewGuid().ToString(), useGem }, cb);

    public void Unlock(string bcid, bool useGem, Action<string?, int> cb) =>
        Send("/command/unlock", new { sid, bcid, useGem }, reply => cb(reply.Error, reply.Int("unlocked")));

    /// <param name="level">The level that the class has now, so that a request sent again raises it only once.</param>
    public void Upgrade(string bcid, bool useGem, int level, UpgradeCallback cb) =>
        Send("/command/upgrade", new { sid, bcid, useGem, cheat, level }, reply => cb(
            reply.Error,
            reply.Int("level"), reply.Int("upgradepoint"), reply.Int("xp"), reply.Int("gold"), reply.Int("gem")));

    public void ChargeOil(int amount, Callback cb) => Add("/command/charge-oil", new { sid, amount }, cb);

    /// <param name="key">The production's entry in the player's progress.</param>
    public void Collect(string key, CollectCallback cb) =>
        Send("/command/collect", new { sid, key }, reply =>
            cb(reply.Error, reply.Int("elapsed"), reply.Text("type"), reply.Int("produced"), reply.Int("total")));

    public void ReceiveSupply(Action<string?, Box?> cb) => SendForBox("/command/receive-supply", new { sid }, cb);

    /// <param name="cb">Given the box, and the timer until the next advert.</param>
    public void ReceiveSupply_AD_CoolTime(int channel, string key, Action<string?, Box?, User.Progress.Item?> cb) =>
        Send("/command/receive-supply-ad-cooltime", new { sid, channel, key }, reply =>
            cb(reply.Error, reply.Box, reply.Progress));

    public void RefreshAdCooltimeOnly(int channel, string key, Action<string?, User.Progress.Item?> cb) =>
        Send("/command/refresh-Ad-Cooltime", new { sid, channel, key }, reply => cb(reply.Error, reply.Progress));

    public void RefeshDailyCounter(string key, Action<string?, int> cb) =>
        SendForCount("/command/refresh-dailycounter", new { sid, key }, cb);

    public void GetDailyMission(DailyMissionCallback cb) =>
        Send("/command/get-dailymission", new { sid }, reply =>
            cb(reply.Error, reply.Counts("remainTime"), reply.Counts("missionState")));

    public void GetAchievementReward(string id, Action<string?, Box?> cb) =>
        SendForBox("/command/get-achievement-reward", new { sid, id }, cb);

    public void SetTutorialPhase(TutorialManager.Progress phase) =>
        Send("/command/set-tutorial-phase", new { sid, phase });

    public void Dev_SetTutorialPhase(TutorialManager.Progress phase) =>
        Send("/command/dev-set-tutorial-phase", new { sid, phase });

    public void Dev_SetDailyMission(string mission, int progress) =>
        Send("/command/dev-set-dailymission", new { sid, mission, progress });

    public void DevUnlockAchievement(string id, Callback cb) =>
        Add("/command/dev-unlock-achievement", new { sid, id }, cb);
}
