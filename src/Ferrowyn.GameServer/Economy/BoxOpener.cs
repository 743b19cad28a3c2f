using System.Globalization;

namespace Ferrowyn.GameServer.Economy;

/// <summary>Rolls what a box holds and credits it, whole and uncapped, since the client adds the same amounts.</summary>
internal sealed class BoxOpener(GameData data, Call call)
{
    public const int LowestGrade = 1;
    public const int HighestGrade = 7;
    private const int Rarities = 4;

    /// <summary>The box of a grade for the player's league.</summary>
    public string IdFor(int grade, int rating)
    {
        var league = Levels.Of(rating, data.Variables.RatingLevels.AsSpan());
        return string.Create(CultureInfo.InvariantCulture, $"Box.{grade}.{league}");
    }

    /// <exception cref="RefusalException">There is no such box.</exception>
    public OpenedBox Open(Player player, string boxId)
    {
        if (data.Boxes.GetValueOrDefault(boxId) is not { } box || Parse(boxId) is not var (grade, level))
            throw RefusalException.Invalid("There is no such box.");

        var status = player.Status;
        var gold = Roll(box.GoldMin, box.GoldMax);
        var gem = Roll(box.GemMin, box.GemMax);
        status.Gold += gold;
        status.Gem += gem;

        var points = new List<OpenedBox.Points>();
        for (var rarity = 1; rarity <= Rarities; rarity++)
        {
            var (count, classes) = (PointsOf(box, rarity), ClassCountOf(box, rarity));
            if (count <= 0 || classes <= 0)
                continue;

            foreach (var bcid in Pick(player, rarity, classes))
            {
                var owned = status.Inventory.GetValueOrDefault(bcid) ?? new InventoryItem();
                status.Inventory[bcid] = owned with { UpgradePoint = owned.UpgradePoint + count };
                points.Add(new(bcid, count));
            }
        }

        // A daily box holds the cards of one class, which are that class's upgrade points.
        if (box.Param.Length > 0 && box.Count > 0)
        {
            var owned = status.Inventory.GetValueOrDefault(box.Param) ?? new InventoryItem();
            status.Inventory[box.Param] = owned with { UpgradePoint = owned.UpgradePoint + box.Count };
            points.Add(new(box.Param, box.Count));
        }

        OpenedBox.BoostPart? boost = null;
        if (box.BoostType.Length > 0 && box.BoostDuration > 0)
        {
            Extend(status, box.BoostType, box.BoostDuration);
            boost = new(box.BoostType, box.BoostDuration);
        }

        return new OpenedBox(level, box.SpecifyGrade > 0 ? box.SpecifyGrade : grade, gold, gem, points, boost);
    }

    /// <summary>The grade and league of "Box.grade.league".</summary>
    public static (int Grade, int Level)? Parse(string boxId) =>
        boxId.Split('.') is [_, var grade, var level]
        && int.TryParse(grade, NumberStyles.None, CultureInfo.InvariantCulture, out var g)
        && int.TryParse(level, NumberStyles.None, CultureInfo.InvariantCulture, out var l)
            ? (g, l)
            : null;

    private static int Roll(int min, int max) => max <= min ? int.Max(min, 0) : Random.Shared.Next(min, max + 1);

    private static int PointsOf(BoxRecord box, int rarity) => rarity switch
    {
        1 => box.Rarity1UpgradePoint,
        2 => box.Rarity2UpgradePoint,
        3 => box.Rarity3UpgradePoint,
        _ => box.Rarity4UpgradePoint,
    };

    private static int ClassCountOf(BoxRecord box, int rarity) => rarity switch
    {
        1 => box.Rarity1ClassCount,
        2 => box.Rarity2ClassCount,
        3 => box.Rarity3ClassCount,
        _ => box.Rarity4ClassCount,
    };

    // Points for a class the player cannot use would be wasted, so they go to owned classes of that rarity.
    private IEnumerable<string> Pick(Player player, int rarity, int classes)
    {
        var owned = player.Status.Inventory
            .Where(item => item.Value.Unlocked > 0 && data.FindBlock(item.Key, item.Value.Level)?.Rarity == rarity)
            .Select(item => item.Key)
            .ToList();
        Random.Shared.Shuffle(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(owned));
        return owned.Take(classes);
    }

    /// <summary>A running boost lasts that much longer; an ended one starts again now.</summary>
    private void Extend(Status status, string type, int duration)
    {
        var running = status.Progress.GetValueOrDefault(type);
        status.Progress[type] = running is not null && running.StartTime + running.Duration > call.Now
            ? running with { Duration = running.Duration + duration }
            : new ProgressItem(type, call.Now, duration);
    }
}
