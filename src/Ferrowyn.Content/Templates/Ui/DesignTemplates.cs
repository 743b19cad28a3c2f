namespace Ferrowyn.Content.Templates.Ui;

/// <summary>
/// The hangar. The vehicle fills the middle, so the controls keep to the edges: the limits down the left, the tools
/// down the right below the wallet, the strength along the top, and the selected block's menu at the bottom.
/// </summary>
[Templates]
public static class DesignTemplates
{
    private const float Margin = 16f;
    private const float ToolSize = 56f;
    private const float ToolGap = 8f;
    private const float StatWidth = 264f;
    private const float StatHeight = 36f;
    private const float LimitWidth = 232f;
    private const float LimitRowHeight = 28f;

    /// <summary>From the middle of the design area's floor to its hints, past the selected block's menu.</summary>
    private const float AreaHintLeft = 360f;

    /// <summary>Between the hints about the design area, which lie side by side.</summary>
    private const float BadgeStep = 56f;

    /// <summary>Below the wallet, which the screen shows at the top right.</summary>
    private const float BelowWallet = 112f;

    public static SceneObject LayoutDesign() =>
        Layer("LayoutDesign",
            Region(),
            Tap(DesignParts.TapLeft),
            Tap(DesignParts.TapRight),
            Stats().At(Alignment.UpperLeft, 264, Margin),
            Limits().At(Alignment.UpperLeft, Margin, 96),
            ModeTooltip().At(Alignment.UpperCenter, y: 160).Hidden(),
            MainMenu(),
            Menu().At(Alignment.UpperRight, Margin, BelowWallet),
            SubMenu().At(Alignment.LowerCenter, x: -56, y: Margin).Hidden(),
            Help().At(Alignment.LowerLeft, Margin, Margin),
            ClosePinEdit().At(Alignment.LowerCenter, y: Margin).Hidden(),
            Element(DesignParts.NotchBlack).Stretched());

    /// <summary>One category's deploy points, on a light ground on which grey and red both read.</summary>
    public static SceneObject LimitPackage()
    {
        var icon = Theme.Icon(DesignParts.Image, "ui_deploy_point", 22)
            .With(new ImageRefs { images = [Art.Sprite("ui_deploy_point"), Art.Sprite("ui_deploy_point_full")] });
        return Box("LimitPackage", LimitWidth, LimitRowHeight,
                Theme.Image("Ground", "ui_pill").Tinted(Palette.Paper).Stretched(),
                icon.At(Alignment.MiddleLeft, x: 6),
                Theme.Caption(DesignParts.TextNumber, 16).Tinted(Palette.Ink).Aligned(Alignment.MiddleLeft)
                    .Stretched(34, 2, 8, 2))
            .Pivoted(Alignment.UpperLeft).At(Alignment.UpperLeft);
    }

    /// <summary>A bar of the vehicle's strength. Code colours the bar and the fill, and sets their lengths.</summary>
    public static SceneObject TankStatPackage()
    {
        // Room for two short lines: many languages name a strength in two words.
        const float titleWidth = 112f;
        return Box("TankStatPackage", StatWidth, StatHeight,
                Theme.Text(DesignParts.TextTitle, 16).Aligned(Alignment.MiddleLeft).Wrapping()
                    .Sized(titleWidth, StatHeight)
                    .At(Alignment.MiddleLeft),
                Theme.Image(ThemeParts.Bar, "ui_gauge_track").Sized(StatWidth - titleWidth, StatHeight - 8)
                    .At(Alignment.MiddleRight).With(
                        Fill(DesignParts.Gauge),

                        // Over the fill, since the gap of a stronger vehicle lies inside its own fill.
                        Fill(DesignParts.GaugeAdditional),
                        Theme.Text(DesignParts.TextNumber, 16).Stretched(4, 0, 4, 2)))
            .With(new TankStatPackage())
            .Pivoted(Alignment.MiddleCenter).At(Alignment.MiddleCenter);
    }

    /// <summary>Nine channels: off, the four pads and the four buttons.</summary>
    public static SceneObject DialogChannel() =>
        Theme.Popup<DialogChannel>(width: 520,
            Theme.Title(DesignParts.TextTitle).Saying("Signal Channel"),
            Row(gap: 16, ChannelButton(0)).Aligned(Alignment.MiddleCenter),
            Row(gap: 16, ChannelButton(1), ChannelButton(2), ChannelButton(3), ChannelButton(4)),
            Row(gap: 16, ChannelButton(5), ChannelButton(6), ChannelButton(7), ChannelButton(8)))
            .With(new PressToClose());

    /// <summary>A round button in a channel's colour, with the channel's name. Code tints it.</summary>
    private static SceneObject ChannelButton(int channel) => ChannelButton($"ButtonChannel{channel}", 88f);

