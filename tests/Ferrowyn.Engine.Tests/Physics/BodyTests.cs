/*
 * Pins down how a Body answers to forces, mass, drag, surfaces and direct writes to its pose or
 * velocity. Each case has its own driver, places bodies with the helpers of Rig, runs a number of
 * steps and compares the result with a value worked out by hand. Those values rest on a step of
 * 1/30 s, so 30 steps make one second, and on crates of one unit and mass 1. Poses read between
 * steps are smoothed, while queries are asked for the place where the body really is.
 */
using static Ferrowyn.Engine.Tests.Physics.Rig;

namespace Ferrowyn.Engine.Tests.Physics;

public sealed class BodyTests : IDisposable
{
    private readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Forces_add_up_and_act_for_one_step()
    {
        var pushed = Crate("pushed", 0f, 0f, new Body { Mass = 2f, GravityScale = 0f });
        var falling = Crate("falling", 5f, 0f, new Body { Mass = 7f, GravityScale = 0.5f });
        var dragged = Crate("dragged", 10f, 0f, new Body { GravityScale = 0f, Drag = 1f, Velocity = new(0f, 1f) });

        pushed.AddForce(new Vector2(0f, 3000f));
        pushed.AddForce(new Vector2(0f, 6000f));
        pushed.AddImpulse(new Vector2(0f, 2f));
        game.RunSteps(30);

        // Both forces act for one step, (3000 + 6000) / 2 / 30 = 150, and the impulse adds 2 / 2 =
        // 1. A force that lasted longer than one step would give far more after 30.
        Near.Equal(new Vector2(0f, 151f), pushed.Velocity);
        Near.Equal(PhysicsWorld.Gravity / 2f, falling.Velocity);
        // Drag 1 for one second leaves a share of 1/e; the tolerance covers decay computed in
        // steps.
        Assert.Equal(1f / MathF.E, dragged.Velocity.Y, 0.005f);
        Assert.Throws<ArgumentException>(() => pushed.AddForce(new Vector2(float.NaN, 0f)));
    }

    [Fact]
    public void Inertia_comes_from_the_solid_colliders_and_is_scaled_to_the_mass()
    {
        // A torque of 60 for one step is an angular impulse of 2, so the spin in radians per
        // second is 2 divided by the inertia.
        Body Spun(float x, params ReadOnlySpan<Component> colliders)
        {
            var body = new Body { Mass = 4f, GravityScale = 0f };
            At("body", x, 0f, body).With(colliders).EnterScene();
            body.AddTorque(60f);
            return body;
        }

        var area = new BoxCollider { Size = new(9f, 9f), IsTrigger = true };
        var disc = Spun(0f, new CircleCollider { Offset = new(3f, 0f) }, area);
        var onlyTrigger = Spun(20f, new CircleCollider { Radius = 5f, IsTrigger = true });
        var bare = Spun(40f);
        var locked = Spun(60f, new BoxCollider());
        locked.IsRotationLocked = true;
        var struck = Crate("struck", 80f, 0f, Weightless());
        struck.AddForceAt(new Vector2(0f, 30f), new Vector2(81f, 0f));
        game.RunSteps();

        // A disc of mass 4 and radius 0.5 has inertia 4 * 0.25 / 2 = 0.5, hence 4. Counting the
        // trigger, or turning about the object's origin instead of the offset centre, would give a
        // slower spin.
        Assert.Equal(4f, float.DegreesToRadians(disc.AngularVelocity), 0.001f);
        Near.Equal(Vector2.Zero, disc.Velocity);
        // With no solid collider the inertia falls back to half the mass, here 2, so the body
        // still turns at a finite rate.
        Assert.All([onlyTrigger, bare], body => Assert.Equal(1f, float.DegreesToRadians(body.AngularVelocity), 0.001f));
        Assert.Equal(0f, locked.AngularVelocity);
        // The force acts one unit beside the centre: an angular impulse of 30 / 30 = 1 on a unit
        // square of inertia 1/6 gives 6.
        Assert.Equal(6f, float.DegreesToRadians(struck.AngularVelocity), 0.001f);
    }

