/*
 * Turns lasting contact into damage, one bite at a time. OnContactStay takes at most one turn per
 * interval and hands each contact point to Bite, which damages an enemy block and may call Effect
 * for a spark. A turn that bit sets the power flag and refills powerOffCount, which OnPhysicsStep
 * runs down to clear the flag. While a replay plays, neither callback acts.
 */
namespace Ferrowyn.Game.Behaviours.Weapons;

/// <summary>Grinds the enemy blocks that its bit touches, in small bites.</summary>
public sealed class Drill : BlockComponent, IContactStayListener
{
    private const string PowerFlag = "power";

    /// <summary>The record's damage and force are those of a whole second.</summary>
    private const float BiteSeconds = 0.125f;

    private const int SpinningSteps = 30;
    private const float SparkDepth = -10f;
    private const float SparkSpreadDegrees = 30f;
    private const float SparkScale = 1.5f;
    private const float SparkForce = 200f;

    private Animator? animator;

    /// <summary>Physics steps until the bit stops.</summary>
    private int powerOffCount;

    private float previousTime;

    /// <summary>The bit's.</summary>
    public Collider? colliderDrill { get; set; }

    public void SetAnimatorValue(string name, bool v)
    {
        // An unchanged flag is dropped here, so the recording gets one entry per change and not
        // one per bite.
        if (animator is null || animator.GetFlag(name) == v)
            return;

        animator.SetFlag(name, v);
        if (Replay.Instance.IsRecording())
            Replay.Instance.RecordFrame(ReplayAnimator.Key, ReplayAnimator.Encode(block, name, v));
    }

    /// <summary>Throws a spark in about a direction, and shakes the camera.</summary>
    public void Effect(Vector3 pos, Vector3 dir)
    {
        var place = pos with { Z = Object.Position.Z + SparkDepth };
        var flight = dir.XY.Rotated(GameRandom.Range(-SparkSpreadDegrees, SparkSpreadDegrees)).Normalized;
        var scale = GameRandom.Range(0.7f, 1.3f) * SparkScale;
        Effects.Particle("Spark", scale, place, flight, GameRandom.Range(1f, 2f) * SparkForce);
        App.cameraEffect?.ApplyEffect(place, block.info.CameraShake, block.info.CameraShock);
        if (Replay.Instance.IsRecording())
        {
            // The quaternion only carries the direction in its vector part and is no rotation; it
            // holds the direction before the random spread.
            var record = ReplayEffect.Encode(block, ReplayEffect.Name.DrillSpark, place, new Quaternion(dir, 0f));
            Replay.Instance.RecordFrame(ReplayEffect.Key, record);
        }
    }

    public void OnContactStay(Contact contact)
    {
        // Whatever is reported first takes the turn, be it the ground.
        if (Replay.Instance.IsPlaying() || animator is null || GameTime.Now < previousTime + BiteSeconds)
            return;

        previousTime = GameTime.Now;
        var hasBitten = false;
        // The |= does not short-circuit, so every point bites: at a DirectDamage of 80, two points
        // on an enemy deal 10 each.
        foreach (var point in contact.Points)
            hasBitten |= Bite(point);

        if (!hasBitten)
            return;

        SetAnimatorValue(PowerFlag, true);
        powerOffCount = SpinningSteps;
        SimpleAudioClips.Instance.Play(block.info.SoundActivate, Object.Position);
    }

    protected override void OnStart()
    {
        type = Type.MeleeWeapon;
        animator = Object.Get<Animator>();
    }

    protected override void OnPhysicsStep()
    {
        // Compared before it is lowered: after a bite sets 30, the flag clears on the 31st step,
        // and below zero the count no longer matches.
        if (!Replay.Instance.IsPlaying() && powerOffCount-- == 0)
            SetAnimatorValue(PowerFlag, false);
    }

    private bool Bite(ContactPoint point)
    {
        if (point.OwnCollider != colliderDrill
            || Block.GetBlock(point.OtherCollider.Object) is not { } victim
            || !block.IsOppositeSide(victim))
        {
            return false;
        }

        var normal = point.Normal.WithZ(0f);
        victim.DirectDamage(block.info.DirectDamage * BiteSeconds, block.info.ExplosiveForce * BiteSeconds, normal);
        // Only the spark and the camera shake are thinned out by quality; the damage above is
        // already done.
        if (App.Instance.GetQualityProbability(low: 0.2f, medium: 0.5f, high: 1f))
            Effect(point.Position.WithZ(0f), normal);

        return true;
    }
}
