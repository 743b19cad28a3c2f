using Ferrowyn.Content.Templates.Economy;
using Ferrowyn.Game.Blueprints;

namespace Ferrowyn.Content.Templates.Blueprints;

/// <summary>The player's own blueprints that the hangar opens, and the naming of a new one.</summary>
[Templates]
public static class OwnBlueprintTemplates
{
    private const float CardWidth = 260f;
    private const float CardHeight = 200f;
    private const float NameStripHeight = 40f;

    /// <summary>The tray reaches this far past the screen, so that only its upper corners are round.</summary>
    private const float TrayOverhang = 32f;

    /// <summary>The shape of a blueprint's picture, as the camera draws it.</summary>
    private const float PictureWidth = 232f;
    private const float PictureHeight = 121f;

    /// <summary>As long as the server lets them be.</summary>
    private const int LongestName = 32;
    private const int LongestDescription = 256;

    private static readonly MotionClip TrayRising = new MotionClip("open")
        .Y((0f, -40f), (0.16f, 0f, Ease.OutQuad))
        .Alpha((0f, 0f), (0.1f, 1f, Ease.OutQuad));

    /// <summary>
    /// A tray along the bottom, as the block inventory's, with no shade: a blueprint is dropped on the design behind.
    /// </summary>
    public static SceneObject DialogInventoryBlueprint() =>
        Theme.Sheet<DialogInventoryBlueprint>(
            Theme.Panel("Tray",
                    Row(gap: 8,
                        Theme.Heading(OwnBlueprintParts.TextTitle, 26).Aligned(Alignment.MiddleLeft).Wide(200),
                        Theme.Paragraph(OwnBlueprintParts.TextMessage, 18).Aligned(Alignment.MiddleLeft).Flexible(),
                        Theme.CloseButton()).Padded(12, 0),
                    Theme.Well("Shelf", Theme.RowList("ScrollRect", OwnBlueprintParts.ScrollPanel).High(CardHeight + 8))
                        .Padded(8, 4, 8, 0))
                .Padded(16, 14, 16, TrayOverhang + 2).Spaced(8)
                .Docked(Edge.Bottom, margin: -TrayOverhang)
                .With(new FadeGroup(), new Animator(TrayRising) { UsesRealTime = true }))
            .With(new PressToClose());

    /// <summary>A blueprint's card, which a tap opens and an upward pull lifts by its picture.</summary>
    public static SceneObject ItemInventoryBlueprint() =>
        Box("ItemInventoryBlueprint", CardWidth, CardHeight,
            Theme.Clickable(Theme.Image(OwnBlueprintParts.ButtonSelect, "ui_card")).Stretched(4).With(new ItemPackage())
                .With(
                // The picture is lifted out of its frame and put back last, so the frame keeps it below the badge.
                Box("Preview", PictureWidth, PictureHeight,
                        Theme.Image(OwnBlueprintParts.Images, "capture_blueprint").Sized(PictureWidth, PictureHeight))
                    .At(Alignment.UpperCenter, y: 10),
                NameStrip(),
                InventoryTemplates.Level(size: 40).At(Alignment.UpperLeft, 2, 2)));

    /// <summary>The first card, which makes a blueprint of the design on the screen.</summary>
    public static SceneObject ItemInventoryBlueprintAdd() =>
        Box("ItemInventoryBlueprintAdd", CardWidth, CardHeight,
            Theme.Clickable(Theme.Image(OwnBlueprintParts.ButtonSelect, "ui_card")).Stretched(4).With(
                Theme.Image("Paper", "capture_blueprint").Tinted(Color.White.WithAlpha(0.45f))
                    .Sized(PictureWidth, PictureHeight).At(Alignment.UpperCenter, y: 10)
                    .With(Theme.Icon(ThemeParts.Icon, "ui_icon_plus", 72).At(Alignment.MiddleCenter)),
                NameStrip()));

    public static SceneObject DialogInputBlueprint()
    {
        var name = Theme.Field(OwnBlueprintParts.InputFieldName);
        name.Require<TextField>().CharacterLimit = LongestName;
        var description = Theme.Field(OwnBlueprintParts.InputFieldDescription, lines: 3);
        description.Require<TextField>().CharacterLimit = LongestDescription;

        return Theme.Popup<DialogInputBlueprint>(width: 720,
            Theme.Title(OwnBlueprintParts.TextTitle),
            Theme.Paragraph(OwnBlueprintParts.TextMessage, 20),
            Column(gap: 6,
                Label(OwnBlueprintParts.TextInputName), name,
                Spacer().High(6),
                Label(OwnBlueprintParts.TextInputDescription), description).Padded(8, 0),
            Theme.Button(OwnBlueprintParts.ButtonOK, Tone.Gold,
                Theme.Icon("ImageCost", "ui_resource_gold", 36), Theme.Text(OwnBlueprintParts.TextCost, 26)).Wide(256));

        static SceneObject Label(string name) => Theme.Text(name, 20).Aligned(Alignment.MiddleLeft).High(28);
    }

    private static SceneObject NameStrip() =>
        Theme.Plate("NameStrip", Palette.Ink.WithAlpha(0.8f),
            Theme.Text(OwnBlueprintParts.TextName, 20).Stretched(8, 2, 8, 4))
            .High(NameStripHeight).Docked(Edge.Bottom, margin: 8, ends: 8);
}
