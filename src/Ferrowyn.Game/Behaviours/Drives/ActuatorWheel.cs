namespace Ferrowyn.Game.Behaviours.Drives;

/// <summary>Turns its block on its hub, and throws dust while it labours. Released, it rolls freely.</summary>
public sealed class ActuatorWheel : Actuator, IContactStayListener
{
    private const string Dust = "dust";
    private const int MostDust = 50;
    private const float DustSeconds = 1f;
    private const float DustForce = 100f;
    private const int DustSpreadDegrees = 45;

    /// <summary>The share of its full speed below which the wheel raises dust.</summary>
    private const float LabouringBelow = 0.7f;

    /// <summary>The direction along x in which it drives; 0 while it does not.</summary>
    private float motored;

    /// <summary>Of the rim, in units a second.</summary>
    private float maxSpeed;

    public void OnContactStay(Contact contact)
    {
        var quality = App.Instance.Quality;
        if (quality == App.QualityOptions.Low || motored == 0f || PrefabPool.Instance.GetActiveCount(Dust) >= MostDust)
            return;

        var speed = block.rigidBodies[0].Velocity.Length();
        var chance = (quality == App.QualityOptions.Medium ? 0.2f : 0.5f) * (1f - speed / maxSpeed);
        if (speed >= LabouringBelow * maxSpeed || GameRandom.Value > chance)
            return;

        foreach (var point in contact.Points)
        {
            if (GameRandom.Value <= 1f / contact.Points.Length)
                ThrowDust(point);
        }
    }

    protected override void OnStart()
    {
        type = Type.Wheel;
        maxSpeed = Object.Require<CircleCollider>().Radius * float.DegreesToRadians(block.info.Speed);
    }

    protected override void OnSignalChanged(int param)
    {
        motored = block.GetForward() * param;
        foreach (var link in block.links)
        {
            if (link is not { Connected: not null, type: Link.Type.Wheel, joint: { } hub })
                continue;

            hub.MotorOn = param != 0;
            if (param != 0)
                (hub.MotorSpeed, hub.MaxTorque) = (motored * MathF.Abs(block.info.Speed), block.info.Torque);
        }

        PlayBlockSoundLoop(param);
    }

    /// <summary>Backwards along the ground, and somewhat up.</summary>
    private void ThrowDust(ContactPoint point)
    {
        var turn = Quaternion.AboutZ(GameRandom.Range(0, 360));
        if (PrefabPool.Instance.New(Dust, DustSeconds, point.Position.WithZ(0f), turn) is not { } dust)
            return;

        dust.LocalScale = new Vector3(GameRandom.Range(1f, 2f));
        var backwards = (new Vector2(-point.Normal.Y, point.Normal.X) * motored).Normalized;
        var direction = backwards.Rotated(-motored * GameRandom.Range(0, DustSpreadDegrees));
        dust.Require<Body>().AddForce(direction * GameRandom.Range(1f, 2f) * DustForce);
    }
}
