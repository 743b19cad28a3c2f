namespace Ferrowyn.Game.Economy.Buildings;

/// <summary>
/// The building that produces a currency: the gold mine. Its production is a timer of the player's progress, keyed
/// by the mine's class, that the server moves on at each collection.
/// </summary>
public sealed partial class Plant : Building, IPoolListener
{
    /// <summary>Seconds of production before there is anything to collect.</summary>
    private const int CollectableSeconds = 60;

    private const int SecondsPerHour = 3600;
    private const float BubbleUpdateSeconds = 1f;
    private const float BubblePauseSeconds = 3f;


    private readonly ElapsedCheck check = new(BubbleUpdateSeconds);

    private ResourceBubbleBig? resourceBubble;
    private ResourceBubble? adBubble;
    private SceneObject? adBubbleTimer;

    private bool enableBubbleUpdate = true;

    public Block block { get; private set; } = null!;

    /// <summary>The daily counter, and the shop item that an advert grants.</summary>
    public string dailyLimit_key => GetProductionType() == Resource.Type.Gold ? "FreeGold" : "FreeOil";

    public int dailyCount => App.Instance.mine.GetDailyCounters(dailyLimit_key);

    public int dailyLimit_Free => Variables.Instance.To<int>("DailyLimit_" + dailyLimit_key);

    /// <summary>The latest registered building of each currency; freeing one leaves it here, until the game ends.</summary>
    private static Dictionary<Resource.Type, Block> plants => PerRun<Plants>.Value.latest;

    private bool producesGold => GetProductionType() == Resource.Type.Gold;

    private int walletGold => App.Instance.mine.Get().Get(Resource.Type.Gold);

    /// <summary>Seconds until the building of the currency is full, on the device's clock.</summary>
    /// <returns>-1 without such a building or its production.</returns>
    public static int GetRemained(Resource.Type type)
    {
        if (!plants.TryGetValue(type, out var plant) ||
            App.Instance.mine.GetProgress().Get(plant.info.ClassID, verbose: false) is not { } production)
        {
            return -1;
        }

        var full = production.starttime + plant.info.ProductionMax * SecondsPerHour / plant.info.ProductionRate;
        return int.Max(full - Util.Time.UnixTime(), 0);
    }

    public new void OnNew()
    {
        base.OnNew();
        block = Object.Require<Block>();
        plants[GetProductionType()] = block;
    }

    public new void OnFree()
    {
        resourceBubble?.Object.Active = false;
        adBubble?.Object.Active = false;
        base.OnFree();
    }

    public Resource.Type GetProductionType() => (Resource.Type)block.info.ProductionType;

    /// <summary>Seconds on the server's clock since the production began; 0 without one.</summary>
    public int GetElapsedTime() => App.Instance.mine.GetProgress().Get(block.info.ClassID) is { } production
        ? Util.ServerTime.GetUnixTime() - production.starttime
        : 0;

    /// <summary>Worked out in single precision, as the server does.</summary>
    public int GetProducedResource()
    {
        var x = (float)GetElapsedTime() / SecondsPerHour * block.info.ProductionRate;
        return (int)MathF.Min(x, block.info.ProductionMax);
    }

    public bool IsCollectable() => GetElapsedTime() >= CollectableSeconds;

    /// <summary>Whether an advert may be offered for the free currency; never while the gold store is full.</summary>
    public bool IsReadyAd() =>
        App.Instance.ads?.IsLoaded(Config.AdsUnitName.LOBBY_PLANT) == true &&
        (!producesGold || walletGold < block.info.ResourceMax);

    protected override void OnStart()
    {
        if (producesGold)
            MakeEntities("GoldMine", 1);

        MakeBubbles();
        UpdateProducedResourceBubbleCount();
    }

    protected override void OnFrame()
    {
        UpdatePositions();
        var position = GetBubblePosition();
        PlaceBubble(resourceBubble?.Object, position);
        PlaceBubble(adBubble?.Object, position);
    }

    protected override void OnPhysicsStep()
    {
        if (check.Check())
            UpdateProducedResourceBubbleCount();
    }

    private sealed class Plants
    {
        public readonly Dictionary<Resource.Type, Block> latest = [];
    }
}
