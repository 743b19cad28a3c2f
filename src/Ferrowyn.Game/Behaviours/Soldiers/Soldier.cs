namespace Ferrowyn.Game.Behaviours.Soldiers;

/// <summary>
/// Makes its block a soldier, who walks, works, celebrates and dies by himself once play runs. A kind adds its own
/// search, and its own Move, Aim and Attack; Idle, Win and Die are shared.
/// </summary>
public abstract partial class Soldier : BlockComponent
{
    public enum AI
    {
        Idle,
        Move,
        Aim,
        Attack,
        GetOn,
        Die,
        Win,
    }

    /// <summary>A push fades to nothing at this speed, in units a second.</summary>
    private const float TopWalkingSpeed = 3f;

    private const float WalkingForce = 1000f;

    /// <summary>Each tenth of the uid adds this much to a search range, so that a file of soldiers spreads out.</summary>
    private const float JitterStep = 0.2f;

    private static readonly Vector3 BubbleOffset = new(0f, 2f, 0f);

    private static readonly string[] ClearedFlags = ["move", "attack", "geton", "win", "death"];

    public Animator? animator { get; private set; }

    public Body? rigidbody2d { get; private set; }

    public SpeechBubble? speechBubble { get; private set; }

    /// <summary>Whether something below holds the soldier up.</summary>
    public bool grounded { get; protected set; }

    /// <summary>The facing along x: -1 for the enemy's, 1 otherwise.</summary>
    public float direction { get; protected set; } = 1f;

    /// <summary>Where to keep from the follow target, along the facing; negative is behind.</summary>
    public float followingDistance { get; set; }

    /// <summary>How far the soldier may stray from his follow position before he walks.</summary>
    public float followMargin { get; set; } = 1.2f;

    public StateMachine<AI> ai { get; } = new();

    /// <summary>The soldiers of one kind stop at different distances: 0 to 1.8 units more.</summary>
    public float GetJitter() => block.uid % 10 * JitterStep;

    /// <summary>Readies the soldier for a new life, standing idle.</summary>
    public virtual void Init()
    {
        grounded = false;
        followingDistance = 0f;
        Enable = true;
        foreach (var body in block.rigidBodies)
            body.IsRotationLocked = true;

        if (animator is not null)
        {
            foreach (var flag in ClearedFlags)
                SetAnimatorValue(flag, false);
        }

        ai.SetState(AI.Idle);
    }

    /// <summary>Nothing calls it: each kind's return to the pool clears the bubble itself.</summary>
    public virtual void Free() => speechBubble?.Clear();

    public virtual bool FollowTargetExist() => false;

    /// <summary>An x coordinate.</summary>
    public virtual float GetFollowPosition() => 0f;

    /// <summary>A replay shows a shot through this.</summary>
    public virtual void PlayShootEffect()
    {
        if (Replay.Instance.IsRecording())
            Replay.Instance.RecordFrame(ReplaySoldierShoot.Key, ReplaySoldierShoot.Encode(block));
    }

    public bool ShouldFollowGroup() =>
        FollowTargetExist() && MathF.Abs(GetFollowPosition() - block.GetPosition().X) > followMargin;

    /// <summary>One walking push, towards +x for a positive d.</summary>
    public void Move(float d)
    {
        if (rigidbody2d is null)
            return;

        var vx = rigidbody2d.Velocity.X;
        rigidbody2d.AddForce(new Vector2(d * WalkingForce * Math.Clamp(1f - MathF.Abs(vx) / TopWalkingSpeed, 0f, 1f), 0f));
        SetAnimatorValue("forward", d > 0f);
    }

    /// <summary>Sets a flag that differs, and records the change.</summary>
    public void SetAnimatorValue(string name, bool v)
    {
        if (animator is null || animator.GetFlag(name) == v)
            return;

        animator.SetFlag(name, v);
        if (Replay.Instance.IsRecording())
            Replay.Instance.RecordFrame(ReplayAnimator.Key, ReplayAnimator.Encode(block, name, v));
    }

