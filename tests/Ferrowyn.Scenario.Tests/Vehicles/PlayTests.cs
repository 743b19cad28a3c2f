/*
 * Checks how blocks behave in play: who hears a signal, when the computer may steer, what counts
 * as power, what searches find, which layers collide, and how a drive is undone. Each test builds
 * its scene with the inherited helpers and then acts on the shared Manager, directly or by letting
 * Game run for a set time. Positions, channels and waits are chosen together with the expected
 * values, so changing one usually means working out the others again.
 */
namespace Ferrowyn.Scenario.Tests.Vehicles;

public sealed class PlayTests : RegistryTest
{
    [Fact]
    public void A_signal_reaches_its_side_or_group_but_not_its_sender_or_a_block_removed_on_the_way()
    {
        var row = AddRow(4, 1f, 1f);
        var (loose, foe) = (Add("Probe", 10f, 1f), Add("Probe", 15f, 1f, Enemy));
        Manager.grouping.RebuildAll();
        Manager.Run();
        // Probes listen on channel 5 by default, so this one must miss the group signal even
        // before row[0] removes it during delivery.
        row[1].inputChannel = 6;
        Ear(row[0]).Reaction = () => Manager.Remove(row[1]);

        Manager.signalChannels.Signal(row[0].groupid, 5, 7, from: row[3]);
        // Five blocks of the player's were added and one was removed during the signal, hence 5 in
        // total but 4 present.
        Assert.Equal((5, 4, 1), (Manager.TotalMineCount, Manager.MineCount, Manager.EnemyCount));
        // The removed instance is about to be reused, and the next signal reaches row[0] again, so
        // a Reaction left in place would remove the new block too.
        Ear(row[0]).Reaction = null;
        Assert.Same(row[1], Add("Probe", 5f, 9f));
        Manager.signalChannels.Signal(Mine, 5, 1);

        // In the order row[0] to row[3], loose, foe: the group signal 7 misses its sender row[3]
        // and the unlinked loose, while the side signal 1 reaches both. Neither reaches the foe.
        int[][] heard = [[7, 1], [], [7, 1], [1], [1], []];
        Assert.Equal(heard, row.Append(loose).Append(foe).Select(block => Ear(block).Heard.ToArray()));

        Manager.Remove(Manager.GetMyBlocks(Hangar));
        var channels = Manager.signalChannels;
        // Only the foe still listens on channel 5, so the answer depends on whether enemy blocks
        // count. The cooldown belongs to the side that signalled and outlives its blocks.
        Assert.Equal((true, false), (channels.IsSignalEnabled(5, false), channels.IsSignalEnabled(5, onlyMine: true)));
        Assert.Equal((1f, 0f), (channels.ChannelCooldownRatio(Mine, 5), channels.ChannelCooldownRatio(Enemy, 5)));

        static Listener Ear(Block block) => block.Object.Require<Listener>();
    }

    [Fact]
    public void The_computer_takes_over_a_channel_three_seconds_after_the_player_lets_go()
    {
        TutorialManager.Instance.SetPhase(TutorialManager.Progress.Done);
        Manager.signalChannels.autoAIControl = true;
        // Channel 2 stays held at -1, while the 0 on channel 5 means let go and starts its wait.
        Manager.signalChannels.Signal(Mine, 2, -1);
        Manager.signalChannels.Signal(Mine, 5, 0);
        Game.RunSeconds(2.9);
        // An enemy signal must not restart the player's wait: at 3.1 seconds channel 5 is free,
        // though this came only 0.2 seconds before.
        Manager.signalChannels.Signal(Enemy, 5, 1);
        Assert.False(Manager.signalChannels.IsAIAllowed(5));

        Game.RunSeconds(0.2);
        // Tries -1 to 9: channel 2 is missing because it is still held, and -1, 0 and 9 because
        // they are never given to the computer.
        Assert.Equal([1, 3, 4, 5, 6, 7, 8], Enumerable.Range(-1, 11).Where(Manager.signalChannels.IsAIAllowed));
    }

    [Fact]
    public void Power_counts_the_owners_levels_and_the_default_sums_do_not()
    {
        App.Instance.mine.forceLevel = 3;
        Add("Cannon", 1f, 1f);
        Add("Cannon", 9f, 1f, Enemy);
        // The hut has 100 HP of its own, so the exact defense below also proves that a building
        // adds nothing.
        AddRecord("Hut").Type = "Building";
        Add("Hut", 5f, 1f);
        Manager.sidePowers.RefreshPower(Mine);

        var (power, records) = (Manager.sidePowers.powers[0], BlockInfoManager.Instance);
        // The forced level 3 picks Cannon.3 for the real sum, while the default sum uses Cannon.1.
        // Counting the enemy's cannon as well would break the equality.
        Assert.Equal(records.Get("Cannon.3")!.HP, power.defense);
        Assert.Equal(records.Get("Cannon.1")!.HP, power.defense_default);
        Assert.Equal(3f / records.Get("Cannon.3")!.ReloadTime, power.rof);
        Assert.InRange(power.offense_default, 1f, power.offense - 1f);
        Assert.DoesNotContain("Hut", Design(), StringComparison.Ordinal);
    }

