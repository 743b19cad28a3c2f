namespace Ferrowyn.Game.Battle;

/// <summary>
/// A stand-alone trial of pushing a body about by hand: space or a click shoves "body" forward and fires a "Rocket"
/// back over it. The game itself puts it on nothing.
/// </summary>
public sealed class Tank : Component
{
    private const string BodyName = "body";
    private const string RocketTemplate = "Rocket";

    private static readonly Vector2 Shove = new(1000f, 0f);
    private static readonly Vector2 RocketPush = new(-200f, 100f);
    private static readonly Vector3 RocketAbove = new(0f, 1f, 0f);

    public SceneObject? body { get; private set; }

    protected override void OnStart() => body = Util.Find(BodyName);

    protected override void OnFrame()
    {
        if (body is null || !(Keyboard.WentDown(Key.Space) || Mouse.WentDown))
            return;

        body.Get<Body>()?.AddForce(Shove);
        var rocket = Util.InstantiatePrefab(Util.LoadPrefab(RocketTemplate));
        if (rocket is null)
            return;

        rocket.Position = body.Position + RocketAbove;
        rocket.Get<Body>()?.AddForce(RocketPush);
    }
}
