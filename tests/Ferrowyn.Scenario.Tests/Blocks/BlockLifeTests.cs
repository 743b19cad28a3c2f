/*
 * Checks the life of a block from its making to its return to the pool, with mirroring, the
 * arena's limits and playback between. Removed blocks are reused, so several tests take the same
 * object through more than one life and compare its state or the signals that it received.
 * Replay.Instance.state is shared and decides whether blocks simulate or follow recorded poses;
 * tests that switch it must mind what runs afterwards. WearOut and Describe serve the reuse test:
 * one changes as much of a block as it can, the other turns its state into comparable text.
 */
using Ferrowyn.GameServer.Data;
using static Ferrowyn.Scenario.Tests.Blocks.Yard;

namespace Ferrowyn.Scenario.Tests.Blocks;

public sealed class BlockLifeTests
{
    /// <summary>
    /// The data may hold several rows for one class, such as its levels, so the names are reduced
    /// to one each.
    /// </summary>
    private static readonly string[] Classes =
        [.. GameData.BuiltIn.Blocks.Values.Select(row => row.ClassID).Distinct()];

    [Fact]
    public void Every_class_comes_back_from_a_hard_life_as_it_was_built()
    {
        using var game = Open();
        Assert.All(Classes.Append(Gadget), classID =>
        {
            var block = Add(classID, 2f, 8f, side: Block.Side.Neutral);
            var built = Describe(block);
            block.Remove();

            // It must be the very same object, or the comparison of the first life with the third
            // would prove nothing. The second life differs in place, side and flip, so that those
            // have to be undone as well.
            Assert.Same(block, Add(classID, -4f, 12f, flip: true, Block.Side.Enemy));
            WearOut(game, block);
            // Also clears away the small frame that WearOut attaches.
            Registry.Clear();

            Assert.Same(block, Add(classID, 2f, 8f, side: Block.Side.Neutral));
            Assert.Equal(built, Describe(block));

            // Nor does playback take it to where its last life ended.
            game.RunFrames(2);
            Assert.Equal((new Vector3(2f, 8f, 0f), 0f), (block.GetPosition(), block.Colors.whitening));
            // WearOut left playback on, and the next class has to start without it.
            Replay.Instance.state = Replay.State.NA;
            Registry.Clear();
        });
    }

    [Fact]
    public void Every_class_is_drawn_beside_its_mirror_image()
    {
        using var game = Open(UI.Layout.Design);
        var place = new Vector2(-20f, 18f);
        Assert.All(Classes, classID =>
        {
            // Both stand at the origin, so mirroring simply negates X: the image's left edge is
            // the negative of the block's right edge.
            var (block, image) = (Add(classID, 0f, 0f), Add(classID, 0f, 0f));
            image.Flip();
            if (block.info.Flip != 3)
            {
                Near.Equal(new(-block.BoundsMax.X, block.BoundsMin.Y), image.BoundsMin);
                foreach (var (link, mirrored) in block.links.Zip(image.links))
                    Near.Equal(link.Point * new Vector2(-1f, 1f), mirrored.Point);
            }

            // Half a block's width plus a margin. The pair takes four halves, with the block
            // centred after one and the image after three; a pair that would pass x = 20 starts a
            // new row 3.4 lower. With a half of 1.2 the pair is 4.8 wide and the next one starts
            // 5.1 further on.
            var half = block.Extents.X + 0.2f;
            place = place.X + 4f * half > 20f ? new(-20f, place.Y - 3.4f) : place;
            block.Move((place + new Vector2(half, 0f) - block.Offset).WithZ(0f), Block.LinkCheck.None);
            image.Move((place + new Vector2(3f * half, 0f) - image.BoundsCenter).WithZ(0f), Block.LinkCheck.None);
            place.X += 4f * half + 0.3f;
        });

        (Camera.Main.Object.Position, Camera.Main.HalfHeight) = (new(0f, 9.5f, -200f), 11.5f);
        game.RunFrames();
        game.Screenshot("blocks-mirrored");
    }

