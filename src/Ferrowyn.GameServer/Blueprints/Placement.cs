using Ferrowyn.GameServer.Vehicles;

namespace Ferrowyn.GameServer.Blueprints;

/// <summary>Puts a blueprint's design into a hangar slot, without the classes that the player may not use.</summary>
internal static class Placement
{
    /// <param name="centre">Where the middle of the design's bounds goes.</param>
    /// <param name="into">The slot's design to add to; null to replace it.</param>
    /// <param name="isUsable">Whether the player may use a class.</param>
    /// <returns>The new design of the slot, and the classes left out, each once, in the design's order.</returns>
    public static (VehicleDocument Vehicle, List<string> Locked) Place(
        VehicleDocument design, (float X, float Y) centre, VehicleDocument? into, Func<string, bool> isUsable)
    {
        var kept = design.Blocks.Where(block => isUsable(block.Info)).ToList();
        var locked = design.Blocks.Select(block => block.Info).Where(info => !isUsable(info)).Distinct().ToList();

        var (minX, minY, maxX, maxY) = BoundsOf(design);
        var (dx, dy) = (centre.X - (minX + maxX) / 2f, centre.Y - (minY + maxY) / 2f);

        // Uids go on from the slot's highest, so that none meets one already there.
        var firstUid = into is null ? 0 : into.Blocks.Select(block => block.Uid).DefaultIfEmpty(0).Max();
        var uids = into is null
            ? kept.ToDictionary(block => block.Uid, block => block.Uid)
            : kept.Select((block, index) => (block.Uid, New: firstUid + 1 + index))
                .ToDictionary(pair => pair.Uid, pair => pair.New);

        var placed = kept.Select(block => block with
        {
            Uid = uids[block.Uid],
            X = block.X + dx,
            Y = block.Y + dy,
            Links = block.Links
                .Where(link => uids.ContainsKey(link.Value.Uid))
                .ToDictionary(link => link.Key, link => link.Value with { Uid = uids[link.Value.Uid] }),
        });

        var vehicle = into is null
            ? new VehicleDocument([.. placed], MinX: minX + dx, MinY: minY + dy, MaxX: maxX + dx, MaxY: maxY + dy)
            : into with { Blocks = [.. into.Blocks, .. placed] };
        return (vehicle, locked);
    }

    /// <summary>The middle of the design's bounds, where it stays as it was drawn.</summary>
    public static (float X, float Y) MiddleOf(VehicleDocument design)
    {
        var (minX, minY, maxX, maxY) = BoundsOf(design);
        return ((minX + maxX) / 2f, (minY + maxY) / 2f);
    }

    /// <summary>The stored bounds, or those of the blocks' places when the stored ones are unset or unusable.</summary>
    private static (float MinX, float MinY, float MaxX, float MaxY) BoundsOf(VehicleDocument design)
    {
        float[] stored = [design.MinX, design.MinY, design.MaxX, design.MaxY];
        var isSound = stored.All(value => float.IsFinite(value) && float.Abs(value) < float.MaxValue)
            && design.MinX <= design.MaxX && design.MinY <= design.MaxY
            && stored.Any(value => value != 0f);
        if (isSound)
            return (design.MinX, design.MinY, design.MaxX, design.MaxY);

        var places = design.Blocks.Where(block => float.IsFinite(block.X) && float.IsFinite(block.Y)).ToList();
        return places.Count == 0
            ? (0f, 0f, 0f, 0f)
            : (places.Min(block => block.X), places.Min(block => block.Y),
                places.Max(block => block.X), places.Max(block => block.Y));
    }
}
