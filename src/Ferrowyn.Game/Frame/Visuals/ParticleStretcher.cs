namespace Ferrowyn.Game.Frame.Visuals;

/// <summary>Turns a flying spark along its way, and stretches it with its speed.</summary>
public sealed class ParticleStretcher : Component
{
    private const float SmallestSquaredMove = 1e-10f;

    private Quaternion rotation;
    private Vector3 position;

    /// <summary>The length of the last step's move.</summary>
    private float diff;

    /// <summary>The object's own axis of length.</summary>
    public Vector3 forward { get; init; } = Vector3.UnitX;

    /// <summary>The stretch for each unit moved in one physics step.</summary>
    public float ratio { get; init; } = 10f;

    public int maxLength { get; init; } = 5;

    protected override void OnEnable() => (rotation, position, diff) = (Object.Rotation, Object.Position, 0f);

    protected override void OnPhysicsStep()
    {
        var move = Object.Position - position;
        if (move.LengthSquared() < SmallestSquaredMove)
            return;

        diff = move.Length();
        rotation = Quaternion.AboutZ(Angles.Of(move.XY) - Angles.Of(forward.XY));
        position = Object.Position;
    }

    protected override void OnFrame()
    {
        Object.Rotation = rotation;
        Object.LocalScale = new Vector3(float.Clamp(diff * ratio, 1f, maxLength), 1f, 1f);
    }
}
