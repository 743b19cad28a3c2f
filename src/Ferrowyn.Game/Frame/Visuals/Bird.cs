namespace Ferrowyn.Game.Frame.Visuals;

/// <summary>A bird in the background, which bobs along to the left and then starts again from the right.</summary>
public sealed class Bird : Component
{
    public const float loopDistance = 150f;

    private float height = 10f;
    private float speed = 1f;
    private float amplitude = 1f;

    /// <summary>Despite its name, the seconds for each radian of the bobbing.</summary>
    private float frequency = 1f;

    protected override void OnStart()
    {
        height = Object.LocalPosition.Y;
        speed = Vary(1f, by: 0.1f);
        amplitude = Vary(0.5f, by: 0.3f);
        frequency = Vary(3f, by: 1f);
    }

    protected override void OnFrame()
    {
        var x = Object.LocalPosition.X - GameTime.Delta * speed;
        Object.LocalPosition = x < -loopDistance
            ? new Vector3(loopDistance, height, 0f)
            : Object.LocalPosition with { X = x, Y = height + amplitude * float.Sin(GameTime.Now / frequency) };
    }

    private static float Vary(float value, float by) => value + by * GameRandom.Range(-1f, 1f);
}
