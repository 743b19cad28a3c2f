namespace Ferrowyn.Engine.Physics.Solving;

/// <summary>A place and a turn in the plane, with no scale: all that a body knows of its object's pose.</summary>
/// <param name="Angle">Degrees counter-clockwise. It may count whole turns.</param>
internal readonly record struct PlanePose(Vector2 Position, float Angle)
{
    /// <summary>The angle is read off the up axis, which a half turn about y (a mirror) leaves alone.</summary>
    public static PlanePose Of(SceneObject target)
    {
        var up = target.Up;
        return new PlanePose(target.Position.XY, Angles.Of(new Vector2(up.Y, -up.X)));
    }

    public static PlanePose Lerp(PlanePose from, PlanePose to, float t) => new(
        from.Position + (to.Position - from.Position) * t, from.Angle + (to.Angle - from.Angle) * t);

    public Vector2 PointToWorld(Vector2 point) => Position + point.Rotated(Angle);

    /// <summary>Takes an object's local points into this frame, with all its scale and mirroring.</summary>
    public Matrix3x2 MapFrom(SceneObject source)
    {
        var map = source.PlaneToWorld;
        map.Translation -= Position;
        var turn = Angles.Direction(Angle);
        return map * new Matrix3x2(turn.X, -turn.Y, turn.Y, turn.X, 0f, 0f);
    }
}
