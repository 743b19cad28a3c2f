using Ferrowyn.Engine.Physics.Solving;

namespace Ferrowyn.Engine.Physics;

public sealed partial class Body
{
    /// <summary>Differences below these are the rounding of a trip through the parents' poses, not writes.</summary>
    private const float SmallestMove = 0.0001f;
    private const float SmallestTurnDegrees = 0.01f;

    /// <summary>A move shorter than this adds to the body's travel; a longer one is a jump to an exact place.</summary>
    private const float LongestNudge = 0.5f;

    /// <summary>The true poses before and after the last step.</summary>
    private PlanePose previous;
    private PlanePose current;

    /// <summary>
    /// The pose in which we last left or found the object. Where it now differs, the game has written.
    /// </summary>
    private PlanePose shown;

    /// <summary>What the object's rotation holds besides its turn about z.</summary>
    private Quaternion tilt = Quaternion.Identity;

    private bool isStale;
    private bool startsAfresh;

    /// <summary>
    /// Counts the game's writes to the pose and scale, so that joints can tell when to measure again.
    /// </summary>
    internal int Revision { get; private set; }

    internal int TreeDepth { get; private set; }

    /// <summary>The pose that physics works with, which in a frame is ahead of the object's.</summary>
    internal PlanePose TruePose
    {
        get
        {
            if (simulation is null)
                return PlanePose.Of(Object);

            CatchUp();
            return current;
        }
    }

    void IObjectWatcher.OnObjectChanged(SceneObject changed, ObjectChange change)
    {
        if (simulation is null || (simulation.IsPosing && !IsKinematic))
            return;

        if ((change & ObjectChange.Parent) != 0)
            simulation.RelistBodies();

        if ((change & (ObjectChange.Position | ObjectChange.Rotation | ObjectChange.Scale | ObjectChange.Parent)) != 0)
            MarkStale();
    }

    /// <summary>Takes a node's local points into this body's frame.</summary>
    internal Matrix3x2 MapFrom(SceneObject node) => PlanePose.Of(Object).MapFrom(node);

    internal void CatchUp()
    {
        if (!isStale)
            return;

        isStale = false;
        if (Solver is not { } solver)
            return;

        TreeDepth = 0;
        for (var above = Object.Parent; above is not null; above = above.Parent)
            TreeDepth++;

        UpdateKind(solver);
        if (TakeWrittenPose())
        {
            var position = current.Position.ToSolver();
            solver.SetTransformIgnoreContacts(ref position, float.DegreesToRadians(current.Angle));
        }
    }

    internal void ShowPose(float stepFraction)
    {
        var pose = Interpolates && stepFraction < 1f ? PlanePose.Lerp(previous, current, stepFraction) : current;
        shown = pose with { Angle = Angles.Wrap(pose.Angle) };
        Object.SetPoseInPlane(shown.Position, Quaternion.AboutZ(shown.Angle) * tilt);
    }

    private void MarkStale()
    {
        Revision++;
        if (isStale || simulation is null)
            return;

        isStale = true;
        simulation.RefreshLater(this);
    }

    private void StartFromObjectPose()
    {
        startsAfresh = true;
        MarkStale();
    }

    /// <summary>Position and angle are taken apart, so that writing one leaves the other on its way.</summary>
    private bool TakeWrittenPose()
    {
        var written = PlanePose.Of(Object);
        var rotation = Object.Rotation;
        tilt = rotation is { X: 0f, Y: 0f } ? Quaternion.Identity : Quaternion.AboutZ(-written.Angle) * rotation;

        if (startsAfresh || IsKinematic)
        {
            startsAfresh = false;
            previous = current = shown = written;
            return true;
        }

        var move = written.Position - shown.Position;
        var isMoved = move.Length() > SmallestMove;
        var isTurned = MathF.Abs(Angles.Delta(shown.Angle, written.Angle)) > SmallestTurnDegrees;
        if (isMoved)
        {
            // A frame sees the body behind its true place. Were a body that is nudged in every frame put back there
            // each time, it would never get anywhere by its own velocity.
            var isNudge = move.Length() < LongestNudge && shown.Position != current.Position;
            previous = previous with { Position = isNudge ? previous.Position + move : written.Position };
            current = current with { Position = isNudge ? current.Position + move : written.Position };
            shown = shown with { Position = written.Position };
        }

        if (isTurned)
        {
            previous = previous with { Angle = written.Angle };
            current = current with { Angle = written.Angle };
            shown = shown with { Angle = written.Angle };
        }

        return isMoved || isTurned;
    }
}
