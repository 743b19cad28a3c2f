/*
 * Supplies the two delegates that the drag code runs: the checker when a drag begins, and the drop
 * handler when a lifted picture is released. Each setter replaces both together, so a reused row
 * never mixes two contents.
 */
namespace Ferrowyn.Game.Economy.Inventories;

// What a row holds: whether it may be lifted, and what dropping it does.
public sealed partial class ItemPackage
{
    /// <param name="id">A block class.</param>
    public void SetBlockHandler(string id) =>
        (draggableChecker, dropHandler) = (GetBlockEnableChecker(id), GetBlockDropHandler(id));

    /// <param name="id">A blueprint's uid.</param>
    public void SetBlueprintHandler(string id) =>
        (draggableChecker, dropHandler) = (GetBlueprintEnableChecker(id), GetBlueprintDropHandler(id));

    private static Action<Vector2> GetBlockDropHandler(string id) => point =>
        App.Instance.mine.DeploySafe(id, point.WithZ(0f), error => DialogInventory.ShowDeployMessage(id, error));

    private static Func<bool> GetBlueprintEnableChecker(string id) => static () => true;

    /// <summary>
    /// The drop point is ignored, and the current slot is read at the moment of the drop.
    /// </summary>
    private static Action<Vector2> GetBlueprintDropHandler(string id) =>
        _ => new BlueprintDrop(id, UI.Instance.currentSlot).Start();

    /// <summary>
    /// An id without a block record, such as a package's, passes without the CanDeploy test.
    /// </summary>
    private static bool MayPlace(string id) =>
        App.Instance.cheat.Value || App.Instance.mine.GetBlockInfo(id) is not { } info || Util.Gameplay.CanDeploy(info);

    private Func<bool> GetBlockEnableChecker(string id) => () => button.Interactable && MayPlace(id);
}
