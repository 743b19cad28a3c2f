namespace Ferrowyn.Game.Behaviours.Soldiers;

/// <summary>
/// Hunts the soldiers of the other side: walks up to within 16 units of one, marks him with a laser for three
/// seconds, and fells him with a single shot.
/// </summary>
public sealed class Soldier_Sniper : Soldier
{
    private const float SearchRadius = 100f;
    private const float ShootingRange = 16f;
    private const float AimSeconds = 3f;
    private const float AttackSeconds = 1f;
    private const float ShotDamage = 1000f;
    private const float EffectSeconds = 1f;

    /// <summary>Units a second.</summary>
    private const float TrailSpeed = 40f;

    /// <summary>Where a soldier is marked and hit; other blocks are at their origin.</summary>
    private static readonly Vector3 SoldierMark = new(0f, 1f, 0f);

    private readonly List<Block> found = [];

    private BlockManager.FindFilter isQuarry = null!;
    private SceneObject? shoot;

    /// <summary>The visible streak of the last shot, while it flies.</summary>
    private SceneObject? trail;

    private Vector3 trailTarget;

    /// <summary>Seconds in Idle before he aims.</summary>
    public float AttackDelay { get; set; } = 3f;

    public Block? enemyInSight { get; private set; }

    /// <summary>Only a shot in a replay comes here; a live one shows itself as it is fired.</summary>
    public override void PlayShootEffect()
    {
        UpdateTrail();
        base.PlayShootEffect();
    }

    protected override void Search()
    {
        var seen = BlockManager.Find(block.GetPosition(), SearchRadius, isQuarry, found);
        enemyInSight = seen.Count > 0 ? seen[0] : null;

        // Only a new life leaves Die, and a sniper with nobody left to hunt still celebrates.
        if (enemyInSight is null && ai.GetCurrent() is not (AI.Die or AI.Win))
            ai.SetState(AI.Idle);
    }

    protected override void OnUpdateIdle()
    {
        if (enemyInSight is null)
            return;

        if (IsInRange(enemyInSight))
        {
            if (ai.GetCurrentElapsedTime() > AttackDelay)
                ai.SetState(AI.Aim);
        }
        else if (UI.Instance.layout.GetCurrent() == UI.Layout.Battle)
        {
            ai.SetState(AI.Move);
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        shoot = Util.Find(Object, SoldierParts.shoot);
        isQuarry = IsQuarry;
        ai.SetCallback(AI.Move, (_, _) => SetAnimatorValue("move", true), UpdateMove, _ => SetAnimatorValue("move", false));
        ai.SetCallback(AI.Aim, EnterAim, UpdateAim, _ => SetAnimatorValue("aim", false));
        ai.SetCallback(AI.Attack, EnterAttack, UpdateAttack, _ => SetAnimatorValue("attack", false));
        ai.SetState(AI.Idle);
    }

    /// <summary>The trail flies in replays too, before the death check.</summary>
    protected override void OnFrame()
    {
        UpdateTrail();
        base.OnFrame();
    }

    private static Vector3 MarkOn(Block target) => target.IsSoldier() ? SoldierMark : Vector3.Zero;

    private bool IsQuarry(Block other) => other.side != block.side && other.IsSoldier();

    private bool IsInRange(Block target) => Vector3.Distance(block.GetPosition(), target.GetPosition()) < ShootingRange;

    private void UpdateMove()
    {
        SetAnimatorValue("ground", grounded);
        if (grounded && enemyInSight is not null && !IsInRange(enemyInSight))
            Move(direction);
        else
            ai.SetState(AI.Idle);
    }

    private void EnterAim(AI previous, object? param)
    {
        SetAnimatorValue("aim", true);
        if (enemyInSight is { } target)
            PlayEffect("FX_SniperGun_LaserTarget_01", MarkOn(target), AimSeconds, target.Object);
    }

    private void UpdateAim()
    {
        if (ai.GetCurrentElapsedTime() > AimSeconds)
            ai.SetState(AI.Attack);
        else if (enemyInSight is null)
            ai.SetState(AI.Idle);
    }

    /// <summary>Hits whoever is first in sight now, who need not be the one that was marked.</summary>
    private void EnterAttack(AI previous, object? param)
    {
        SetAnimatorValue("attack", true);
        PlayEffect("FX_SniperGun_Muzzle_01", Vector3.Zero, EffectSeconds, shoot);
        SimpleAudioClips.Instance.Play(block.info.SoundActivate, block.GetPosition());
        if (enemyInSight is not { } target)
            return;

        // A hit may free the target at once, and a freed block lies at the origin.
        var mark = MarkOn(target);
        trailTarget = target.GetPosition() + mark;
        target.ApplyDamage(ShotDamage);
        PlayEffect("FX_SniperGun_Impact_01", mark, EffectSeconds, target.Object);
        trail = PrefabPool.Instance.New("FX_SniperGun_Trail_01", Vector3.Zero, Quaternion.Identity, shoot);
    }

    private void UpdateAttack()
    {
        if (ai.GetCurrentElapsedTime() > AttackSeconds)
            ai.SetState(AI.Idle);
    }

    /// <summary>The streak runs along x, and goes once it has passed its target.</summary>
    private void UpdateTrail()
    {
        if (!trail.Exists())
            return;

        var facing = block.GetForward();
        var side = trailTarget.X - trail.Position.X >= 0f ? 1f : -1f;
        if (side != facing)
        {
            PrefabPool.Instance.Free(trail, 0f, detach: true);
            trail = null;
            return;
        }

        trail.Position += new Vector3(facing * TrailSpeed * GameTime.Delta, 0f, 0f);
    }
}
