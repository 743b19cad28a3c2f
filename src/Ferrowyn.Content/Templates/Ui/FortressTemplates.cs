namespace Ferrowyn.Content.Templates.Ui;

/// <summary>
/// The base screen. Its large buttons lie on the earth below the ground line and its menu in the sky at the left, so
/// the buildings and the vehicle stay clear.
/// </summary>
[Templates]
public static class FortressTemplates
{
    private const float Margin = 16f;
    private const float DockHeight = 88f;
    private const float MenuButtonSize = 60f;
    private const float BoxSlotsLeft = 120f;
    private const float BoxSlotWidth = 128f;
    private const float BalloonWidth = 144f;
    private const float BalloonHeight = 64f;
    private const float BoxSlotGap = 8f;
    private const float BoxSlotRim = 6f;
    private const float BoxIconSize = 60f;
    private const float ShortcutArrowSize = 72f;
    private const float ShortcutArrowHeight = 200f;

    public static SceneObject LayoutFortress() =>
        Layer("LayoutFortress",
            Menu().At(Alignment.UpperLeft, Margin, 112),
            Shop().At(Alignment.LowerLeft, Margin, Margin),
            ShopTicker().At(Alignment.LowerLeft, Margin, 104),
            Hangar().At(Alignment.LowerRight, 400, Margin),
            Campaign().At(Alignment.LowerRight, 248, Margin),
            Match().At(Alignment.LowerRight, Margin, Margin),
            Defense().At(Alignment.LowerRight, 400, 112).Hidden(),
            BoostTemplates.Banner().At(Alignment.UpperRight, Margin, BoostTemplates.BannerTop));

    /// <summary>The arrows at both edges, below the menu, that point at buildings off screen. Code shows them.</summary>
    public static SceneObject Shortcuts() =>
        Layer("Shortcuts",
            ShortcutArrow(FortressParts.arrow_left, Alignment.LowerLeft),
            ShortcutArrow(FortressParts.arrow_right, Alignment.LowerRight));

    /// <summary>The slots of won boxes, between the shop and the hangar. Code shows the parts of each slot's state.</summary>
    public static SceneObject LayoutBoxSlot() =>
        Layer("LayoutBoxSlot",
            Row(gap: BoxSlotGap, BoxSlot(0), BoxSlot(1), BoxSlot(2)).Named(FortressParts.BoxSlot)
                .At(Alignment.LowerLeft, BoxSlotsLeft, Margin));

    /// <summary>A button that chooses a hangar. Code writes its number in black while it is chosen.</summary>
    public static SceneObject Slot(int number)
    {
        var label = Theme.Caption(ThemeParts.Text, 28).Tinted(Color.White).Stretched(4, 2, 4, 8);
        label.Require<Label>().Text = FormattableString.Invariant($"{number}");
        return Theme.BlankButton($"Slot{number}", Tone.Neutral).Sized(56).With(
            Theme.Image(FortressParts.ImageSelection, "ui_slot_selection").Stretched().Hidden(),
            label,
            Theme.Icon(FortressParts.ImageDefense, "ui_icon_defense", 28).At(Alignment.UpperRight, -6, -12).Hidden());
    }

    private static SceneObject ShortcutArrow(string name, Alignment edge) =>
        Theme.Icon(name, "ui_shortcut_" + name, ShortcutArrowSize).Touchable().With(new BuildingShortcut())
            .At(edge, Margin, ShortcutArrowHeight).Hidden();

    // The two that the server may switch off come last, so that they leave no hole.
    private static SceneObject Menu() =>
        Grid(columns: 2, new Vector2(MenuButtonSize), gap: 8,
            MenuButton(FortressParts.ButtonMail, "ui_icon_mail").With(Badge("Mail")),
            MenuButton(FortressParts.ButtonLog, "ui_icon_log").With(Badge("Log")),
            MenuButton(FortressParts.ButtonRank, "ui_icon_rank"),
            MenuButton(FortressParts.ButtonAchievements, "ui_icon_achievements").With(Badge("Achievement")),
            MenuButton(FortressParts.ButtonFriends, "ui_icon_friends"),
            MenuButton(FortressParts.ButtonClan, "ui_icon_clan").With(Badge("Clan")),
            MenuButton(FortressParts.ButtonNews, "ui_icon_news"),
            MenuButton(FortressParts.ButtonSettings, "ui_icon_settings"),
            MenuButton(FortressParts.UIIconEvent, "ui_icon_event"),
            MenuButton(FortressParts.ButtonCoupon, "ui_icon_coupon")).Named(FortressParts.Menu);

    private static SceneObject MenuButton(string name, string sprite) =>
        Theme.BlankButton(name, Tone.Neutral).Sized(MenuButtonSize)
            .With(Theme.Icon(ThemeParts.Icon, sprite, 44).At(Alignment.MiddleCenter, y: 3));

    private static SceneObject Badge(string topic) =>
        Theme.Icon($"Image{topic}Count", "ui_badge_red", 30).At(Alignment.UpperRight, -6, -8).Hidden()
            .With(Theme.Text($"Text{topic}Count", 16).Stretched(1, 0, 1, 2));

    private static SceneObject Shop() =>
        Theme.BlankButton(FortressParts.ButtonShop, Tone.Confirm).Sized(96, DockHeight)
            .With(Emblem("ui_icon_shop"), Legend().Saying("Shop"));

