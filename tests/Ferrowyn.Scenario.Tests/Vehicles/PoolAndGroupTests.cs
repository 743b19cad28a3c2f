/*
 * Checks the bookkeeping of blocks: uids, the pool of freed blocks, the order of the registry, and
 * the groups that linked blocks form. Freed Block instances come back from the pool as new blocks,
 * so many tests hold on to an old reference and check that nothing of its former life leaks
 * through. Groups follow a change only at a rebuild or the next physics step, which is why the
 * tests call RebuildAll or RunStep before they look at them.
 */
namespace Ferrowyn.Scenario.Tests.Vehicles;

public sealed class PoolAndGroupTests : RegistryTest
{
    [Fact]
    public void A_freed_block_is_reused_under_a_new_uid_and_a_taken_uid_is_refused()
    {
        var first = Add("Probe", 1f, 1f);
        var uid = first.uid;
        Assert.Null(Manager.Add("Probe", Vector3.Zero, Quaternion.Identity, Hangar, Mine, uid));
        // The refusal is logged as an error, which would fail the test if it were not announced as
        // expected.
        Game.ExpectError($"Block uid duplicated. {uid}");

        Assert.True(Manager.Remove(uid));
        Assert.False(Manager.Remove(uid));
        Assert.NotSame(first, Add("Wheel1", 3f, 1f));
        Assert.Same(first, Add("Probe", 1f, 1f));
        // The refused add used up no number: the wheel took uid + 1 and the reused probe uid + 2.
        Assert.Equal($"{uid + 2}.Probe", first.Object.Name);
        // A free number is granted as asked. The second request is for a taken one, so it gets the
        // number after the highest given out, uid + 51.
        Assert.Equal([uid + 50, uid + 51], [Manager.RequestUID(uid + 50), Manager.RequestUID(first.uid)]);
    }

    [Fact]
    public void A_full_pool_drops_the_eleven_blocks_that_have_waited_longest()
    {
        Manager.pool.Cleanup();
        var blocks = Enumerable.Range(0, 96).Select(i => Add("Probe", i / 2f, 5f)).ToList();
        foreach (var block in blocks)
        {
            Manager.Remove(block);
            // One frame between removals gives every block its own waiting time, so that the
            // oldest are well defined.
            Game.RunFrames();
        }

        Assert.Same(blocks[11], Add("Probe", 0f, 5f));
        Game.RunFrames();
        // Of 96 freed blocks, 0 to 10 are dropped, which leaves 85, and the Add above took number
        // 11, the longest waiting of those.
        Assert.Equal(84, Manager.GetPoolCount());
        Assert.Equal(blocks[..11], blocks.FindAll(block => block.IsDestroyed));
    }

    [Fact]
    public void A_walk_keeps_its_order_while_blocks_come_and_go()
    {
        var row = AddRow(8, 1f, 5f);
        var (visited, added) = (new List<Block>(), new List<Block>());
        foreach (var block in Manager.blocks)
        {
            visited.Add(block);
            // Takes out row[1] to row[6] at the first visit, so the walk must go from row[0]
            // straight to row[7]. The second visit repeats it on blocks already gone. Wheels are
            // added because a new probe would reuse one of these instances and be removed with
            // them.
            Manager.Remove(row[1..7]);
            added.Add(Add("Wheel1", 1f, 9f));
        }

        added.Add(Add("Wheel1", 1f, 9f));
        // Two visits add two wheels, yet the walk reaches neither: blocks added on the way go to
        // the end and are not visited.
        Assert.Equal([row[0], row[7]], visited);
        Assert.Equal([.. visited, .. added], Manager.blocks);
        Assert.All(Manager.blocks, block => Assert.Same(block, Manager.Get(block.uid)));
    }

