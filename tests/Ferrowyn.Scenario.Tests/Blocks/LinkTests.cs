/*
 * Joins blocks by their links and checks which end holds the joint, what breaks it, how it heals,
 * when it is locked and how its marker looks. The helpers of Yard place blocks and append them to
 * one another; a test then sets the link types, runs the blocks where physics matters and steps
 * the game. The two ends of a connection refer to each other, but the hinge and the damage belong
 * to one end, so the tests pick that holder before looking at either.
 */
using static Ferrowyn.Scenario.Tests.Blocks.Yard;

namespace Ferrowyn.Scenario.Tests.Blocks;

public sealed class LinkTests
{
    /// <summary>
    /// Each row gives the types before and after joining and the end that holds the joint. A pin
    /// makes a fixed partner a pin, and a wheel stays a wheel but does the same. The second end
    /// holds the joint unless the first is a wheel.
    /// </summary>
    [Theory]
    [InlineData(Link.Type.Fixed, Link.Type.Fixed, Link.Type.Fixed, Link.Type.Fixed, 1)]
    [InlineData(Link.Type.Pin, Link.Type.Fixed, Link.Type.Pin, Link.Type.Pin, 1)]
    [InlineData(Link.Type.Wheel, Link.Type.Fixed, Link.Type.Wheel, Link.Type.Pin, 0)]
    [InlineData(Link.Type.Fixed, Link.Type.Wheel, Link.Type.Pin, Link.Type.Wheel, 1)]
    public void A_pair_shares_one_joint_and_parts_with_the_types_that_it_had(
        Link.Type first, Link.Type second, Link.Type firstJoined, Link.Type secondJoined, int holderIndex)
    {
        using var game = Open();
        Link[] pair = [Add("Frame2x2", 0f, 3f).links[0], Add("Frame2x2", 0f, 3f).links[0]];
        (pair[0].type, pair[1].type) = (first, second);
        // Called after the types are set, since these are the types that the pair must have again
        // once it parts.
        Array.ForEach(pair, link => link.OnNew());

        Link.Connect(pair[0], pair[1]);
        // A link that is already taken must refuse a third one: the pair stays as it is and the
        // scene keeps a single hinge.
        Link.Connect(pair[0], Add("Frame2x2", 0f, 3f).links[0]);

        var holder = pair[holderIndex];
        Assert.Equal((pair[1], pair[0]), (pair[0].Connected, pair[1].Connected));
        Assert.Equal((firstJoined, secondJoined), (pair[0].type, pair[1].type));
        Assert.Same(holder.joint, Assert.Single(SceneObject.AllInScene<Hinge>()));
        Assert.Equal(holder.IsWheelLinked(), holder.jointSpring is null);
        Assert.Equal(holder.type == Link.Type.Fixed, holder.joint!.MotorOn);

        // Called on one end, it must free both and remove the hinge and its spring.
        pair[0].Disconnect(effect: false);

        Assert.Equal((first, second), (pair[0].type, pair[1].type));
        Assert.All(pair, link => Assert.Null(link.Connected));
        Assert.Empty(SceneObject.AllInScene<Hinge>());
        Assert.Empty(SceneObject.AllInScene<HingeJointSpring>());
    }

    /// <summary>
    /// The rows bracket each limit: a fixed link breaks between 34 and 36 degrees of bend, while a
    /// pin may stand at 90; a pin gives way between 1.9 and 2.1 of pull. Spin ends a pin between
    /// 1100 and 1201 and a wheel between 1790 and 1800, and the negative rows show that direction
    /// does not spare it.
    /// </summary>
    [Theory]
    [InlineData(Link.Type.Fixed, 34f, 0f, 0f, true)]
    [InlineData(Link.Type.Fixed, -36f, 0f, 0f, false)]
    [InlineData(Link.Type.Pin, 90f, 0f, 1100f, true)]
    [InlineData(Link.Type.Pin, 0f, 1.9f, 0f, true)]
    [InlineData(Link.Type.Pin, 0f, 2.1f, 0f, false)]
    [InlineData(Link.Type.Pin, 0f, 0f, -1201f, false)]
    [InlineData(Link.Type.Wheel, 0f, 0f, 1790f, true)]
    [InlineData(Link.Type.Wheel, 0f, 0f, 1800f, false)]
    public void A_link_breaks_when_it_is_bent_pulled_or_spun_too_far(
        Link.Type type, float bend, float pull, float spin, bool holds)
    {
        using var game = Open();
        var block = Append(Add("Frame2x2", 0f, 10f), type == Link.Type.Wheel ? "Wheel1" : "Frame1x1");
        var link = Leftmost(block);
        link.SetType(type);
        game.RunSteps(1);
        block.Run();

        // The strain is set directly and a single step follows, so the link is judged before the
        // joint can pull the block back.
        block.Object.Angle = bend;
        block.Object.Position += new Vector3(pull, 0f, 0f);
        block.rigidBodies[0].AngularVelocity = spin;
        game.RunSteps(1);

        Assert.Equal(holds, link.Connected is not null);
    }

