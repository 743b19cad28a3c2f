using System.Text;

namespace Ferrowyn.Game.Players;

// Placing and removing blocks in the current hangar. None of it costs anything or reaches the server.
public sealed partial class User
{
    private const int AnyUID = -1;

    private static BlockManager Registry => BlockManager.Instance;

    /// <summary>Places a block class or a package, whatever the limits.</summary>
    public void Deploy(string id, Vector3 position, Callback callback) =>
        Registry.Deploy(id, position, Registry.RequestUID(AnyUID), UI.Instance.currentSlot, error =>
        {
            if (error is null)
            {
                RecountPoints();
                Snapshot.Instance.Take();
            }

            Registry.RefreshPower(Block.Side.Mine);
            callback(error);
        });

    /// <summary>
    /// As <see cref="Deploy"/>, but a block or a package over the limit is refused in a popup, with no callback; and a
    /// package is paid for first.
    /// </summary>
    public void DeploySafe(string id, Vector3 position, Callback callback)
    {
        if (Packages.Instance.Get(id) is { } package)
            DeployPackage(package, position, callback);
        else if (GetBlockInfo(id) is { } info && !App.Instance.cheat.Value && !Util.Gameplay.BlockPointRemained(info))
            UI.Instance.dialogMessage.Show(L.Get("Info"), ExplainLimit(info.Type));
        else
            Deploy(id, position, callback);
    }

    /// <summary>Takes a block out of the design, back into the inventory.</summary>
    public void Archive(int uid, Callback callback)
    {
        Manipulation.Instance.RemoveBlock(uid);
        FinishRemoval(callback);
    }

    /// <summary>Without blocks it does not call back.</summary>
    public void Archive(IReadOnlyList<int>? uids, Callback callback)
    {
        if (uids is not { Count: > 0 })
            return;

        // A copy, since a group's own list shrinks as its blocks go.
        foreach (var uid in uids.ToArray())
            Manipulation.Instance.RemoveBlock(uid);

        FinishRemoval(callback);
    }

    public void ArchiveAll(Callback callback)
    {
        var blocks = Registry.GetMyBlocks(UI.Instance.currentSlot);
        if (blocks.Count == 0)
        {
            callback("already cleared");
            return;
        }

        foreach (var block in blocks)
            Registry.Remove(block.uid);

        FinishRemoval(callback);
    }

    /// <summary>The points used and allowed in each category, as rich text.</summary>
    public string GetLimitText()
    {
        var text = new StringBuilder($"<size=22>{L.Format("Lv.{0} Limit", GetXPLevel())}</size>\n");
        foreach (var category in GetCurrentLevelLimit().GetKeys())
        {
            Util.Gameplay.GetDeployPoint(category, out var total, out var used);
            if (total == 0)
                continue;

            var line = $"{Block.GetCategoryName(category)} {used}/{total}";
            var color = used < total ? "#44ff44" : "#ff4444";
            text.Append('\n').Append(Language.IsArabic() ? line : $"<color={color}>{line}</color>");
        }

        return text.ToString();
    }

    private static void RecountPoints()
    {
        UI.Instance.dialogInventory.RefreshCategoryAvailable();
        UI.Instance.UpdateLimit();
    }

    private static void FinishRemoval(Callback callback)
    {
        RecountPoints();
        Registry.RefreshPower(Block.Side.Mine);
        callback(null);
    }

    private string ExplainLimit(string category)
    {
        var allowed = GetCurrentLevelLimit().Get(category, GetXPLevel());
        var gain = GetCurrentLevelLimit().Get(category, GetXPLevel() + 1) - allowed;
        var name = Block.GetCategoryName(category);
        var text = L.Format("Limit by Level. Maximum block point of {0} is {1}", name, allowed);
        return gain > 0 ? $"{text}\n{L.Format("You can use {0} points at next level", gain)}" : text;
    }
}
