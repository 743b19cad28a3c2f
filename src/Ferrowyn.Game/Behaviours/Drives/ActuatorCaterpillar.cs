using System.Globalization;

namespace Ferrowyn.Game.Behaviours.Drives;

/// <summary>A track. Hidden wheels carry and drive it, while its pieces circle for show.</summary>
/// <remarks>Unlike a wheel, it drives to the right for 1 on either side.</remarks>
public sealed class ActuatorCaterpillar : Actuator
{
    private const string PieceTemplate = "CaterpillarTrack";
    private const float PieceDepth = -0.2f;

    /// <summary>The record's speed is in hundredths of a radian a second.</summary>
    private const float RecordSpeedUnit = 100f;

    private const float MostSpeedChangeInStep = 0.1f;

    /// <summary>The pieces move as fast as the rim of a wheel of this radius.</summary>
    private const float DriveRadius = 0.5f;

    private readonly List<SceneObject> tracks = [];
    private readonly List<SceneObject> wheels = [];
    private readonly List<WheelJoint> wheelJoints = [];
    private readonly Spline sp = new();

    /// <summary>Where the pieces join, in the world.</summary>
    private Vector2[] places = [];

    // The first piece lies so far beyond this point of the curve.
    private int currentCurveIdx;
    private float currentCurveOffset;

    private float maxSpeed;

    /// <summary>What the outline passes through, clockwise.</summary>
    public List<SceneObject> controlPoints { get; init; } = [];

    /// <summary>Of one piece from joint to joint, as its art is drawn: short, to turn round a wheel smoothly.</summary>
    public float trackLength { get; init; } = 0.25f;

    /// <summary>Radians a second of the wheels, clockwise.</summary>
    public float moveSpeed { get; private set; }

    /// <inheritdoc cref="moveSpeed"/>
    public float targetSpeed { get; private set; }

    public void SetTargetSpeed(float f) => targetSpeed = f;

    public override void OnNew()
    {
        base.OnNew();
        moveSpeed = targetSpeed = 0f;
    }

    protected override void OnStart()
    {
        type = Type.Caterpillar;
        maxSpeed = block.info.Speed / RecordSpeedUnit;
        CollectWheels(Object);
        RebuildCurve();
        MakePieces(trackNum: (int)(sp.curveLength / trackLength) + 1);
        MovePieces();
    }

    protected override void OnSignalChanged(int param)
    {
        var target = param is -1 or 1 ? param * maxSpeed : 0f;
        if (target != targetSpeed && Replay.Instance.IsRecording())
            Replay.Instance.RecordFrame(ReplayCaterpillar.Key, ReplayCaterpillar.Encode(block, target));

        targetSpeed = target;
        PlayBlockSoundLoop(param);
    }

    protected override void OnPhysicsStep()
    {
        UpdateSignal();
        moveSpeed = Math.Clamp(targetSpeed, moveSpeed - MostSpeedChangeInStep, moveSpeed + MostSpeedChangeInStep);
        RebuildCurve();
        MovePieces();
        TurnWheels();
    }

    private void CollectWheels(SceneObject node)
    {
        foreach (var child in node.Children)
        {
            CollectWheels(child);
            if (IsNamed(child, "Wheel") || IsNamed(child, "Sprocket"))
                wheels.Add(child);
            else if (IsNamed(child, "Hiddenwheel") && child.Get<WheelJoint>() is { } joint)
                wheelJoints.Add(joint);
        }

        static bool IsNamed(SceneObject part, string prefix) => part.Name.StartsWith(prefix, StringComparison.Ordinal);
    }

    private void MakePieces(int trackNum)
    {
        for (var i = 0; i < trackNum; i++)
        {
            var name = string.Create(CultureInfo.InvariantCulture, $"track{i}");
            if (Util.InstantiatePrefab(PieceTemplate, name, Object) is not { } piece)
                break;

            piece.Broadcast<SpriteView>(block.SetSameMaterial);
            tracks.Add(piece);
        }

        places = new Vector2[tracks.Count];
    }

    private void RebuildCurve()
    {
        sp.StartPoint();
        foreach (var point in controlPoints)
            sp.AddPoint(point.Position.XY);

        sp.EndPoint();
        sp.MakeCurve();
    }

    private void MovePieces()
    {
        // A replay can give the block any scale, and there is no getting round an outline without a length.
        if (!float.IsNormal(sp.curveLength))
            return;

        // Mirroring reverses the outline. Going back is going forward by almost a whole loop.
        var travel = (block.flip ? -moveSpeed : moveSpeed) * DriveRadius * GameTime.PhysicsStep;
        currentCurveOffset += travel < 0f ? sp.curveLength + travel : travel;
        StepOverSegments(ref currentCurveIdx, ref currentCurveOffset);

        var (index, offset) = (currentCurveIdx, currentCurveOffset);
        for (var i = 0; i < places.Length; i++)
        {
            places[i] = sp.curve[index] + SegmentFrom(index).Normalized * offset;
            offset += sp.curveLength / places.Length;
            StepOverSegments(ref index, ref offset);
        }

        // Each piece spans the way from its place to the next, so that it meets its neighbours at their joints however
        // tightly the loop turns. Its cleats, on its lower side, face out of a clockwise loop when it points back
        // against the way round, and mirroring reverses the loop.
        var depth = Object.Position.Z + PieceDepth;
        for (var i = 0; i < places.Length; i++)
        {
            var next = places[(i + 1) % places.Length];
            var along = block.flip ? next - places[i] : places[i] - next;
            tracks[i].SetPose(((places[i] + next) / 2f).WithZ(depth), Quaternion.AboutZ(Angles.Of(along)));
        }
    }

    private void StepOverSegments(ref int index, ref float offset)
    {
        offset %= sp.curveLength;
        while (SegmentFrom(index).Length() is var length && offset >= length)
        {
            offset -= length;
            index = (index + 1) % sp.curve.Count;
        }
    }

    private Vector2 SegmentFrom(int index) => sp.curve[(index + 1) % sp.curve.Count] - sp.curve[index];

    private void TurnWheels()
    {
        var degreesPerSecond = float.RadiansToDegrees(moveSpeed);
        foreach (var wheel in wheels)
            wheel.LocalAngle -= degreesPerSecond * GameTime.PhysicsStep;

        foreach (var joint in wheelJoints)
            joint.MotorSpeed = degreesPerSecond;
    }
}