    /// <summary>Shows a pooled effect, placed by the parent if there is one, and records it where it is in the world.</summary>
    public void PlayEffect(string name, Vector3 p, float lifeTime, SceneObject? parent = null)
    {
        Effects.Play(name, p, lifeTime, parent);
        if (Replay.Instance.IsRecording())
        {
            var world = parent is null ? p : parent.PointToWorld(p);
            Replay.Instance.RecordFrame(ReplaySoldierEffect.Key, ReplaySoldierEffect.Encode(block, name, world, lifeTime));
        }
    }

    /// <summary>A disabled soldier stands idle; a dead one stays dead.</summary>
    /// <returns>Whether the soldier is disabled.</returns>
    public bool CheckEnable()
    {
        if (Enable)
            return false;

        if (ai.GetCurrent() is not (AI.Idle or AI.GetOn or AI.Die))
            ai.SetState(AI.Idle);

        return true;
    }

    /// <summary>Idle's step: what all kinds decide alike before their own decision.</summary>
    public void UpdateIdle()
    {
        SetAnimatorValue("ground", grounded);
        if (!grounded || UI.Instance.layout.GetCurrent() == UI.Layout.Design)
            return;

        if (HasWon())
            ai.SetState(AI.Win);
        else if (ShouldFollowGroup())
            ai.SetState(AI.Move);
        else
            OnUpdateIdle();
    }

    public override void OnNew() => Init();

    public override void OnFree() => speechBubble?.Clear();

    /// <summary>The kind's decision, when Idle has nothing shared to do.</summary>
    protected virtual void OnUpdateIdle()
    {
    }

    /// <summary>The kind's search for what to work on, at every physics step before the state's own.</summary>
    protected abstract void Search();

    /// <summary>The shared start. Each kind sets what must come first, calls this, and then finds its parts.</summary>
    protected override void OnStart()
    {
        type = Type.Soldier;
        Enable = true;
        animator = Object.Get<Animator>();
        rigidbody2d = Object.Get<Body>();
        speechBubble = MakeSpeechBubble();
        ai.SetCallback(AI.Idle, onUpdate: UpdateIdle);
        ai.SetCallback(AI.Die, EnterDie, onLeave: LeaveDie);
        ai.SetCallback(AI.Win, (_, _) => SetAnimatorValue("win", true), UpdateWin, _ => SetAnimatorValue("win", false));
    }

    /// <summary>A block that was made afresh has no <see cref="Block"/> yet when it is first enabled.</summary>
    protected override void OnEnable()
    {
        if (Object.Get<Block>() is not null)
            Init();
    }

    protected override void OnFrame()
    {
        if (!Replay.Instance.IsPlaying() && block.hp <= 0f && ai.GetCurrent() != AI.Die)
            ai.SetState(AI.Die);
    }

    protected override void OnPhysicsStep()
    {
        if (Replay.Instance.IsPlaying() || CheckEnable())
            return;

        direction = block.GetForward();
        Search();
        ai.Update();
    }

    /// <summary>The walk of those who follow: it starts beyond the margin and stops within a unit.</summary>
    protected void UpdateFollowing()
    {
        const float ArrivedDistance = 1f;

        SetAnimatorValue("ground", grounded);
        if (!grounded || !FollowTargetExist())
        {
            ai.SetState(AI.Idle);
            return;
        }

        var way = GetFollowPosition() - block.GetPosition().X;
        if (MathF.Abs(way) < ArrivedDistance)
            ai.SetState(AI.Idle);
        else
            Move(way >= 0f ? 1f : -1f);
    }

    private bool HasWon() => (block.side, Match.Instance.GetResult()) is
        (Block.Side.Mine, Match.Result.Win) or (Block.Side.Enemy, Match.Result.Lose);

    private void UpdateWin()
    {
        if (Match.Instance.GetResult() == Match.Result.NA)
            ai.SetState(AI.Idle);
    }

    private void EnterDie(AI previous, object? param)
    {
        SetAnimatorValue("death", true);
        rigidbody2d?.IsKinematic = true;
    }

    private void LeaveDie(AI next)
    {
        rigidbody2d?.IsKinematic = false;
        SetAnimatorValue("death", false);
    }

    private SpeechBubble? MakeSpeechBubble()
    {
        var bubble = UI.Instance.Instantiate("SpeechBubble", visible: false, UI.Instance.SpeechBubbles)?.Get<SpeechBubble>();
        if (bubble is not null)
            (bubble.speaker, bubble.offset) = (Object, BubbleOffset);

        return bubble;
    }
}
