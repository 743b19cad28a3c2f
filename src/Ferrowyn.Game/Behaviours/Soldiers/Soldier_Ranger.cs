namespace Ferrowyn.Game.Behaviours.Soldiers;

/// <summary>Fires bursts along his facing at enemy blocks close ahead, throwing out a case at every round.</summary>
public sealed class Soldier_Ranger : Skirmisher
{
    /// <summary>A round leaves up to this many whole degrees below, and one less above, the facing.</summary>
    private const int SpreadDegrees = 2;

    private const float CaseSpreadDegrees = 30f;
    private const float CaseBackwardShare = -0.5f;
    private const int LeastCaseForce = 100;
    private const int MostCaseForce = 200;

    /// <summary>A case is turned about y for the other facing.</summary>
    private static readonly Quaternion TurnedCase = new(0f, 1f, 0f, 0f);

    private SceneObject? eject;

    /// <summary>Rounds fired in this burst.</summary>
    private int shots;

    protected override float SightRange => 7f;

    public override void PlayShootEffect()
    {
        var info = block.info;
        if (!string.IsNullOrEmpty(info.Shell) && eject is not null && App.Instance.GetQualityProbability(0f, 0.5f, 1f))
        {
            var place = Block.GetLayerPosition(Block.LayerDepth.Effect, info.Shell, eject.Position.XY);
            var q = direction < 0f ? TurnedCase : Quaternion.Identity;
            var way = Util.Math.RandomVector2Direction(new Vector2(direction * CaseBackwardShare, 1f).Normalized, CaseSpreadDegrees);
            var force = Util.Math.Random(LeastCaseForce, MostCaseForce);
            Effects.Particle(info.Shell, 1f, place, q, way, force, Util.Math.Random(-1f, 1f));
        }

        SimpleAudioClips.Instance.Play(info.SoundActivate, shoot?.Position ?? block.GetPosition());
        base.PlayShootEffect();
    }

    protected override void FindParts() => eject = Util.Find(Object, SoldierParts.eject);

    protected override void EnterAttack(AI previous, object? param)
    {
        SetAnimatorValue("attack", true);
        shots = 0;
    }

    /// <summary>The first round leaves at once, and the burst ends one interval after the last.</summary>
    protected override void UpdateAttack()
    {
        var info = block.info;
        var t = ai.GetCurrentElapsedTime();
        if (!grounded || t >= info.ShotInterval * info.ShotCount)
        {
            ai.SetState(AI.Idle);
            return;
        }

        if (t / info.ShotInterval < shots)
            return;

        var d = new Vector2(direction, 0f).Rotated(Util.Math.Random(-SpreadDegrees, SpreadDegrees));
        var muzzle = shoot?.Position ?? block.GetPosition();
        ActuatorProjector.Launch(info.Projectile ?? "", Quaternion.Identity, muzzle, d.WithZ(0f), info.ProjectileForce, block.side);
        PlayShootEffect();
        shots++;
    }
}
