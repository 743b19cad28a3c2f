/*
 * Checks the built-in economy tables against a set of named rules, one test case for each. The
 * Rules dictionary pairs a sentence with a predicate; RuleNames hands the sentences to
 * The_tables_hold, which looks the predicate up and runs it, so a new entry is a new test.
 * Predicates read the typed records in Tables or, for variables fetched by name, the JSON document
 * written from those same tables. The helpers below them build box keys, choose an item's tab and
 * convert variables. The rules only read, so their order does not matter.
 */
using System.Globalization;
using System.Text.Json;
using Ferrowyn.GameServer.Data;
using Ferrowyn.GameServer.Data.Records;

namespace Ferrowyn.GameServer.Tests;

/// <summary>What the client takes for granted of the economy's own tables, as they come with the game.</summary>
public sealed class EconomyTableTests
{
    /// <summary>
    /// A shop item's box number of 0 passes outright, one from 1 to 7 can pass as a grade itself,
    /// and a higher one such as 12 needs a record whose SpecifyGrade lies within 1 to 7. The share
    /// reward rule uses the same constant as its upper bound, so changing it moves that limit too.
    /// </summary>
    private const int Grades = 7;
    /// <summary>
    /// Lies outside the range 1 to 7, so the rules name it separately: it needs a box in every
    /// league, and no calendar may hand it out.
    /// </summary>
    private const int SecretGrade = 101;

    private static readonly GameData Tables = GameData.BuiltIn;
    /// <summary>
    /// Parsed from the written document, so the rules that use it check names and values as they
    /// are served. It is built from Tables, and static fields are initialised in textual order, so
    /// it has to stay below that field.
    /// </summary>
    private static readonly JsonNode Served = JsonNode.Parse(Tables.WriteDocument("http://localhost"))!;

