namespace Ferrowyn.Game.Blocks;

public sealed partial class BlockManager
{
    /// <summary>The camera follows a vehicle within a view of this many times the size of its own.</summary>
    private const float FollowMargin = 1.5f;

    private const float AnimationChance = 0.5f;
    private const float LongestFuseSeconds = 0.3f;

    /// <summary>What the player's blocks, and those of the other side, may play in the next frame.</summary>
    private (string? Mine, string? Enemy) reservedAnimation;

    private bool _paused;
    private int mostActiveGroupID = NoGroup;
    private Group? groupFocusedPrevious;

    /// <summary>How many of the design blocks with which the side started play are left.</summary>
    public int MineCount { get; private set; }

    /// <inheritdoc cref="MineCount"/>
    public int EnemyCount { get; private set; }

    /// <summary>How many design blocks the side started play with.</summary>
    public int TotalMineCount { get; private set; }

    /// <inheritdoc cref="TotalMineCount"/>
    public int TotalEnemyCount { get; private set; }

    /// <summary>A pause stops the blocks' behaviours, not their physics.</summary>
    public bool Paused
    {
        get => _paused;
        set => SetPause(value);
    }

    /// <summary>Starts play for every block.</summary>
    public void Run()
    {
        signalBlocks.Clear();
        SetPause(false);
        MineCount = 0;
        EnemyCount = 0;
        foreach (var block in blocks)
        {
            if (!Block.IsActive(block))
                continue;

            if (block.signalModule is not null)
                signalBlocks.Register(block);

            CountDesignBlock(block, 1);
        }

        TotalMineCount = MineCount;
        TotalEnemyCount = EnemyCount;
        foreach (var block in blocks)
            block.Run();
    }

    /// <summary>Ends a test drive: removes what play has made, and puts the design back as it was.</summary>
    public void Reset()
    {
        Remove(GetBlocks(static block => block.info.Design == 0));
        foreach (var block in blocks)
            block.Reset();
    }

    public void SetPause(bool v)
    {
        if (v == _paused)
            return;

        _paused = v;
        foreach (var block in blocks)
            block.SetComponentsEnable(!v);
    }

    public void OnPhysicsStep()
    {
        var screen = Registered<UI>.Value?.layout.GetCurrent() ?? UI.Layout.Login;
        if (screen == UI.Layout.Login)
            return;

        LinkRefresh();
        foreach (var group in groups)
            group.OnPhysicsStep();

        mostActiveGroupID = screen == UI.Layout.Design
            ? NoGroup
            : FindMostActiveGroup(onlyInCamera: false, onlyMoved: false, Block.Side.Mine)?.id ?? NoGroup;
        Follow(screen is UI.Layout.Play or UI.Layout.Battle
            ? FindMostActiveGroup(onlyInCamera: true, onlyMoved: false, Block.Side.Mine, FollowMargin)
            : null);
        signalBlocks.OnPhysicsStep();
    }

    public void OnFrame() => UpdateAnimation();

    /// <summary>About half of the side's idle blocks will play the animation in the next frame.</summary>
    public void ReserveAnimation(Block.Side side, string animation)
    {
        if (side == Block.Side.Mine)
            reservedAnimation.Mine = animation;
        else
            reservedAnimation.Enemy = animation;
    }

    public void UpdateAnimation()
    {
        if (reservedAnimation is (null, null))
            return;

        foreach (var block in blocks)
        {
            var animation = block.side switch
            {
                Block.Side.Mine => reservedAnimation.Mine,
                Block.Side.Enemy => reservedAnimation.Enemy,
                _ => null,
            };
            if (!string.IsNullOrEmpty(animation) && Util.Math.RandomProbability(AnimationChance))
                block.PlayAnimation(animation);
        }

        reservedAnimation = default;
    }

    /// <summary>The player's largest vehicle, as of the last physics step. The design screen has none.</summary>
    public int GetMostActiveGroupID() => mostActiveGroupID;

    /// <inheritdoc cref="GetMostActiveGroupID"/>
    public Group? GetMostActiveGroup() => GetGroup(mostActiveGroupID);

    /// <summary>Silences and halts every block.</summary>
    public void OnEndBattle()
    {
        foreach (var block in blocks)
        {
            block.StopLoopSound();
            block.Signal(0);
            if (block.IsSoldier())
                block.SetComponentsEnable(false);
        }
    }

    /// <summary>Blows up a side's blocks, each after a short delay of its own.</summary>
    public void ExplodeAll(Block.Side side)
    {
        foreach (var block in GetBlocks(block => block.side == side))
            block.CallInThisLife(Util.Math.Random(0f, LongestFuseSeconds), block.Explode);
    }

    /// <summary>Outlines the groups for one frame.</summary>
    public void DebugUpdate()
    {
        const float FocusMargin = 0.1f;
        const uint Green = 0x00ff00;
        const uint Red = 0xff0000;

        foreach (var group in groups)
        {
            if (group.IsActive())
                Outline(group, 0f, Color.FromRgb(group.GetSide() == Block.Side.Mine ? Green : Red));
        }

        if (groupFocusedPrevious is not null)
            Outline(groupFocusedPrevious, FocusMargin, Color.Black);

        static void Outline(Group group, float margin, Color color) => Util.Debug.DrawDebugRect(
            Rect.FromCenter(group.center.XY, (group.extents.XY + new Vector2(margin)) * 2f), color);
    }

    private void CountDesignBlock(Block block, int change)
    {
        if (block.info.Design != 1)
            return;

        if (block.side == Block.Side.Mine)
            MineCount += change;
        else if (block.side == Block.Side.Enemy)
            EnemyCount += change;
    }

    /// <summary>A new group has no movement worth the name, so the camera follows it from its second step.</summary>
    private void Follow(Group? group)
    {
        if (group is not null && group == groupFocusedPrevious && group.movement.Length() > Grouping.LeastMovement)
            Manipulation.Instance.additionalCameraMovement += group.movement.XY;

        groupFocusedPrevious = group;
    }
}
