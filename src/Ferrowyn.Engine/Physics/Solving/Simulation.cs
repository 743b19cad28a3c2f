using System.Diagnostics;
using nkast.Aether.Physics2D.Dynamics;

namespace Ferrowyn.Engine.Physics.Solving;

/// <summary>
/// Runs the physics library for the scene. The components hold the truth and only mark themselves stale when it
/// changes; the library catches up before the next solve or query, so a hundred writes cost no more than one.
/// </summary>
internal sealed class Simulation
{
    /// <summary>
    /// Frames of motorised hinges sag at one solve a step. The library also caps travel at 2 units and a quarter turn
    /// a solve, which with these comes to 360 units and 16,200 degrees a second.
    /// </summary>
    public const int SubSteps = 6;

    public const float SubStepSeconds = GameTime.PhysicsStep / SubSteps;

    private readonly List<Body> bodies = [];
    private readonly List<Body> staleBodies = [];
    private readonly List<Collider> colliders = [];
    private readonly List<Collider> staleColliders = [];
    private readonly List<Joint> joints = [];
    private readonly LayerMask[] partners = [.. Enumerable.Repeat(LayerMask.All, Layers.Capacity)];
    private readonly List<Body> dynamicBodies = [];
    private readonly ContactEvents contacts;
    private readonly TriggerEvents triggers;
    private bool areDynamicBodiesStale;
    private long nextColliderOrder;

    private SolverIterations iterations = new()
    {
        // Below ten, a long frame that has no closed loops starts to whip, even with many more sub-steps.
        VelocityIterations = 12,
        PositionIterations = 2,
        TOIVelocityIterations = 8,
        TOIPositionIterations = 20,

        // A step's forces act in every one of its sub-steps.
        AutoClearForces = false,
    };

    public Simulation()
    {
        Finder = new ColliderFinder(World);
        contacts = new ContactEvents(World);
        triggers = new TriggerEvents(this);
    }

    /// <summary>It has no gravity of its own, because each body takes its own share as a force.</summary>
    public World World { get; } = new(SolverVector.Zero);

    public ColliderFinder Finder { get; }

    /// <summary>True while the simulation itself writes poses, which must not be taken for the game's writes.</summary>
    public bool IsPosing { get; private set; }

    /// <summary>The real time spent inside the library's solves so far.</summary>
    public TimeSpan SolveTime { get; private set; }

    public void Add(Body body)
    {
        bodies.Add(body);
        areDynamicBodiesStale = true;
    }

    public void Remove(Body body)
    {
        bodies.Remove(body);
        areDynamicBodiesStale = true;
    }

    /// <returns>The collider's place in the order of query results.</returns>
    public long Add(Collider collider)
    {
        colliders.Add(collider);
        return nextColliderOrder++;
    }

    public void Remove(Collider collider) => colliders.Remove(collider);

    public void Add(Joint joint) => joints.Add(joint);

    public void Remove(Joint joint) => joints.Remove(joint);

    public void RefreshLater(Body body) => staleBodies.Add(body);

    public void RefreshLater(Collider collider) => staleColliders.Add(collider);

    /// <summary>A body changed between kinematic and dynamic, or moved in the tree.</summary>
    public void RelistBodies() => areDynamicBodiesStale = true;

    /// <summary>The layers that a layer collides with.</summary>
    public LayerMask PartnersOf(int layer) => partners[layer];

    public void SetCollision(int layer, int otherLayer, bool collide)
    {
        partners[layer] = collide ? partners[layer].With(otherLayer) : partners[layer].Without(otherLayer);
        partners[otherLayer] = collide ? partners[otherLayer].With(layer) : partners[otherLayer].Without(layer);
        foreach (var collider in colliders)
            collider.MarkStale();
    }

    /// <summary>Hands the library whatever the game has written since the last time.</summary>
    public void CatchUp()
    {
        if (staleBodies.Count + staleColliders.Count == 0)
            return;

        foreach (var body in staleBodies)
            body.CatchUp();

        foreach (var collider in staleColliders)
            collider.CatchUp();

        staleBodies.Clear();
        staleColliders.Clear();
        FindNewPairs();
    }

    /// <summary>Advances by one step, leaves the objects in their true poses and sends the step's events.</summary>
    public void Step()
    {
        CatchUp();
        ListDynamicBodies();
        foreach (var body in dynamicBodies)
            body.BeforeSolve();

        foreach (var joint in joints)
            joint.BeforeSolve();

        FindNewPairs();
        Solve();

        foreach (var body in dynamicBodies)
            body.AfterSolve();

        foreach (var joint in joints)
            joint.AfterSolve();

        ShowTruePoses();
        CatchUp();

        // Both are gathered before any handler can change the scene.
        contacts.Gather();
        triggers.Gather(colliders);
        contacts.Send();
        triggers.Send();
    }

    public void ShowTruePoses() => ShowPoses(1f);

    /// <summary>Puts the objects between their poses before the last step (0) and after it (1).</summary>
    public void ShowPoses(float stepFraction)
    {
        CatchUp();
        ListDynamicBodies();
        IsPosing = true;
        foreach (var body in dynamicBodies)
            body.ShowPose(stepFraction);

        IsPosing = false;
    }

    private void Solve()
    {
        for (var i = 0; i < SubSteps; i++)
        {
            foreach (var body in dynamicBodies)
                body.ChooseSweeping();

            var start = Stopwatch.GetTimestamp();
            World.Step(SubStepSeconds, ref iterations);
            SolveTime += Stopwatch.GetElapsedTime(start);
        }

        World.ClearForces();
    }

    /// <summary>Left to itself the library would notice what was moved or refiltered one solve too late.</summary>
    private void FindNewPairs() =>
        World.ContactManager.BroadPhase.UpdatePairs(World.ContactManager.OnBroadphaseCollision);

    private void ListDynamicBodies()
    {
        if (!areDynamicBodiesStale)
            return;

        areDynamicBodiesStale = false;
        dynamicBodies.Clear();

        // Parents come first, since posing one shifts all that is below it.
        for (int depth = 0, left = bodies.Count; left > 0; depth++)
        {
            foreach (var body in bodies)
            {
                if (body.TreeDepth != depth)
                    continue;

                left--;
                if (!body.IsKinematic)
                    dynamicBodies.Add(body);
            }
        }
    }
}
