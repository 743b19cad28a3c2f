namespace Ferrowyn.Game.Battle;

// Turrets. The design does not say which guns sit on which mount, so each is swung to both ends once at the start, to
// see which guns turn with it. In the fight each then turns its main gun towards a target, in small steps.
public sealed partial class Controller
{
    /// <summary>The longest wait, in seconds, for a mount to reach the next position of its probe.</summary>
    private const float testTime = 1f;

    // Shares of the mount's range, from its lower limit.
    private const float SwungDownRatio = 0.35f;
    private const float SwungUpRatio = 0.65f;
    private const float MiddleRatio = 0.5f;

    /// <summary>A gun that turns by more than this while its mount swings is on that mount.</summary>
    private const float LeastTurnDegrees = 8f;

    /// <summary>The dead band of the steering.</summary>
    private const float SteadyDegrees = 5f;

    /// <summary>A gun that stands further than this from its mount's own angle is built upright on it.</summary>
    private const float UprightDegrees = 45f;

    /// <summary>The block uids of the guns given to some mount, each to the first probed that turns it.</summary>
    private readonly List<int> mountedProjectors = [];

    private readonly List<(ActuatorProjector Projector, Quaternion Rotation)> swungDown = [];

    private bool IsStillMounted(MountInfo entry) => mounts.Contains(entry);

    /// <summary>Probes one mount after another, each to its end. The return to the middle may overlap the next.</summary>
    private IEnumerator<Wait> TestMounts()
    {
        mountedProjectors.Clear();
        var uids = mounts.ConvertAll(static entry => entry.mount.block.uid);
        foreach (var uid in uids)
        {
            if (mounts.Find(entry => entry.mount.block.uid == uid) is not { } entry)
                continue;

            yield return Wait.For(TestMount(entry));
            StartRoutine(RestoreMount(entry));
        }
    }

    private IEnumerator<Wait> TestMount(MountInfo entry)
    {
        if (projectors.Count == 0)
            yield break;

        var mount = entry.mount;
        mount.Signal(1);
        var start = GameTime.Now;
        while (IsStillMounted(entry) && mount.GetAngleRatio() > SwungDownRatio && GameTime.Now - start < testTime)
            yield return Wait.NextFrame;

        swungDown.Clear();
        foreach (var projector in projectors)
            swungDown.Add((projector, projector.Object.Rotation));

        mount.Signal(-1);
        start = GameTime.Now;
        while (IsStillMounted(entry) && mount.GetAngleRatio() < SwungUpRatio && GameTime.Now - start < testTime)
            yield return Wait.NextFrame;

        // A gun removed meanwhile has been taken out of the list, and its object may be another block's by now.
        foreach (var (projector, before) in swungDown)
        {
            var uid = projector.block.uid;
            if (projectors.Contains(projector)
                && Util.Math.AngleBetween(before, projector.Object.Rotation) > LeastTurnDegrees
                && !mountedProjectors.Contains(uid))
            {
                entry.projectors.Add(projector);
                mountedProjectors.Add(uid);
            }
        }

        entry.UpdateProjectors();
    }

    private IEnumerator<Wait> RestoreMount(MountInfo entry)
    {
        var mount = entry.mount;
        mount.Signal(1);
        var start = GameTime.Now;
        while (IsStillMounted(entry) && mount.GetAngleRatio() > MiddleRatio && GameTime.Now - start < testTime)
            yield return Wait.NextFrame;

        mount.Signal(0);
        entry.tested = true;
    }

    /// <summary>Gives each probed turret a target in reach of its main gun, and the angle at which that gun hits it.</summary>
    private void CalcMountAngle()
    {
        foreach (var entry in mounts)
        {
            if (!entry.tested || entry.mainProjector is not { } gun)
                continue;

            var towards = entry.mount.isOmniDirection() ? Direction.OmniDirection
                : gun.block.flip ? Direction.Left
                : Direction.Right;
            entry.target = FindEnemy(towards, entry.maxRange, gun.block.GetPosition());
            CalcMountAngle(entry, gun);
        }
    }

    private void CalcMountAngle(MountInfo entry, ActuatorProjector gun)
    {
        if (entry.target is not { } target)
        {
            entry.desireGlobalAngle = 0f;
            return;
        }

        var to = target.GetPosition().XY;
        var d = to - gun.GetShootPosition().XY;

        // Both are measured as the gun's global angle is: from the side's own forward direction.
        var angle = gun.IsParabolic()
            ? gun.GetProjectileAngle(to)
            : Util.Math.Angle2D(Vector2.UnitX, side == Block.Side.Enemy ? d with { X = -d.X } : d);

        var isMountFlip = gun.block.flip != (side == Block.Side.Enemy);
        if (isMountFlip)
            angle = entry.mount.isOmniDirection() ? angle + 180f : -angle;

        // The world's dx, as for an arcing gun: the direct-fire angle above has the Enemy's mirrored.
        entry.targetDirection = d.X <= 0f ? Direction.Left : Direction.Right;
        entry.desireGlobalAngle = angle;
    }

    private void RotateMount()
    {
        foreach (var entry in mounts)
        {
            if (entry.tested && IsBlockEnabled(entry.mount.block))
                RotateMount(entry);
        }
    }

    private void RotateMount(MountInfo entry)
    {
        var mount = entry.mount;
        if (entry.mainProjector is not { } gun)
        {
            mount.Signal(0);
            return;
        }

        var forward = Block.GetForward(side);
        var g = gun.GetGlobalAngle();
        var m = mount.GetAngle() * forward;

        // The difference is wrapped, since an omnidirectional mount may have turned round more than once.
        var a = Angles.Delta(m, g) > UprightDegrees ? 90f - entry.desireGlobalAngle : entry.desireGlobalAngle;
        var isBehind = (entry.targetDirection == Direction.Left) == (side == Block.Side.Mine);
        if (isBehind && IsAimedAcrossUpright(entry, gun))
            a = a > 0f ? 180f - a : a < 0f ? -180f - a : a;

        if (mount.isOmniDirection() && MathF.Abs(g - a) > 180f)
        {
            if (g < 0f)
                g += 360f;

            if (a < 0f)
                a += 360f;
        }

        if (MathF.Abs(g - a) < SteadyDegrees)
        {
            mount.Signal(0);
            return;
        }

        var s = g < a ? -1 : 1;
        mount.Signal(side == Block.Side.Mine ? s : -s);
    }

    /// <summary>
    /// Whether a target behind is aimed at by mirroring the angle about the upright. That holds for a direct-fire gun
    /// on a mount with stops, whose angle was measured towards the front, and for an arcing gun on an omnidirectional
    /// one, whose elevation was. A direct-fire gun on an omnidirectional mount has its full-circle angle already, and
    /// a flipped arcing gun on a mount with stops has the negated elevation, which already points it backwards.
    /// </summary>
    private static bool IsAimedAcrossUpright(MountInfo entry, ActuatorProjector gun) =>
        entry.mount.isOmniDirection() == gun.IsParabolic();
}
