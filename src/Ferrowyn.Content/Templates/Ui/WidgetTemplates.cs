using Console = Ferrowyn.Game.Ui.Development.Console;

namespace Ferrowyn.Content.Templates.Ui;

/// <summary>What floats over any screen: the context menu, the tooltip, a soldier's bubble, the iris and the console.</summary>
[Templates]
public static class WidgetTemplates
{
    private const float EntryHeight = 56f;

    public static SceneObject PopupMenu()
    {
        // It only fades, because it is measured while it opens.
        var opening = new MotionClip("open").Alpha((0f, 0f), (0.03f, 0f), (0.14f, 1f, Ease.OutQuad));
        var menu = Theme.Bubble(WidgetParts.Menu,
                Entry("MenuEntry", Tone.Neutral),
                Entry("MenuEntryPrice", Tone.Gold, icon: "ui_resource_gold"),
                Entry("MenuEntryRemoval", Tone.Danger, icon: "ui_icon_trash"))
            .Padded(12).Wide(304).At(Alignment.UpperLeft).Pivoted(Alignment.UpperLeft)
            .With(new FadeGroup(), new Animator(opening) { UsesRealTime = true });

        return Theme.Sheet<PopupMenu>(menu).With(new PressToClose());
    }

    public static SceneObject TouchTooltip()
    {
        var popping = new MotionClip(Game.Ui.Widgets.TouchTooltip.ShowState)
            .Alpha((0f, 0f), (0.08f, 1f), (1.85f, 1f), (2f, 0f))
            .On(WidgetParts.Panel).Scale((0f, 0.8f), (0.18f, 1f, Ease.OutBack));

        return Element("TouchTooltip", new FadeGroup(), new Animator(popping), new TouchTooltip()).With(
            Theme.Image(WidgetParts.Panel, "ui_bubble").Sized(160, 52)
                .With(Theme.Text(ThemeParts.Text).Stretched(16, 2, 16, 4)));
    }

    /// <summary>A soldier's words, which the bubble keeps above him.</summary>
    public static SceneObject SpeechBubble() =>
        Element("SpeechBubble", new SpeechBubble()).With(
            Theme.Image(WidgetParts.Panel, "ui_bubble").Sized(240, 56).At(Alignment.LowerCenter)
                .With(Theme.Text(ThemeParts.Text).Stretched(16, 2, 16, 4)));

    /// <summary>
    /// Darkens all but a circle around its position, and takes no presses. The tutorial places it, so it carries no
    /// follower, which would drag it off to the campaign button.
    /// </summary>
    public static SceneObject UIEffect_Iris() =>
        Element("UIEffect_Iris").With(
            Theme.Image("Iris", "ui_iris").Sized(2f * Screen.Width, 2f * Screen.Height)
                .Tinted(Color.White.WithAlpha(0.65f)));

    public static SceneObject Console() =>
        Theme.Well("Console",
                Theme.Scroller(WidgetParts.ScrollRect,
                    Column(gap: 0, Theme.Paragraph(WidgetParts.TextConsole, 16).Rich().Aligned(Alignment.UpperLeft))
                        .Padded(8))
                    .Flexible())
            .Sized(880, 320).At(Alignment.LowerLeft, 16, 16)
            .With(new Console());

    /// <summary>Built by a template of its own, with which the menu makes its copies.</summary>
    private static SceneObject Entry(string name, Tone tone, string? icon = null) => new Template(name, () =>
    {
        var entry = icon is null
            ? Theme.Button(name, tone).FontSize(22)
            : Theme.Button(name, tone, Theme.Icon(ThemeParts.Icon, icon, 28), Theme.Text(ThemeParts.Text));
        return entry.High(EntryHeight).Filling();
    }).Build();
}
