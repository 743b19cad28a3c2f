namespace Ferrowyn.Game.Blocks.Editor;

/// <summary>The undo and redo history of the design that is being edited, kept as whole vehicle documents.</summary>
public sealed class Snapshot
{
    /// <summary>How many steps can be undone.</summary>
    public const int maxCount = 30;

    /// <summary>Oldest first. The last is the design as it is shown.</summary>
    private readonly List<string> snapshots = [];

    private readonly Stack<string> redoes = [];

    public static Snapshot Instance => Singleton<Snapshot>.Instance;

    public bool verbose { get; set; }

    /// <summary>How many steps can be undone now; -1 before the first snapshot.</summary>
    public int GetCount() => snapshots.Count - 1;

    public int GetRedoCount() => redoes.Count;

    /// <summary>Records the design as it is. What was undone can then no longer be redone.</summary>
    public void Take()
    {
        snapshots.Add(BlockManager.Instance.Serialize(UI.Instance.currentSlot));
        if (GetCount() > maxCount)
            snapshots.RemoveAt(0);

        redoes.Clear();
        UI.Instance.RefreshMenu();
    }

    public void Undo()
    {
        if (GetCount() <= 0)
            return;

        redoes.Push(snapshots[^1]);
        snapshots.RemoveAt(snapshots.Count - 1);
        ShowNewest("Toast:Undo");
    }

    public void Redo()
    {
        if (!redoes.TryPop(out var text))
            return;

        snapshots.Add(text);
        ShowNewest("Toast:Redo");
    }

    public void Clear()
    {
        snapshots.Clear();
        redoes.Clear();
        UI.Instance.RefreshMenu();
    }

    private void ShowNewest(string toastKey)
    {
        var (manager, slot) = (BlockManager.Instance, UI.Instance.currentSlot);
        manager.Clear();
        manager.Deserialize(snapshots[^1], slot, Block.Side.Mine, sameBUID: true, forceFlip: false, buid: -1);
        Manipulation.Instance.Select(null);
        UI.Instance.RefreshMenu();
        Toast.Instance.Add(L.Get(toastKey));
    }
}