    private static SceneObject ShopTicker()
    {
        var bobbing = new MotionClip("in").Looping().Alpha((0f, 1f))
            .On("Tag").Y((0f, 0f), (0.6f, 6f), (1.2f, 0f));
        var tag = Theme.Pill("Tag", Palette.Danger, Theme.Text(FortressParts.TextTime, 18)).Touchable(false)
            .AtLeast(width: 96).AtMost(width: 240).At(Alignment.LowerLeft, y: 8);
        return Box(FortressParts.ShopLimit, 240, 56, tag)
            .With(new FadeGroup { Alpha = 0f }, new Animator(new MotionClip("default"), bobbing));
    }

    private static SceneObject Hangar() =>
        Theme.BlankButton(FortressParts.ButtonHangar, Tone.Select).Sized(352, DockHeight).With(
            Theme.Icon(ThemeParts.Icon, "ui_icon_hangar", 68).At(Alignment.UpperLeft, 38, -16),
            Theme.Text(ThemeParts.Text, 20).Sized(128, 28).At(Alignment.LowerLeft, 8, 10),
            Theme.Image("Tray", "ui_well").Sized(200, 68).At(Alignment.UpperRight, 8, 7)
                .With(Row(gap: 8, Slot(1), Slot(2), Slot(3)).At(Alignment.MiddleCenter)));

    /// <summary>Code keeps it above the current hangar's button, at which it points.</summary>
    private static SceneObject Defense() =>
        Theme.Button(FortressParts.ButtonDefense, Tone.Confirm,
                Theme.Icon(ThemeParts.Icon, "ui_icon_defense", 28),
                Theme.Text(ThemeParts.Text, 18))
            .Sized(272, 48).With(Theme.Image("Pointer", "ui_pointer_down").At(Alignment.LowerCenter, y: -14));

    private static SceneObject Campaign() =>
        Theme.BlankButton(FortressParts.ButtonMap, Tone.Select).Sized(136, DockHeight)
            .With(Emblem("ui_icon_campaign"), Legend());

    private static SceneObject Match() =>
        Theme.BlankButton(FortressParts.ButtonMatch, Tone.Gold).Sized(216, DockHeight).With(
            Theme.Icon(ThemeParts.Icon, "ui_icon_match", 72).At(Alignment.MiddleLeft, x: 8, y: 3),
            Theme.Text(ThemeParts.Text, 32).Sized(124, 40).At(Alignment.UpperRight, 12, 6),
            Theme.Plate("Cost", Palette.Ink.WithAlpha(0.8f),
                    Row(gap: 6, Theme.Icon("Coin", "ui_resource_gold", 22), Theme.Text(FortressParts.TextCost, 18)))
                .Touchable(false).Padded(8, 0).Sized(104, 28).At(Alignment.LowerRight, 22, 14));

    // The rim takes the colour of the slot's state, and the well lets some of it through; the box sits in the well
    // above a plate that says how long it takes.
    // The info button is a badge on the well's corner, inside the slot, so that it never reaches a neighbour.
    private static SceneObject BoxSlot(int number) =>
        Box($"BoxSlot{number}", BoxSlotWidth, DockHeight,
            Theme.Image(FortressParts.bg, "ui_box_slot").Stretched().With(
                Theme.Image("well", "ui_well").Tinted(Color.White.WithAlpha(0.72f))
                    .Stretched(BoxSlotRim, BoxSlotRim, BoxSlotRim, BoxSlotRim + 2),
                Theme.Text(ThemeParts.Text, 18).Stretched(8, 4, 8, 4)),
            Caption(FortressParts.Lock, "ui_box_lock"),
            Caption(FortressParts.progress),
            Caption(FortressParts.complete, "ui_icon_check"),
            Theme.Clickable(Theme.Icon(FortressParts.icon, "ui_shop_box_u1", BoxIconSize)).At(Alignment.MiddleCenter)
                .With(Theme.IconButton(FortressParts.info, Tone.Select, "ui_icon_info", 44)
                    .At(Alignment.UpperRight, -36, 8)),
            // Large enough for the call to open in two lines, as most languages need.
            Theme.Clickable(Theme.Image(FortressParts.speechBalloon, "ui_speech_balloon"))
                .Sized(BalloonWidth, BalloonHeight)
                .At(Alignment.UpperCenter, y: -60)
                .With(Theme.Caption(ThemeParts.Text, 16).Tinted(Palette.Ink).Wrapping().Stretched(6, 4, 6, 14)));

    // The text takes what the icon leaves and shrinks there. The running time, the longest text, has the plate to
    // itself: the pulsing rim already says that it runs.
    private static SceneObject Caption(string name, string? icon = null)
    {
        var plate = Theme.Image(name, "ui_round").Tinted(Palette.Ink.WithAlpha(0.85f))
            .Sized(BoxSlotWidth - 2 * BoxSlotRim - 4, 26).At(Alignment.LowerCenter, y: BoxSlotRim + 4);
        if (icon is null)
            return plate.With(Theme.Text(ThemeParts.Text, 16).Stretched(5, 0, 5, 0));

        return plate.With(
            Theme.Icon(ThemeParts.Icon, icon, 20).At(Alignment.MiddleLeft, x: 5),
            Theme.Text(ThemeParts.Text, 16).Stretched(29, 0, 5, 0));
    }

    /// <summary>A large button's picture, which rises above its edge.</summary>
    private static SceneObject Emblem(string sprite) =>
        Theme.Icon(ThemeParts.Icon, sprite, 64).At(Alignment.UpperCenter, y: -12);

    private static SceneObject Legend() =>
        Theme.Text(ThemeParts.Text, 20).High(28).Docked(Edge.Bottom, margin: 10, ends: 8);
}
