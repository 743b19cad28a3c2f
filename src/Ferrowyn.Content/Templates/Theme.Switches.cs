/*
 * Builds a strip of tabs and an on/off switch. The strip carries a template that makes one tab at
 * a time, while the switch is built whole and has one clip for each of its two states. Those clips
 * reach the moving parts by the child names "On" and "Knob", so a rename must be made in both
 * places.
 */
namespace Ferrowyn.Content.Templates;

public static partial class Theme
{
    private const float TabHeight = 52f;
    /// <summary>
    /// Flip multiplies this by 0 or 1, so turning on slides the knob from 0 to 44 while the "On"
    /// image fades in.
    /// </summary>
    private const float SwitchTravel = 44f;
    private const float SwitchSeconds = 0.14f;

    /// <summary>A strip that spans its column. Code adds the tabs, which share its width.</summary>
    public static SceneObject Tabs(string name) =>
        Spanning(name, sprite: null, TabHeight)
            .With(new RowLayout { Gap = 4 }, new Tab { itemTemplate = new Template("TabItem", TabItem) });

    /// <summary>An on/off switch, for <c>Util.UI.SetToggleSwitchListener</c>.</summary>
    public static SceneObject Switch(string name) =>
        Image(name, "ui_switch_off").Touchable()
            .With(Image("On", "ui_switch_on"), Image("Knob", "ui_switch_knob").At(Alignment.MiddleLeft))
            .With(
                new SoundUI(),
                new Animator(Flip(ToggleSwitch.OffState, 1f, 0f), Flip(ToggleSwitch.OnState, 0f, 1f))
                {
                    UsesRealTime = true,
                },
                new ToggleSwitch());

    private static SceneObject TabItem()
    {
        // Clickable returns the image it was given and keeps its picture, so that one picture both
        // takes the hits and is the target of TabSelected.
        var item = Clickable(Image("TabItem", "ui_tab").Sized(ControlSize, TabHeight).Flexible());
        return item
            .With(new TabSelected { target = item.Require<Picture>(), imageSelected = Art.Sprite("ui_tab_selected") })
            .With(Text(ThemeParts.Text).Wrapping().Stretched(12, 4, 12, 4));
    }

    /// <param name="from">0 for off and 1 for on, as <paramref name="to"/> is.</param>
    private static MotionClip Flip(string state, float from, float to) => new MotionClip(state)
        .Cue(0f, static flipped => flipped.Require<SoundUI>().PlayTick())
        .On("On").Alpha((0f, from), (SwitchSeconds, to))
        .On("Knob").X((0f, from * SwitchTravel), (SwitchSeconds, to * SwitchTravel, Ease.OutQuad));
}
