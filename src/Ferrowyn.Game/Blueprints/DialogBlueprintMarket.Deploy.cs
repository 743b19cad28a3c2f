using System.Text;

namespace Ferrowyn.Game.Blueprints;

// Putting a held blueprint into the hangar slot in place of its design, and the show of its parts flying in.
public sealed partial class DialogBlueprintMarket
{
    /// <summary>
    /// Saves the design being edited, has the server put the blueprint into the current slot, and lets its parts fly
    /// in while the panel is out. The blocks that the player may not use yet are named and left out.
    /// </summary>
    public void DeployBlueprint(string bpuid)
    {
        var ui = UI.Instance;
        var slot = ui.currentSlot;
        BlockManager.Instance.SaveCurrent(slot, error =>
        {
            if (error is not null)
            {
                RefuseDeploy();
                return;
            }

            var middle = BlockManager.DesignBound / 2f;
            var name = slot.ToString().ToLowerInvariant();
            Api.Instance.DeployBlueprint(name, bpuid, middle.X, middle.Y, clear: true, (refusal, locked) =>
            {
                if (refusal is not null)
                {
                    RefuseDeploy();
                    return;
                }

                ui.ReloadSlot(slot, () => OnDeployed(locked ?? []));
                ui.RequireProfileUpdate();
            });
        }, verbose: true);
    }

    private static void RefuseDeploy() => Toast.Instance.Error(L.Get("Could not deploy the blueprint. Try again later."));

    /// <summary>A player who has left the hangar meanwhile finds the new design there next time, without the show.</summary>
    private void OnDeployed(List<string> locked)
    {
        var ui = UI.Instance;
        if (!ui.IsLayoutDesign())
            return;

        Hide();
        ui.ShowDesignMenu(false, false, false);
        var manager = BlockManager.Instance;
        manager.StartReplayPackageBuilding(manager.GetBlocks(static _ => true), [], () => Show(true));

        // Over the show's skip button, which would otherwise keep it from being closed.
        if (locked.Count > 0)
            ui.dialogMessage.Show(L.Get("Unavailable Blocks"), NamesOf(locked));
    }

    /// <summary>Each class's name on a line of its own, between line breaks.</summary>
    private static string NamesOf(List<string> classIDs)
    {
        var text = new StringBuilder("\n");
        foreach (var classID in classIDs)
            text.Append(Block.GetClassName(classID)).Append('\n');

        return text.ToString();
    }
}
