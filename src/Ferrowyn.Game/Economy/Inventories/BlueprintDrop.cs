/*
 * Walks through a chain of server calls, each started by the reply to the one before: save the
 * open design, check the blueprint against the limits, deploy it, reload the slot and name the
 * locked blocks. An error at any of the first three steps ends the chain with the same toast, and
 * a blueprint over the limits ends it with a dialog.
 */
namespace Ferrowyn.Game.Economy.Inventories;

/// <summary>Has the server add a blueprint to a hangar's design, which is saved first and reloaded after.</summary>
internal sealed class BlueprintDrop(string bpuid, Block.Slot slot)
{
    private string SlotName => slot.ToString().ToLowerInvariant();

    public void Start() => BlockManager.Instance.SaveCurrent(slot, error =>
    {
        if (error is null)
            Api.Instance.CheckBlueprint(SlotName, bpuid, OnChecked);
        else
            ShowFailure();
    });

    private static void ShowFailure() =>
        Toast.Instance.Error(L.Get("Could not deploy the blueprint. Try again later."));

    private static void ShowExcess(Api.BlueprintCheck check)
    {
        // A category exactly at its limit is left out: 120 points of 100 is listed with an excess
        // of 20, 100 of 100 is not.
        var excesses = check.type.Where(category => category.Value.point > category.Value.max).Select(category =>
            L.Format(
                "{0}: excess of {1} over the limit",
                Block.GetCategoryName(category.Key),
                category.Value.point - category.Value.max));

        var reason = L.Get("Could not deploy the blueprint because of level limitation.");
        UI.Instance.dialogMessage.Show(L.Get("Error"), Lines(excesses.Prepend(reason)));
    }

    private static void ShowLeftOut(List<string>? locked)
    {
        if (locked is not { Count: > 0 })
            return;

        // The empty first entry becomes a line break, which sets the names off from the top of the
        // dialog.
        var names = locked.Select(Block.GetClassName);
        UI.Instance.dialogMessage.Show(L.Get("Unavailable Blocks"), Lines(names.Prepend("")));
    }

    private static string Lines(IEnumerable<string> lines) => string.Concat(lines.Select(line => line + "\n"));

    private void OnChecked(string? error, Api.BlueprintCheck? check)
    {
        var middle = BlockManager.DesignBound / 2f;
        if (error is not null || check is null)
            ShowFailure();
        else if (check.deployable || App.Instance.cheat.Value)
            Api.Instance.DeployBlueprint(SlotName, bpuid, middle.X, middle.Y, clear: false, OnDeployed);
        else
            ShowExcess(check);
    }

    private void OnDeployed(string? error, List<string>? locked)
    {
        if (error is null)
            UI.Instance.ReloadSlot(slot, () => ShowLeftOut(locked));
        else
            ShowFailure();
    }
}