    [Fact]
    public void A_kinematic_body_stops_drops_forces_and_saves_a_written_velocity_for_later()
    {
        var body = Crate("crate", 0f, 0f, Weightless(new(3f, 0f), spin: 2000f));
        game.RunSteps(3);
        Assert.Equal(2000f, body.AngularVelocity, 0.01f);

        body.AddForce(Vector2.One);
        // The switch must also drop the force queued just before it, not only the present motion.
        body.IsKinematic = true;
        Assert.Equal((Vector2.Zero, 0f), (body.Velocity, body.AngularVelocity));

        var place = body.Object.Position;
        body.Velocity = new Vector2(0f, 6f);
        // If this were kept, it would show after the switch back as a sideways speed of 300 / 30 =
        // 10.
        body.AddForce(new Vector2(300f, 0f));
        game.RunSteps(3);
        Assert.Equal(place, body.Object.Position);

        body.IsKinematic = false;
        game.RunSteps(3);
        Near.Equal(new Vector2(0f, 6f), body.Velocity);
        // Three steps at 6 / 30 move the body by 0.6, but the pose shown after RunSteps is half a
        // step behind, which leaves 0.5.
        Near.Equal(place + new Vector3(0f, 0.5f, 0f), body.Object.Position);
    }

    [Fact]
    public void A_reactivated_body_is_at_rest_in_its_new_place_and_takes_a_force_at_once()
    {
        var body = Crate("crate", 0f, 0f, Weightless(new(9f, 0f), spin: 90f));
        game.RunSteps(2);
        // Still waiting when the body is deactivated; had it survived, the final velocity would
        // have an X part.
        body.AddForce(new Vector2(500f, 0f));

        body.Object.Active = false;
        body.Object.Position = new Vector3(20f, 5f, 0f);
        body.Object.Active = true;
        body.AddForce(new Vector2(0f, 30f));

        // Asked before any step has run, so reactivation itself has to put the collider in the new
        // place.
        Assert.Equal(["crate"], NamesAt(20f, 5f));
        game.RunSteps();
        Near.Equal(Vector2.UnitY, body.Velocity);
        Assert.Equal(0f, body.AngularVelocity);
    }

    [Fact]
    public void Frames_see_smooth_motion_and_steps_the_true_pose()
    {
        var (inFrames, inSteps) = (new List<float>(), new List<float>());
        var crate = Crate("crate", 0f, 0f, new Body { GravityScale = 0f, Velocity = new(60f, 0f) }).Object;
        crate.Add(new Script
        {
            EachFrame = () => inFrames.Add(MathF.Round(crate.Position.X, 3)),
            EachStep = () => inSteps.Add(MathF.Round(crate.Position.X, 3)),
        });

        game.RunFrames(5);

        // Steps run in frames 1, 3 and 5, each moving the crate by 2. A frame shows the pose
        // between the last two steps, so it advances by 1 each time, while a step reads the pose
        // before its own move.
        Assert.Equal([1f, 2f, 3f, 4f, 5f], inFrames);
        Assert.Equal([0f, 2f, 4f], inSteps);
    }

