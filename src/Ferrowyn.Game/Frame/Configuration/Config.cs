using System.Globalization;

namespace Ferrowyn.Game.Frame.Configuration;

/// <summary>What this build is: its versions, its edition, and the addresses and ids that go with them.</summary>
public static partial class Config
{
    public const string codeName = "qz7";
    public const string version = "5.1.4";
    public const int bundleVersionCode = 294;

    /// <summary>The version of the protocol.</summary>
    public const string serverVersion = "5.0.0";
    public const int friendLimit = 50;
    public const int bookmarkLimit = 50;

    /// <summary>The longest clan name and description that a player may type, as long as the server keeps them.</summary>
    public const int clanNameLimit = 16;

    /// <inheritdoc cref="clanNameLimit"/>
    public const int clanDescriptionLimit = 256;
    public const string hashtag = "#FerrowynSkirl";

    /// <summary>The entry of <see cref="servers"/> that the game talks to.</summary>
    public const string ProductionServer = "cloud-production";

    public enum Platform
    {
        Okavent,
        Zarva,
        Size,
    }

    public enum Build
    {
        Development,
        Production,
        Size,
    }

    public enum OS
    {
        Editor,
        Android,
        iOS,
        Windows,
        Linux,
        MacOS,
    }

    public enum Scene
    {
        Client,
        DedicatedServer,
    }

    public enum Key
    {
        BundleID,
        Title,
        TitleKR,
        TitleFull,
        TitleFullKR,
        AppIcon,
        GoogleOAuthClientID,
        AdmobAppID,
    }

    public enum AdsUnitName
    {
        LOBBY_PLANT = 1,
        LOBBY_SUPPLY_BOX,
        UPGRADE_DETAIL_DOC,
        BOX_SLOT_UNLOCK_TIME,
        PVP_REMATCH,
        SECRET_BOX,
        SHOP_BOX,
        PVP_WIN_BONUS,
    }

    /// <summary>Everything that whoever ships the game chooses.</summary>
    public static BuildSettings Settings => PerRun<Loaded>.Value.Settings;

    /// <summary>Base addresses by name.</summary>
    public static IReadOnlyDictionary<string, string> servers => Settings.servers;

    /// <inheritdoc cref="IHost.IsServerNamedAtLaunch"/>
    public static bool IsServerNamedAtLaunch => GameLoop.Current.Host.IsServerNamedAtLaunch;

    public static string communityUrl => Settings.communityUrl;

    public static string privacyUrl => Settings.privacyUrl;

    public static string privacyUrlKR => Settings.privacyUrlKR;

    public static string lootChanceUrlKR => Settings.lootChanceUrlKR;

    public static string supportEmail => Settings.supportEmail;

    public static string devDailyMission => Settings.devDailyMission;

    public static string copyright => string.Format(CultureInfo.InvariantCulture, Settings.copyright, GetCurrentYear());

    public static Platform GetCurrentPlatform() => Platform.Okavent;

    public static Build GetCurrentBuild() => Build.Production;

    /// <summary>The edition that the server and the stores know; the desktop program counts as this one.</summary>
    public static OS GetCurrentOS() => OS.Android;

    public static string GetOS() => "android";

    /// <summary>The server that the program was started with, or else the build's production server.</summary>
    public static string GetServerAddress() =>
        GameLoop.Current.Host.ServerAddress is { Length: > 0 } launched ? launched : servers[ProductionServer];

    public static string GetIOSAppID(Platform platform) => Settings.iosAppIds.GetValueOrDefault(platform, "");

    public static string GetUpdateLink() => GetUpdateLink(GetCurrentPlatform(), GetCurrentBuild(), GetCurrentOS());

    public static string GetUpdateLink(Platform platform, Build build, OS os) =>
        GetStoreLink(os, os == OS.Android ? GetBundleID(platform, build, os) : GetIOSAppID(platform));

    /// <summary>
    /// An application's page in a system's store. The id is escaped, since it may come from the server.
    /// </summary>
    public static string GetStoreLink(OS os, string id) =>
        (os == OS.Android ? "market://details?id=" : Settings.iosStoreLinkPrefix) + Util.Platform.EscapeURL(id);

    public static string GetAppLinkScheme(Platform platform) => "ferrowyn";

    public static string GetAppleDeveloperTeamID() => Settings.appleDeveloperTeamId;

    public static int GetTargetIOSVersion() => 11;

    public static string GetCurrentYear() => RealTime.Device.Year.ToString(CultureInfo.InvariantCulture);

    /// <summary>The settings file, and the tables that are built from it.</summary>
    private sealed class Loaded
    {
        public BuildSettings Settings { get; } = BuildSettings.Load();

        public Dictionary<Identifier, Dictionary<Key, string>> ids => field ??= MakeEditions();
    }
}
