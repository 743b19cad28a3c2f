namespace Ferrowyn.Game.Players;

// Buying a package into the design. It is made of the starter kit's classes, so its price pays for the building alone;
// taking it out again, by undo or into the inventory, gives nothing back.
public sealed partial class User
{
    /// <summary>Fetches the package's blocks once a run. A fetch that fails is tried again the next time.</summary>
    public static void GetPackageVehicle(Packages.Item package, Action<string?, BlockManager.Document?> callback)
    {
        if (package.Vehicle is { } known)
        {
            callback(null, known);
            return;
        }

        Api.Instance.GetPackage(package.ID, (error, json) =>
        {
            package.Vehicle = error is null ? BlockManager.ReadVehicle(json, out error) : null;
            callback(package.Vehicle is null ? error ?? BlockManager.UnreadableVehicle : null, package.Vehicle);
        });
    }

    /// <summary>
    /// Refuses a package over the limits as a block is refused, then takes its price and places it. Neither the refusal
    /// nor a payment that the player declines calls back.
    /// </summary>
    private void DeployPackage(Packages.Item package, Vector3 position, Callback callback) =>
        GetPackageVehicle(package, (error, vehicle) =>
        {
            if (vehicle is null)
                callback(error);
            else if (!App.Instance.cheat.Value && FindExcess(vehicle) is { } category)
                UI.Instance.dialogMessage.Show(L.Get("Info"), ExplainLimit(category));
            else
                CostCheck(package.Cost, useGem => BuyPackage(package, useGem, position, callback), localUse: false);
        });

    /// <summary>The blocker stays until the package stands in the design, so that it is not dropped twice meanwhile.</summary>
    private void BuyPackage(Packages.Item package, bool useGem, Vector3 position, Callback callback)
    {
        UI.ShowBlocker(true);
        Api.Instance.BuyPackage(package.ID, useGem, (error, gold, gem) =>
        {
            if (error is not null)
            {
                UI.ShowBlocker(false);
                callback(error);
                return;
            }

            SetResource(gold, gem);
            Deploy(package.ID, position, deployed =>
            {
                UI.ShowBlocker(false);
                callback(deployed);
            });
        });
    }

    /// <summary>The first category, in the limits' order, whose limit the package would pass; or null.</summary>
    private string? FindExcess(BlockManager.Document vehicle)
    {
        Dictionary<string, int> points = [];
        foreach (var block in vehicle.blocks)
        {
            if (GetBlockInfo(block.info) is { } info)
                points[info.Type] = points.GetValueOrDefault(info.Type) + info.DeployPoint;
        }

        return GetCurrentLevelLimit().GetKeys().FirstOrDefault(category =>
        {
            Util.Gameplay.GetDeployPoint(category, out var total, out var used);
            return points.TryGetValue(category, out var added) && used + added > total;
        });
    }
}
