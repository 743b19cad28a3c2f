namespace Ferrowyn.Engine.Interface.Layout;

/// <summary>
/// Gives a rectangle the size that the label or layout group on its object prefers. Stretching, by anchors or by a
/// group above, comes first.
/// </summary>
public sealed class SizeToContent : UiComponent
{
    public Axes Axes { get; set => SetForLayout(ref field, value); } = Axes.Both;

    public Vector2 MinSize { get; set => SetForLayout(ref field, value); }

    public Vector2 MaxSize { get; set => SetForLayout(ref field, value); } = Vector2.PositiveInfinity;

    internal float Width => Limit(Content?.PreferredWidth ?? 0f, MinSize.X, MaxSize.X);

    internal float LeastWidth => Limit((Content as LayoutGroup)?.LeastWidth ?? 0f, MinSize.X, MaxSize.X);

    private IPreferredSize? Content => Object.Get<LayoutGroup>() ?? Object.Get<IPreferredSize>();

    internal float HeightAt(float width) => Limit(Content?.PreferredHeightAt(width) ?? 0f, MinSize.Y, MaxSize.Y);

    protected override void OnEnable() => InvalidateLayout();

    private static float Limit(float length, float min, float max) => MathF.Max(MathF.Min(length, max), min);
}
