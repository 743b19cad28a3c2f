namespace Ferrowyn.Game.Behaviours;

/// <summary>Values for the body on its object, which the block uses in place of its record's.</summary>
public sealed class LocalRigidbodySetting : Component
{
    public float mass { get; set; } = 0.01f;

    public float drag { get; set; }

    public float angulardrag { get; set; }

    public float gravityScale { get; set; }

    public void Apply()
    {
        if (Object.Get<Body>() is { } body)
            (body.Mass, body.GravityScale, body.Drag, body.AngularDrag) = (mass, gravityScale, drag, angulardrag);
    }
}
