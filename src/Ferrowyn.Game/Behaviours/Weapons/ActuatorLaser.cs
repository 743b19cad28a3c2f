namespace Ferrowyn.Game.Behaviours.Weapons;

/// <summary>
/// A beam gun. A press charges it for a few seconds, and then it holds a beam for the record's ShotSustain that stops
/// at the first enemy block or at the ground, and burns that block.
/// </summary>
public sealed partial class ActuatorLaser : Actuator
{
    private const string BarrelPrefix = "shoot";

    private SceneObject? shoot;
    private float previousFireTime = float.NegativeInfinity;

    /// <summary>The beam's picture, inactive until it fires. Its pivot is at the muzzle, and it points along +x.</summary>
    public SceneObject? beam { get; set; }

    /// <summary>The particles of the charge, inactive until a press.</summary>
    public SceneObject? chargeEffect { get; set; }

    /// <summary>The particles where the beam ends on something.</summary>
    public SceneObject? hitEffect { get; set; }

    /// <summary>Seconds of charging before the beam.</summary>
    public float ChargeTime { get; set; } = 3f;

    /// <summary>Pictures a second by which the beam's picture runs along it.</summary>
    public float TextureScrollSpeed { get; set; } = 0.5f;

    /// <summary>The longest beam, in units.</summary>
    public float BeamRange { get; set; } = 15f;

    /// <summary>The width of the beam's picture in pixels.</summary>
    public float textureSize { get; private set; } = 640f;

    public override bool CanActivate() => GameTime.Now - previousFireTime >= block.info.ReloadTime;

    // A block that goes back to the pool in the middle of a shot ends the routine there, and must not come back
    // charging or burning.
    public override void OnFree()
    {
        base.OnFree();
        chargeEffect?.Active = false;
        beam?.Active = false;
        hitEffect?.Active = false;
    }

    protected override void OnStart()
    {
        base.OnStart();
        type = Type.Laser;
        foreach (var child in Object.Children)
        {
            if (child.Name.StartsWith(BarrelPrefix, StringComparison.Ordinal))
                shoot = child;
        }

        beamrenderer = beam?.Get<SpriteView>();
        if (beamrenderer?.Sprite is { } picture)
            textureSize = picture.Size.X;
    }

    protected override void OnSignalChanged(int param)
    {
        if (param <= 0 || !CanActivate())
            return;

        previousFireTime = GameTime.Now;
        StartRoutine(Shoot());
    }

    private IEnumerator<Wait> Shoot()
    {
        if (chargeEffect is not null)
        {
            chargeEffect.Active = true;
            chargeEffect.Get<ParticleEmitter>()?.Play();
        }

        SimpleAudioClips.Instance.Play(block.info.SoundActivate, Object.Position);
        yield return Wait.Seconds(ChargeTime);

        chargeEffect?.Active = false;
        beam?.Active = true;
        textureOffset = 0f;
        yield return Wait.Seconds(block.info.ShotSustain);

        beam?.Active = false;
    }
}
