namespace Ferrowyn.Game.Behaviours.Soldiers;

/// <summary>
/// Keeps behind the most wounded soldier of his side, and heals him with a slow shot that bends towards whoever is
/// the most wounded when it arrives. Medics never heal medics.
/// </summary>
public sealed class Soldier_Medic : Soldier
{
    private const float StartingDistance = -3f;
    private const float StartingMargin = 5f;
    private const float SearchRadius = 120f;
    private const float AttackSeconds = 2f;
    private const float FlightSeconds = 1f;
    private const float EffectSeconds = 1f;

    /// <summary>Above any share of hit points that a soldier can have.</summary>
    private const float NoneWorse = 10f;

    private static readonly Vector3 ChestHeight = new(0f, 1f, 0f);

    private readonly List<Block> found = [];

    private BlockManager.FindFilter isPatient = null!;
    private SceneObject? shoot;
    private ElapsedCheck echeck = null!;

    /// <summary>Hit points a shot restores.</summary>
    public float healAmount { get; set; } = 300f;

    public Block? targetBlock { get; private set; }

    /// <summary>The shot in flight, if there is one.</summary>
    public SceneObject? projectile { get; private set; }

    public float projectileStart { get; private set; }

    /// <summary>Where the muzzle was when the shot left, in the world.</summary>
    public Vector3 projectileOrigin { get; private set; }

    /// <summary>Where a replay has the shot heading.</summary>
    public Vector3 projectileTarget { get; private set; }

    public override bool FollowTargetExist() => targetBlock is not null;

    public override float GetFollowPosition() => targetBlock!.GetPosition().X + direction * followingDistance;

    public void SetProjectileTarget(Vector3 p) => projectileTarget = p;

    /// <summary>Sends a new shot, which takes the place of one still in flight.</summary>
    public void MakeProjectile()
    {
        DestroyProjectile();
        projectile = PrefabPool.Instance.New("FX_Heal_Projectile_01", Vector3.Zero, Quaternion.Identity, shoot);
        projectileOrigin = shoot?.Position ?? block.GetPosition();
        projectileStart = GameTime.Now;
        Record(ReplayMedicProjectile.Progress.Make);
    }

    public void DestroyProjectile()
    {
        if (projectile is null)
            return;

        PrefabPool.Instance.Free(projectile);
        projectile = null;
        Record(ReplayMedicProjectile.Progress.Destroy);
    }

    /// <summary>Places the shot on its way from the muzzle to the target, which it reaches after a second.</summary>
    public void MoveProjectile(Vector3 target)
    {
        PlaceProjectile(target);
        if (echeck.Check())
            Record(ReplayMedicProjectile.Progress.Move, target);
    }

    public override void PlayShootEffect()
    {
        SimpleAudioClips.Instance.Play(block.info.SoundActivate, projectileOrigin);
        base.PlayShootEffect();
    }

    protected override void Search()
    {
        targetBlock = null;
        var best = NoneWorse;
        foreach (var candidate in BlockManager.Find(block.GetPosition(), SearchRadius, isPatient, found))
        {
            var ratio = candidate.hp / candidate.info.HP;
            if (ratio < best)
                (targetBlock, best) = (candidate, ratio);
        }
    }

    protected override void OnUpdateIdle()
    {
        if (targetBlock is not null && targetBlock.hp < targetBlock.info.HP)
            ai.SetState(AI.Attack);
    }

    protected override void OnStart()
    {
        (followingDistance, followMargin) = (StartingDistance, StartingMargin);
        base.OnStart();
        shoot = Util.Find(Object, SoldierParts.shoot);
        isPatient = IsPatient;
        echeck = new ElapsedCheck(1f / Replay.Instance.currentFrameRate);
        ai.SetCallback(AI.Move, (_, _) => SetAnimatorValue("move", true), UpdateFollowing, _ => SetAnimatorValue("move", false));
        ai.SetCallback(AI.Attack, EnterAttack, UpdateAttack, _ => SetAnimatorValue("attack", false));
        ai.SetState(AI.Idle);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (projectile is null)
            return;

        if (Replay.Instance.IsPlaying())
            PlaceProjectile(projectileTarget);
        else
            Fly();
    }

    /// <summary>The target is the one of this step, so the shot heals whoever it reaches.</summary>
    private void Fly()
    {
        if (targetBlock is not { } target || block.hp <= 0f)
        {
            PrefabPool.Instance.Free(projectile);
            projectile = null;
            return;
        }

        if (GameTime.Now - projectileStart < FlightSeconds)
        {
            MoveProjectile(target.GetPosition() + ChestHeight);
            return;
        }

        DestroyProjectile();
        PlayEffect("FX_Heal_Impact_01", ChestHeight, EffectSeconds, target.Object);
        SimpleAudioClips.Instance.Play("block_healgun_hit", target.GetPosition());
        target.RestoreHP(healAmount);
    }

    private void PlaceProjectile(Vector3 target) => projectile?.Position =
        projectileOrigin + (target - projectileOrigin) * Math.Clamp((GameTime.Now - projectileStart) / FlightSeconds, 0f, 1f);

    private bool IsPatient(Block other) => other.side == block.side
        && other.IsSoldier()
        && other.uid != block.uid
        && other.Object.Active
        && other.hp > 0f
        && other.soldier is not Soldier_Medic;

    private void EnterAttack(AI previous, object? param)
    {
        SetAnimatorValue("attack", true);
        PlayEffect("FX_Heal_Muzzle_01", Vector3.Zero, EffectSeconds, shoot);
        if (targetBlock is not null)
            MakeProjectile();

        PlayShootEffect();
    }

    private void UpdateAttack()
    {
        if (ai.GetCurrentElapsedTime() >= AttackSeconds)
            ai.SetState(AI.Idle);
    }

    private void Record(ReplayMedicProjectile.Progress progress, Vector3 p = default)
    {
        if (Replay.Instance.IsRecording())
            Replay.Instance.RecordFrame(ReplayMedicProjectile.Key, ReplayMedicProjectile.Encode(block, progress, p));
    }
}
