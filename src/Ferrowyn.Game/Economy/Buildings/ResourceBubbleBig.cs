/*
 * Switches a bubble between two looks that share one row layout: the icon alone, centred without
 * padding, and the icon with text in the layout the bubble was created with. OnCreate stores that
 * layout and starts with the icon alone; SetCount goes through SetText, which brings the layout
 * back.
 */
using System.Globalization;

namespace Ferrowyn.Game.Economy.Buildings;

/// <summary>A bubble with a count or a short text beside its icon.</summary>
public sealed class ResourceBubbleBig : ResourceBubble
{
    private Insets imageBubbleOriginalPadding;
    private Alignment imageBubbleOriginalChildAlignment;

    public Label textCount => field ??= Object.Part<Label>(BaseBubbleParts.TextCount);

    public RowLayout horizontalLayoutGroup => field ??= bubble.Require<RowLayout>();

    /// <summary>Shows the icon alone in the middle of the bubble.</summary>
    public void DisableCount()
    {
        horizontalLayoutGroup.Padding = default;
        horizontalLayoutGroup.Alignment = Alignment.MiddleCenter;
        textCount.Object.Active = false;
    }

    public void SetCount(int n) => SetText(n.ToString(CultureInfo.InvariantCulture));

    public void SetText(string text)
    {
        textCount.Object.Active = true;
        textCount.Text = text;
        horizontalLayoutGroup.Padding = imageBubbleOriginalPadding;
        horizontalLayoutGroup.Alignment = imageBubbleOriginalChildAlignment;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Both values must be read before DisableCount overwrites them, or SetText would restore
        // the bare icon's layout.
        imageBubbleOriginalPadding = horizontalLayoutGroup.Padding;
        imageBubbleOriginalChildAlignment = horizontalLayoutGroup.Alignment;
        DisableCount();
    }
}