    [Fact]
    public void A_write_between_steps_changes_only_what_was_written()
    {
        Body Flying(float y) => Crate("crate", 0f, y, Weightless(new(6f, 0f), spin: 60f));
        var (free, deepened, adopted, turned, moved, nudged) =
            (Flying(0f), Flying(10f), Flying(20f), Flying(30f), Flying(40f), Flying(50f));
        var parent = new SceneObject("parent") { LocalPosition = new(3f, 4f, 0.3f), LocalAngle = 40f }.EnterScene();
        // Writes in every frame, also in those without a step. Ten steps end in frame 19, so the
        // rise is 19 * 0.1 = 1.9, and the motion along X must not suffer from it.
        nudged.Object.Add(new Script { EachFrame = () => nudged.Object.Position += new Vector3(0f, 0.1f, 0f) });
        game.RunSteps(5);

        deepened.Object.Position = deepened.Object.Position with { Z = -7.1f };
        // The parent is turned and out of the plane, so keeping the world pose gives the body a
        // quite different local pose that must not disturb its flight.
        adopted.Object.SetParent(parent, Keep.WorldPose);
        turned.Object.Angle = 180f;
        moved.Object.Position = new Vector3(-20f, 40f, 0f);
        game.RunSteps(5);

        var (x, angle) = (free.Object.Position.X, free.Object.Angle);
        Near.Equal(new Vector3(x, 10f, -7.1f), deepened.Object.Position);
        Near.Equal(new Vector3(x, 20f, 0f), adopted.Object.Position);
        Near.Equal(new Vector3(x, 30f, 0f), turned.Object.Position);
        // A written position restarts the smoothing there: five steps of 0.2 less half a step make
        // 0.9.
        Near.Equal(new Vector3(-20f + 0.9f, 40f, 0f), moved.Object.Position);
        Near.Equal(new Vector3(x, 51.9f, 0f), nudged.Object.Position);
        Assert.Equal(189f, turned.Object.Angle, 0.01f);
        Assert.All([deepened, adopted, moved, nudged], body => Assert.Equal(angle, body.Object.Angle, 0.01f));
    }

    [Fact]
    public void Child_bodies_go_with_a_placed_parent_but_only_kinematic_ones_ride_a_simulated_one()
    {
        var loose = At("loose", 0f, 3f, Weightless(), new BoxCollider());
        var rider = At("rider", 0f, 6f, new Body { IsKinematic = true }, new BoxCollider());
        var parent = At("parent", 0f, 0f, new Body { GravityScale = 0f, Velocity = new(3f, 0f) }).With(loose, rider);
        parent.EnterScene();

        game.RunSteps(30);
        // A simulated child keeps its world place while its parent moves by simulation, so its
        // local position changes instead.
        Near.Equal(new Vector3(0f, 3f, 0f), loose.Position);
        Assert.Equal(["rider"], NamesAt(3f, 6f));

        // A write to the parent, unlike simulated motion, carries the loose child along: 3 + 10 =
        // 13.
        parent.Position += new Vector3(0f, 10f, 0f);
        game.RunSteps();
        Near.Equal(new Vector3(0f, 13f, 0f), loose.Position);
    }

    [Fact]
    public void A_body_that_overwhelms_the_solver_is_stopped_where_it_was()
    {
        var (wild, other) = (Crate("wild", 0f, 0f, Weightless()), Crate("other", 1f, 0f, Weightless()));
        wild.Object.Add(new Hinge { ConnectedBody = other, Anchor = Vector2.UnitX });

        wild.AddTorque(float.MaxValue);
        // The second torque takes the sum beyond the range of a float. The hinge could pass the
        // broken result on to the other body, which is why both places are checked.
        wild.AddTorque(float.MaxValue);
        game.RunSteps(3);

        Assert.Equal(["wild"], NamesAt(0f, 0f));
        Assert.Equal(["other"], NamesAt(1f, 0f));
    }

    [Theory]
    [InlineData(0f, 0f, 5f)]
    [InlineData(0.1f, 0f, 5f - 0.2f * 9.81f)]
    [InlineData(0f, 1f, 5f)]
    public void Friction_is_the_geometric_mean_and_bounciness_the_larger(float friction, float bounciness, float speed)
    {
        Floor();
        var body = Crate("crate", 0f, 0.515f, new Body { IsRotationLocked = true });
        game.RunSteps(5);

        // Set while the crate already rests on the floor, so an existing contact has to take up
        // the new surface.
        body.Object.Require<Collider>().Surface = new Surface("test", friction, bounciness);
        body.Velocity = new Vector2(5f, -9.81f * bounciness);
        game.RunSteps(30);

        Assert.Equal(speed, body.Velocity.X, 0.05f);
        // A full bounce sends the crate up at 9.81; after one second it is 9.81 - 4.9 = 4.9 above
        // its resting height of 0.5.
        Assert.Equal(0.5f + bounciness * 4.9f, body.Object.Position.Y, 0.15f);
    }
}
