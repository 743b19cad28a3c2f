namespace Ferrowyn.Game.Blocks.Editor;

// What is done to the selection: a block in Block mode, the whole of its linked group in Group mode.
public sealed partial class Manipulation
{
    public void Select(Block? block)
    {
        if (selectedBlock is { } previous)
            OnDeselected(previous);

        selectedBlock = block;
        if (block is not null)
            OnSelected(block);
    }

    public void OnSelected(Block block)
    {
        selection?.Set(block);
        UI.Instance.OnSelected(block);
    }

    public void OnDeselected(Block block)
    {
        selection?.Set(null);
        UI.Instance.OnDeselected(block);
    }

    /// <summary>The centre of the selection's box; zero without a selection.</summary>
    public Vector3 GetSelectionPosition() => selectedBlock switch
    {
        null => Vector3.Zero,
        { } block when mode == Mode.Group => BlockManager.Instance.GetGroupPosition(block.groupid),
        { } block => block.BoundsCenter.WithZ(0f),
    };

    /// <summary>Half the size of the selection's box; zero without a selection.</summary>
    public Vector3 GetSelectionExtents() => selectedBlock switch
    {
        null => Vector3.Zero,
        { } block when mode == Mode.Group => BlockManager.Instance.GetGroupExtents(block.groupid),
        { } block => block.BoundsExtends.WithZ(0f),
    };

    /// <summary>Moves the selection, though never out of the design area. A block snaps if the screen says so.</summary>
    public void MoveSelection(Vector3 delta)
    {
        if (selectedBlock is not { } block)
            return;

        var manager = BlockManager.Instance;
        var center = GetSelectionPosition().XY;
        var inside = manager.ClampPosition(center + delta.XY, GetSelectionExtents().XY);
        var distance = (inside - center).WithZ(0f);
        if (mode == Mode.Group)
        {
            manager.MoveGroup(block.groupid, distance, Block.LinkCheck.None, toast: true);
            return;
        }

        if (UI.Instance.autosnap.Value)
            block.MoveWithSnap(distance, Block.LinkCheck.All, toast: true);
        else
            block.Move(distance, Block.LinkCheck.All, toast: true);

        if (block.Snapped && !snapped)
        {
            snappedPos = Util.ToWorldPoint(snapPositionCandidate);
            snapped = true;
            block.Snapped = false;
        }
    }

    /// <param name="delta">Degrees counter-clockwise.</param>
    public void RotateSelection(float delta)
    {
        if (selectedBlock is not { } block)
            return;

        if (mode == Mode.Group)
            BlockManager.Instance.RotateGroup(block.groupid, delta, Block.LinkCheck.None);
        else
            block.Rotate(delta, Block.LinkCheck.All);
    }

    /// <summary>Mirrors the block, which lets go of all that it was linked to.</summary>
    public void FlipSelection()
    {
        if (selectedBlock is not { } block)
            return;

        if (mode == Mode.Group)
        {
            Toast.Instance.Add(L.Get("Toast:Not Supported in Group Mode"));
            return;
        }

        block.Flip();
        block.DisconnectAll(effect: false);
        BlockManager.Instance.Changed();
        Toast.Instance.Add(L.Get("Toast:Flipped"));
    }

    /// <summary>Brings the block in front of the rest of its group.</summary>
    public void TopMostSelection()
    {
        if (selectedBlock is not { } block)
            return;

        if (mode == Mode.Group)
        {
            Toast.Instance.Add(L.Get("Toast:Not Supported in Group Mode"));
            return;
        }

        block.MoveTopMost();
        Toast.Instance.Add(L.Get("Toast:Top Most"));
    }

    public void RemoveSelection()
    {
        if (selectedBlock is not { } block)
            return;

        Select(null);
        if (mode == Mode.Group)
            BlockManager.Instance.RemoveGroup(block.groupid);
        else
            BlockManager.Instance.Remove(block);

        Toast.Instance.Add(L.Get("Toast:Archived"));
    }

    /// <summary>Takes a block out of the design, as when it goes back to the inventory.</summary>
    public void RemoveBlock(int uid)
    {
        if (selectedBlock is { } block && block.uid == uid)
            Select(null);

        if (BlockManager.Instance.Remove(uid))
            Toast.Instance.Add(L.Get("Toast:Archived"));
    }

    public void ClearBlocks()
    {
        Select(null);
        BlockManager.Instance.Clear();
        Toast.Instance.Add(L.Get("Toast:Cleared"));
    }

    /// <summary>Moves the selection under another parent, at a point of the world.</summary>
    /// <returns>False without a selection, or when it is in that slot already.</returns>
    public bool SetSelectionParent(SceneObject parent, Vector3 worldPosition, Block.Slot slot)
    {
        if (selectedBlock is not { } block || block.slot == slot)
            return false;

        var place = parent.PointToLocal(worldPosition);
        if (mode == Mode.Group && block.GetGroup() is { } group)
        {
            foreach (var member in group.blocks)
                member.SetParent(parent, slot);

            group.SetPosition(place);
            group.RecalcBounds(forced: true);
        }
        else
        {
            block.SetParent(parent, slot);
            block.SetPosition(place, Block.LinkCheck.None);
        }

        return true;
    }

    public void SetPinEditMode(bool b)
    {
        PinControl = b;
        if (b)
            Select(null);

        BlockManager.Instance.SetPinEditMode(b);
    }

    /// <summary>Slides a block to a point over some frames, fast at first; the last frame reaches it.</summary>
    /// <param name="step">The number of frames; fewer than 2 place the block at once.</param>
    public static IEnumerator<Wait> Lerp(Block block, Vector3 p, int step)
    {
        var origin = block.position;
        var frames = Math.Max(step, 1);
        for (var i = 0; i < frames; i++)
        {
            var share = frames < 2 ? 1f : MathF.Min(MathF.Sqrt(i / (float)(frames - 1)), 1f);
            block.SetPosition(origin + (p - origin) * share, Block.LinkCheck.All);
            if (i < frames - 1)
                yield return Wait.NextFrame;
        }
    }
}
