using Ferrowyn.GameServer.Accounts.Documents;
using Ferrowyn.GameServer.Data;
using Ferrowyn.GameServer.Data.Records;
using Ferrowyn.Rules;

namespace Ferrowyn.GameServer.Tests.Support;

/// <summary>
/// A new player's first hour on the game's own tables, through the server's own rules: the tutorial, then matches
/// won and lost by turns, the mine emptied between them, the slots' boxes opened as they unlock (the quick ones
/// first), and every coin spent at once on the cheapest upgrade or unlock. Adverts, gems and the other buildings are
/// left alone.
/// </summary>
internal sealed class FirstHour(TestServer server)
{
    /// <summary>A search, the Ready screen, the fight and the Result screen.</summary>
    private const int BattleSeconds = 150;

    /// <summary>A look at the base between battles, and the time to pick an upgrade.</summary>
    private const int ActSeconds = 15;

    /// <summary>How often a player short of gold looks at the mine again.</summary>
    private const int WaitSeconds = 10;

    private const int LeastProduction = 60;
    private const int SlotCount = 3;
    private const int LongestEarlyUnlock = 600;

    /// <summary>Six of ten won, as a new player's first fights against the first league go.</summary>
    private static readonly bool[] Wins = [true, true, false, true, false, true, true, false, false, true];

    private readonly GameData data = GameData.BuiltIn;
    private readonly List<int> gaps = [];
    private Account player = null!;
    private int battles;
    private int battlesSinceProgress;
    private int shortSince = -1;
    private int longestShort;

    public async Task<Pace> Play(TimeSpan length)
    {
        player = await server.SignUp("Rookie");
        var gemsBefore = (await Status()).Int("gem");
        var end = server.Clock.UnixNow + (int)length.TotalSeconds;
        await Fight("Tutorial", tuid: null, win: true);

        while (server.Clock.UnixNow < end)
        {
            await Collect();
            await TendSlots();
            await Spend();

            var status = await Status();
            if (status.Int("gold") < MatchCost(status))
            {
                shortSince = shortSince < 0 ? server.Clock.UnixNow : shortSince;
                Pass(WaitSeconds);
                longestShort = int.Max(longestShort, server.Clock.UnixNow - shortSince);
                continue;
            }

            shortSince = -1;
            var opponent = await server.Ok("/user/match", player);
            await Fight("Match", opponent.Text("uid"), Wins[battles % Wins.Length]);
            battles++;
            battlesSinceProgress++;
        }

        var last = await Status();
        gaps.Add(battlesSinceProgress);
        return new Pace(battles, gaps.Count - 1, gaps.Max(), longestShort,
            data.Variables.XPLevelAt(last.Int("xp")), last.Int("gem") - gemsBefore);
    }

    private async Task Fight(string type, string? tuid, bool win)
    {
        await server.Ok("/command/startbattle", player, new { type, tuid });
        Pass(BattleSeconds);
        await server.Ok("/command/endbattle", player, new { type, tuid, result = win ? 1 : -1 });
    }

    private async Task Collect()
    {
        var status = await Status();
        if (server.Clock.UnixNow - status.Int("progress.GoldMine.starttime") >= LeastProduction)
            await server.Post("/command/collect", player, new { key = ProgressItem.GoldMine });
    }

    /// <summary>Opens what has unlocked, and starts the quickest box that waits while no other unlocks.</summary>
    private async Task TendSlots()
    {
        var status = await Status();
        var slots = status["boxSlot"]?.AsObject() ?? [];
        var progress = status["progress"]!.AsObject();
        var unlocking = false;
        foreach (var (key, _) in slots.ToArray())
        {
            if (progress[key] is not { } timer)
                continue;

            if (timer.Int("starttime") + timer.Int("duration") <= server.Clock.UnixNow)
                await server.Ok("/command/complete-box-slot-unlock", player, new { slotid = key });
            else
                unlocking = true;
        }

        if (unlocking)
            return;

        var waiting = slots
            .Where(slot => progress[slot.Key] is null)
            .Select(slot => (slot.Key, Seconds: UnlockSeconds(slot.Value!.Text("box"))))
            .OrderBy(slot => slot.Seconds)
            .ToArray();

        // A long box started at once would hold up every quick one won after it, until the slots are full.
        if (waiting.Length > 0 && (waiting[0].Seconds <= LongestEarlyUnlock || slots.Count == SlotCount))
            await server.Ok("/command/start-box-slot-unlock", player, new { slotid = waiting[0].Key });
    }

    private int UnlockSeconds(string box)
    {
        var times = data.Variables.BoxRarityUnlockTime;
        return times[int.Min(data.Boxes[box].BoxRarity, times.Length - 1)];
    }

    /// <summary>The cheapest upgrade or unlock in reach, again and again while the gold lasts.</summary>
    private async Task Spend()
    {
        while (true)
        {
            var status = await Status();
            var gold = status.Int("gold");
            var level = data.Variables.XPLevelAt(status.Int("xp"));
            var inventory = status.At("inventory").AsObject();
            var choice = Upgrades(inventory).Concat(Unlocks(inventory, level))
                .Where(option => option.Gold <= gold)
                .OrderBy(option => option.Gold)
                .FirstOrDefault();
            if (choice.Path is null)
                return;

            await server.Ok(choice.Path, player, choice.Body);
            Pass(ActSeconds);
            gaps.Add(battlesSinceProgress);
            battlesSinceProgress = 0;
        }
    }

    private IEnumerable<(string Path, object Body, int Gold)> Upgrades(JsonObject inventory)
    {
        foreach (var (bcid, entry) in inventory)
        {
            var item = entry!;
            var (level, points) = (item.Int("level"), item.Int("upgradepoint"));
            if (item.Int("unlocked") > 0 && data.FindBlock(bcid, level) is { } block
                && data.Blocks.ContainsKey(BlockRecord.MakeID(bcid, level + 1)) && points >= block.UpgradePoint)
                yield return ("/command/upgrade", new { bcid, level }, block.UpgradeCostGold);
        }
    }

    private IEnumerable<(string Path, object Body, int Gold)> Unlocks(JsonObject inventory, int level) =>
        data.Blocks.Values
            .Where(block => block.Level <= 1 && IsForSale(block))
            .Where(block => block.UnlockXPLevel <= level && inventory[block.ClassID]?.Int("unlocked") is not > 0)
            .Select(block => ("/command/unlock", (object)new { bcid = block.ClassID }, block.UnlockCostGold));

    /// <summary>As the server sells them: a class that is limited, a skin's or a building is never sold.</summary>
    private static bool IsForSale(BlockRecord block) =>
        block is { Design: not 0, Type: not ("Building" or "Developer"), Limited: 0, Skin: "", UnlockCostGold: > 0 };

    private int MatchCost(JsonNode status)
    {
        var costs = data.Variables.MatchCostGold;
        return costs[int.Min(Levels.Of(status.Int("rating"), data.Variables.RatingLevels.AsSpan()), costs.Length) - 1];
    }

    private void Pass(int seconds) => server.Clock.Now += TimeSpan.FromSeconds(seconds);

    private async Task<JsonNode> Status() => (await server.Document(player)).At("status");
}
