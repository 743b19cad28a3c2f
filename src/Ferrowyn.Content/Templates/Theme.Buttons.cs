using Children = System.ReadOnlySpan<Ferrowyn.Engine.Scene.SceneObject>;

namespace Ferrowyn.Content.Templates;

public static partial class Theme
{
    private const float ButtonWidth = 208f;
    private const float ButtonHeight = 64f;

    /// <summary>The dark edge beneath a button's face, above which its content is centred.</summary>
    internal const float ButtonLip = 6f;
    private const float ButtonTravel = 4f;

    /// <summary>A raised button with a caption, which shrinks or takes a second line to fit.</summary>
    public static SceneObject Button(string name, Tone tone, string label = ThemeParts.Text) =>
        BlankButton(name, tone).With(Text(label, 24).Wrapping().Stretched(14, 6, 14, 6 + ButtonLip));

    /// <summary>A raised button with a row of its own content, such as an icon and a price.</summary>
    public static SceneObject Button(string name, Tone tone, params Children content) =>
        BlankButton(name, tone).With(new RowLayout { Gap = 8 }).Padded(14, 0, 14, ButtonLip).With(content);

    /// <summary>A square raised button, whose picture is the child "Icon".</summary>
    public static SceneObject IconButton(string name, Tone tone, string? sprite, float size = 56f)
    {
        const float iconShare = 0.62f;
        var icon = Icon(ThemeParts.Icon, sprite, MathF.Round(size * iconShare));
        return BlankButton(name, tone).Sized(size).With(icon.At(Alignment.MiddleCenter, y: ButtonLip / 2f));
    }

    /// <summary>A popup's one confirming button, which Enter clicks too. A text field that has the focus keeps Enter.</summary>
    public static SceneObject ConfirmedByEnter(this SceneObject button) =>
        button.With(new ClickKeys(new KeyStroke(Key.Enter)));

    public static SceneObject CloseButton(string name = ThemeParts.ButtonClose) =>
        IconButton(name, Tone.Danger, "ui_icon_close", ControlSize);

    /// <summary>Makes a button of any part, such as a card. It darkens under the pointer.</summary>
    public static SceneObject Clickable(SceneObject part)
    {
        if (part.Get<Graphic>() is null)
            part.With(new Picture { Color = Color.Clear });

        return part.Touchable().With(new Button()).Sounding(static sounds => sounds.PlayTick());
    }

    /// <summary>A raised button with nothing on it, whose children place themselves.</summary>
    public static SceneObject BlankButton(string name, Tone tone)
    {
        var sprite = "ui_button_" + tone.ToString().ToLowerInvariant();
        var looks = new ControlLooks
        {
            Pressed = new ControlLook { Sprite = Art.Sprite(sprite + "_pressed"), ContentSink = ButtonTravel },
            Disabled = new ControlLook { Sprite = Art.Sprite("ui_button_disabled"), ContentAlpha = 0.55f },
        };

        return Image(name, sprite).Touchable().Sized(ButtonWidth, ButtonHeight)
            .With(new Button { Looks = looks })
            .Sounding(SoundOf(tone));
    }

    private static Action<SoundUI> SoundOf(Tone tone) => tone switch
    {
        Tone.Confirm or Tone.Gold => static sounds => sounds.PlayOK(),
        Tone.Danger => static sounds => sounds.PlayCancel(),
        _ => static sounds => sounds.PlayTick(),
    };
}
