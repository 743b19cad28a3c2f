namespace Ferrowyn.Game.Battle;

// Firing: the guns, the flame throwers and the shields.
public sealed partial class Controller
{
    /// <summary>Units around the origin in which the guns look for targets.</summary>
    private const float FiringRange = 100f;

    /// <summary>The widest gap, in units, across which a flame reaches.</summary>
    private const float FlameReach = 3.5f;

    /// <summary>How near, in units, an arcing gun's shot must come down to a target for it to fire.</summary>
    private const float LandingTolerance = 2f;

    private readonly List<Block> targets = [];
    private readonly List<Block> incoming = [];

    /// <summary>Opens each shield that a shell is about to reach. Bullets pass through shields anyway.</summary>
    private void UseRepulsers()
    {
        if (repulsers.Count == 0)
            return;

        incoming.Clear();
        foreach (var block in BlockManager.Instance.blocks)
        {
            if (block.side == opposite
                && block.info.Type == "Projectile"
                && !block.info.ClassID.Contains("Bullet", StringComparison.Ordinal))
            {
                incoming.Add(block);
            }
        }

        foreach (var repulser in repulsers)
        {
            if (IsBlockEnabled(repulser.block) && IsAnyWithin(repulser.block, repulser.radiusForAI))
                repulser.block.SignalOnce();
        }
    }

    private bool IsAnyWithin(Block shield, float radius)
    {
        foreach (var shell in incoming)
        {
            if (shield.Distance2D(shell) < radius)
                return true;
        }

        return false;
    }

    /// <summary>Direct-fire guns fire at every step, and arcing ones when their shot would come down on a target.</summary>
    private void UseWeapon()
    {
        BlockManager.Find(Vector3.Zero, FiringRange, opposite, targets);
        foreach (var flame in flameThrowers)
        {
            if (IsBlockEnabled(flame))
                flame.Signal(IsAnyInReach(flame) ? 1 : 0);
        }

        foreach (var projector in projectors)
        {
            if (IsBlockEnabled(projector.block) && (!projector.IsParabolic() || IsAnyNearLanding(projector)))
                projector.block.SignalOnce();
        }
    }

    private bool IsAnyInReach(Block flame)
    {
        foreach (var target in targets)
        {
            if (GetDistX(flame, target) < FlameReach)
                return true;
        }

        return false;
    }

    /// <summary>
    /// Whether an arcing shot would come down near a target. It is measured at each target's own height, since a shot
    /// aimed at a raised block flies on far beyond it before it reaches the ground.
    /// </summary>
    private bool IsAnyNearLanding(ActuatorProjector projector)
    {
        foreach (var target in targets)
        {
            var p = target.GetPosition();
            if (MathF.Abs(p.X - projector.GuessFallPosition(p.Y).X) <= LandingTolerance)
                return true;
        }

        return false;
    }

    /// <summary>The gap in front of a block up to a target; negative where they overlap, or the target is behind.</summary>
    private float GetDistX(Block block, Block target) => isRightHeaded
        ? target.BoundsMin.X - block.BoundsMax.X
        : block.BoundsMin.X - target.BoundsMax.X;
}
