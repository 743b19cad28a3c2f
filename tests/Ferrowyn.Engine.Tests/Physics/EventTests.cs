/*
 * Checks which contact and trigger events reach the components of an object, in what order and
 * with what data. A Witness placed on an object logs one line per event, such as "begin floor",
 * and Take hands over the lines gathered since the last call, so each assertion covers only the
 * steps run since then. Each case has its own driver. The last test measures that the same
 * machinery, once warmed up, allocates no memory.
 */
using static Ferrowyn.Engine.Tests.Physics.Rig;

namespace Ferrowyn.Engine.Tests.Physics;

public sealed class EventTests : IDisposable
{
    private readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_touch_begins_stays_and_ends_with_bodies_told_before_the_ground()
    {
        Floor();
        var soldier = Crate("soldier", 0f, 0.51f).Object;
        var witness = soldier.Add<Witness>();
        game.RunSteps();
        Assert.Equal(["begin floor"], witness.Take());

        var load = Crate("load", 0f, 1.52f).Object;
        game.RunSteps();
        // The load comes first although the floor was touched earlier.
        Assert.Equal(["begin load", "stay floor"], witness.Take());

        game.RunSteps(100);
        // One line per contact and step: 2 contacts * 100 steps.
        Assert.Equal(200, witness.Take().Count(line => line is "stay load" or "stay floor"));

        // Back from a pool it is another load.
        load.Active = false;
        load.Active = true;
        game.RunSteps();
        Assert.Equal(["end load", "begin load", "stay floor"], witness.Take());

        soldier.SetLayer("Broken");
        // The objects still lie on each other, so only the changed layer rule can end these
        // touches.
        PhysicsWorld.SetLayersCollide(Layers.Default, soldier.Layer, false);
        game.RunSteps();
        Assert.Equal(["end floor", "end load"], witness.Take());
    }

    [Fact]
    public void A_hit_that_bounces_clear_is_reported_with_the_signs_of_each_receiver()
    {
        var seen = new Dictionary<string, (Vector2 Normal, Vector2 Velocity)>();
        Witness Watch() => new()
        {
            AtBegin = contact => seen[contact.Points[0].OwnCollider.Object.Name] =
                (contact.Points[0].Normal, contact.RelativeVelocity),
        };

        Crate("soldier", 0f, 0f, Weightless()).Object.Add(Watch());
        var ball = new CircleCollider { Surface = new Surface("rubber", 0f, 1f) };
        var witness = Watch();
        At("falling", 0f, 1.2f, new Body { GravityScale = 0f, Velocity = new(0f, -20f) }, witness)
            .With(At("ball", 0f, 0f, ball))
            .EnterScene();
        // The gap is 1.2 - 0.5 - 0.5 = 0.2 and a step covers about 0.67, so the ball hits and
        // leaves again within the first step. The contact must still be reported.
        game.RunSteps(3);

        Assert.Equal(["begin soldier", "end soldier"], witness.Take());
        // The normal points from the other body towards the receiver, and the velocity is the
        // receiver's relative to the other, taken before the bounce. For the soldier both signs
        // turn round.
        Assert.Equal((Vector2.UnitY, new Vector2(0f, -20f)), seen["ball"]);
        Assert.Equal((-Vector2.UnitY, new Vector2(0f, 20f)), seen["soldier"]);
    }

    [Fact]
    public void All_the_colliders_of_a_body_share_one_event_and_its_handler_may_change_the_scene()
    {
        Floor();
        var touching = new HashSet<Collider>();
        var second = new Witness();
        var first = new Witness
        {
            AtBegin = contact =>
            {
                foreach (var point in contact.Points)
                    touching.Add(point.OwnCollider);

                Crate("wreck", 20f, 5f);
                // The handler adds a body, destroys the floor it is being told about and
                // deactivates its own object, all during delivery. The second witness sits on that
                // object and so must hear nothing, and the first gets no end event.
                contact.Other.DestroyNow();
                second.Object.Active = false;
            },
        };
        At("drill", 0f, 0.5f, new Body(), new BoxCollider(), first, second)
            .With(At("bit", 1f, 0f, new CircleCollider()))
            .EnterScene();

        game.RunSteps(3);

        Assert.Equal(["begin floor"], first.Take());
        Assert.Empty(second.Take());
        Assert.Equal(2, touching.Count);
    }

    [Fact]
    public void A_trigger_tells_its_own_object_and_its_bodys_of_whatever_comes_and_goes()
    {
        var (onArea, onBody, circle) = (new Witness(), new Witness(), new CircleCollider { IsTrigger = true });
        var area = At("area", 0f, 0f, circle, onArea);
        area.Active = false;
        At("repulser", 0f, 0f, new Body { IsKinematic = true }, new BoxCollider(), onBody).With(area).EnterScene();
        var shell = Crate("shell", 3f, 0f, Weightless()).Object;
        var parked = Crate("parked", -3f, 0f, new Body { IsKinematic = true }).Object;
        PhysicsWorld.SetLayersCollide(Layers.Default, Layers.Of("Ignored"), false);

        // Both witnesses must log the same lines. Two steps are run, so an event repeated in the
        // second step would fail the comparison too.
        void Expect(params string[] events)
        {
            game.RunSteps(2);
            Assert.Equal(events, onArea.Take());
            Assert.Equal(events, onBody.Take());
        }

        // The area is still inactive, so growing over both neighbours reports nothing until it is
        // activated.
        circle.Radius = 5f;
        Expect();
        area.Active = true;
        // A kinematic body is reported although the trigger's own body is kinematic as well; the
        // repulser's own box is not.
        Expect("enter shell", "enter parked");
        Assert.Equal(new Vector3(3f, 0f, 0f), shell.Position);

        shell.SetLayer("Ignored");
        parked.Active = false;
        Expect("exit shell", "exit parked");
        shell.Layer = Layers.Default;
        Expect("enter shell");
        circle.Radius = 1f;
        // The shell's near edge is at 3 - 0.5 = 2.5, outside the new radius of 1, without either
        // object having moved.
        Expect("exit shell");
    }

    [Fact]
    public void Contacts_triggers_queries_and_rescaling_allocate_nothing_once_warm()
    {
        Floor();
        At("grass", 0f, 0f, new BoxCollider { IsTrigger = true }).EnterScene();
        var found = new List<Collider>();
        var crate = Crate("crate", 0f, 0.5f).Object;
        crate.Add(new Hinge { ConnectedBody = Crate("other", 1f, 0.5f), Anchor = Vector2.UnitX });
        crate.Add(new Script
        {
            EachFrame = () => crate.LocalScale *= 1.001f,
            EachStep = () => PhysicsWorld.OverlapCircle(Vector2.Zero, 120f, found),
        });
        // Lets lists and buffers reach their size first, so that one-time allocations stay out of
        // the count.
        game.RunSteps(30);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Calls the loop itself, which keeps the driver's own work out of the measurement. Sixty
        // frames contain 30 steps.
        for (var i = 0; i < 60; i++)
            game.Loop.RunFrame(1.0 / GameLoop.FramesPerSecond);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
