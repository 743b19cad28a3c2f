/*
 * Builds the controls through which a player enters values, each as a ground with child parts and
 * one behaviour component. The checkbox, slider and dropdown hand that component references to the
 * very parts they add as children, so whoever replaces a part must do so in both places. The
 * dropdown also passes two builders, and its list and rows come into being only when the component
 * calls them.
 */
namespace Ferrowyn.Content.Templates;

public static partial class Theme
{
    private const float FieldHeight = 56f;
    private const float FieldFontSize = 22f;
    private const float FieldMargin = 16f;

    /// <summary>A text field, with the children "Placeholder" and "Text".</summary>
    /// <param name="lines">With more than one, the text wraps and starts at the top.</param>
    public static SceneObject Field(string name, int lines = 1)
    {
        const float lineHeight = 28f;
        // Comes to 12, so a one-line field of 56 leaves 32 for a line of 28, and three lines make
        // it 112 high with 88 for their 84.
        const float margin = (FieldHeight - lineHeight) / 2f - 2f;
        var place = lines > 1 ? Alignment.UpperLeft : Alignment.MiddleLeft;

        return Spanning(name, "ui_field", FieldHeight + (lines - 1) * lineHeight)
            .With(Entry(ThemeParts.Placeholder).Tinted(Palette.Steel.WithAlpha(0.7f)), Entry(ThemeParts.Text))
            .With(new TextField { Wraps = lines > 1 });

        SceneObject Entry(string label) =>
            Paragraph(label, FieldFontSize).Aligned(place).Stretched(FieldMargin, margin, FieldMargin, margin);
    }

    public static SceneObject Checkbox(string name)
    {
        var mark = Image("Checkmark", "ui_checkmark");
        // Image turns hits off, so without Touchable no press would reach the box.
        return Image(name, "ui_checkbox").Touchable().With(mark).With(new Toggle { Mark = mark });
    }

    public static SceneObject Slider(string name, float min = 0f, float max = 1f, bool wholeNumbers = false)
    {
        const float knobRadius = ControlSize / 2f;
        // The travel is inset by 22 and the bar starts 11 to its left, so 11 inside the slider.
        // The track starts at 8, which leaves a rim of 3 there as above and below.
        var bar = Image(ThemeParts.Bar, "ui_gauge_fill").Tinted(Palette.Select).Stretched(-11, 11, 0, 11);
        var knob = Image("Knob", "ui_slider_knob");
        var slider = new Slider
        {
            Range = (min, max),
            IsInWholeNumbers = wholeNumbers,
            Bar = bar.Require<UiRect>(),
            Knob = knob.Require<UiRect>(),
        };

        return Spanning(name, sprite: null, ControlSize).With(slider).With(
            Image("Track", "ui_gauge_track").Stretched(8),
            Layer("Travel", bar, knob).Stretched(knobRadius, 0, knobRadius, 0));
    }

    /// <summary>Code adds the options. The current one is shown by the child "Label".</summary>
    public static SceneObject Dropdown(string name)
    {
        // The right inset of 48 clears the arrow, which takes 24 plus its margin of 16, by 8.
        var caption = Text(ThemeParts.Label, 20).Aligned(Alignment.MiddleLeft)
            .Stretched(FieldMargin, 4, ControlSize + 4, 4);
        var dropdown = new Dropdown
        {
            BuildList = DropdownList,
            BuildRow = DropdownRow,
            Caption = caption.Require<Label>(),
        };

        return Spanning(name, "ui_field", FieldHeight).With(dropdown)
            .With(caption, Icon("Arrow", "ui_icon_arrow_down", 24).At(Alignment.MiddleRight, x: FieldMargin));
    }

    private static SceneObject DropdownList() =>
        Spanning("Options", "ui_bubble", height: 352)
            .With(Scroller("Scroller", Column(gap: 0).Padded(4).Named(ThemeParts.Content)).Stretched(6));

    private static SceneObject DropdownRow(string text)
    {
        var label = Text(ThemeParts.Label, 20).Aligned(Alignment.MiddleLeft).Stretched(10, 2, 40, 2);
        label.Require<Label>().Text = text;
        var mark = Icon("Checkmark", "ui_checkmark", 28).At(Alignment.MiddleRight, x: 8);
        // The clear normal tint hides the row's plate until it is hovered or pressed.
        var looks = new ControlLooks
        {
            Normal = new ControlLook { Tint = Color.Clear },
            Hovered = new ControlLook { Tint = Palette.Card },
            Pressed = new ControlLook { Tint = Palette.Select },
        };

        return Spanning(text, "ui_round", ControlSize)
            .With(label, mark)
            .With(new Toggle { Mark = mark, Looks = looks });
    }
}
