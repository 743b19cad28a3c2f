namespace Ferrowyn.Game.Behaviours.Soldiers;

/// <summary>
/// A soldier who walks forwards until an enemy design block comes into range ahead, and then attacks it for as long
/// as one is there: the ranger and the sapper.
/// </summary>
public abstract class Skirmisher : Soldier
{
    /// <summary>Either way of the facing, in degrees.</summary>
    private const float SightDegrees = 120f;

    private readonly List<Block> found = [];

    public Block? enemyInSight { get; private set; }

    /// <summary>The muzzle, or the hand that throws.</summary>
    protected SceneObject? shoot { get; private set; }

    /// <summary>Before the jitter.</summary>
    protected abstract float SightRange { get; }

    protected override void Search()
    {
        var seen = BlockManager.Find(
            block.GetPosition(), GetJitter() + SightRange, block.GetOppositeSide(), new(direction, 0f), SightDegrees, found: found);
        enemyInSight = seen.Count > 0 ? seen[0] : null;
    }

    /// <summary>Waits before an attack; walks only in a real fight.</summary>
    protected override void OnUpdateIdle()
    {
        if (enemyInSight is not null)
        {
            if (ai.GetCurrentElapsedTime() > block.info.SoldierAttackDelay)
                ai.SetState(AI.Attack);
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
        FindParts();
        ai.SetCallback(AI.Move, (_, _) => SetAnimatorValue("move", true), UpdateMove, _ => SetAnimatorValue("move", false));
        ai.SetCallback(AI.Attack, EnterAttack, UpdateAttack, _ => SetAnimatorValue("attack", false));
        ai.SetState(AI.Idle);
    }

    /// <summary>Children other than "shoot".</summary>
    protected virtual void FindParts()
    {
    }

    protected abstract void EnterAttack(AI previous, object? param);

    protected abstract void UpdateAttack();

    private void UpdateMove()
    {
        SetAnimatorValue("ground", grounded);
        if (grounded && enemyInSight is null)
            Move(direction);
        else
            ai.SetState(AI.Idle);
    }
}
