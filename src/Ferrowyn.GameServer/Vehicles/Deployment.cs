using Ferrowyn.GameServer.Blueprints;

namespace Ferrowyn.GameServer.Vehicles;

/// <summary>
/// Weighs a design against what its owner may field: the classes that he has unlocked, and his deploy points. A
/// block's level is always its owner's, since a stored design names no record.
/// </summary>
internal sealed class Deployment(GameData data, ServerSettings settings)
{
    /// <summary>By category, for the classes that cost points.</summary>
    public Dictionary<string, PointNeed> Needs(Player player, VehicleDocument design)
    {
        var level = data.Variables.XPLevelAt(player.Status.Xp);
        var needs = new Dictionary<string, PointNeed>();
        foreach (var block in design.Blocks)
        {
            if (data.FindBlock(block.Info) is not { DeployPoint: > 0 } record)
                continue;

            var most = data.Limits.GetValueOrDefault(record.Type) is { Count: > 0 } limits
                ? limits[int.Min(level, limits.Count) - 1]
                : 0;
            var need = needs.GetValueOrDefault(record.Type) ?? new PointNeed(0, most);
            needs[record.Type] = need with { Point = need.Point + record.DeployPoint };
        }

        return needs;
    }

    public bool FitsPoints(Player player, VehicleDocument design) =>
        Needs(player, design).Values.All(need => need.Point <= need.Max);

    /// <summary>
    /// Other players fight the defence slot's design, so it must be one that its owner could have built. Any other slot
    /// is his own affair.
    /// </summary>
    /// <param name="cheat">
    /// The client's developer switch, under which it places any block; a developer's server takes its designs too.
    /// </param>
    /// <exception cref="RefusalException">It is the defence slot, and the design uses more than he has.</exception>
    public void RequireDefensible(Player player, string slot, VehicleDocument design, bool cheat = false)
    {
        if (slot != player.Status.SlotDefense || (cheat && settings.DeveloperMode))
            return;

        if (!design.Blocks.All(block => player.Status.Inventory.GetValueOrDefault(block.Info) is { Unlocked: > 0 }))
            throw RefusalException.Invalid("The defence uses a class that the player has not unlocked.");

        if (!FitsPoints(player, design))
            throw RefusalException.Invalid("The defence needs more deploy points than the player has.");
    }

    /// <inheritdoc cref="RequireDefensible(Player, string, VehicleDocument, bool)"/>
    public void RequireDefensible(Player player, string slot, RawJson? stored)
    {
        if (stored is not null)
            RequireDefensible(player, slot, Designs.Read(stored));
    }
}