    private static SceneObject ChannelButton(string name, float size) =>
        Theme.BlankButton(name, Tone.Neutral).Sized(size).With(
            Theme.Image(DesignParts.Image, "ui_channel_button").Stretched(8, 8, 8, 8 + 4),
            Theme.Text(ThemeParts.Text, size * 0.3f).Stretched(8, 8, 8, 12));

    /// <summary>
    /// Lies over the design area, at whose edges the tutorial points. Its hints say how to edit; they keep to the
    /// left of the selected block's menu, and below the help's lists.
    /// </summary>
    private static SceneObject Region() =>
        Element(DesignParts.Region, new StickyRegionInWorld())
            .Pivoted(Alignment.LowerCenter)
            .With(Element("HintArea").At(Alignment.LowerCenter, x: -AreaHintLeft - BadgeStep)
                .With(Hint("1", Tooltip.Type.Blue, "Tooltip:Design area")))
            .With(Element("HintRotate").At(Alignment.LowerCenter, x: -AreaHintLeft)
                .With(Hint("16", Tooltip.Type.Blue, "Tooltip:Rotate")));

    private static SceneObject Tap(string name) =>
        Theme.Image(name, "ui_tap_marker").Sized(96).With(new TapGesture()).Hidden();

    private static SceneObject Stats() =>
        Grid(columns: 2, new Vector2(StatWidth, StatHeight), gap: 8,
                Box(DesignParts.PanelDamage, StatWidth, StatHeight),
                Box(DesignParts.PanelRoF, StatWidth, StatHeight),
                Box(DesignParts.PanelDefense, StatWidth, StatHeight)
                    .With(HintOff("HintStats", new Vector2(-42f, 22f), Hint("2", Tooltip.Type.Blue, "Tooltip:Stats"))),
                Box(DesignParts.PanelMaxFuel, StatWidth, StatHeight));

    private static SceneObject Limits() =>
        Column(gap: 8,
            Theme.Text(DesignParts.TextLimit, 20).Aligned(Alignment.MiddleLeft).Sized(LimitWidth, 56).Wrapping(),
            Box(DesignParts.TextLimitDetail, LimitWidth, LimitRowHeight * UI.limitPanelCount)
                .With(HintOff("HintLimits", new Vector2(-42f, -65f), Hint("3", Tooltip.Type.Blue, "Tooltip:Limits"))));

    private static SceneObject ModeTooltip() =>
        Theme.Bubble(DesignParts.ModeTooltip,
                Theme.Paragraph(DesignParts.TextModeTooltip, 20).Aligned(Alignment.MiddleCenter).AtMost(width: 448))
            .Padded(16, 8).Touchable(false);

    /// <summary>Leaving, test driving, and taking blocks, skins and blueprints.</summary>
    private static SceneObject MainMenu() =>
        Layer(DesignParts.MainMenu,
            Theme.Button(DesignParts.ButtonExit, Tone.Neutral,
                    Theme.Icon(ThemeParts.Icon, "ui_icon_exit", 36),
                    Theme.Text(ThemeParts.Text, 22).Flexible())
                .Sized(232, 64).At(Alignment.UpperLeft, Margin, Margin)

                // The badge stands above the hint's place, which on a button at the top of the screen must lie low.
                .With(Element("HintExit").At(Alignment.LowerCenter, y: -DialogHelp.BadgeRise)
                    .With(Hint("4", Tooltip.Type.Red, "Tooltip:ButtonExit"))),
            Theme.Button(ThemeParts.ButtonClose, Tone.Gold,
                    Theme.Icon(ThemeParts.Icon, "ui_icon_battle_test", 48),
                    Theme.Text(ThemeParts.Text, 26).Flexible())
                .Sized(240, 80).At(Alignment.LowerRight, Margin, Margin)
                .With(Hint("5", Tooltip.Type.Red, "Tooltip:ButtonBattleTest")),
            Theme.IconButton(DesignParts.ButtonInventory, Tone.Select, "ui_icon_inventory", 80)
                .At(Alignment.LowerRight, Margin + 240 + ToolGap, Margin)
                .With(Hint("6", Tooltip.Type.Red, "Tooltip:ButtonInventory")),
            Theme.IconButton(DesignParts.ButtonSkin, Tone.Select, "ui_icon_skin", 80)
                .At(Alignment.LowerRight, Margin + 240 + 80 + ToolGap * 2, Margin)
                .With(Hint("7", Tooltip.Type.Red, "Tooltip:ButtonSkin")),
            Theme.IconButton(DesignParts.ButtonBlueprint, Tone.Select, "ui_icon_blueprint", 80)
                .At(Alignment.LowerRight, Margin + 240 + 80 * 2 + ToolGap * 3, Margin)
                .With(Hint("8", Tooltip.Type.Red, "Tooltip:ButtonBlueprint")));

