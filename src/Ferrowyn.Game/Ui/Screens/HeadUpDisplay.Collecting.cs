/*
 * Sends a stream of particles from one screen point to another, one every tenth of a second.
 * AnimateCollecting aims at a resource's icon and takes the number of particles directly, while
 * the two reward routines wait first and let FlyReward turn an amount into a number. Both ways end
 * in AnimateCollecting_do, which schedules a FlyParticle call for each particle.
 */
namespace Ferrowyn.Game.Ui.Screens;

// The particles that carry gold, gems and experience to their counters. All points are in screen pixels.
public sealed partial class HeadUpDisplay
{
    private const float SecondsBetweenParticles = 0.1f;
    private const float CollectedSpread = 20f;
    private const float RewardSpread = 10f;
    private const int RewardPerParticle = 2;
    private const int MostRewardParticles = 10;

    public void AnimateCollecting(Resource.Type type, Vector2 from, int count) =>
        AnimateCollecting_do($"Particle{type}", from, imageResources[type].Position.XY, count, CollectedSpread);

    /// <param name="rndDir">How far from <paramref name="form"/> each particle starts, in a random direction.</param>
    public void AnimateCollecting_do(string templateName, Vector2 form, Vector2 to, int count, float rndDir)
    {
        for (var i = 0; i < count; i++)
        {
            // The first particle is due with no delay, and the last of 10 after 0.9 seconds. A
            // count of zero or less sends none.
            app.CallDelayed(
                i * SecondsBetweenParticles,
                () => FlyParticle(templateName, form + rndDir * Util.Math.RandomVector2Direction(), to));
        }
    }

    /// <param name="count">The amount gained, not the number of particles.</param>
    public IEnumerator<Wait> delayAnimateCollectingExp(SceneObject form, SceneObject to, int count, float delay) =>
        FlyReward("ParticleExp", form, to, count, delay);

    /// <inheritdoc cref="delayAnimateCollectingExp"/>
    public IEnumerator<Wait> delayAnimateCollectingGold(SceneObject form, SceneObject to, int count, float delay) =>
        FlyReward("ParticleGold", form, to, count, delay);

    private IEnumerator<Wait> FlyReward(string templateName, SceneObject from, SceneObject to, int amount, float delay)
    {
        yield return Wait.Seconds(delay);

        // One particle stands for 2 units, rounded up, with at most 10: an amount of 5 gives 2.5
        // and so 3 particles, and 50 gives 25, cut to 10.
        var count = Math.Min((int)MathF.Ceiling((float)amount / RewardPerParticle), MostRewardParticles);
        AnimateCollecting_do(templateName, from.Position.XY, to.Position.XY, count, RewardSpread);
    }

    private void FlyParticle(string templateName, Vector2 from, Vector2 to)
    {
        if (PrefabPool.Instance.New(templateName, Vector3.Zero, Quaternion.Identity, ui.Canvas) is not { } particle)
            return;

        particle.Position = from.WithZ(0f);
        // The particle goes back to the pool only when its flight ends.
        particle.MoveTo(to.WithZ(0f), UI.collectingAnimationDuration).Eased(Ease.InOutCubic)
            .Then(() => PrefabPool.Instance.Free(particle));
    }
}
