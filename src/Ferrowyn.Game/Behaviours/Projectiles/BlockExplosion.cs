namespace Ferrowyn.Game.Behaviours.Projectiles;

/// <summary>The explosive part of a projectile.</summary>
public class BlockExplosion : BlockComponent
{
    /// <summary>The block passes on the first step of a touch, and every later one.</summary>
    public virtual void OnCollision(Contact contact)
    {
        // TODO: the blast, with its direct and its splash damage.
    }
}