    /// <summary>
    /// A predicate runs when its test calls it, not when the dictionary is built, so one that
    /// throws fails its own case and leaves the others alone. All is true of an empty sequence: the
    /// rules on daily boxes, bundles, monthly offers and subscriptions would pass with no such item
    /// on sale, and it is the rule listing the kinds of goods that demands at least one of each.
    /// Keys must be unique, as they are both the test's argument and its failure message.
    /// </summary>
    private static readonly Dictionary<string, Func<bool>> Rules = new()
    {
        ["a box of every grade for every league"] = () =>
            Enumerable.Range(1, Grades).Append(SecretGrade).All(grade =>
                Enumerable.Range(1, Tables.Variables.RatingLevels.Length + 1).All(league => HasBox(grade, league))),
        // The shop may sell a grade's box, which is then the first league's; any other opens as the grade it names.
        ["every box that the shop names, opened as a grade"] = () =>
            Tables.CashItems.Values.SelectMany(item => new[] { item.BoxID, item.BoxDaily })
                .All(box => box == 0 || box <= Grades && HasBox(box, 1)
                    || Box(box) is { SpecifyGrade: >= 1 and <= Grades }),
        ["every box of the calendars, none of them a grade's"] = () =>
            Tables.Variables.DailyRewards.Concat(Tables.Variables.EventRewards)
                .All(box => HasBox(box, 1) && box is > Grades and not SecretGrade),
        ["prices only free, in gems or in gold"] = () =>
            Tables.CashItems.Values.All(item => item.CostType is "Free" or "Gem" or "Gold"),
        ["goods of every kind that the shop lists, and a plain bundle"] = () =>
            new[]
            {
                "Gem", "Gold", "Box", "Boost", "Subscription", "DailyBox", "Skin", "Monthly", "AD", "Once",
                "SpecialSkin", "Daily", "RatingReward", "Event", "Package",
            }.All(type => Tables.CashItems.Values.Any(item => item.Type == type)),
        ["the tabs Gem, Gold, Box and Skin never empty"] = () =>
            new[] { "Gem", "Gold", "Box", "Skin" }.All(tab => Tables.CashItems.Values.Any(item => TabOf(item) == tab
                && item.Type is not ("DailyBox" or "RatingReward" or "SpecialSkin") && item.AvailableStart == 0)),
        // An event's goods are listed only while the flag that they name is on, and are bought as any others.
        ["every event's flag on"] = () =>
            Tables.CashItems.Values.Where(item => TabOf(item) == "Event").All(item =>
                Tables.Features.TryGetProperty(item.Param, out var flag) && flag.ValueKind == JsonValueKind.True),
        ["the standard skin, and every other sold once for gems"] = () =>
            Tables.Skins.ContainsKey("Default") && Tables.Skins.Keys.Where(skin => skin != "Default").All(skin =>
                Tables.CashItems.GetValueOrDefault("Skin" + skin) is { Type: "Skin", CostType: "Gem", Limited: > 0 }
                    item && item.Param == skin),
        ["a skin with blocks of its own, few levels of each"] = () =>
            Tables.Blocks.Values.Any(block => block.Skin.Length > 0)
            && Tables.Blocks.Values.Where(block => block.Skin.Length > 0)
                .All(block => Tables.Skins.ContainsKey(block.Skin) && block.Level <= 3),
        ["the mine's free gold, a free advert"] = () =>
            Tables.CashItems.GetValueOrDefault("FreeGold") is { Type: "AD", CostType: "Free", Gold: > 0 },
        ["daily boxes on the tab Box, holding a class's cards"] = () =>
            Tables.CashItems.Values.Where(item => item.Type == "DailyBox").All(item => item.Category == "Box"
                && Box(item.BoxID) is { Count: > 0 } box && Tables.FindBlock(box.Param) is not null),
        ["one-time offers limited"] = () =>
            Tables.CashItems.Values.Where(item => item.Type is "Once" or "SpecialSkin" or "Skin" or "RatingReward")
                .All(item => item.Limited > 0),
        ["a daily bundle limited each day, its box showing a grade"] = () =>
            Tables.CashItems.Values.Where(item => item.Type == "Daily")
                .All(item => item.LimitPerDay > 0 && Box(item.BoxID) is { SpecifyGrade: > 0 }),
        ["a monthly offer limited each month, between two dates"] = () =>
            Tables.CashItems.Values.Where(item => item.Type == "Monthly").All(item =>
                item is { LimitPerMonth: > 0, AvailableStart: > 0 } && item.AvailableEnd > item.AvailableStart),
        ["a subscription's daily box"] = () =>
            Tables.CashItems.Values.Where(item => item.Type == "Subscription").All(item => Box(item.BoxDaily) is not null),
        ["a mine that digs gold at every experience level"] = () =>
            Enumerable.Range(1, Tables.Variables.MaxXPLevel).Select(level => Tables.FindBlock("GoldMine", level))
                .All(mine => mine is { Level: > 0, ProductionType: 1, ProductionRate: > 0, ProductionMax: < 596_000 }),
        ["the blocks that the tutorial and the daily boxes name"] = () =>
            Tables.FindBlock("Frame2x4") is { UpgradePoint: >= 1 }
            && Tables.FindBlock("ArmorSquare2x2Sand") is { Coloring: 1 }
            && Tables.FindBlock("ArmorSquare2x2Gray") is { Coloring: 2 },
        ["a price for every class on sale that a new player lacks"] = () =>
            Tables.Blocks.Values
                .Where(block => block is { Level: <= 1, Design: not 0, Limited: 0, Skin: "" }
                    && block.Type is not ("Building" or "Developer")
                    && !Tables.StarterKit.Unlocked.Contains(block.ClassID))
                .All(block => block.UnlockCostGold > 0),
        ["rates above 0, chances between 0 and 1"] = () =>
            Float("GoldExponentRate") > 0 && Float("TimeLinearRate") > 0
            && Float("BonusBoxChanceMin") is >= 0 and <= 1 && Float("BonusBoxChanceMax") is >= 0 and <= 1
            && Float("AIHandicapDamage") > 0 && Float("AIHandicapReload") > 0,
        ["counts and times present, and the limits above 0"] = () =>
            new[]
            {
                "TankStatMax_RoF", "SupplyDepotDuration", "BonusBoxLimit", "BoxADSkipTime",
                "ResearchDocumentADSkipTime", "DailyLimit_FreeGold", "DailyLimit_BoxSlotUnlockSkip",
                "DailyLimit_ResearchDocumentSkip", "SubscriptionDuration", "BlueprintMaxCount",
                "BlueprintBuyCostGold", "MarketRefreshTime", "DailyRewardCycle", "EventRewardStart",
                "EventRewardEnd", "EventRewardDuration",
            }.All(name => Int(name) > 0),
        ["a gauge's maximum for every experience level, from 0"] = () =>
            Array("TankStatMax_Damage").Count > Tables.Variables.MaxXPLevel
            && Array("TankStatMax_Defense").Count > Tables.Variables.MaxXPLevel,
        ["a blueprint's price for every experience level"] = () =>
            Array("BlueprintCostGold").Count == Tables.Variables.MaxXPLevel,
        ["at most seven share rewards, and a calendar's point days within it"] = () =>
            Array("ShareRewardCount").Count is > 0 and <= Grades
            && Array("EventRewardPoints").All(day => (int)day! < Tables.Variables.EventRewardDuration),
        // There is no real money: the first week's logins alone buy the cheapest of the goods sold for gems.
        ["a week's logins worth a good sold for gems"] = () =>
            Tables.Variables.DailyRewards.Sum(box => Box(box)!.GemMin) >= Tables.CashItems.Values
                .Where(item => item is { CostType: "Gem", Cost: > 0, AvailableStart: 0 })
                .Min(item => item.Cost),
        ["the texts of the event, and the pictures' address"] = () =>
            Text("EventRewardTitle").Length > 0 && Text("EventRewardDescription").Length > 0
            && Text("ImageURL") == "http://localhost",
        ["leagues ascending, at most nine"] = () =>
            Tables.Variables.RatingLevels is { Length: > 0 and <= 9 } leagues
            && leagues.Zip(leagues.Skip(1)).All(pair => pair.First < pair.Second),
        ["a calendar's box for each of its days"] = () =>
            Tables.Variables.DailyRewards.Length == Int("DailyRewardCycle")
            && Tables.Variables.EventRewards.Length == Tables.Variables.EventRewardDuration,
        ["a slot's wait for a box of every rarity"] = () =>
            Tables.Boxes.Values.All(box => box.BoxRarity < Tables.Variables.BoxRarityUnlockTime.Length),
        // The league ladder shows these totals for each league.
        ["upgrade points in the five grades' boxes of every league, no fewer in a higher one"] = () =>
            Enumerable.Range(1, 5).All(grade =>
            {
                // The rating levels are the borders between leagues, so there is one league more
                // than there are levels: 9 levels make leagues 1 to 10. The list is built once
                // because the check below walks it three times.
                var totals = Enumerable.Range(1, Tables.Variables.RatingLevels.Length + 1)
                    .Select(level => UpgradePoints(grade, level)).ToList();
                // Zipping the list with itself less its first element pairs each league with the
                // next: totals of 10, 10 and 15 give (10, 10) and (10, 15) and pass, while 10, 15
                // and 12 fail at (15, 12). A missing box counts as 0 and fails the first
                // condition.
                return totals.All(total => total > 0) && totals.Zip(totals.Skip(1)).All(pair => pair.First <= pair.Second);
            }),
    };

