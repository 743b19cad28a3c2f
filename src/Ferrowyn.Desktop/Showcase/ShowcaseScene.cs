/*
 * Assembles a demonstration scene in code: a yard of falling boxes, a panel of greetings and a
 * panel of controls. Build creates the object and Enter puts the yard and then the canvas into the
 * scene, using small helpers that each return a finished subtree. The controls report through one
 * shared status label, and the drop buttons also call the yard. Their event handlers hold this
 * object, so its fields stay in use after Build returns.
 */
namespace Ferrowyn.Desktop.Showcase;

/// <summary>A small scene that shows the engine at work: falling boxes, controls, and text in five scripts.</summary>
// TODO: Remove this folder once the game starts on its title screen.
internal sealed class ShowcaseScene
{
    private const int ButtonCount = 30;
    private const float RowHeight = 48f;

    private static readonly (string Language, string Greeting)[] Greetings =
    [
        ("English", "Build a vehicle from 150 blocks!"),
        ("Русский", "Собери машину из 150 блоков!"),
        ("한국어", "블록 150개로 차량을 만드세요!"),
        ("ไทย", "สร้างยานพาหนะจากบล็อก 150 ชิ้น!"),
        ("العربية", "ابنِ مركبة من 150 قطعة!"),
    ];

    /// <summary>
    /// Sprites are looked up by name, so two of the same name would fail here, and a name missing
    /// from the atlas fails where it is used.
    /// </summary>
    private readonly Dictionary<string, Sprite> art =
        Atlas.Load(AssetFiles.FindFolder("Art/Interface")!).Sprites.ToDictionary(sprite => sprite.Name);

    private readonly Label status = new() { Text = "Try the controls", Color = Color.FromRgb(0xffd95a), Bold = true };
    private readonly BoxYard yard;

    /// <summary>
    /// Field initializers run before the constructor body, so the art is already loaded here.
    /// </summary>
    private ShowcaseScene() => yard = new BoxYard(art["ui_button_gold"]);

    public static void Build() => new ShowcaseScene().Enter();

    private static SceneObject Node(string name, float height, float width = 0f) =>
        new SceneObject(name).With(new UiRect { Size = new(width, height) });

    private static SceneObject Inside(string name, Label label) =>
        new SceneObject(name).With(UiRect.Stretched(new Insets(16f, 4f)), label);

    private void Enter()
    {
        new SceneObject("Yard").With(yard).EnterScene();
        var greetings = Greetings.Select(line => Node(line.Language, 32f).With(new Label { Text = line.Greeting }));
        // Lazy: the buttons are made when List spreads its rows, once each. A second enumeration
        // would make a second set.
        var buttons = Enumerable.Range(1, ButtonCount).Select(DropButton);

        new SceneObject("Canvas").With(new Canvas()).With(
            Panel("Greetings", new Vector2(0f, 1f), 440f, greetings),
            Panel("Controls", Vector2.One, 400f,
                Node("Status", RowHeight).With(status), Field(), Languages(), List("Buttons", 424f, buttons)))
            .EnterScene();
    }

    /// <summary>
    /// A corner of the screen serves as both anchor and pivot, and the offset moves the panel 24
    /// inwards from it: corner (0, 1) gives (24, -24), and (1, 1) gives (-24, -24). Only the width
    /// is fixed; the height follows the rows.
    /// </summary>
    private SceneObject Panel(string name, Vector2 corner, float width, params IEnumerable<SceneObject> rows) =>
        new SceneObject(name)
            .With(new UiRect
            {
                Anchor = corner,
                Pivot = corner,
                Width = width,
                AnchoredPosition = new Vector2(24f) - corner * 48f,
            })
            .With(new Picture { Sprite = art["ui_panel"] }, new SizeToContent { Axes = Axes.Vertical })
            .With(new ColumnLayout { Padding = new(24f), Gap = 16f, StretchesChildren = true })
            .With([.. rows]);

    /// <summary>
    /// A window of fixed height over content that may be taller. The content is pinned to the top
    /// edge and grows downwards: 30 buttons of 56 with gaps of 8 take 1912 before padding, against
    /// 424 in view. The width of 352 is the controls panel's 400 less its padding of 24 on both
    /// sides.
    /// </summary>
    private SceneObject List(string name, float height, params IEnumerable<SceneObject> rows) =>
        Node(name, height, 352f).With(new Picture { Sprite = art["ui_well"] }, new Clip(), new ScrollView()).With(
            new SceneObject("Content")
                .With(new UiRect { AnchorMin = Vector2.UnitY, AnchorMax = Vector2.One, Pivot = new(0.5f, 1f) })
                .With(new ColumnLayout { Padding = new(16f, 8f), Gap = 8f, StretchesChildren = true })
                .With(new SizeToContent { Axes = Axes.Vertical })
                .With([.. rows]),
            new SceneObject("Indicator")
                .With(new UiRect { AnchorMin = Vector2.UnitX, AnchorMax = Vector2.One, Offsets = new(-9f, 8f, 3f, 8f) })
                .With(new ScrollIndicator()));

    private SceneObject DropButton(int count)
    {
        var button = new Button();
        // Each button captures its own count, so the first drops 1 box and the last 30.
        button.Clicked += () =>
        {
            yard.Drop(count);
            status.Text = $"Dropped {count}";
        };

        return Node($"Button{count}", 56f)
            .With(new Picture { Sprite = art["ui_button_confirm"] }, button)
            .With(Inside("Text", new Label { Text = $"Drop {count}", Bold = true, OutlineWidth = 2f }));
    }

    private SceneObject Field()
    {
        var field = new TextField();
        field.Submitted += text => status.Text = text;

        var hint = new Label { Text = "Type, then Enter", Color = Color.White.WithAlpha(0.5f) };
        var typed = new Label();
        // Both labels share one alignment and the same insets, so typed text begins where the hint
        // did.
        hint.Alignment = typed.Alignment = Alignment.MiddleLeft;
        return Node("Field", RowHeight)
            .With(new Picture { Sprite = art["ui_field"] }, field)
            .With(Inside("Placeholder", hint), Inside("Text", typed));
    }

    private SceneObject Languages()
    {
        var caption = new Label();
        var rowLooks = new ControlLooks { Hovered = new ControlLook { Sprite = art["ui_button_select"] } };
        var dropdown = new Dropdown
        {
            Caption = caption,
            BuildList = () => List("Options", 240f),
            BuildRow = text => Node(text, RowHeight)
                .With(new Picture { Sprite = art["ui_card"] }, new Toggle { Looks = rowLooks })
                .With(Inside("Text", new Label { Text = text })),
        };
        // Options are added in the order of Greetings, because the index that Changed reports is
        // used to look up the greeting there: index 1 shows the Russian one. Sorting or filtering
        // the options alone would break that match.
        dropdown.AddOptions(Greetings.Select(line => line.Language));
        dropdown.Changed += index => status.Text = Greetings[index].Greeting;

        return Node("Languages", RowHeight)
            .With(new Picture { Sprite = art["ui_card"] }, dropdown)
            .With(Inside("Text", caption));
    }
}
