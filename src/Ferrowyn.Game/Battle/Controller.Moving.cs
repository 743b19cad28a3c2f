namespace Ferrowyn.Game.Battle;

// Driving: each group of the side keeps the distance to the target that the mode asks for.
public sealed partial class Controller
{
    /// <summary>The box in front of a group in which an enemy counts as touching it.</summary>
    private static readonly Vector2 BumperSize = new(0.4f, 4f);

    private void Move()
    {
        foreach (var group in groups)
            Move(group);
    }

    private void Move(BlockManager.Group group)
    {
        var reference = GetReferencePoint(group);
        if (moveTarget is null)
            return;

        var d = MathF.Abs(moveTarget.GetPosition().X - reference);
        var (min, max) = CalcDesireDistance();
        var a = d < min && d < max ? -1 : d > max && !IsTargetCollide(group) ? 1 : 0;
        if (!moveForward)
            a = -a;

        foreach (var mover in movers)
        {
            if (mover.groupid != group.id || !IsBlockEnabled(mover))
                continue;

            // A track drives to the right for 1 on either side, and a wheel forwards.
            var isEnemyTrack = side == Block.Side.Enemy && mover.Components is [ActuatorCaterpillar, ..];
            mover.Signal(isEnemyTrack ? -a : a);
        }
    }

    /// <summary>
    /// The x from which the distance is measured: a close-combat group's front, or else the rearmost arcing gun, so
    /// that every shell reaches; or else the group's middle.
    /// </summary>
    private float GetReferencePoint(BlockManager.Group group)
    {
        if (HasMeleeWeapon(group))
            return GetFrontEdge(group);

        var (hasArcingGun, rearmost) = (false, 0f);
        foreach (var projector in projectors)
        {
            if (!projector.IsParabolic())
                continue;

            var x = projector.Object.Position.X;
            if (!hasArcingGun || (isRightHeaded ? x < rearmost : x > rearmost))
                (hasArcingGun, rearmost) = (true, x);
        }

        return hasArcingGun ? rearmost : group.center.X;
    }

    /// <summary>The least and the most distance, in units, at which the vehicles stop.</summary>
    private (float Min, float Max) CalcDesireDistance()
    {
        if (mode == Mode.Charge)
            return (0.2f, 0.5f);

        if (meleeWeapons.Count > 0)
            return (0f, 0f);

        return flameThrowers.Count > 0 ? (0.5f, 1.5f) : (4f, 10f);
    }

    /// <summary>Whether the group has run into an enemy, which it then no longer pushes. Rams push on.</summary>
    private bool IsTargetCollide(BlockManager.Group group)
    {
        if (HasMeleeWeapon(group))
            return false;

        var bumper = new Vector3(GetFrontEdge(group), 0f, 0f);
        return BlockManager.FindBox(bumper, BumperSize, opposite, candidates).Count > 0;
    }

    private float GetFrontEdge(BlockManager.Group group) => isRightHeaded ? group.RightEdge : group.LeftEdge;

    /// <summary>Whether the group holds a close-combat weapon: a ram or a flame thrower.</summary>
    private bool HasMeleeWeapon(BlockManager.Group group)
    {
        foreach (var block in meleeWeapons)
        {
            if (block.groupid == group.id)
                return true;
        }

        foreach (var block in flameThrowers)
        {
            if (block.groupid == group.id)
                return true;
        }

        return false;
    }
}