    [Fact]
    public void A_fixed_link_holds_a_beam_out_where_a_pin_lets_it_swing_down()
    {
        using var game = Open();
        Block[] beams = [Append(Add("Frame2x2", -5f, 10f), "Frame1x3"), Append(Add("Frame2x2", 5f, 10f), "Frame1x3")];
        Leftmost(beams[1]).ToggleType();
        // Only the beams are run, not the frames that they hang on. They reach out to the right,
        // so falling turns them to negative angles.
        Array.ForEach(beams, beam => beam.Run());

        game.RunSeconds(0.6);

        Assert.InRange(Angles.Delta(0f, beams[0].Object.Angle), -1f, 1f);
        Assert.InRange(Angles.Delta(0f, beams[1].Object.Angle), -170f, -45f);
        Assert.All(beams, beam => Assert.True(beam.IsConnected()));
    }

    [Fact]
    public void The_holder_of_the_joint_takes_the_damage_and_glows_until_it_has_healed()
    {
        using var game = Open();
        var left = Add("Frame2x2", 0f, 3f);
        var holder = Leftmost(Append(left, "Frame2x2"));
        var full = left.info.LinkHP;

        // The left block is hit, but the appended block's link holds the joint and takes the
        // damage. A step heals full / 300, so the extra full / 300 is gone after one step and a
        // quarter of the strength is left.
        left.DirectLinkDamage(0.75f * full + full / 300f, Vector3.Zero);
        game.RunSteps(1);
        Assert.Equal(0.25f, holder.damaged!.Color.A, tolerance: 0.001f);

        // The missing 0.75 takes 225 steps to heal, which leaves two to spare.
        game.RunSteps(227);
        Assert.Equal((full, null), (holder.hp, holder.damaged));
        Assert.Equal(0, PrefabPool.Instance.GetActiveCount("EffectLinkDamaged"));

        // Damage equal to the full strength cuts the link at once, without a step.
        left.DirectLinkDamage(full, Vector3.Zero);
        Assert.False(left.IsConnected());
    }

    [Theory]
    [InlineData("Frame2x2", 1, false)]
    [InlineData("Frame2x2", 2, true)]
    [InlineData("MotorMount", 2, false)]
    public void Two_pins_in_a_chain_are_held_rigid_unless_a_motor_ends_the_walk(string last, int pins, bool isLocked)
    {
        using var game = Open();
        var start = Add("Frame2x2", 0f, 3f);
        var middle = Append(start, "Frame2x2");
        Link[] chain = [Leftmost(middle), Leftmost(Append(middle, last))];
        // Turns the first one or two links of the chain into pins; the rest stay fixed.
        Array.ForEach(chain[..pins], link => link.SetType(Link.Type.Pin));

        start.CheckLockedLinks();

        // The spring of a pin is enabled only while the pin is locked.
        Assert.Equal(isLocked, chain[0].jointSpring!.enable);
    }

    [Fact]
    public void One_marker_of_a_pair_shows_in_play_and_a_marked_link_is_cut()
    {
        using var game = Open();
        var back = Add("Frame2x2", 0f, 3f);
        var front = Append(back, "Frame2x2");
        var link = Leftmost(front);
        // A lower depth is nearer to the viewer, so the front block's marker shows and its
        // partner's is hidden.
        front.Depth = -1f;
        Registry.Run();
        Assert.Equal((true, false), (link.spriteRenderer.Enabled, link.Connected!.spriteRenderer.Enabled));
        Assert.Equal("link_fixed", link.spriteRenderer.Sprite!.Name);

        link.ToggleType();
        link.Relink();
        Assert.Equal("link_pin", link.spriteRenderer.Sprite.Name);

        // From pin the next toggle does not lead back to fixed but marks the link for cutting.
        // CheckDisabledLink carries out the cut, after which the points of both blocks are fixed
        // again.
        link.ToggleType();
        Registry.CheckDisabledLink();
        Assert.False(front.IsConnected());
        Assert.All(front.links.Concat(back.links), point => Assert.Equal(Link.Type.Fixed, point.type));
    }
}
