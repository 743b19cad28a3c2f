using System.Collections.Concurrent;

namespace Ferrowyn.Game.Server.Phone.Adverts;

/// <summary>Keeps one advert loaded for each place, and replaces it once it has been shown.</summary>
public sealed class AdsAdmob(IAdService service) : Ads
{
    private const float RetrySeconds = 30f;

    private readonly ConcurrentDictionary<Config.AdsUnitName, IRewardedAd> rewardedAds = new();

    // Read here, on the main thread, so that a load can start on any.
    private readonly Action<Action> toMainThread = BackgroundWork.ToMainThread();
    private readonly string testDeviceId = Config.Settings.adsTestDeviceId;
    private readonly Dictionary<Config.AdsUnitName, string> unitIds =
        Enum.GetValues<Config.AdsUnitName>().ToDictionary(unitName => unitName, UnitIdOf);

    public override void Initialize() => service.Initialize(() =>
    {
        service.RegisterTestDevice(testDeviceId);
        foreach (var unitName in Enum.GetValues<Config.AdsUnitName>())
            LoadRewardedAd(unitName);
    });

    public override void Show(Config.AdsUnitName unitName, Action? action, bool toast = true)
    {
        var ad = Find(unitName);
        if (ad is { CanShow: true })
        {
            // The action is handed over, not copied, so a service that reports twice does not reward twice.
            ad.Show(() => callbackQueue.Enqueue(Interlocked.Exchange(ref action, null)));
            return;
        }

        if (ad is not null)
            Logger.Warning("ad is not ready yet");

        if (toast)
            Toast.Instance.Add(L.Get("No Ad Available"), ad is null ? Toast.Type.Error : Toast.Type.Normal);
    }

    public override bool IsLoaded(Config.AdsUnitName unitName) =>
        UI.Instance.FeatureEnabled("ads-enabled", defaultValue: true) && Find(unitName) is { CanShow: true };

    public void LoadRewardedAd(Config.AdsUnitName unitName)
    {
        if (rewardedAds.TryRemove(unitName, out var old))
            old.Dispose();

        service.Load(unitIds[unitName], (ad, error) =>
        {
            if (ad is null || error is not null)
                RetryLater(unitName, error);
            else
                Keep(unitName, ad);
        });
    }

    private static string UnitIdOf(Config.AdsUnitName unitName) =>
        Config.GetAdmobUnitID(Config.GetCurrentPlatform(), Config.GetCurrentBuild(), Config.GetCurrentOS(), unitName);

    private IRewardedAd? Find(Config.AdsUnitName unitName)
    {
        if (!rewardedAds.TryGetValue(unitName, out var ad))
            Logger.Warning($"unknown ad unit name. {unitName}");

        return ad;
    }

    private void Keep(Config.AdsUnitName unitName, IRewardedAd ad)
    {
        ad.Opened += () => callbackQueue.Enqueue(callbackOpening);
        ad.Closed += () =>
        {
            callbackQueue.Enqueue(callbackClosed);
            LoadRewardedAd(unitName);
        };
        ad.Failed += error =>
        {
            Logger.Error("Rewarded ad failed to open full screen content with error : " + error);
            LoadRewardedAd(unitName);
        };
        rewardedAds[unitName] = ad;
    }

    private void RetryLater(Config.AdsUnitName unitName, string? error)
    {
        Logger.Error($"Rewarded ad failed to load an ad with error : {error}");

        // Only the main thread can start a delayed call. Not through the queue: the physics step that drains it
        // waits for game time, and at a time scale of 0 never comes.
        toMainThread(() => Util.Async.CallDelayedTime(RetrySeconds, () => LoadRewardedAd(unitName)));
    }
}
