using Children = System.ReadOnlySpan<Ferrowyn.Engine.Scene.SceneObject>;

namespace Ferrowyn.Content.Templates;

public static partial class Theme
{
    private const float TallestWindow = 688f;
    private const float HeaderHeight = 64f;
    private const float HeaderInset = 4f;

    // A window rises into place and is never scaled, so whatever is measured on it while it opens is nearly right.
    private static readonly MotionClip WindowOpening = new MotionClip("open")
        .Y((0f, -18f), (0.24f, 0f, Ease.OutBack))
        .Alpha((0f, 0f), (0.1f, 1f, Ease.OutQuad));

    private static readonly MotionClip ShadeFalling = new MotionClip("open").Alpha((0f, 0f), (0.14f, 1f, Ease.OutQuad));

    /// <summary>A window as high as its children need, over a backdrop on which a press closes it.</summary>
    public static SceneObject Popup<T>(float width, params Children children)
        where T : Dialog, new() => Popup<T>(Window(width, children));

    /// <summary>A window of fixed height, in which a flexible child takes the spare room.</summary>
    public static SceneObject Popup<T>(float width, float height, params Children children)
        where T : Dialog, new() => Popup<T>(Window(width, children).High(height));

    /// <summary>Anything over a backdrop on which a press closes it.</summary>
    public static SceneObject Popup<T>(params Children children)
        where T : Dialog, new() => Modal<T>(children).With(new PressToClose());

    /// <summary>Anything over a backdrop that only swallows presses.</summary>
    public static SceneObject Modal<T>(params Children children)
        where T : Component, new()
    {
        var shade = Image("Shade").Tinted(Palette.Shade).Stretched().With(new FadeGroup(), Opening(ShadeFalling));
        return Sheet<T>(shade).With(children);
    }

    /// <summary>Anything over an unseen sheet that covers the screen and swallows presses.</summary>
    public static SceneObject Sheet<T>(params Children children)
        where T : Component, new() =>
        Layer(typeof(T).Name, children).With(new Picture { Color = Color.Clear }, new T());

    /// <summary>A panel, named "Window", that eases in whenever it appears and never outgrows the screen.</summary>
    public static SceneObject Window(float width, params Children children) =>
        Panel("Window", children).Wide(width).AtMost(height: TallestWindow).Aligned(Alignment.UpperCenter)
            .With(new FadeGroup(), Opening(WindowOpening));

    /// <summary>The header of a window or panel, as its first child: a title and a close button.</summary>
    /// <param name="close">The button's name; null for none.</param>
    public static SceneObject Title(string name, string? close = ThemeParts.ButtonClose)
    {
        // The strip reaches out over the panel's padding, up to its rim.
        const float overhang = PanelPadding - HeaderInset;
        const float buttonMargin = (HeaderHeight - ControlSize) / 2f;
        const float titleMargin = ControlSize + 2f * buttonMargin;

        var strip = Image("HeaderStrip", "ui_panel_header").Stretched(-overhang, -overhang, -overhang, 0f)
            .With(Heading(name).Stretched(titleMargin, 2, titleMargin, 4));
        if (close is not null)
            strip.With(CloseButton(close).At(Alignment.MiddleRight, x: buttonMargin + 2));

        return Element(Dialog.HeaderName).High(HeaderHeight - overhang).With(strip);
    }

    private static Animator Opening(MotionClip clip) => new(clip) { UsesRealTime = true };
}
