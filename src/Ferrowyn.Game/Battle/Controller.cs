namespace Ferrowyn.Game.Battle;

/// <summary>
/// The computer driver of one side. Like the on-screen controls, it only sends values to the channels of blocks: every
/// half second it picks a target, drives towards it, fires what can hit and works out where its turrets should point,
/// and in between it steers the turrets. Every few seconds it weighs up how the fight goes.
/// </summary>
public sealed partial class Controller : Component
{
    private const float StepSeconds = 0.5f;
    private const float MountStepSeconds = 0.1f;

    /// <summary>Game time after <see cref="Init"/> before the vehicle is read, so that it has come to rest.</summary>
    private const float SetUpSeconds = 0.8f;

    private readonly List<Block> movers = [];
    private readonly List<Block> meleeWeapons = [];
    private readonly List<Block> flameThrowers = [];
    private readonly List<Repulser> repulsers = [];
    private readonly List<ActuatorProjector> projectors = [];
    private readonly List<MountInfo> mounts = [];
    private readonly List<BlockManager.Group> groups = [];

    private float modeChangeTime;
    private float damageBalance;
    private float previousMyHP;
    private float previousEnemyHP;
    private float previousEnemyPos;
    private float time;
    private float mounttime;

    /// <summary>Right is towards larger x, whichever way a side faces.</summary>
    public enum Direction
    {
        Right,
        Left,
        OmniDirection,
    }

    /// <summary>A fight sees only Charge and KeepDistance.</summary>
    public enum Mode
    {
        Charge,
        KeepDistance,
        Wait,
        HitandRun,
        Retreat,
    }

    public Block.Side side { get; private set; }

    /// <summary>The enemy block that the vehicles drive towards.</summary>
    public Block? moveTarget { get; private set; }

    /// <summary>False while the target lies behind, and the vehicles back towards it.</summary>
    public bool moveForward { get; private set; } = true;

    public Mode mode { get; private set; } = Mode.Charge;

    /// <summary>The driver acts only while this is true.</summary>
    public bool activated { get; private set; }

    public IReadOnlyList<MountInfo> Mounts => mounts;

    /// <summary>Whether the vehicles face right, which is where Mine's opponents lie.</summary>
    private bool isRightHeaded => (side == Block.Side.Mine) == moveForward;

    public void SetSide(Block.Side side)
    {
        this.side = side;
        isTarget = side == Block.Side.Mine
            ? static block => IsTarget(block, Block.Side.Enemy)
            : static block => IsTarget(block, Block.Side.Mine);
    }

    /// <summary>Reads the side's vehicle afresh, a moment later, and then probes its turrets.</summary>
    public void Init()
    {
        moveTarget = null;
        activated = false;
        modeChangeTime = 0f;
        Clear();
        StartRoutine(SetUp());
    }

    public void OnStart(float myHP, float enemyHP)
    {
        (previousMyHP, previousEnemyHP) = (myHP, enemyHP);
        activated = true;
        previousEnemyPos = 0f;
    }

    /// <summary>One frame of the fight.</summary>
    public void OnUpdate()
    {
        if (!activated)
            return;

        if (GameTime.Now - time > StepSeconds)
        {
            time = GameTime.Now;
            FindMoveTarget();
            Move();
            UseRepulsers();
            UseWeapon();
            CalcMountAngle();
        }

        if (GameTime.Now - mounttime > MountStepSeconds)
        {
            mounttime = GameTime.Now;
            RotateMount();
        }

        modeChangeTime -= GameTime.Delta;
        if (modeChangeTime < 0f)
            ChangeMode();
    }

    /// <summary>Holds the vehicles while the match is paused.</summary>
    public void OnPause()
    {
        foreach (var mover in movers)
            mover.Signal(0);
    }

    /// <summary>Forgets a block that the registry removes, before its object serves another.</summary>
    public void RemoveBlock(int uid)
    {
        movers.RemoveAll(block => block.uid == uid);
        meleeWeapons.RemoveAll(block => block.uid == uid);
        flameThrowers.RemoveAll(block => block.uid == uid);
        repulsers.RemoveAll(repulser => repulser.block.uid == uid);
        projectors.RemoveAll(projector => projector.block.uid == uid);
        mounts.RemoveAll(entry => entry.mount.block.uid == uid);
        foreach (var entry in mounts)
        {
            if (entry.projectors.RemoveAll(projector => projector.block.uid == uid) > 0)
                entry.UpdateProjectors();
        }

        // The pool may hand the object to another block, of either side, before the next target is chosen.
        if (moveTarget?.uid == uid)
            moveTarget = null;
    }

    public void Clear()
    {
        StopAllRoutines();
        movers.Clear();
        meleeWeapons.Clear();
        flameThrowers.Clear();
        repulsers.Clear();
        projectors.Clear();
        mounts.Clear();
        moveTarget = null;
    }

    /// <summary>Whether the driver may work a block now. The player's channels are lent to it only.</summary>
    private bool IsBlockEnabled(Block block)
    {
        var manager = BlockManager.Instance;
        return !manager.Paused && (side == Block.Side.Enemy || manager.IsAIAllowed(block.inputChannel));
    }

    private IEnumerator<Wait> SetUp()
    {
        yield return Wait.Seconds(SetUpSeconds);

        foreach (var block in BlockManager.Instance.blocks)
        {
            if (block.side != side)
                continue;

            foreach (var component in block.Components)
                FileComponent(block, component);
        }

        StartRoutine(TestMounts());
    }

    /// <summary>A block with several such components is filed once for each.</summary>
    private void FileComponent(Block block, BlockComponent component)
    {
        switch (component.type)
        {
            case BlockComponent.Type.Wheel or BlockComponent.Type.Caterpillar:
                movers.Add(block);
                break;
            case BlockComponent.Type.Projector when component is ActuatorProjector projector:
                projectors.Add(projector);
                break;
            case BlockComponent.Type.Mount when component is ActuatorMount mount:
                mounts.Add(new MountInfo(mount));
                break;
            case BlockComponent.Type.MeleeWeapon:
                meleeWeapons.Add(block);
                break;
            case BlockComponent.Type.FlameThrower:
                flameThrowers.Add(block);
                break;
            case BlockComponent.Type.Repulser when component is Repulser repulser:
                repulsers.Add(repulser);
                break;
        }
    }
}
