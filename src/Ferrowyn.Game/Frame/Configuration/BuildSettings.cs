namespace Ferrowyn.Game.Frame.Configuration;

/// <summary>
/// The addresses, ids and links that whoever ships the game chooses, as build-settings.json holds them.
/// </summary>
public sealed class BuildSettings
{
    private const string AssetName = "build-settings";

    public Dictionary<string, string> servers = [];

    /// <summary>Scrambles the cached game data. It is no secret, and a build that names none uses this one.</summary>
    public string cacheKey = "rivets-and-rollers-keep-tanks-going";

    public string titleKR = "";
    public string titleFullKR = "";
    public string titleKRZarva = "";
    public string titleFullKRZarva = "";

    /// <summary>The rights notice, with {0} for the year.</summary>
    public string copyright = "";

    public string communityUrl = "";
    public string privacyUrl = "";
    public string privacyUrlKR = "";
    public string lootChanceUrlKR = "";
    public string supportEmail = "";

    /// <summary>The daily mission whose progress the developer settings set.</summary>
    public string devDailyMission = "";

    public string iosStoreLinkPrefix = "";
    public Dictionary<Config.Platform, string> iosAppIds = [];
    public string appleDeveloperTeamId = "";

    /// <summary>The game service's ids of the leaderboard and the achievements, by the game's own names.</summary>
    public Dictionary<string, string> gameServiceIds = [];

    public string adsTestDeviceId = "";
    public string testAdsUnitId = "";
    public string testAdsUnitIdIOS = "";
    public List<Edition> editions = [];

    public static BuildSettings Load() =>
        Util.Json.FromJSON<BuildSettings>(AssetFiles.ReadText(AssetName) ?? "")
        ?? throw new FileNotFoundException($"The asset {AssetName}.json is missing or empty.");

    public Edition? Of(Config.Identifier edition) =>
        editions.Find(row => edition == new Config.Identifier(row.platform, row.build, row.os));

    /// <summary>The ids that the sign-in and advertising services gave one edition.</summary>
    public sealed class Edition
    {
        public Config.Platform platform;
        public Config.Build build;
        public Config.OS os;
        public Dictionary<Config.Key, string> ids = [];
        public Dictionary<Config.AdsUnitName, string> adsUnitIds = [];
    }
}
