using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Ferrowyn.Game.Players;

/// <summary>
/// One player as the client knows them. The server's document replaces everything at each load; in between, the
/// client books its own changes at once so that the screens need not wait.
/// </summary>
public sealed partial class User
{
    private const string LoadFailure = "Failed to deserialize user data";

    public Document document { get; private set; } = new();

    /// <summary>Filled for the own player only.</summary>
    public LevelLimit limit { get; } = new();

    /// <summary>When above 0, the level of all this player's blocks, as for the enemy of a daily mission.</summary>
    public int forceLevel { get; set; }

    public bool verbose { get; set; }

    private static User Mine => App.Instance.mine;

    private static UI? Display => Registered<UI>.Value;

    private Document.Status Status => document.status;

    /// <summary>Null, empty and anything that names no slot give the first hangar.</summary>
    public static Block.Slot ConvertToSlot(string? text) =>
        Enum.TryParse(text, ignoreCase: true, out Block.Slot slot) && Enum.IsDefined(slot) ? slot : Block.Slot.Hangar1;

    /// <summary>A tree that is no document is logged, changes nothing and gives false.</summary>
    public bool Load(JToken? data)
    {
        try
        {
            document = (data is null ? null : Util.Json.Read<Document>(data))
                ?? throw new JsonException("No document.");
        }
        catch (Exception failure)
        {
            Logger.Error("Deserialization exception. " + failure.Message);
            return false;
        }

        resources.Set(Resource.Type.Gem, Status.gem);
        resources.Set(Resource.Type.Gold, Status.gold);
        return true;
    }

    /// <summary>Becomes another player's double until the next load, and so builds at the same levels.</summary>
    public void StandInFor(User other) => (document, forceLevel) = (other.document, other.forceLevel);

    /// <summary>Loads, and brings the display, the tutorial and the current hangar into step.</summary>
    public bool LoadMine(JToken? data)
    {
        if (!Load(data))
            return false;

        UpdateUI();
        Registered<TutorialManager>.Value?.Follow(GetUID(), (TutorialManager.Progress)Status.tutorialPhase);
        Display?.currentSlot = GetCurrentSlot();
        return true;
    }

    /// <summary>Asks the server for the own document, and loads it.</summary>
    public void LoadMine(Callback callback) =>
        Api.Instance.My((error, data) => callback(error ?? (LoadMine(data) ? null : LoadFailure)));

    /// <param name="forceLevel">-1, or the level of a daily mission.</param>
    public void LoadOther(string uid, int forceLevel, Callback callback) => Api.Instance.Other(uid, (error, data) =>
    {
        error ??= Load(data) ? null : LoadFailure;
        if (error is null)
            this.forceLevel = forceLevel;

        callback(error);
    });

    public void UpdateUI()
    {
        UpdateUIResources();
        UpdateUIXP();
        UpdateUIAchievements();
    }

    public void UpdateUIResources() =>
        resources.ForEach(static (type, amount) => Display?.UpdateResource(type, amount));

    public void UpdateUIXP() => Display?.UpdateXP(Status.xp);

    public void UpdateUIAchievements() =>
        Display?.UpdateAchievementCount(Status.achievements.Values.Count(item => item is { unlock: 1, rewarded: 0 }));

    /// <summary>Books the achievements that the server has just unlocked, and recounts the badge.</summary>
    public void AddAchievements(Achievements unlocked)
    {
        foreach (var (id, item) in unlocked)
            Status.achievements[id] = item;

        UpdateUIAchievements();
    }

    public string GetUID() => document.uid;

    public string GetUserName() => document.username;

    public void SetUserName(string username) => document.username = username;

    public int GetWin() => Status.win;

    public bool isDayFirstLogin() => Status.dau;

    public Block.Slot GetCurrentSlot() => ConvertToSlot(Status.slot);

    public Block.Slot GetCurrentDefenseSlot() => ConvertToSlot(Status.slotDefense);
}
