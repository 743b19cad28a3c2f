namespace Ferrowyn.Game.Ui.Widgets;

/// <summary>
/// Keeps a rectangle the size of a region of the world over it. Its pivot lies on <see cref="position"/>, so the
/// template chooses which point of the region that is.
/// </summary>
public sealed class StickyRegionInWorld : UiComponent
{
    /// <summary>The point of the world at the rectangle's pivot.</summary>
    public Vector3 position { get; set; }

    public Vector3 size { get; set; }

    protected override void OnFrame()
    {
        var corner = UI.Instance.WorldToUI(position);
        Object.LocalPosition = corner;
        UiRect.Size = (UI.Instance.WorldToUI(position + size) - corner).XY;
    }
}
