using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Ferrowyn.Game.Frame.Localization;

/// <summary>
/// The texts of the current language, and the languages on offer. A change shows after the next restart.
/// </summary>
public static partial class Language
{
    public const string keyLanguage = "Language";

    private const string English = "English";
    /// <summary>The tables are read in their order up to the first missing number, and no further than this.</summary>
    public const int MostTables = 10;

    private static readonly Info[] languages =
    [
        new(English, "en"), new("Korean", "ko"), new("Spanish", "es"), new("Portuguese", "pt"), new("Russian", "ru"),
        new("German", "de"), new("French", "fr"), new("ChineseTraditional", "zh-Hant"), new("Japanese", "ja"),
        new("Italian", "it"), new("Turkish", "tr"), new("Thai", "th", "thai"), new("Indonesian", "id"),
        new("Arabic", "ar"), new("Polish", "pl"), new("Czech", "cs"), new("Dutch", "nl"), new("Malay", "ms"),
    ];

    public static bool verbose
    {
        get => Current.verbose;
        set => Current.verbose = value;
    }

    public static string language => Current.language;

    /// <summary>The keys asked for in this run that no table has.</summary>
    public static IReadOnlyCollection<string> notTranslated => Current.notTranslated;

    /// <summary>The run's texts, which are read on first use.</summary>
    private static State Current
    {
        get
        {
            var state = PerRun<State>.Value;
            if (!state.hasBeenUsed)
            {
                state.hasBeenUsed = true;
                Load();
            }

            return state;
        }
    }

    /// <summary>The text of a key, or the key itself when it has none.</summary>
    [return: NotNullIfNotNull(nameof(id))]
    public static string? Get(string? id)
    {
        if (string.IsNullOrEmpty(id))
            return id;

        if (!Current.items.TryGetValue(id, out var text))
            Current.notTranslated.Add(id);

        return string.IsNullOrEmpty(text) ? id : text;
    }

    public static bool Has(string? id) => !string.IsNullOrEmpty(id) && Current.items.ContainsKey(id);

    /// <summary>Stores the choice of a language. A name that is not on offer is ignored.</summary>
    public static void Set(string l)
    {
        if (GetIndex(l) < 0 || l == language)
            return;

        Current.language = l;
        Current.loaded = false;
        StoredSettings.SetText(keyLanguage, l);
    }

    /// <summary>Reads the tables, unless those of the current language are loaded.</summary>
    public static void Load()
    {
        var state = Current;
        if (state.loaded)
            return;

        Set(StoredSettings.GetText(keyLanguage, DeviceLanguage()));
        Font.PreferredLanguage = GetInfo().cultureName;
        state.items.Clear();
        state.tips.Clear();
        for (var table = 0; table < MostTables; table++)
        {
            if (!LoadFromCSV($"Language/language-{table:D3}"))
                break;
        }

        state.loaded = true;
    }

    public static void Reload()
    {
        Current.loaded = false;
        Load();
    }

    /// <summary>Does nothing: the tables are read on first use.</summary>
    public static void Init()
    {
    }

    /// <summary>-1 for a language that is not on offer.</summary>
    public static int GetIndex(string l) => Array.FindIndex(languages, info => info.name == l);

    public static int GetCurrentIndex() => GetIndex(language);

    public static IReadOnlyList<Info> GetInfos() => languages;

    public static Info GetInfo() => languages[GetCurrentIndex()];

    public static Info? GetInfo(string name) => Array.Find(languages, info => info.name == name);

    /// <summary>
    /// How numbers and dates are written for the player: the system's own way when it speaks the player's language, so
    /// that its region's habits stay, and otherwise the language's.
    /// </summary>
    public static CultureInfo Culture
    {
        get
        {
            var device = GameLoop.Current.Host.Culture;
            var chosen = GetCurrentIndex() is >= 0 and var index ? languages[index].cultureName : "";
            for (var culture = device; culture.Name.Length > 0; culture = culture.Parent)
            {
                if (culture.Name == chosen)
                    return device;
            }

            return chosen.Length > 0 ? CultureInfo.GetCultureInfo(chosen) : device;
        }
    }

    public static bool IsKorean() => language == "Korean";

    public static bool IsArabic() => language == "Arabic";

    /// <summary>The key of a loading tip; "" when there are none.</summary>
    public static string RandomTipID() =>
        Current.tips is { Count: > 0 } tips ? tips[GameRandom.Range(0, tips.Count)] : "";

    /// <summary>Logs the keys that no table has, one to a line, for whoever keeps the tables.</summary>
    public static void LogNotTranslated()
    {
        if (notTranslated.Count > 0)
            Log.Plain("Not translated:\n" + string.Concat(notTranslated.Select(key => key + "\n")));
    }

    /// <summary>Adds the texts of one table. A key that is known already keeps its text.</summary>
    /// <returns>False when there is no such table.</returns>
    public static bool LoadFromCSV(string fileName)
    {
        if (AssetFiles.ReadText(fileName) is not { } csv)
            return false;

        if (CSVParser.Parse(csv, verbose: true) is not [var header, .. var rows])
            return true;

        var englishColumn = Array.LastIndexOf(header, English);
        var column = Array.LastIndexOf(header, language);
        if (column < 0)
        {
            Logger.Error($"Unknown language. {language} Default language changed. {English}");
            column = Math.Max(englishColumn, 0);
        }

        foreach (var row in rows)
        {
            if (row is [{ Length: > 0 } key, ..])
                Add(key, string.IsNullOrEmpty(row[column]) ? row.ElementAtOrDefault(englishColumn) : row[column]);
        }

        return true;
    }

    private static void Add(string key, string? text)
    {
        if (Has(key))
        {
            Logger.Error("Language file has dulplicated key. " + key);
            return;
        }

        if (key.Contains("tip_", StringComparison.Ordinal))
            Current.tips.Add(key);

        if (text is not null)
            Current.items[key] = text;
    }

    /// <summary>The name of the system's language, or "" when it is not on offer.</summary>
    private static string DeviceLanguage()
    {
        for (var culture = GameLoop.Current.Host.Culture; culture.Name.Length > 0; culture = culture.Parent)
        {
            if (Array.Find(languages, info => info.cultureName == culture.Name) is { } match)
                return match.name;
        }

        return "";
    }

    /// <summary>A language on offer.</summary>
    /// <param name="name">As the tables' header writes it.</param>
    /// <param name="cultureName">The <see cref="CultureInfo.Name"/> by which a system asks for it.</param>
    public sealed record Info(string name, string cultureName, string font = "default");

    private sealed class State
    {
        public readonly Dictionary<string, string> items = [];
        public readonly HashSet<string> notTranslated = [];
        public readonly List<string> tips = [];
        public readonly Dictionary<string, Font?> fonts = [];
        public string language = English;
        public bool hasBeenUsed;
        public bool loaded;
        public bool verbose;
    }
}