    /// <summary>
    /// Hands over the keys rather than the predicates, as a string can be shown in the test's name
    /// and a delegate cannot usefully.
    /// </summary>
    public static TheoryData<string> RuleNames => [.. Rules.Keys];

    [Theory]
    [MemberData(nameof(RuleNames))]
    public void The_tables_hold(string rule) => Assert.True(Rules[rule](), rule);

    /// <summary>
    /// Grade 3 in league 2 is looked up as "Box.3.2". The invariant culture keeps the key the same
    /// whatever the machine's regional settings are.
    /// </summary>
    private static bool HasBox(int number, int level) => Tables.Boxes.ContainsKey(
        string.Create(CultureInfo.InvariantCulture, $"Box.{number}.{level}"));

    /// <summary>
    /// Looks at level 1 only, which suits boxes that are not graded by league. The result is null
    /// for a number without a record, and the property patterns in the rules turn that null into a
    /// failed rule instead of an exception.
    /// </summary>
    private static BoxRecord? Box(int number) => Tables.Boxes.GetValueOrDefault(
        string.Create(CultureInfo.InvariantCulture, $"Box.{number}.1"));

    /// <summary>
    /// Adds up the points of the four rarities in one box. A box that does not exist gives 0, which
    /// the rule above rejects, so a gap in the leagues cannot go unnoticed.
    /// </summary>
    private static int UpgradePoints(int grade, int level) => Tables.Boxes.GetValueOrDefault(
        string.Create(CultureInfo.InvariantCulture, $"Box.{grade}.{level}")) is { } box
        ? box.Rarity1UpgradePoint + box.Rarity2UpgradePoint + box.Rarity3UpgradePoint + box.Rarity4UpgradePoint
        : 0;

    /// <summary>
    /// The order of the tests matters: a RatingReward goes to "Sale" even when it has a category,
    /// then a category that is filled in wins, and the type serves last. An item of type "Gem" with
    /// an empty category is thus on the tab "Gem".
    /// </summary>
    private static string TabOf(CashItemRecord item) =>
        item.Type == "RatingReward" ? "Sale" : item.Category.Length > 0 ? item.Category : item.Type;

    /// <summary>
    /// A variable is an object whose Value member holds the content, so "DailyRewardCycle" is read
    /// at variables.DailyRewardCycle.Value.
    /// </summary>
    private static JsonNode Variable(string name) => Served.At($"variables.{name}.Value");

    /// <summary>
    /// The cast demands a whole JSON number: 1.5 or the text "5" throws, and the rule's test fails
    /// with that exception instead of a rounded value.
    /// </summary>
    private static int Int(string name) => (int)Variable(name);

    /// <summary>
    /// Accepts whole numbers as well, so a rate written as 1 reads as 1.0.
    /// </summary>
    private static float Float(string name) => (float)Variable(name);

    private static string Text(string name) => (string)Variable(name)!;

    /// <summary>
    /// Throws when the value is not an array, so a single number in place of a list fails the rule
    /// as well.
    /// </summary>
    private static JsonArray Array(string name) => Variable(name).AsArray();
}
