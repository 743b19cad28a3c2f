namespace Ferrowyn.Game.Behaviours.Soldiers;

// Standing on the ground, and being crushed by what comes down on the soldier.
public abstract partial class Soldier : IContactBeginListener, IContactStayListener, IContactEndListener
{
    /// <summary>A blow from further off straight up than this glances off.</summary>
    private const float CrushingDegrees = 60f;

    private const float UpDegrees = 90f;

    private const float LeastCrushingSpeed = 1e-5f;

    /// <summary>A lighter block crushes only when it is a part of something.</summary>
    private const float CrushingMass = 3f;

    public void OnContactBegin(Contact contact)
    {
        if (Replay.Instance.IsPlaying())
            return;

        // The velocity is the soldier's less the other's, so a block that comes down on him points it up.
        var velocity = contact.RelativeVelocity;
        var speed = velocity.Length();
        var way = speed > LeastCrushingSpeed ? velocity / speed : Vector2.Zero;
        if (way != Vector2.Zero && MathF.Abs(Angles.Delta(Angles.Of(way), UpDegrees)) > CrushingDegrees)
            return;

        foreach (var point in contact.Points)
        {
            if (Block.GetBlock(point.OtherCollider.Object) is { } other && IsCrushing(other))
                block.DirectDamage(block.info.HP, block.info.HP, way.WithZ(0f));
        }
    }

    public void OnContactStay(Contact contact)
    {
        if (Replay.Instance.IsPlaying())
            return;

        var holds = false;
        foreach (var point in contact.Points)
            holds |= point.Normal.Y > 0f;

        grounded = holds;
    }

    public void OnContactEnd(Contact contact)
    {
        if (!Replay.Instance.IsPlaying())
            grounded = false;
    }

    private static bool IsCrushing(Block other) =>
        other.info.Mass >= CrushingMass || other.GetGroup()?.GetBlockCount() >= 2;
}
