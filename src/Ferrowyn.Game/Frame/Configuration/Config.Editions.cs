/*
 * Resolves the ids, titles and ad units of an edition, which is a platform, a build and an OS
 * together. GetID tries the edition's own table, then the shared defaults, then NotFound.
 * MakeEditions builds the tables from the bundle ids listed here and the ids in Settings, and
 * Loaded keeps them from the first lookup on. Ad units skip these tables and are read from
 * Settings directly.
 */
namespace Ferrowyn.Game.Frame.Configuration;

public static partial class Config
{
    public const string title = "Ferrowyn: Hollen";
    public const string titleFull = "FerrowynSkirl: Hollen";
    public const string titleZarva = "Ferrowyn";
    public const string titleFullZarva = "FerrowynSkirl";
    public const string titleDebugPrefix = "[D]";
    public const string titleDebugPrefixZarva = "[DZ]";
    public const string appIcon = "Assets/Icons/appicon.png";
    public const string appIconZarva = "Assets/Icons/appicon-zarva.png";

    public static string titleKR => Settings.titleKR;

    public static string titleFullKR => Settings.titleFullKR;

    public static string titleKRZarva => Settings.titleKRZarva;

    public static string titleFullKRZarva => Settings.titleFullKRZarva;

    /// <summary>
    /// Built anew on each read, which GetID does only when the edition's table has no value. An
    /// empty default still counts as found: a missing AdmobAppID gives "" with no log entry, while
    /// AppIcon has no default and so ends in NotFound.
    /// </summary>
    private static Dictionary<Key, string> defaultValues => new()
    {
        [Key.BundleID] = "",
        [Key.Title] = title,
        [Key.TitleKR] = titleKR,
        [Key.TitleFull] = titleFull,
        [Key.TitleFullKR] = titleFullKR,
        [Key.GoogleOAuthClientID] = "",
        [Key.AdmobAppID] = "",
    };

    /// <summary>An edition's value, else the default one. A miss is logged and gives "".</summary>
    public static string GetID(Platform platform, Build build, OS os, Key key) =>
        PerRun<Loaded>.Value.ids.GetValueOrDefault(new Identifier(platform, build, os))?.GetValueOrDefault(key)
        ?? defaultValues.GetValueOrDefault(key)
        ?? NotFound(platform, build, os, key);

    public static string GetBundleID() => GetBundleID(GetCurrentPlatform(), GetCurrentBuild(), GetCurrentOS());

    public static string GetBundleID(Platform platform, Build build, OS os) => GetID(platform, build, os, Key.BundleID);

    /// <summary>A miss is logged and gives "".</summary>
    public static string GetAdsUnitID(Platform platform, Build build, OS os, AdsUnitName unitName) =>
        Settings.Of(new Identifier(platform, build, os))?.adsUnitIds.GetValueOrDefault(unitName)
        ?? NotFound(platform, build, os, unitName);

    /// <summary>Builds other than production get the advertising service's test unit.</summary>
    public static string GetAdmobUnitID(Platform platform, Build build, OS os, AdsUnitName unitName)
    {
        // Outside production only the OS matters: iOS has its own test unit, the other systems
        // share one, and unitName is ignored.
        if (build == Build.Production)
            return GetAdsUnitID(platform, build, os, unitName);

        return os == OS.iOS ? Settings.testAdsUnitIdIOS : Settings.testAdsUnitId;
    }

    private static string NotFound(Platform platform, Build build, OS os, Enum key)
    {
        Logger.Error($"id not found: {platform}, {build}, {os}, {key}");
        return "";
    }

    /// <summary>
    /// Has to run after Loaded is constructed, because MakeEdition reads Settings, which goes
    /// through that same object. The lazy ids property sees to that.
    /// </summary>
    private static Dictionary<Identifier, Dictionary<Key, string>> MakeEditions() => new Dictionary<Identifier, string>
    {
        [new(Platform.Okavent, Build.Development, OS.Android)] = "com.okavent.qz7.dev",
        [new(Platform.Okavent, Build.Development, OS.iOS)] = "com.okavent.qz7.dev",
        [new(Platform.Okavent, Build.Production, OS.Android)] = "com.okavent.qz7",
        [new(Platform.Okavent, Build.Production, OS.iOS)] = "com.okavent.qz7",
        [new(Platform.Zarva, Build.Development, OS.Android)] = "com.zarva.ferrowyn.googleqa",
        [new(Platform.Zarva, Build.Development, OS.iOS)] = "com.zarva.ferrowyn.ios.qa",
        [new(Platform.Zarva, Build.Production, OS.Android)] = "com.zarva.ferrowyn.google",
        [new(Platform.Zarva, Build.Production, OS.iOS)] = "com.zarva.ferrowyn.ios",
    }.ToDictionary(row => row.Key, row => MakeEdition(row.Key, bundleId: row.Value));

    private static Dictionary<Key, string> MakeEdition(Identifier edition, string bundleId)
    {
        // A two-way choice: a platform added to the enum would take the second one's titles, icon
        // and debug prefix.
        var isOwn = edition.platform == Platform.Okavent;
        var debugPrefix = isOwn ? titleDebugPrefix : titleDebugPrefixZarva;
        var prefix = edition.build == Build.Development ? debugPrefix : "";
        // Starts from a copy, so the loaded settings stay unchanged. The entries below replace
        // those of the same key in it, which leaves the settings to supply only the other keys,
        // such as AdmobAppID.
        return new Dictionary<Key, string>(Settings.Of(edition)?.ids ?? [])
        {
            [Key.BundleID] = bundleId,
            [Key.Title] = prefix + (isOwn ? title : titleZarva),
            [Key.TitleKR] = prefix + (isOwn ? titleKR : titleKRZarva),
            [Key.TitleFull] = prefix + (isOwn ? titleFull : titleFullZarva),
            [Key.TitleFullKR] = prefix + (isOwn ? titleFullKR : titleFullKRZarva),
            [Key.AppIcon] = isOwn ? appIcon : appIconZarva,
        };
    }

    /// <summary>One edition of the game.</summary>
    public sealed record Identifier(Platform platform, Build build, OS os)
    {
        /// <summary>
        /// Different editions may share a hash: the values 0, 1, 1 and 1, 0, 1 both give 0. The
        /// record's generated Equals still tells them apart.
        /// </summary>
        public override int GetHashCode() => (int)platform ^ (int)build ^ (int)os;
    }
}
