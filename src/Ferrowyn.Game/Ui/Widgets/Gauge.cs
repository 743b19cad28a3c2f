/*
 * Scales the foreground sideways to the clamped value that Set stores, while OnFrame recolours the
 * background from that same value.
 */
namespace Ferrowyn.Game.Ui.Widgets;

/// <summary>A bar in the world whose background blinks red when little is left.</summary>
public sealed class Gauge : Component
{
    private const float LowValue = 0.25f;
    private const float BlinksPerSecond = 3f;

    private float value = 1f;

    public required SceneObject foreground { get; init; }

    public required SceneObject background { get; init; }

    private SpriteView backgroundRenderer => field ??= background.Require<SpriteView>();

    public void Set(float t)
    {
        value = float.Clamp01(t);
        foreground.LocalScale = new Vector3(value, 1f, 1f);
    }

    public float Get() => value;

    protected override void OnFrame()
    {
        // The sine's -1 to 1 becomes 0 to 1, so a sine of 0 gives 0.5. At exactly 0 or 0.25
        // nothing blinks.
        var red = value is > 0f and < LowValue ? (MathF.Sin(GameTime.Now * BlinksPerSecond * MathF.Tau) + 1f) / 2f : 0f;
        backgroundRenderer.Color = new Color(red, 0f, 0f);
    }
}
