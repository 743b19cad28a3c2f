/*
 * Covers hinges, wheel joints and sliders: what their angle or translation is measured from, and
 * how motors and limits act on it. A joint sits on one object and names the other as
 * ConnectedBody; the pose in which the two are joined counts as zero. Most cases build such a
 * pair, change poses, scales or switches, run steps and compare the joint's own reading with the
 * pose of the part. Each case has its own driver.
 */
using static Ferrowyn.Engine.Tests.Physics.Rig;

namespace Ferrowyn.Engine.Tests.Physics;

public sealed class JointTests : IDisposable
{
    private static readonly Vector3 Mirrored = new(-1f, 1f, 1f);

    private readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    [InlineData(2f)]
    public void A_positive_motor_turns_the_connected_body_counter_clockwise_from_its_rest_pose(float scaleX)
    {
        var (hinge, head) = Mount();
        // Changed after the joint has entered the scene; rescaling or mirroring moves the anchor
        // but must leave the angle at zero.
        hinge.Object.LocalScale = new Vector3(scaleX, MathF.Abs(scaleX), 1f);
        Assert.Equal(0f, hinge.Angle, 0.01f);

        hinge.MotorSpeed = 400f;
        game.RunSteps(30);
        // The angle goes on counting past a full turn instead of falling back to 40.
        Assert.Equal(400f, hinge.Angle, 0.1f);

        hinge.MotorSpeed = 0f;
        // The shown pose lags half a step behind, nearly 7 degrees at this speed. Two steps at
        // rest let it catch up before it is read.
        game.RunSteps(2);
        // 400 degrees are a full turn and 40 more, added to a rest angle of 20, or of -20 when
        // mirrored: 60 or 20.
        Assert.Equal(40f + 20f * MathF.Sign(scaleX), head.Angle, 0.1f);
        Near.Equal(new Vector2(scaleX, MathF.Abs(scaleX)), head.Position.XY, 0.01f);
    }

    [Fact]
    public void The_angle_survives_every_switch_and_is_zero_again_only_in_the_rest_pose()
    {
        var (hinge, head) = Mount();
        var (root, headBody) = (hinge.Object, head.Require<Body>());
        hinge.MotorSpeed = 560f;
        game.RunSteps(30);
        hinge.MotorSpeed = 0f;
        game.RunSteps(2);

        // The order matters: each switch that turns something off is undone by a later one, and
        // the root is moved once with a simulated head and once with a kinematic one.
        Action[] switches =
        [
            () => root.SetPose(new Vector3(9f, 9f, 0f), Quaternion.AboutZ(170f)),
            () => headBody.IsKinematic = true,
            () => root.Angle = 350f,
            () => headBody.IsKinematic = false,
            () => root.Active = false,
            () => root.Active = true,
            () => hinge.Enabled = false,
            () => hinge.Enabled = true,
        ];
        foreach (var change in switches)
        {
            change();
            // Checked before and after stepping, since the reading could be right at once and
            // still be lost when the joint is next simulated. A lost full turn would show as 200.
            Assert.Equal(560f, hinge.Angle, 0.1f);
            game.RunSteps(2);
            Assert.Equal(560f, hinge.Angle, 0.1f);
        }

        head.LocalAngle = 20f;
        game.RunSteps();
        // Writing the rest pose clears the full turns as well; the result is 0 and not 360 or 720.
        Assert.Equal(0f, hinge.Angle, 0.1f);
    }

    [Fact]
    public void Mirroring_by_rewriting_the_parts_gives_a_new_rest_pose_and_keeps_the_limits()
    {
        var (hinge, head) = Mount();
        (hinge.LimitsOn, hinge.LowerLimit, hinge.UpperLimit, hinge.MotorSpeed) = (true, -30f, 60f, -90f);
        // Inactive while pose and anchor are rewritten, so the joint never sees a half-changed
        // pair. Merely switching off and on keeps the angle; here the changed parts make a new
        // rest pose.
        hinge.Object.Active = false;

        head.SetLocalPose(new Vector3(-1f, 1f, 0f), Quaternion.AboutZ(340f));
        hinge.Anchor = new Vector2(-1f, 1f);
        hinge.Object.Active = true;
        Assert.Equal(0f, hinge.Angle, 0.01f);

        game.RunSteps(30);
        // At -90 degrees per second the lower limit is reached after a third of a second, and the
        // head then stands at 340 - 30 = 310.
        Assert.Equal(-30f, hinge.Angle, 1f);
        Assert.Equal(310f, head.Angle, 1f);
        Near.Equal(new Vector2(-1f, 1f), head.Position.XY, 0.01f);
    }

