namespace Ferrowyn.Game.Battle;

// What the vehicles drive at, and what a turret aims at.
public sealed partial class Controller
{
    private const float SearchRange = 120f;

    /// <summary>Units that a soldier counts as further away than it is, so that vehicles are fought first.</summary>
    private const float SoldierHandicap = 10f;

    private readonly List<Block> candidates = [];

    private BlockManager.FindFilter isTarget = static _ => false;

    private Block.Side opposite => Block.GetOppositeSide(side);

    private Direction ahead => side == Block.Side.Mine ? Direction.Right : Direction.Left;

    private Direction behind => side == Block.Side.Mine ? Direction.Left : Direction.Right;

    /// <summary>Buildings and loose shots are no target, but what is left of a vehicle is.</summary>
    private static bool IsTarget(Block block, Block.Side foe) =>
        block.side == foe
        && block.info.Type != "Special"
        && (block.info.Design != 0 || block.info.Type == "Wreckage");

    /// <summary>Without a vehicle of its own the driver keeps its last target, direction and groups.</summary>
    private void FindMoveTarget()
    {
        var manager = BlockManager.Instance;
        if (manager.FindMostActiveGroup(onlyInCamera: false, onlyMoved: false, side) is not { } group)
            return;

        moveTarget = FindEnemy(ahead, SearchRange, group.center);
        moveForward = true;
        if (moveTarget is null
            && (HasFlippedWeapon() || HasOmnidirectionMount())
            && FindEnemy(behind, SearchRange, group.center) is { } rear)
        {
            (moveTarget, moveForward) = (rear, false);
        }

        groups.Clear();
        foreach (var each in manager.groups)
        {
            if (each.GetSide() == side && each.GetBlockCount() >= 2)
                groups.Add(each);
        }
    }

    /// <summary>The nearest enemy in a direction along x; of equals, the first found.</summary>
    private Block? FindEnemy(Direction towards, float range, Vector3 point)
    {
        Block? nearest = null;
        var nearestKey = float.MaxValue;
        foreach (var block in BlockManager.Find(point, range, isTarget, candidates))
        {
            var dx = block.GetPosition().X - point.X;
            var key = towards switch
            {
                Direction.Right => dx,
                Direction.Left => -dx,
                _ => MathF.Abs(dx),
            };
            if (key < 0f)
                continue;

            if (block.IsSoldier())
                key += SoldierHandicap;

            if (key < nearestKey)
                (nearest, nearestKey) = (block, key);
        }

        return nearest;
    }

    /// <summary>Whether something of the side points backwards, and so can fight a target behind.</summary>
    private bool HasFlippedWeapon()
    {
        var backwards = side == Block.Side.Enemy;
        foreach (var block in meleeWeapons)
        {
            if (block.flip == backwards)
                return true;
        }

        foreach (var block in flameThrowers)
        {
            if (block.flip == backwards)
                return true;
        }

        foreach (var projector in projectors)
        {
            if (projector.block.flip == backwards)
                return true;
        }

        return false;
    }

    private bool HasOmnidirectionMount()
    {
        foreach (var entry in mounts)
        {
            if (entry.mount.isOmniDirection())
                return true;
        }

        return false;
    }
}
