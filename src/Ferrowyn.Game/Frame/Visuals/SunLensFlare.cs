namespace Ferrowyn.Game.Frame.Visuals;

/// <summary>While the sun, its object, is seen, lays flares on the line from it to the centre of the view.</summary>
public sealed class SunLensFlare : Component
{
    private const float FlareDepth = -100f;
    private const float FadeSeconds = 1f;
    private const float SmallestSquaredMove = 1e-10f;

    private float opacity = 1f;
    private float opacityTarget;
    private Vector2 previousCameraViewportPoint;

    public Sub[] subs { get; init; } = [];

    protected override void OnStart()
    {
        foreach (var sub in subs)
            sub.flare.CollectInSubtree(sub.renderers);
    }

    protected override void OnFrame()
    {
        var sun = Object.Position.XY;
        var inView = Camera.Main.WorldToViewport(sun);
        var isStill = Vector2.DistanceSquared(inView, previousCameraViewportPoint) < SmallestSquaredMove;
        if (isStill && opacity == opacityTarget)
            return;

        previousCameraViewportPoint = inView;
        opacityTarget = inView is { X: >= 0f and <= 1f, Y: >= 0f and <= 1f } ? 1f : 0f;
        if (opacity != opacityTarget)
            Fade();

        var toCenter = Camera.Main.View.Center - sun;
        var downToCenter = Quaternion.AboutZ(Angles.Of(toCenter) + 90f);
        foreach (var sub in subs)
            sub.flare.SetPose((sun + toCenter * sub.distance).WithZ(FlareDepth), downToCenter);
    }

    private void Fade()
    {
        opacity = Util.Math.Converge(opacity, opacityTarget, GameTime.Delta / FadeSeconds);
        foreach (var sub in subs)
        {
            foreach (var view in sub.renderers)
                view.Color = Color.White.WithAlpha(opacity);
        }
    }

    /// <summary>One flare. A fade overwrites the colour of its sprites, so any tint belongs in their art.</summary>
    /// <param name="distance">0 at the sun and 1 at the centre of the view; it may lie beyond either.</param>
    public sealed record Sub(float distance, SceneObject flare)
    {
        public List<SpriteView> renderers { get; } = [];
    }
}