    [Fact]
    public void Removing_a_block_splits_its_group_at_the_next_step_even_if_the_block_is_reused_at_once()
    {
        var row = AddRow(6, 1f, 5f);
        RunStep();
        var whole = Assert.Single(Manager.grouping.groups);

        Manager.Remove(row[2]);
        Assert.Same(row[2], Add("Probe", 15f, 9f));
        // Until the step the old group stands, even though the removed block already lives
        // elsewhere.
        Assert.Same(whole, row[0].GetGroup());
        RunStep();

        // Without row[2], two probes remain on its left and three on its right. The reused probe
        // has no links and is in neither group.
        Assert.Equal([2, 3], Manager.grouping.groups.Select(group => group.GetBlockCount()).Order());
        Assert.All(
            Manager.grouping.groups, group => Assert.All(group.blocks, block => Assert.Same(group, block.GetGroup())));
        Assert.Same(row[5].GetGroup(), Manager.GetMostActiveGroup());
        Assert.Equal([row[2]], Manager.CheckUnlinkedBlocks());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_group_id_of_a_freed_block_never_costs_a_later_vehicle_its_group(bool byClearing)
    {
        AddRow(3, 1f, 5f);
        Manager.grouping.RebuildAll();
        if (byClearing)
            Manager.Clear();
        else
            Manager.Remove(Hangar);

        var wheel = Add("Wheel1", 10f, 5f);
        Manager.grouping.RebuildAll();
        // The wheel has its group before these probes are taken, so an id kept from the first
        // vehicle could now clash with it.
        AddRow(2, 1f, 9f);
        RunStep();

        Assert.Equal([wheel], wheel.GetGroup()!.blocks);
        Assert.Equal(2, Manager.grouping.groups.Count);
    }

    [Fact]
    public void Groups_are_stacked_from_the_largest_forward_and_keep_their_inner_order()
    {
        var small = AddRow(2, 1f, 9f);
        var large = AddRow(3, 1f, 5f);
        (large[0].Depth, large[1].Depth, large[2].Depth) = (5f, 1f, 3f);
        Manager.grouping.RebuildAll();
        // Added after the rebuild, so its depth comes from PlaceOnTop alone.
        var soldier = Add("Probe", 9f, 9f);
        Manager.grouping.PlaceOnTop(soldier);

        // The large group is the second, so its own shift is 0.3.
        Block[] farthestFirst = [large[0], large[2], large[1], small[0], small[1], soldier];
        // A larger depth is farther away, so 5, 3, 1 puts large[0], large[2], large[1] in that
        // order. Each block then lies 0.3 nearer than the one before, across the groups too.
        Assert.Equal([-0.3f, -0.6f, -0.9f, -1.2f, -1.5f, -1.8f], farthestFirst.Select(b => MathF.Round(b.Depth, 3)));
    }

    [Fact]
    public void A_group_is_kept_inside_the_design_area_and_does_not_turn_into_its_edge()
    {
        var row = AddRow(5, -3f, 15f);
        Manager.CheckSlotBound();
        Manager.CheckSlotBound(null, row[0].groupid, isGroup: true);
        Near.Equal(new Vector2(0f, 12f), new Vector2(row[0].BoundsMin.X, row[0].BoundsMax.Y));

        // In the upper left corner a quarter turn would swing the row over the edge, so it is
        // refused and the angle stays 0.
        Manager.RotateGroup(row[0].groupid, 90f, Block.LinkCheck.None);
        Assert.Equal(0f, row[0].GetRotation().EulerZ);

        // Away from the corner the same turn succeeds: the row stands upright, and its former left
        // end is at the bottom.
        Manager.MoveGroup(row[0].groupid, new Vector3(6f, -6f, 0f), Block.LinkCheck.None);
        Manager.RotateGroup(row[0].groupid, 90f, Block.LinkCheck.None);
        Assert.All(row, block => Assert.Equal(row[2].GetPosition().X, block.GetPosition().X, tolerance: 0.001f));
        Assert.True(row[0].GetPosition().Y < row[4].GetPosition().Y);
    }
}
