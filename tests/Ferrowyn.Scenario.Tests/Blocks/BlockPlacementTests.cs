/*
 * Checks how blocks are placed, snapped, moved, turned and tightened. The first test calls only
 * static functions of Block; the others open a game first, because the blocks that Add from Yard
 * puts down live in it, and the using declaration closes it. Moves that take time finish only
 * while the test runs frames or seconds.
 */
using static Ferrowyn.Scenario.Tests.Blocks.Yard;

namespace Ferrowyn.Scenario.Tests.Blocks;

public sealed class BlockPlacementTests
{
    [Fact]
    public void Places_and_turns_round_to_their_steps_with_halves_to_even()
    {
        // With a step of 0.1 the ties go to the even neighbour: 2.5 steps become 2, 3.5 become 4
        // and -0.5 becomes 0. Normalize also limits the range, cutting 150 to 100 and raising 0 to
        // 1.
        Near.Equal(new(0.2f, 0.4f, 0f), Block.Snap(new Vector3(0.25f, 0.35f, -0.05f)));
        Near.Equal(new(100f, 1f, 5f), Block.Normalize(new Vector3(150f, 0f, 5.04f)));
        // Angles fit a step of 10 degrees with the same rule: 4.5 steps give 4 and 5.5 give 6.
        Assert.Equal(40f, Block.Snap(Quaternion.AboutZ(45f)).EulerZ, tolerance: 0.01f);
        Assert.Equal(60f, Block.Snap(Quaternion.AboutZ(55f)).EulerZ, tolerance: 0.01f);
        Assert.Equal(["Off", "Off", "4", "A", "D"], new[] { -3, 0, 4, 5, 8 }.Select(Block.GetChannelName));
        // Numbers below and above the range both fall back to the colour of channel 0.
        Assert.Equal([Block.GetChannelColor(0), Block.GetChannelColor(0)], new[] { -3, 9 }.Select(Block.GetChannelColor));
    }

    [Fact]
    public void A_dragged_block_snaps_onto_its_neighbour_and_tears_off_again()
    {
        using var game = GameDriver.SignedUp();
        var (still, dragged) = (Add("Frame2x2", 0f, 15f), Add("Frame2x2", 5f, 15f));
        // Both frames have one shape and the still one stands at x = 0, so their centres are two
        // half widths apart when they touch.
        var home = new Vector3(Rightmost(still).Point.X * 2f, 15f, 0f);
        // MoveWithSnap takes an offset, so the current position is subtracted; each gap is then
        // measured from home, even after a snap has shifted the block.
        void DragTo(float gap) =>
            dragged.MoveWithSnap(home + new Vector3(gap, 0f, 0f) - dragged.position, Block.LinkCheck.All, toast: true);

        DragTo(0.3f);
        Assert.False(dragged.Snapped || dragged.IsConnected());

        DragTo(0.1f);
        Assert.True(dragged.Snapped);
        Near.Equal(home, dragged.position);
        Assert.Equal(2, dragged.GetConnectedLinkCount());

        game.RunSteps(1);
        dragged.Move(Vector3.UnitX, Block.LinkCheck.OtherGroup);
        Assert.Equal(2, dragged.GetConnectedLinkCount());
        // A joined block holds on at a gap of 0.11 and lets go at 0.13.
        DragTo(0.11f);
        Assert.Equal(2, dragged.GetConnectedLinkCount());
        DragTo(0.13f);
        Assert.False(dragged.IsConnected());

        // The gap of 0.3 that was too wide at the start is now within reach.
        Block.extendedSnap = true;
        DragTo(0.3f);
        Near.Equal(home, dragged.position);
    }

    [Fact]
    public void Slow_moves_end_exactly_at_their_goals_however_long_the_frames()
    {
        using var game = GameDriver.SignedUp();
        var (flying, bouncing) = (Add("Frame2x2", 0f, 15f), Add("Frame2x2", 5f, 15f));

        flying.SetSlowly(new(10f, 18f, 0f), Quaternion.AboutZ(90f), duration: 0.5f, useHand: true);
        bouncing.MovePingPong(new(3f, 0f, 0f), duration: 0.5f);
        game.RunFrame(0.15);
        Assert.True(flying.position.X > 0f && flying.rotation.IsIdentity && bouncing.position.X > 5f);
        // Six frames make 0.9 s, and 0.15 does not divide 0.5, so the moves must stop at their
        // goals instead of overshooting in the fourth frame.
        for (var i = 0; i < 5; i++)
            game.RunFrame(0.15);

        Near.Equal(new(10f, 18f, 0f), flying.position);
        Assert.Equal(90f, flying.rotation.EulerZ, tolerance: 0.01f);
        Near.Equal(new(5f, 15f, 0f), bouncing.position);
    }

    [Fact]
    public void A_block_that_may_not_turn_is_still_carried_round_a_pivot()
    {
        using var game = Open(UI.Layout.Design);
        var (wheel, frame) = (Add("Wheel1", 2f, 3f), Add("Frame2x2", 2f, 3f));

        // The offset from the pivot (0, 3) is (2, 0); a quarter turn makes it (0, 2), hence the
        // wheel ends at (0, 5).
        wheel.Rotate(new Vector3(0f, 3f, 0f), 90f, Block.LinkCheck.None);
        frame.Rotate(new Vector3(0f, 3f, 0f), 90f, Block.LinkCheck.None);

        Near.Equal(new(0f, 5f, 0f), wheel.position);
        Assert.True(wheel.rotation.IsIdentity);
        Assert.Equal(90f, frame.rotation.EulerZ, tolerance: 0.01f);
    }

    [Fact]
    public void The_players_parameter_marks_the_design_changed_and_a_restored_one_does_not()
    {
        using var game = Open(UI.Layout.Design);
        var block = Add(Gadget, 0f, 3f);
        Registry.EnableChangedCheck(true);

        block.RestoreDesignParameter(0.7f);
        Assert.Equal((0.7f, 0f), (block.GetDesignParameter(), block.designParameter!.value));
        game.RunFrames(2);
        Assert.Equal(0.7f, block.designParameter.value);

        // Setting the value and the position that the block already has does not count as a
        // change.
        block.SetDesignParameter(0.7f, Block.LinkCheck.All);
        block.SetPosition(block.position, Block.LinkCheck.All);
        Assert.False(Registry.IsChanged());

        block.SetDesignParameter(0.4f, Block.LinkCheck.All);
        Assert.True(Registry.IsChanged());
    }

    [Fact]
    public void Tightening_closes_a_joint_and_keeps_the_pose()
    {
        using var game = Open(UI.Layout.Design);
        var block = Append(Add("Frame2x2", 0f, 3f), "Frame2x2");
        var link = Leftmost(block);
        block.Move(new(0.1f, 0f, 0f), Block.LinkCheck.None);

        // The move above left a gap of 0.1 in a joint that is still connected. Tightening needs
        // tightenTime to close it, and the points must still meet after the Reset.
        block.Tighten();
        game.RunSeconds(Block.tightenTime + 0.1);
        Registry.Reset();

        Near.Equal(link.Connected!.Point, link.Point, tolerance: 0.01f);
    }
}