    [Fact]
    public void Searches_choose_by_side_place_and_direction()
    {
        // Both targets lie 3 from the centre, one at 0 degrees and one at 90. The player's own
        // probe is nearer but on the wrong side, and the last enemy is 10 away, beyond the radius
        // of 4.
        var (ahead, above) = (Add("Probe", 8f, 5f, Enemy), Add("Probe", 5f, 8f, Enemy));
        Add("Probe", 6f, 5f);
        Add("Probe", 15f, 5f, Enemy);
        var from = new Vector3(5f, 5f, 0f);

        Assert.Equal([ahead, above], BlockManager.Find(from, 4f, Enemy));
        Assert.Equal([ahead], BlockManager.Find(from, 4f, Enemy, Vector2.UnitX, angle: 45f));
        Assert.Equal([above], BlockManager.FindBox(from, new Vector2(1f, 8f), Enemy));
    }

    [Fact]
    public void Of_the_nine_layers_only_the_pairs_that_should_meet_collide()
    {
        string[] layers =
        [
            "Block.Mine", "Block.Enemy", "Dynamic.Mine", "Dynamic.Enemy", "Bullet.Mine", "Bullet.Enemy",
            "Environment", "Broken", "Platform",
        ];
        var partners = layers.Select(layer => string.Concat(layers.Select(other =>
            PhysicsWorld.LayersCollide(Layers.Of(layer), Layers.Of(other)) ? 'x' : '.')));

        // Rows and columns follow the order of layers, so the table must stay symmetric.
        // Block.Mine, for example, meets the three enemy layers and Platform, while Broken meets
        // nothing, not even Platform.
        string[] expected =
        [
            ".x.x.x..x",
            "x.x.x...x",
            ".x.x....x",
            "x.x.....x",
            ".x...x..x",
            "x...x...x",
            "........x",
            ".........",
            "xxxxxxx.x",
        ];
        Assert.Equal(expected, partners);
    }

    [Fact]
    public void A_test_drive_is_undone_by_a_reset_and_the_losing_side_blows_up()
    {
        OpenHangar();
        var design = Design();
        Manager.Run();
        Add("CannonShell", -20f, 19f);
        Game.RunSeconds(1.5);
        Assert.NotEqual(design, Design());

        Manager.Reset();
        Assert.Equal(design, Design());
        Assert.All(Manager.blocks, block => Assert.Equal(1, block.info.Design));

        // Added only after the reset, so that the explosion has an enemy block to spare.
        var foe = Add("Probe", -9f, 5f, Enemy);
        Manager.ExplodeAll(Mine);
        Game.RunSeconds(0.4);
        Assert.Equal([foe], Manager.blocks);
    }

    [Fact]
    public void Steps_signals_and_searches_over_three_hundred_blocks_allocate_nothing()
    {
        for (var y = 1; y <= 10; y++)
            AddRow(30, 0f, y * 1.5f, y % 2 == 0 ? Mine : Enemy).ForEach(block => block.inputChannel = y % 2 + 5);

        Manager.Run();
        // Each listener notes at most 31 signals, one per Step, so room for 100 keeps the lists
        // from growing while allocations are counted.
        Manager.blocks.ToList().ForEach(block => block.Object.Require<Listener>().Heard.Capacity = 100);
        var found = new List<Block>();
        // A first round outside the count lets one-time work, such as JIT compilation and the
        // growth of found, happen beforehand.
        Step();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 30; i++)
            Step();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void Step()
        {
            // Calls the manager's hooks directly, so the allocations of the rest of the game loop
            // stay out of the count.
            Manager.OnPhysicsStep();
            Manager.signalChannels.Signal(Mine, 5, 1);
            Manager.OnFrame();
            Manager.signalChannels.ChannelCooldownRatio(Mine, 5);
            Manager.grouping.FindMostActiveGroup(onlyInCamera: true, onlyMoved: false, Enemy, 3f);
            BlockManager.Find(Vector3.Zero, 20f, Enemy, Vector2.UnitX, 40f, found: found);
            BlockManager.FindBox(Vector3.Zero, new Vector2(30f), Enemy, found);
        }
    }
}
