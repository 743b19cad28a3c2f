namespace Ferrowyn.Testing;

public sealed partial class GameDriver
{
    // Points are tried this far apart, over the whole screen.
    private const float PopupProbeStep = 16f;

    /// <summary>
    /// The point nearest the screen's middle where a press lands on a popup's backdrop, beside its window, and so
    /// reaches the popup itself.
    /// </summary>
    public Vector2 PointOnBackdrop(SceneObject popup) =>
        Nearest(PopupProbes(hit => hit == popup)) ?? throw Failure($"{popup} shows no backdrop beside its window.");

    /// <summary>
    /// The point nearest the screen's middle where a press lands on a popup's window but on none of its controls, such
    /// as its frame or its title.
    /// </summary>
    public Vector2 PointOnPanel(SceneObject popup) =>
        Nearest(PopupProbes(hit => hit != popup && hit.IsWithin(popup) && !IsOnInnerControl(hit, popup)))
        ?? throw Failure($"{popup} has no bare spot on its window.");

    private static Vector2? Nearest(IEnumerable<Vector2> points) =>
        points.OrderBy(point => Vector2.Distance(point, Screen.Bounds.Center)).Cast<Vector2?>().FirstOrDefault();

    private static IEnumerable<Vector2> PopupProbes(Func<SceneObject, bool> fits)
    {
        PerRun<InterfaceLayer>.Value.Settle();
        for (var y = PopupProbeStep / 2f; y < Screen.Height; y += PopupProbeStep)
        {
            for (var x = PopupProbeStep / 2f; x < Screen.Width; x += PopupProbeStep)
            {
                if (Canvas.HitTest(new Vector2(x, y)) is { } hit && fits(hit))
                    yield return new Vector2(x, y);
            }
        }
    }
}
