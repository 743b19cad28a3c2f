namespace Ferrowyn.Game.Behaviours.Soldiers;

/// <summary>Throws one spinning grenade an attack, forwards and 50 degrees up, at enemy blocks very close ahead.</summary>
public sealed class Soldier_Sapper : Skirmisher
{
    private const float AttackSeconds = 2f;

    /// <summary>Into the swing of the arm.</summary>
    private const float ThrowSeconds = 0.35f;

    private const float LeastThrowSpeed = 5f;
    private const float MostThrowSpeed = 7f;

    /// <summary>Degrees a second.</summary>
    private const float LeastSpin = 180f;

    /// <inheritdoc cref="LeastSpin"/>
    private const float MostSpin = 360f;

    /// <summary>The cosine and sine of 50 degrees.</summary>
    private static readonly Vector2 ThrowDirection = new(0.6427876f, 0.7660444f);

    private bool thrown;

    protected override float SightRange => 4f;

    protected override void EnterAttack(AI previous, object? param)
    {
        SetAnimatorValue("attack", true);
        thrown = false;
    }

    protected override void UpdateAttack()
    {
        var t = ai.GetCurrentElapsedTime();
        if (!grounded || t >= AttackSeconds)
        {
            ai.SetState(AI.Idle);
            return;
        }

        if (enemyInSight is null || t < ThrowSeconds || thrown)
            return;

        var speed = Util.Math.Random(LeastThrowSpeed, MostThrowSpeed);
        var spin = Util.Math.Random(LeastSpin, MostSpin);
        var isEnemy = block.side == Block.Side.Enemy;
        var velocity = ThrowDirection * speed * new Vector2(isEnemy ? -1f : 1f, 1f);
        var hand = shoot?.Position ?? block.GetPosition();
        ActuatorProjector.LaunchBySpeed(block.info.Projectile ?? "", Quaternion.Identity, hand, velocity, block.side, isEnemy ? spin : -spin);
        thrown = true;
    }
}
