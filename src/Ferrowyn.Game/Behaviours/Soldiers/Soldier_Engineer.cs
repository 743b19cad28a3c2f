/*
 * Search picks the group to follow and, within it, the block to weld. Idle turns to Attack as soon
 * as there is such a block, whole or not. Entering Attack does the weld, and the rest of that
 * state only waits before Idle comes round again.
 */
namespace Ferrowyn.Game.Behaviours.Soldiers;

/// <summary>Keeps behind his side's largest vehicle and welds its most damaged block, every two seconds.</summary>
public sealed class Soldier_Engineer : Soldier
{
    private const float StartingDistance = -1.5f;
    private const float AttackSeconds = 2f;
    private const float SparkSeconds = 1f;

    /// <summary>Above any share of hit points that a block can have.</summary>
    private const float NoneWorse = 9999f;

    /// <summary>Hit points a weld restores.</summary>
    public float repairAmount { get; set; } = 500f;

    public BlockManager.Group? followingGroup { get; private set; }

    public Block? targetBlock { get; private set; }

    private SceneObject? shoot;

    public override bool FollowTargetExist() => followingGroup is not null;

    /// <summary>
    /// Needs a group, so ask FollowTargetExist first. The negative distance puts him behind the
    /// centre: with it at X 10 he makes for 8.5 when direction is 1, and for 11.5 when it is -1.
    /// </summary>
    public override float GetFollowPosition() => followingGroup!.center.X + direction * followingDistance;

    /// <summary>The group's first block of the lowest share of its hit points; the first block if all are whole.</summary>
    public void FindMostDamagedBlock()
    {
        targetBlock = null;
        if (followingGroup is null)
            return;

        var best = NoneWorse;
        foreach (var candidate in followingGroup.blocks)
        {
            // Shares are compared, not points: 200 of 1000 (0.2) goes before 100 of 200 (0.5).
            var ratio = candidate.hp / candidate.info.HP;
            if (ratio < best)
                (targetBlock, best) = (candidate, ratio);
        }
    }

    public override void PlayShootEffect()
    {
        PlayEffect("FX_Welding_Spark_01", Vector3.Zero, SparkSeconds, shoot);
        SimpleAudioClips.Instance.Play(block.info.SoundActivate, block.GetPosition());
        base.PlayShootEffect();
    }

    protected override void Search()
    {
        followingGroup = BlockManager.Instance.FindMostActiveGroup(onlyInCamera: false, onlyMoved: false, block.side);
        // Has to follow the choice of group, whose blocks it reads; without a group it clears the
        // target, which keeps him out of Attack.
        FindMostDamagedBlock();
    }

    protected override void OnUpdateIdle()
    {
        if (targetBlock is not null)
            ai.SetState(AI.Attack);
    }

    protected override void OnStart()
    {
        followingDistance = StartingDistance;
        base.OnStart();
        shoot = Util.Find(Object, SoldierParts.shoot);
        ai.SetCallback(AI.Move, (_, _) => SetAnimatorValue("move", true), UpdateFollowing, _ => SetAnimatorValue("move", false));
        ai.SetCallback(AI.Attack, EnterAttack, UpdateAttack, _ => SetAnimatorValue("attack", false));
        ai.SetState(AI.Idle);
    }

    private void EnterAttack(AI previous, object? param)
    {
        SetAnimatorValue("attack", true);
        // Done on entry and not in UpdateAttack, which would restore the amount again at each
        // update.
        targetBlock?.RestoreHP(repairAmount);
        PlayShootEffect();
    }

    private void UpdateAttack()
    {
        if (ai.GetCurrentElapsedTime() >= AttackSeconds)
            ai.SetState(AI.Idle);
    }
}
