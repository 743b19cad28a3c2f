namespace Ferrowyn.Game.Behaviours.Weapons;

/// <summary>
/// Shows its flame while its value is not 0, and once the flame has built up burns what is inside its trigger: every
/// loose enemy block, and of the vehicles only the front-most block. It goes on burning for a moment after release.
/// </summary>
public sealed class FlameThrower : Actuator, ITriggerEnterListener, ITriggerExitListener
{
    /// <summary>Physics steps; burning starts at half of them.</summary>
    private const int MostBuildUp = 30;

    private const int BurningFrom = MostBuildUp / 2;

    /// <summary>The record's damage, force and link damage are those of a whole second.</summary>
    private const float BurnSeconds = 0.125f;

    /// <summary>A depth beyond which a block does not count as the front-most.</summary>
    private const float FarthestDepth = 1000f;

    /// <summary>The value acted on is not 0, and the flame shows.</summary>
    private bool signaled;

    /// <summary>From 0 to <see cref="MostBuildUp"/>: up while the flame shows, down while it does not.</summary>
    private int delayedSignal;

    private float previousTime;

    /// <summary>The enemy blocks inside the trigger, each once.</summary>
    public List<Block> enemies { get; } = [];

    /// <summary>The blocks burnt in the present tick.</summary>
    public List<Block> targets { get; } = [];

    // The build-up is left as it was, so the flame of the last life dies down as it would have.
    public override void OnNew()
    {
        signaled = false;
        block.EnableTrail(false);
    }

    public override void OnFree()
    {
        base.OnFree();
        block.EnableTrail(false);
        enemies.Clear();
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.IsTrigger || Block.GetBlock(other.Object) is not { } visitor || !block.IsOppositeSide(visitor))
            return;

        if (visitor.info.Type == "Projectile")
            return;

        foreach (var enemy in enemies)
        {
            if (enemy.uid == visitor.uid)
                return;
        }

        enemies.Add(visitor);
    }

    // Whatever its side: a block repelled inside the flame has changed sides since it came in.
    public void OnTriggerExit(Collider other)
    {
        if (Block.GetBlock(other.Object) is { } visitor)
            enemies.Remove(visitor);
    }

    protected override void OnStart()
    {
        base.OnStart();
        type = Type.FlameThrower;
    }

    protected override void OnSignalChanged(int param)
    {
        var s = param != 0;
        if (s == signaled)
            return;

        signaled = s;
        block.EnableTrail(s);
        if (s)
            SimpleAudioClips.Instance.Play(block.info.SoundActivate, Object.Position);
    }

    protected override void OnPhysicsStep()
    {
        base.OnPhysicsStep();
        delayedSignal = Math.Clamp(delayedSignal + (signaled ? 1 : -1), 0, MostBuildUp);
        if (delayedSignal < BurningFrom || GameTime.Now < previousTime + BurnSeconds)
            return;

        previousTime = GameTime.Now;
        enemies.RemoveAll(static enemy => !Block.IsActive(enemy));
        ChooseTargets();
        var dir = Object.Right;
        if (block.flip)
            dir.X = -dir.X;

        var info = block.info;
        foreach (var target in targets)
        {
            target.DirectDamage(info.DirectDamage * BurnSeconds, info.ExplosiveForce * BurnSeconds, dir);
            target.DirectLinkDamage(info.LinkDamage * BurnSeconds, Object.Position);
        }
    }

    /// <summary>Every loose block, and the front-most of those that belong to vehicles.</summary>
    private void ChooseTargets()
    {
        targets.Clear();
        Block? front = null;
        foreach (var enemy in enemies)
        {
            if (enemy.groupid != -1 && enemy.GetGroup() is { } group && group.GetBlockCount() > 1)
            {
                var z = enemy.Object.Position.Z;
                if ((front is null && z < FarthestDepth) || (front is not null && z < front.Object.Position.Z))
                    front = enemy;
            }
            else
            {
                targets.Add(enemy);
            }
        }

        if (front is not null)
            targets.Add(front);
    }
}
