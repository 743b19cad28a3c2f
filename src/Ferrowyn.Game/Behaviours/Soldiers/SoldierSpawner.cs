namespace Ferrowyn.Game.Behaviours.Soldiers;

/// <summary>
/// Sends out waves of soldiers from its block while a battle is fought. The owner's experience level chooses the wave
/// and how often it comes, and the owner's upgrades the soldiers' levels.
/// </summary>
public sealed class SoldierSpawner : BlockComponent
{
    /// <summary>So that the first wave begins at once.</summary>
    private const float LongAgo = -1e9f;

    private const float SoldierGapSeconds = 0.5f;

    private readonly List<string> spawnEntities = [];
    private float lastSpawnTime = LongAgo;
    private float spawnInterval = 30f;

    /// <summary>The player who owns the base: the opponent, unless it is on the player's side.</summary>
    private User Owner => block.side == Block.Side.Mine ? App.Instance.mine : App.Instance.enemy;

    /// <summary>Loads the owner's wave. A level without a row keeps the interval, and its waves bring nobody.</summary>
    public override void Run()
    {
        lastSpawnTime = LongAgo;
        spawnEntities.Clear();
        if (SoldierInfo.Instance.Get(Owner.GetXPLevel()) is not { } row)
            return;

        spawnInterval = row.SpawnInterval;
        spawnEntities.AddRange(row.soldiers);
    }

    public override void OnFree() => StopAllRoutines();

    /// <summary>Puts one soldier into the fight, at the spawner's place and for its side.</summary>
    /// <param name="id">A record's id, or a class at the owner's level of it.</param>
    public void Spawn(string id)
    {
        // An id without a record is logged by the lookup, and the rest of the wave goes on.
        if (BlockInfoManager.Instance.Get(Owner.GetBlockID(id)) is not { } info)
            return;

        var place = block.GetPosition() with { Z = 0f };
        var side = block.side;
        if (BlockManager.Instance.Add(info, place, Quaternion.Identity, side == Block.Side.Enemy, Block.Slot.NA, side) is not { } soldier)
            return;

        soldier.Run();
        BlockManager.Instance.PlaceOnTop(soldier);
    }

    /// <summary>One wave, a soldier every half second. A wave may outlast the interval, and so overlap the next.</summary>
    public IEnumerator<Wait> SpawnGroup()
    {
        foreach (var id in spawnEntities.ToArray())
        {
            if (!Object.Active)
                yield break;

            Spawn(id);
            yield return Wait.Seconds(SoldierGapSeconds);
        }
    }

    protected override void OnStart()
    {
        type = Type.SoldierSpawner;
        lastSpawnTime = LongAgo;
    }

    protected override void OnFrame()
    {
        if (!Enable || TutorialManager.Instance.Running || UI.Instance.layout.GetCurrent() != UI.Layout.Battle)
            return;

        if (GameTime.Now - lastSpawnTime > spawnInterval)
        {
            StartRoutine(SpawnGroup());
            lastSpawnTime = GameTime.Now;
        }
    }
}
