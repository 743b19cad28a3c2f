namespace Ferrowyn.Content.Templates.Blocks;

/// <summary>What the design editor shows around the selection: its arrows, hands, name and magnifier.</summary>
[Templates]
public static class EditorTemplates
{
    /// <summary>Where the main camera stands, so the inset sees what it sees.</summary>
    private const float MagnifierDepth = -200f;

    /// <summary>The inset's side on the screen, and the bezel's overlap around it.</summary>
    private const float MagnifierSide = 320f;

    private const float MagnifierBezel = 12f;

    private const float HandRadius = 0.45f;

    /// <summary>The hand leans in, towards the selection beside which it stands.</summary>
    private const float HandLeanDegrees = 25f;

    private static readonly Vector2[] Corners = [new(-1f, 1f), new(1f, 1f), new(1f, -1f), new(-1f, -1f)];

    private static readonly Color MagnifierGround = Color.FromRgb(0xbfe3f7);

    public static SceneObject Selection() => new SceneObject("Selection").With(new BlockSelection())
        .With([.. Enumerable.Range(0, Corners.Length).Select(Arrow)]);

    public static SceneObject SelectionHand() =>
        new SceneObject("SelectionHand").With(
            new SpriteView { Sprite = Art.Sprite("ui_selection_hand_glow"), Color = Color.White.WithAlpha(0.2f) },
            new CircleCollider { Radius = HandRadius, IsTrigger = true },
            new SelectionHand { sprites = [Art.Sprite("ui_selection_hand"), Art.Sprite("ui_selection_hand_grab")] })
        .With(new SceneObject(EditorParts.ImageHand) { LocalAngle = HandLeanDegrees }
            .With(new SpriteView { Sprite = Art.Sprite("ui_selection_hand") }));

    public static SceneObject CameraMagnifier() =>
        new SceneObject("CameraMagnifier") { LocalPosition = new(0f, 0f, MagnifierDepth) }.With(
            new Camera { Order = 1, OverInterface = true, Background = MagnifierGround },
            new CameraMagnifier());

    /// <summary>The bezel around the inset, which the magnifier places over it.</summary>
    public static SceneObject MagnifierBackground() =>
        Element("MagnifierBackground")
            .Sized(MagnifierSide + 2f * MagnifierBezel)
            .With(Theme.Image("Frame", "ui_magnifier_frame").Stretched());

    /// <summary>The selected block's name, which the editor places above the selection and fades.</summary>
    public static SceneObject SelectedBlockName() =>
        Element("SelectedBlockName").Sized(0f, 40f).Pivoted(Alignment.LowerCenter)
            .With(Theme.Image(EditorParts.Panel, "ui_pill").Sized(160f, 40f).At(Alignment.LowerCenter)
                .With(Theme.Caption(ThemeParts.Text, 20f).Stretched(16f, 4f, 16f, 6f)));

    /// <summary>An arrow's picture is turned to point away from its corner, and bobs within the arrow.</summary>
    private static SceneObject Arrow(int k) =>
        new SceneObject("Arrow" + k).With(
            new SceneObject("Image") { LocalAngle = Angles.Of(Corners[k]) - 45f }
                .With(new SpriteView { Sprite = Art.Sprite("ui_arrow_translation") }));
}