    /// <summary>The editing tools, in a column.</summary>
    private static SceneObject Menu() =>
        Column(gap: ToolGap,
                Tool(DesignParts.ButtonNew, "ui_icon_new", Tone.Danger, "9", "Tooltip:ButtonNew"),
                Tool(DesignParts.ButtonUndo, "ui_icon_undo", Tone.Neutral, "10", "Tooltip:ButtonUndo")
                    .With(new ClickKeys(new KeyStroke(Key.Z, KeyModifiers.Shortcut))),
                Tool(DesignParts.ButtonRedo, "ui_icon_redo", Tone.Neutral, "11", "Tooltip:ButtonRedo")
                    .With(new ClickKeys(
                        new KeyStroke(Key.Y, KeyModifiers.Shortcut),
                        new KeyStroke(Key.Z, KeyModifiers.Shortcut | KeyModifiers.Shift))),
                ModeButton(),
                Tool(DesignParts.ButtonSnapToggle, "ui_icon_snap", Tone.Select, "13", "Tooltip:ButtonSnapToggle"),
                Tool(DesignParts.ButtonPinToggle, "ui_icon_pin", Tone.Neutral, "14", "Tooltip:ButtonPinToggle"))
            .Named(DesignParts.Menu);

    /// <summary>Its picture, the child "Image", shows the mode that is on.</summary>
    private static SceneObject ModeButton() =>
        Theme.BlankButton(DesignParts.ButtonMode, Tone.Neutral).Sized(ToolSize).With(
                Theme.Icon(DesignParts.Image, "ui_icon_tool_block", 36).At(Alignment.MiddleCenter, y: 3))
            .With(Hint("12", Tooltip.Type.Blue, "Tooltip:ButtonMode"));

    /// <summary>
    /// What can be done to the selected block. Only the buttons that apply to it are shown. Its hints are red, so that
    /// the help's two lists stay of a length, and in sight, with every button of the screen shown. They are numbered
    /// after the screen's own, those that every block has first, so that the numbers shown run without a gap.
    /// </summary>
    private static SceneObject SubMenu() =>
        Theme.Plate(DesignParts.SubMenu, Palette.Panel.WithAlpha(0.92f),
                Row(gap: ToolGap,
                    Tool(DesignParts.ButtonFlip, "ui_icon_flip", Tone.Neutral, "17", "Tooltip:ButtonFlip",
                        Tooltip.Type.Red),
                    Tool(DesignParts.ButtonTopMost, "ui_icon_top_most", Tone.Neutral, "18", "Tooltip:ButtonTopMost",
                        Tooltip.Type.Red),
                    ChannelButton("ButtonChannel0", ToolSize)
                        .With(Hint("20", Tooltip.Type.Red, "Tooltip:ButtonChannel")),
                    ChannelButton("ButtonChannel1", ToolSize).Hidden(),
                    ChannelButton("ButtonChannel2", ToolSize).Hidden(),
                    Theme.Slider(DesignParts.SliderParameter).Wide(208)
                        .With(Hint("21", Tooltip.Type.Red, "Tooltip:SliderParameter")),
                    Tool(DesignParts.ButtonTrash, "ui_icon_trash", Tone.Danger, "19", "Tooltip:ButtonTrash",
                        Tooltip.Type.Red)
                        .With(new ClickKeys(new KeyStroke(Key.Delete)))))
            .Padded(8);

    private static SceneObject Help() =>
        Theme.IconButton(DesignParts.ButtonHelp, Tone.Neutral, "ui_icon_help", ToolSize)
            .With(Hint("15", Tooltip.Type.Red, "Tooltip:ButtonHelp"));

    private static SceneObject ClosePinEdit() =>
        Theme.Button(DesignParts.ClosePinEdit, Tone.Confirm, label: DesignParts.TextClosePinEdit).Sized(288, 64);

    private static SceneObject Tool(
        string name, string sprite, Tone tone, string id, string description, Tooltip.Type hint = Tooltip.Type.Blue) =>
        Theme.IconButton(name, tone, sprite, ToolSize).With(Hint(id, hint, description));

    private static SceneObject Fill(string name)
    {
        var fill = Theme.Image(name, "ui_gauge_fill").Stretched(0, 0, 0, 0).Pivoted(Alignment.MiddleLeft);
        var rect = fill.Require<UiRect>();
        rect.AnchorMax = rect.AnchorMax with { X = 0f };
        return fill;
    }

    private static Tooltip Hint(string id, Tooltip.Type type, string description) =>
        new() { ID = id, type = type, Description = description };

    /// <summary>
    /// The place of a hint whose badge stands off its control, where it covers none of the words on the screen: the
    /// badge rises above the place as above any control.
    /// </summary>
    /// <param name="badge">Where the badge stands from the control's middle.</param>
    private static SceneObject HintOff(string name, Vector2 badge, Tooltip hint) =>
        Element(name, hint).At(Alignment.MiddleCenter, badge.X, badge.Y - DialogHelp.BadgeRise);
}
