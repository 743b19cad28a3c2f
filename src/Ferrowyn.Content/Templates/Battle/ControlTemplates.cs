/*
 * Builds the touch controls of a fight from channel numbers: pads for channels 1 to 4, push
 * buttons for 5 to 8, and one switch for the auto-pilot. Controllers places them on the screen,
 * while Pad and PushButton assemble each control from shared pieces. A control's colour, name and
 * key legend are all looked up by its channel, so they stay in step with Block and UI.
 */
namespace Ferrowyn.Content.Templates.Battle;

/// <summary>The pads, push buttons and auto-pilot switch along the bottom of a fight.</summary>
[Templates]
public static class ControlTemplates
{
    private const float Margin = 24f;

    /// <summary>How far a key's cap hangs below its control.</summary>
    private const float CapDrop = 16f;

    private static readonly Color CooldownShade = Palette.Ink.WithAlpha(0.72f);

    /// <summary>The buttons run from right to left, as their keys do.</summary>
    public static SceneObject Controllers() =>
        Layer("Controllers",
            Row(gap: 16, Pad(1), Pad(2), Pad(3), Pad(4)).At(Alignment.LowerLeft, Margin, Margin),
            Row(gap: 16, PushButton(8), PushButton(7), PushButton(6), PushButton(5))
                .At(Alignment.LowerRight, Margin, Margin),
            Box(ControlParts.AutoButtonPanel, 80, 80, AutoButton().Stretched()).At(Alignment.UpperRight, Margin, 152));

    public static SceneObject ButtonRecord() =>
        Theme.IconButton("ButtonRecord", Tone.Neutral, "ui_icon_record").At(Alignment.MiddleLeft, Margin);

    /// <summary>
    /// A pad steers two ways, so it carries two key caps: value -1 asks for the key of the left
    /// direction and 1 for the right.
    /// </summary>
    private static SceneObject Pad(int channel) =>
        Theme.Image($"ControllerJoystick{channel}", "ui_pad").Touchable()
            .With(new Joystick { left = Art.Sprite("ui_pad_left"), right = Art.Sprite("ui_pad_right") })
            .With(
                Arrow("ui_pad_arrow_left", channel).At(Alignment.MiddleLeft, 14, 4),
                Arrow("ui_pad_arrow_right", channel).At(Alignment.MiddleRight, 14, 4),
                ChannelName(channel, size: 26),
                KeyCap(channel, -1).At(Alignment.LowerLeft, 28, -CapDrop),
                KeyCap(channel, 1).At(Alignment.LowerRight, 28, -CapDrop),
                AutoPilotMark().At(Alignment.UpperCenter, y: -24));

    private static SceneObject Arrow(string sprite, int channel) =>
        Theme.Image("Arrow", sprite).Tinted(Block.GetChannelColor(channel));

    /// <summary>
    /// Object names count from 1 within the buttons: with a controllerCount of 4, channel 5 becomes
    /// ControllerButton1.
    /// </summary>
    private static SceneObject PushButton(int channel)
    {
        // The shade uses the button's own sprite so that it covers exactly its shape. It starts
        // hidden, and its clockwise fill lets part of it be shown.
        var mask = Theme.Image(ControlParts.CooldownMask, "ui_push_button").Tinted(CooldownShade).Hidden();
        mask.Require<Picture>().FillDirection = FillDirection.Clockwise;
        return Theme.Image($"ControllerButton{channel - Block.controllerCount}", "ui_push_button").Touchable()
            .Tinted(Block.GetChannelColor(channel))
            .With(new JoystickButton { pressed = Art.Sprite("ui_push_button_pressed") })
            .With(
                mask,
                ChannelName(channel, size: 40),
                KeyCap(channel, 1).At(Alignment.LowerCenter, y: -CapDrop),
                AutoPilotMark().At(Alignment.UpperCenter, y: -24));
    }

    private static SceneObject ChannelName(int channel, float size) =>
        Reading(Theme.Text("TextChannel", size), Block.GetChannelName(channel)).At(Alignment.MiddleCenter, y: 4);

    private static SceneObject KeyCap(int channel, int value)
    {
        // Other keys show the last character of their name, so Q gives "Q" and a name such as D1
        // gives "1". Punctuation needs its own cases, as Comma would otherwise read "a"; so does
        // any further key whose name is a word.
        var legend = UI.GetChannelKey(channel, value) switch
        {
            Key.Comma => ",",
            Key.Period => ".",
            Key.Slash => "/",
            var key => key.ToString()[^1..],
        };
        var label = Reading(Theme.Caption("TextKey", 18), legend).Tinted(Palette.Ink);
        return Theme.Image("KeyCap", "ui_key_cap").With(label.At(Alignment.MiddleCenter, y: 3));
    }

    private static SceneObject AutoPilotMark() => Theme.Icon(ControlParts.ImageAI, "ui_icon_auto_pilot", 40);

    /// <summary>
    /// Sets no size of its own; Controllers stretches it over an 80 by 80 box. The confirm sprite
    /// replaces the neutral one when pressed.
    /// </summary>
    private static SceneObject AutoButton() =>
        Theme.Image(ControlParts.ControllerAutoButton, "ui_button_neutral").Touchable()
            .With(new ToggleButton { pressed = Art.Sprite("ui_button_confirm_pressed") })
            .With(
                Theme.Icon(ThemeParts.Icon, "ui_icon_auto_pilot", 42).At(Alignment.UpperCenter, y: 8),
                Theme.Text(ThemeParts.Text, 16).Saying("Auto").High(24).Docked(Edge.Bottom, margin: 8, ends: 4));

    /// <summary>Gives a label a text that is the same in every language.</summary>
    private static SceneObject Reading(SceneObject label, string text)
    {
        // Needs an object that has a Label, and returns that same object so that placing and
        // tinting can be chained.
        label.Require<Label>().Text = text;
        return label;
    }
}