    [Fact]
    public void Flipping_mirrors_the_templates_own_parts_whatever_has_been_attached_since()
    {
        using var game = Open(UI.Layout.Design);
        var block = Append(Add("Frame2x2", 0f, 3f), Gadget);
        var (flag, arm) = (block.Object.FindChild("flag")!, block.Object.FindChild("arm")!);
        // The trail and the joint were attached after the block was made, so they must look the
        // same after either flip.
        var (trail, joint) = (block.Trails.effectTrails[0], Leftmost(block).joint!);
        block.SetRotation(Quaternion.AboutZ(30f), Block.LinkCheck.None);
        game.RunFrames(2);

        // The first flip mirrors the block, hence -1, and the second brings it back.
        foreach (var sign in new[] { -1f, 1f })
        {
            block.Flip();
            game.RunFrames(2);

            // The signed difference from 0 makes an angle of 330 count as -30.
            Assert.Equal(sign * 30f, Angles.Delta(0f, block.rotation.EulerZ), tolerance: 0.01f);
            Near.Equal(new(sign * 0.4f, 0.4f), flag.LocalPosition.XY);
            Near.Equal(new(sign * 0.2f, 0.6f), arm.LocalPosition.XY);
            Near.Equal(new(sign * 0.2f, 0.6f), block.Object.Require<Hinge>().Anchor);
            Near.Equal(new(sign * 0.25f, 0f), arm.Require<Collider>().Offset);
            Assert.Equal(sign < 0f, flag.GetInSubtree<SpriteView>()!.FlipX);
            Assert.Equal((new Vector3(0f, 0f, -1f), true), (trail.LocalPosition, trail.Require<SpriteView>().FlipX));
            Near.Equal(new(-0.35f, 0f), joint.Anchor);
        }
    }

    [Fact]
    public void Work_that_was_put_off_does_not_reach_the_next_life()
    {
        using var game = Open();
        var block = Add(Gadget, 0f, 3f);
        // The signal, the design parameter and the tightening each leave something to be done
        // later, and the block dies before that happens.
        block.SignalOnce();
        block.RestoreDesignParameter(0.7f);
        block.Tighten();
        block.ApplyDamage(block.hp);
        block.Remove();

        Assert.Same(block, Add(Gadget, 0f, 3f));
        block.Run();
        // Waits past the time at which the tightening of the first life would have ended.
        game.RunSeconds(Block.tightenTime + 0.5);

        Assert.True(Block.IsActive(block));
        Assert.False(block.rigidBodies[0].IsKinematic);
        Assert.Equal(0f, block.GetDesignParameter());
        // The lone 1 comes from the first life. The 0 that normally follows it was still due at
        // the removal and must not arrive now.
        Assert.Equal([1], block.Object.Require<Probe>().Values);
    }

    [Fact]
    public void A_block_goes_when_it_leaves_the_arena_or_its_time_is_up_but_not_during_playback()
    {
        using var game = Open();
        // The limits themselves belong to the arena: X from -61 to 61 and Y from -1 to 21. The
        // blocks in the next list lie 0.01 beyond a limit.
        Block[] edge = [Add("Frame1x1", 61f, 21f), Add("Frame1x1", -61f, -1f)];
        Block[] outside = [Add("Frame1x1", 61.01f, 3f), Add("Frame1x1", 0f, -1.01f), Add("Frame1x1", 0f, 21.01f)];
        var shell = Add("CannonShell", 0f, 3f);

        Replay.Instance.state = Replay.State.Playing;
        game.RunSteps(1);
        // All six are still there, even the three outside, because playback removes none.
        Assert.Equal(6, Registry.GetCount());

        Replay.Instance.state = Replay.State.NA;
        // The shell lives for 300 steps outside playback, so it is still active after 299 and goes
        // with the next one.
        game.RunSteps(299);
        Assert.DoesNotContain(outside, Block.IsActive);
        Assert.True(Block.IsActive(shell));

        game.RunSteps(1);
        Assert.Equal(edge, Registry.GetBlocks());
    }

    [Fact]
    public void An_explosive_part_hears_of_the_touch_and_of_every_step_of_it_from_the_third()
    {
        using var game = Open();
        var block = Add(Gadget, 0f, 0.5f);
        block.Run();

        game.RunSteps(4);

        // Step 1 reports the touch itself, step 2 is silent, and from step 3 on every step is
        // reported.
        Assert.Equal([1, 3, 4], block.Object.Require<Charge>().Steps);
    }

