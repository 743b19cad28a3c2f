using System.Diagnostics.CodeAnalysis;
using System.Text;
using Newtonsoft.Json.Linq;

namespace Ferrowyn.Game.Server;

/// <summary>The server's document of game data: hands its tables to their owners, and keeps it between runs.</summary>
internal static class GameData
{
    private static string CachePath => DataFolder.PathOf(Api.Instance.rest.NameOnThisServer(OwnFiles.GameData));

    private static string ChecksumKey => Api.Instance.rest.NameOnThisServer(Api.KeyDataMD5);

    /// <summary>Applies the cached document, if it is whole and still the one that the server has.</summary>
    public static bool TryLoadCached(string checksum)
    {
        if (checksum.Length == 0 || StoredSettings.GetText(ChecksumKey) != checksum)
            return false;

        try
        {
            // Decoded by hand: a reader would take scrambled characters at the start for a byte-order mark.
            var text = Scramble(Encoding.UTF8.GetString(File.ReadAllBytes(CachePath)));
            if (Util.Crypto.MD5Hash(text) != checksum)
                return false;

            Apply(Util.Json.FromJSON<JObject>(text));
            return true;
        }
        catch (Exception failure)
        {
            Logger.Error($"The cached game data cannot be used. {failure.Message}");
            return false;
        }
    }

    public static bool TryApply(JObject? document, [NotNullWhen(false)] out string? error)
    {
        try
        {
            Apply(document);
            error = null;
            return true;
        }
        catch (Exception failure)
        {
            error = $"The game data cannot be used. {failure}";
            return false;
        }
    }

    /// <summary>A failure to write is only logged: the next start downloads the document again.</summary>
    /// <param name="checksum">The one that the server announced.</param>
    public static void Cache(string? text, string checksum)
    {
        if (Util.Crypto.MD5Hash(text) != checksum)
            Logger.Error("Data checksum failed.");

        try
        {
            AtomicFile.Write(CachePath, Scramble(text));
            StoredSettings.SetText(ChecksumKey, checksum);
        }
        catch (Exception failure) when (FileFailure.Is(failure))
        {
            Logger.Error($"The game data could not be cached. {failure.Message}");
        }
    }

    /// <summary>Its own inverse.</summary>
    private static string Scramble(string? text) => Util.Crypto.XORCipher(text, Config.Settings.cacheKey);

    // The order matters: the level limits, for one, need the variables.
    private static void Apply(JObject? document)
    {
        BlockInfoManager.Instance.Load(Table("blocks"));
        Variables.Instance.Load(Table("variables"));
        Packages.Instance.Load(Table("packages"));
        CashItems.Instance.Load(Table("cashItems"));
        DailyMission.Instance.Load(Table("dailymission"));
        Achievements.Instance.Load(Table("achievements"));
        App.Instance.mine.limit.Load(Table("limit"));
        SoldierInfo.Instance.Load(Table("soldiers"));
        SoldierInfo.Instance.Parse();
        Boxes.Instance.Load(Table("boxes"));
        Boxes.Instance.MakeArray();
        Skins.Instance.Load(Table("skins"));
        Rarity.Instance.Load(Table("rarity"));

        JObject? Table(string name) => document?[name] as JObject;
    }
}
