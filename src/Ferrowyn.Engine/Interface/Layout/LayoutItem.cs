namespace Ferrowyn.Engine.Interface.Layout;

/// <summary>What is special about one child of a layout group.</summary>
public sealed class LayoutItem : UiComponent
{
    /// <summary>Leaves the child to its own anchors, as a background or a corner badge needs.</summary>
    public bool IsIgnored { get; set => SetForLayout(ref field, value); }

    /// <summary>Above 0, the child's length along a row or column is this part of what the others leave.</summary>
    public float Share { get; set => SetForLayout(ref field, value); }

    /// <summary>Stands in for <see cref="LineLayout.StretchesChildren"/>.</summary>
    public bool? Stretches { get; set => SetForLayout(ref field, value); }

    /// <summary>Stands in for the group's alignment across a row or column.</summary>
    public Alignment? Alignment { get; set => SetForLayout(ref field, value); }
}
