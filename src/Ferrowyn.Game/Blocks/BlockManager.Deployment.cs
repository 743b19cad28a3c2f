/*
 * Hands the placing of parts and packages, their costs and the replay of package building to one
 * Deployment object. The manager adds no checks of its own, so arguments, null callbacks included,
 * arrive there unchanged.
 */
namespace Ferrowyn.Game.Blocks;

// Putting new parts into the player's design, which a class of its own does.
public sealed partial class BlockManager
{
    public Deployment deployment { get; }

    public Util.PrefBool replayPackageBuilding => deployment.replayPackageBuilding;

    /// <summary>
    /// Goes to the class and not to the instance, so it needs no manager. Both dictionaries are
    /// outputs, and whatever the caller's variables held before is replaced.
    /// </summary>
    public static void Pairing(
        out Dictionary<Block, Block> pairs,
        out Dictionary<Block, Block> pairsReverse,
        IEnumerable<Block> list0,
        IEnumerable<Block> list1) =>
        Deployment.Pairing(out pairs, out pairsReverse, list0, list1);

    public void Deploy(string id, Vector3 p, int buid, Block.Slot slot, Callback? callback) =>
        deployment.Deploy(id, p, buid, slot, callback);

    public void DeployBlock(string id, Vector3 p, int buid, Block.Slot slot, Callback? callback) =>
        deployment.DeployBlock(id, p, buid, slot, callback);

    public void DeployPackage(string name, Vector3 p, int buid, Block.Slot slot, Callback? callback) =>
        deployment.DeployPackage(name, p, buid, slot, callback);

    public int GetDeployPointByType(string type) => deployment.GetDeployPointByType(type);

    public Resource GetCost(string name) => deployment.GetCost(name);

    public Vector3 GetCenterRandomPosition() => deployment.GetCenterRandomPosition();

    /// <summary>
    /// Both lists may contain null entries, and the completion action may be left out.
    /// </summary>
    public void StartReplayPackageBuilding(
        IEnumerable<Block?> list, IEnumerable<Block?> current, Action? completed = null) =>
        deployment.StartReplayPackageBuilding(list, current, completed);

    public void StopReplayPackageBuilding() => deployment.StopReplayPackageBuilding();
}
