using static Ferrowyn.Content.Templates.Blocks.BlockBuilder;

namespace Ferrowyn.Content.Templates.Blocks;

/// <summary>What the guns fire and the vehicles drop: each goes off by its kind of <see cref="BlockExplosion"/>.</summary>
[Templates]
public static class ProjectileTemplates
{
    public static SceneObject BlockCannonShell() =>
        Assemble("CannonShell").With(new BlockExplosion(), new ProjectileDirection());

    /// <summary>Full strength over the range, then fading out over as much again.</summary>
    public static SceneObject BlockBullet() =>
        Assemble("Bullet").With(new BlockExplosion { EffectiveRange = 12f }, new ProjectileDirection());

    /// <summary>Bursts on the ground once, bounces on, and bursts again where it lands.</summary>
    public static SceneObject BlockFireBomb() => Assemble("FireBomb").With(new BlockExplosionDoT { bounceCount = 1 });

    public static SceneObject BlockEmpMissile() => Assemble("EmpMissile")
        .With(new BlockExplosionEMP(), new HomingMissile(), new ProjectileThrust { Thrust = 4f }, new ProjectileDirection())
        .With(Node("trail", -0.36f, 0f));

    /// <summary>Lies where it lands until an enemy comes near, then creeps up to it.</summary>
    public static SceneObject BlockMine() => Assemble("Mine").With(
        new BlockExplosion { EnemyOnly = true, SplashForceReduce = false },
        new ProximitySensor { sensorRadius = 8f, explosionRadius = 2.5f, trackingSpeed = 3f });

    public static SceneObject BlockGrenade() =>
        Assemble("Grenade").With(new BlockExplosionDelayed { ExplosionDelay = 2.5f });

    /// <summary>A part of the vehicle until it is dropped or thrown; it goes off only against an enemy.</summary>
    public static SceneObject BlockBomb() => Assemble("Bomb").With(new BlockExplosion { EnemyOnly = true });
}
