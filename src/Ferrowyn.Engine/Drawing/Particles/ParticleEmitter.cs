using System.Runtime.InteropServices;

namespace Ferrowyn.Engine.Drawing.Particles;

/// <summary>
/// Throws out small sprites that move, change and die by themselves. Emitters below it are further layers of the
/// same effect, and play and stop with it.
/// </summary>
public sealed partial class ParticleEmitter : EffectVisual
{
    private readonly List<Particle> particles = [];
    private bool isRunning;
    private float playSeconds;

    /// <summary>The fraction of a particle that the rates have earned, but that is not out yet.</summary>
    private float owed;

    /// <summary>Unknown on the first frame, so that being put in place does not count as travel.</summary>
    private Vector2? lastPosition;

    /// <summary>The emission switch. While it is off the effect plays on, but nothing new comes out.</summary>
    public bool Emits { get; set; } = true;

    /// <summary>True from <see cref="Play"/> until <see cref="Stop"/>, or until its last particle has died.</summary>
    public bool IsPlaying => isRunning && (particles.Count > 0 || HasMoreToEmit);

    public int ParticleCount => particles.Count;

    private bool HasMoreToEmit
    {
        get
        {
            foreach (var burst in Bursts)
            {
                if (burst.Seconds >= playSeconds)
                    return true;
            }

            return Loops || (playSeconds < Duration && (Rate > 0f || RatePerUnit > 0f));
        }
    }

    /// <summary>Emits from the beginning. Live particles stay.</summary>
    public void Play() => Object.Broadcast<ParticleEmitter>(static layer => layer.Start());

    /// <summary>Ends the emission. Live particles run their course.</summary>
    public void Stop() => Object.Broadcast<ParticleEmitter>(static layer => layer.isRunning = false);

    public override void Clear()
    {
        particles.Clear();
        lastPosition = null;
        Measure();
    }

    internal override void Advance(float seconds)
    {
        var position = Object.Position.XY;
        var travel = position - (lastPosition ?? position);
        lastPosition = position;

        AgeParticles(seconds);
        if (isRunning)
            Emit(seconds, travel);

        Measure();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlaysOnActivation)
            Start();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        isRunning = false;
    }

    private void Start()
    {
        isRunning = true;
        playSeconds = 0f;
        owed = 0f;
    }

    private void AgeParticles(float seconds)
    {
        if (particles.Count == 0)
            return;

        var gravity = GravityOnParticles();
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
            Move(ref particle, seconds, gravity);

        particles.RemoveAll(static particle => particle.Age >= particle.Life);
    }

    private void Move(ref Particle particle, float seconds, Vector2 gravity)
    {
        particle.Age += seconds;
        particle.Velocity = (particle.Velocity + gravity * seconds) * MathF.Exp(-Drag * seconds);
        particle.Position += particle.Velocity * seconds;
        particle.Angle += particle.Spin * seconds;
    }

    private Vector2 GravityOnParticles()
    {
        var down = new Vector2(0f, -Gravity);
        return CarriesParticles
            ? down.Rotated(-Object.Angle) * Vector2.CopySign(Vector2.One, Object.Scale.XY)
            : down * ObjectScale;
    }
}
