namespace Ferrowyn.Game.Behaviours.Projectiles;

/// <summary>A fuse: every qualifying contact lights one, and the first to burn down sets the projectile off.</summary>
public sealed class BlockExplosionDelayed : BlockExplosion
{
    public float ExplosionDelay { get; set; } = 5f;

    public override void OnFree()
    {
        base.OnFree();
        StopAllRoutines();
    }

    public override void OnCollision(Contact contact)
    {
        if (IsExplode(contact.Other))
            StartRoutine(ExplodeDelayed());
    }

    public IEnumerator<Wait> ExplodeDelayed()
    {
        yield return Wait.Seconds(ExplosionDelay);

        // Fuses that burn down in the same frame as the first would each blast again before the removal.
        if (!block.removing)
            ForceExplosion();
    }
}
