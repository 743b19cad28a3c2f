using Ferrowyn.GameServer.Vehicles;

namespace Ferrowyn.GameServer.Blueprints;

/// <summary>Weighs a blueprint against a player's limits, and places it into a hangar slot.</summary>
internal sealed class Fitter(Hangars hangars, BlueprintStore blueprints, Deployment deployment, ServerSettings settings)
{
    /// <summary>The points that the design needs in each category, against the most that the player may use there.</summary>
    public object Check(Player player, string slot, string bpuid, bool cheat)
    {
        hangars.RequireOpen(player, slot);
        var design = DesignOf(player, bpuid);
        var type = deployment.Needs(player, design);
        var deployable = (cheat && settings.DeveloperMode) || type.Values.All(need => need.Point <= need.Max);
        return new { type, deployable };
    }

    /// <returns>The classes that the player may not use, which were left out.</returns>
    public List<string> Deploy(Player player, string slot, string bpuid, (float X, float Y) centre, bool clear, bool cheat)
    {
        var design = DesignOf(player, bpuid);
        var into = clear ? null : hangars.Find(player, slot) is { } stored ? Designs.Read(stored) : null;
        var everything = cheat && settings.DeveloperMode;
        var (vehicle, locked) = Placement.Place(design, centre, into ?? (clear ? null : new VehicleDocument([])), info =>
            everything || player.Status.Inventory.GetValueOrDefault(info) is { Unlocked: > 0 });

        // The slot keeps its own skin, which the player has; the blueprint's may not be theirs.
        var skin = hangars.Find(player, slot) is { } current ? Designs.Read(current).Skin : "";
        vehicle = vehicle with { Skin = skin };
        if (VehicleShape.FindFault(vehicle) is { } fault)
            throw RefusalException.Invalid(fault);

        deployment.RequireDefensible(player, slot, vehicle, cheat);
        hangars.Store(player, slot, vehicle);
        return locked;
    }

    /// <summary>Puts one of the player's blueprints, at random, in place of the slot's design, where it was drawn.</summary>
    /// <returns>The blueprint, and the classes that the player may not use, which were left out.</returns>
    public (string Bpuid, List<string> Locked) DeployAny(Player player, string slot)
    {
        var held = player.Status.Blueprints;
        if (held.Count == 0)
            throw RefusalException.Invalid("The player holds no blueprint.");

        var bpuid = held[Random.Shared.Next(held.Count)].Bpuid;
        var middle = Placement.MiddleOf(DesignOf(player, bpuid));
        return (bpuid, Deploy(player, slot, bpuid, middle, clear: true, cheat: false));
    }

    /// <summary>Only a blueprint that the player holds, own or bought, is placed: a listed one is bought first.</summary>
    private VehicleDocument DesignOf(Player player, string bpuid)
    {
        var item = blueprints.Require(bpuid);
        if (!player.Status.Blueprints.Any(held => held.Bpuid == item.Bpuid))
            throw RefusalException.Invalid("The player holds no such blueprint.");

        return Designs.Read(blueprints.FindDesign(item.Bpuid)!);
    }
}
