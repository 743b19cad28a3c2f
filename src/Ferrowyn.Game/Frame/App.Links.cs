using Newtonsoft.Json.Linq;

namespace Ferrowyn.Game.Frame;

public sealed partial class App
{
    private const int BannerCount = 3;

    /// <summary>The pages of the base screen's rolling banner.</summary>
    public List<(string Type, string ImageLink, string TargetLink)> listBanners { get; } = [];

    public static string GetTransferLink() => GetTransferLink(Config.GetCurrentOS());

    /// <summary>The store page of the edition into which an account can be transferred.</summary>
    public static string GetTransferLink(Config.OS os) =>
        Config.GetStoreLink(os, os == Config.OS.Android
            ? UI.Instance.FeatureString("transfer-android-id") ?? Config.GetBundleID()
            : UI.Instance.FeatureString("transfer-ios-id") ?? "1");

    public static void OpenTransferLink() => GameLoop.Current.Host.OpenLink(GetTransferLink());

    /// <summary>Does nothing: no link opens this edition.</summary>
    public void GetAppLink()
    {
    }

    /// <summary>Appends the banners that the server's feature flags switch on and describe in full.</summary>
    public void InitalizeBanners(IReadOnlyDictionary<string, JToken?> features)
    {
        for (var page = 0; page < BannerCount; page++)
        {
            var key = $"rolling-banner-{page}";
            if (features.GetValueOrDefault(key) is JValue { Value: true }
                && Text(key + "-type") is { Length: > 0 } type
                && Text(key + "-img-url") is { Length: > 0 } imageLink
                && Text(key + "-url") is { Length: > 0 } targetLink)
            {
                listBanners.Add((type, imageLink, targetLink));
            }
        }

        string? Text(string key) => Util.Json.ToValue<string>(features.GetValueOrDefault(key));
    }
}