    [Fact]
    public void Playback_glides_to_a_pose_and_only_a_real_change_is_worth_recording()
    {
        using var game = Open(UI.Layout.Replay);
        var block = Add("Frame2x2", 0f, 3f);
        Replay.Instance.state = Replay.State.Playing;
        game.RunFrames();
        // Asking also stores the current pose, so a second call without any movement answers no.
        Assert.Equal((true, false), (block.IsTransformChanged(), block.IsTransformChanged()));

        // The size is passed as the length of the scale vector, so 2 × √3 means a scale of 2 on
        // each axis.
        block.SetReplay(new(4f, 3f, 0f), 340f, 2f * Vector3.One.Length());
        // Half the time of a recorded frame brings the block halfway: X from 0 to 4 stands at 2
        // and the scale from 1 to 2 at 1.5. The angle goes the short way from 0 to 340, which is
        // 20 degrees back, and so stands at 350.
        game.RunFrame(0.5 / Replay.Instance.currentFrameRate);
        Near.Equal(new(2f, 3f, 0f), block.GetPosition());
        Near.Equal(new Vector3(1.5f), block.Object.LocalScale);
        Assert.Equal(350f, block.Object.Angle, tolerance: 0.01f);
        Assert.True(block.IsTransformChanged());
    }

    [Fact]
    public void The_steps_of_running_blocks_allocate_nothing()
    {
        using var game = Open();
        var block = Add("Frame2x2", -20f, 1f);
        for (var i = 0; i < 20; i++)
            block = Append(block, "Frame2x2");

        Registry.Run();
        // Leaves a link badly damaged but unbroken, so that the measured steps include one in that
        // state.
        block.DirectLinkDamage(block.info.LinkHP * 0.9f, Vector3.Zero);
        // Gives work that happens once at the start time to finish before the measurement.
        game.RunSeconds(2);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // The hit lies inside the measurement, so taking damage must not allocate either.
        block.ApplyDamage(1f);
        game.RunSeconds(1);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>Ends in playback, with a pose still on its way.</summary>
    private static void WearOut(GameDriver game, Block block)
    {
        block.links.ForEach(link => link.ToggleType());
        // Classes without links skip this step; for the others a real partner makes a connection
        // that the removal has to undo.
        if (block.links.Count > 0)
            Link.Connect(Add("Frame1x1", block.links[0].Point.X, block.links[0].Point.Y).links[0], block.links[0]);

        block.inputChannel = 8;
        block.outputChannels.Add(3);
        block.SetColorOpacity(0.2f);
        block.Run();
        block.DirectLinkDamage(1f, Vector3.Zero);
        game.RunSteps(3);

        // Only some deaths make a block pop.
        while (Block.IsActive(block) && block.GetPosition().Z == 0f && !block.IsSoldier())
        {
            block.ApplyDamage(block.hp);
            // A dead block takes no more damage, so it gets one hit point back to die again. The
            // loop ends when a death moves the block off Z = 0 or makes it inactive; soldiers do
            // not enter it.
            block.hp = 1f;
        }

        game.RunFrames(2);
        Replay.Instance.state = Replay.State.Playing;
        block.SetReplay(new(9f, 9f, 0f), 45f, 3f);
    }

    /// <summary>
    /// Text lets xUnit show which part of the state differs. State that is missing here is not
    /// compared, so whatever a new feature leaves on a pooled block needs an entry in this list.
    /// </summary>
    private static List<string> Describe(Block block) =>
    [
        $"{block.hp} {block.flip} {block.inputChannel} {string.Join(',', block.outputChannels)} {block.removing}",
        $"{block.fixedUpdateCount} {block.movement} {block.Colors.damageFlashing} {block.BoundsMin} {block.BoundsMax}",
        // A track makes the links of its belt when it first starts, and they circle for show wherever they stopped.
        .. block.Object.Subtree().Where(node => node.Template?.Name != "CaterpillarTrack").Select(node =>
            $"{node.Active} {node.Layer} {node.Components.Length} {node.LocalPosition} {node.LocalAngle} {node.Scale}"),
        .. block.rigidBodies.Select(body =>
            $"{body.IsKinematic} {body.IsRotationLocked} {body.Mass} {body.GravityScale} {body.Velocity}"),
        .. block.Colors.renderers.Select(sprite => $"{sprite.Enabled} {sprite.FlipX} {sprite.Color}"),
        .. block.links.Select(link => $"{link.type} {link.hp} {link.Connected} {link.damaged}"),
    ];
}