    [Fact]
    public void A_hinge_added_later_holds_only_while_both_bodies_are_there_and_keeps_them_from_colliding()
    {
        var post = Crate("post", 0f, 0f, new Body { IsKinematic = true });
        var arm = Crate("arm", 0.6f, 0f);
        arm.Object.Angle = 90f;
        var witness = arm.Object.Add<Witness>();
        var hinge = post.Object.Add<Hinge>();
        (hinge.ConnectedBody, hinge.Anchor, hinge.MotorOn) = (arm, new Vector2(0.6f, 0f), true);

        game.RunSteps(10);
        arm.Object.Active = false;
        game.RunSteps();
        arm.Object.Active = true;
        game.RunSteps(10);
        // The two boxes overlap by 0.4, so any collision between them would push the arm away,
        // also in the step after its return.
        Near.Equal(new Vector3(0.6f, 0f, 0f), arm.Object.Position);
        Assert.Equal(0f, hinge.Angle, 0.01f);
        Assert.Empty(witness.Take());

        hinge.Enabled = false;
        game.RunSteps();
        // With the hinge off the overlap counts as a touch again.
        Assert.Equal(["begin post"], witness.Take());

        hinge.Enabled = true;
        game.RunSteps();
        arm.Object.DestroyNow();
        game.RunSteps();
        Assert.Equal(Vector3.Zero, post.Object.Position);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_wheel_that_owns_its_joint_rolls_right_under_a_positive_motor(bool sprung)
    {
        Floor();
        var hull = new Body { IsRotationLocked = true };
        // The joint sits on the wheel, so a positive speed turns the hull counter-clockwise
        // against it. The hull cannot rotate, hence the wheel turns clockwise and rolls right, at
        // 2 * pi * 0.5 = pi per second. With two masses of 1 the spring works on a reduced mass of
        // 0.5, and at 3 Hz the weight of the hull presses it down by 9.81 / (0.5 * (6 * pi)^2) =
        // 0.055.
        Joint axle = sprung ? new WheelJoint { Frequency = 3f } : new Hinge();
        (axle.ConnectedBody, axle.MotorOn, axle.MotorSpeed) = (hull, true, 360f);
        var wheel = At("wheel", 0f, 0f, new Body(), new CircleCollider(), axle);
        At("hull", 0f, 0.5f, hull).With(wheel).EnterScene();

        game.RunSteps(90);

        Assert.Equal(MathF.PI, hull.Velocity.X, 0.05f);
        Assert.Equal(-360f, wheel.Require<Body>().AngularVelocity, 1f);

        // The spring gives straight down, however far the wheel has turned.
        Near.Equal(new Vector3(0f, sprung ? 0.055f : 0f, 0f), wheel.LocalPosition, 0.01f);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void A_slider_travels_from_its_rest_pose_along_the_mirrored_axis_up_to_its_limit(float side)
    {
        var rod = At("rod", 1f, 0f, new Body(), new BoxCollider());
        var slider = new SliderJoint
        {
            ConnectedBody = rod.Require<Body>(),
            LimitsOn = true,
            UpperLimit = 2f,
            MotorOn = true,
            MotorSpeed = 1f,
            MaxForce = 100f,
        };
        var root = At("piston", 0f, 0f, new Body { IsKinematic = true }, slider).With(rod).EnterScene();
        root.LocalScale = side < 0f ? Mirrored : Vector3.One;
        root.Angle = 90f;

        // Moving the rod does not make a new rest pose: the half unit counts as travel already
        // made.
        rod.LocalPosition += new Vector3(0.5f, 0f, 0f);
        Assert.Equal(0.5f, slider.Translation, 0.001f);

        game.RunSteps(30);
        Assert.Equal(1.5f, slider.Translation, 0.01f);

        game.RunSteps(30);
        // The motor alone would reach 2.5, but the limit stops it at 2, so the rod ends 1 + 2 = 3
        // from the root, upwards or, when mirrored, downwards.
        Near.Equal(new Vector3(0f, 3f * side, 0f), rod.Position, 0.02f);
        Assert.Equal(90f, rod.Angle, 0.1f);
    }

    /// <summary>A fixed base whose head rests at (1, 1), turned by 20 degrees.</summary>
    private static (Hinge Hinge, SceneObject Head) Mount()
    {
        var head = At("head", 1f, 1f, Weightless(), new BoxCollider());
        head.LocalAngle = 20f;
        var hinge = new Hinge { ConnectedBody = head.Require<Body>(), Anchor = Vector2.One, MotorOn = true };
        // The head is a child of the mount, so scaling, turning or deactivating the mount takes
        // the head with it.
        At("mount", 0f, 0f, hinge, new Body { IsKinematic = true }).With(head).EnterScene();
        return (hinge, head);
    }
}
