/*
 * Checks the money rules: gem prices, payments from a wallet, mission percentages and the values
 * that tables derive from their JSON. The constructor loads the two rates that prices depend on,
 * so expected numbers hold only for those rates. Tables are shared Instance objects, loaded by the
 * test that reads them.
 */
using Newtonsoft.Json.Linq;

namespace Ferrowyn.Game.Tests.Economy;

public sealed class EconomyTests : IDisposable
{
    private readonly GameDriver game = new();

    public EconomyTests() =>
        Variables.Instance.Load(JObject.Parse("{ GoldExponentRate: { Value: 0.5 }, TimeLinearRate: { Value: 60 } }"));

    public void Dispose() => game.Dispose();

    /// <summary>
    /// With exponent 0.5 the gold price is a square root: 119 gives 10.9, so 10, and 121 gives 11.
    /// Time is divided by 60, and 1 second is raised from 0.02 to 1 gem.
    /// </summary>
    [Theory]
    [InlineData(-5, 0, 0)]
    [InlineData(0, 0, 0)]
    [InlineData(1, 1, 1)]
    [InlineData(119, 10, 1)]
    [InlineData(121, 11, 2)]
    public void Gem_prices_round_down_but_never_to_nothing(int amount, int forGold, int forSeconds) => Assert.Equal(
        (forGold, forSeconds), (Resource.ToGem(new Resource(amount)), Resource.GemTable.TimeToGem(amount)));

    /// <summary>
    /// For 125 gold, 25 is missing, which costs 5 gems. For 221 the missing 121 would cost 11, more
    /// than the 10 held, so the wallet stays as it was.
    /// </summary>
    [Theory]
    [InlineData(30, 2, false, true, 70, 8)]
    [InlineData(125, 0, false, false, 100, 10)]
    [InlineData(125, 0, true, true, 0, 5)]
    [InlineData(221, 0, true, false, 100, 10)]
    [InlineData(0, 50, false, true, 100, 0)]
    public void Gems_make_up_for_missing_gold_only_when_allowed_and_affordable(
        int gold, int gem, bool useGems, bool isPaid, int goldLeft, int gemsLeft)
    {
        var wallet = new Resource(gold: 100, gem: 10);

        Assert.Equal(isPaid, wallet.Use(new Resource(gold, gem), useGems));
        Assert.Equal((goldLeft, gemsLeft), (wallet.Get(Resource.Type.Gold), wallet.Get(Resource.Type.Gem)));
    }

    /// <summary>
    /// The share is (progress - 1) / count, so 3 of 4 gives 50 and 0 of 5 gives -20. A count of 0
    /// gives 0 instead of dividing.
    /// </summary>
    [Theory]
    [InlineData(1, 5, 0)]
    [InlineData(3, 4, 50)]
    [InlineData(4, 3, 100)]
    [InlineData(6, 5, 100)]
    [InlineData(0, 5, -20)]
    [InlineData(2, 0, 0)]
    public void A_missions_percentage_counts_the_episodes_before_the_next(int progress, int count, int percent) =>
        Assert.Equal(percent, DialogDailyMission.GetPercent(progress, count));

    [Fact]
    public void The_tables_derive_their_values_and_fall_back_past_their_rows()
    {
        Boxes.Instance.Load(JObject.Parse("{ B: { GoldMax: 5, GemMax: 50, Rarity2UpgradePoint: 3 } }"));
        // The arrays are made from the loaded fields, so this follows Load. Rarity2 goes to index
        // 1, and absent fields count as 0.
        Boxes.Instance.MakeArray();
        Assert.Equal([5, 0, 50], Boxes.Instance.Get("B")!.resMax);
        Assert.Equal([0, 3, 0, 0], Boxes.Instance.Get("B")!.UpgradePoints);

        CashItems.Instance.Load(JObject.Parse("{ a: { Cost: 1200.9, CostType: 'Gem' }, b: { CostType: 'Free' } }"));
        // The fraction is cut off, not rounded, and a free item has no price text.
        Assert.Equal(["1,200", ""], CashItems.Instance.GetItems().Values.Select(item => item.GetLocalizedPrice()));

        Skins.Instance.Load(JObject.Parse("{ Default: { ID: 'Default' } }"));
        Assert.Equal("Default", Skins.Instance.Get("Unknown")?.ID);

        DailyMission.Instance.Load(JObject.Parse("{ M: { LevelModifier: [2], DamageModifier: [0.5] } }"));
        var mission = DailyMission.Instance.Get("M")!;
        Assert.Equal((2, 0.5f), (mission.GetLevelMod(0), mission.GetDamageMod(0)));
        // Index 1 lies past the single entry, so the defaults 10 and 1 apply.
        Assert.Equal((10, 1f), (mission.GetLevelMod(1), mission.GetDamageMod(1)));

        SoldierInfo.Instance.Load(
            JObject.Parse("{ '3': { Spawn1: 'Medic', Spawn2: '', Spawn3: null, Spawn6: 'Sniper' } }"));
        SoldierInfo.Instance.Parse();
        // Empty, null and absent slots are skipped and the order is kept.
        Assert.Equal(["Medic", "Sniper"], SoldierInfo.Instance.Get(3)!.soldiers);
    }
}
