namespace Ferrowyn.Engine.Tests.Physics;

/// <summary>The few things that the physics tests are built from.</summary>
internal static class Rig
{
    public static SceneObject At(string name, float x, float y, params ReadOnlySpan<Component> components) =>
        new SceneObject(name) { LocalPosition = new(x, y, 0f) }.With(components);

    /// <summary>Scenery whose top is at y 0.</summary>
    public static SceneObject Floor() => At("floor", 0f, -0.5f, new BoxCollider { Size = new(400f, 1f) }).EnterScene();

    /// <summary>A unit box in the scene.</summary>
    public static Body Crate(string name, float x, float y, Body? body = null)
    {
        body ??= new Body();
        At(name, x, y, body, new BoxCollider()).EnterScene();
        return body;
    }

    public static Body Weightless(Vector2 velocity = default, float spin = 0f) =>
        new() { GravityScale = 0f, Velocity = velocity, AngularVelocity = spin };

    /// <summary>
    /// Runs whole steps of two frames each, which leaves the objects half a step behind their bodies.
    /// </summary>
    public static void RunSteps(this GameDriver game, int count = 1)
    {
        // The very first frame holds the step at time 0 by itself.
        game.RunFrames(2 * count - (GameTime.FrameCount == 0 ? 1 : 0));
    }

    public static string[] Names(this List<Collider> colliders) => [.. colliders.Select(found => found.Object.Name)];

    public static string[] NamesAt(float x, float y)
    {
        var found = new List<Collider>();
        PhysicsWorld.OverlapPoint(new Vector2(x, y), found);
        return found.Names();
    }
}
