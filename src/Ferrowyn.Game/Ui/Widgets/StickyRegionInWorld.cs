namespace Ferrowyn.Game.Ui.Widgets;

/// <summary>Keeps a rectangle, whose pivot is its lower-left corner, over a region of the world.</summary>
public sealed class StickyRegionInWorld : UiComponent
{
    /// <summary>The region's lower-left corner.</summary>
    public Vector3 position { get; set; }

    public Vector3 size { get; set; }

    protected override void OnFrame()
    {
        var corner = UI.Instance.WorldToUI(position);
        Object.LocalPosition = corner;
        UiRect.Size = (UI.Instance.WorldToUI(position + size) - corner).XY;
    }
}
