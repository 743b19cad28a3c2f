/*
 * Each physics step asks IsEnabled afresh and hands the answer to PlayParticle before the shake
 * timer is looked at, so the exhaust follows the fuel without waiting for the next push. OnStart
 * has to come first, as IsEnabled reads the body and block found there.
 */
namespace Ferrowyn.Game.Behaviours;

/// <summary>Shakes its block and puffs exhaust while its group has fuel. It burns none itself.</summary>
public sealed class Engine : Component
{
    private const float ShakeSeconds = 0.1f;
    private const float ShakeForce = 100f;

    private Block block = null!;
    private Body rigidbody2d = null!;
    private ParticleEmitter? particle;
    private float previousTime;
    private int shakeCount;

    public bool IsEnabled() => !rigidbody2d.IsKinematic && block.GetGroup() is { } group && group.HasFuel();

    public void PlayParticle(bool enable)
    {
        if (particle is null || particle.IsPlaying == enable)
            return;

        if (enable)
            particle.Play();
        else
            particle.Stop();
    }

    protected override void OnStart()
    {
        block = Object.Require<Block>();
        rigidbody2d = Object.Require<Body>();
        particle = Object.GetInSubtree<ParticleEmitter>();
    }

    protected override void OnPhysicsStep()
    {
        var enabled = IsEnabled();
        PlayParticle(enabled);
        if (!enabled || GameTime.Now - previousTime < ShakeSeconds)
            return;

        // Even counts push by +100 along the block's up axis and odd ones by -100, so successive
        // pushes oppose each other.
        rigidbody2d.AddForce(Object.Up.XY * (int.IsEvenInteger(shakeCount) ? ShakeForce : -ShakeForce));
        previousTime = GameTime.Now;
        shakeCount++;
    }
}
