using System.Globalization;

namespace Ferrowyn.Game.Blueprints;

/// <summary>The player's blueprints in a row, newest first, each dragged onto the design to deploy it.</summary>
public sealed partial class DialogInventoryBlueprint : Dialog
{
    private const string AddEntry = "Add";

    /// <summary>Shown on a pooled row until its own picture arrives, and when none does.</summary>
    private const string DefaultPreview = "capture_blueprint";

    private readonly Dictionary<string, User.Blueprints.Item> records = [];

    /// <summary>Which blueprint each pooled card's picture is for, so that a late picture finds no other's card.</summary>
    private readonly Dictionary<Picture, string> pictured = [];
    private SceneObject scrollPanel = null!;

    public void Show()
    {
        Show(true);
        Util.UI.SetText(Object, OwnBlueprintParts.TextTitle, L.Get("Blueprint"));
        Util.UI.SetText(Object, OwnBlueprintParts.TextMessage, L.Get("Drag and deploy your blueprint"));
        Refresh();
    }

    public void Refresh()
    {
        records.Clear();
        List<Util.UI.ScrollPanelItem<string>> entries = [];
        foreach (var record in App.Instance.mine.GetBlueprints())
        {
            entries.Insert(0, new() { prefabName = "ItemInventoryBlueprint", name = record.bpuid, setter = FillRow });
            records[record.bpuid] = record;
        }

        entries.Insert(0, new() { prefabName = "ItemInventoryBlueprintAdd", name = AddEntry, setter = FillAddRow });
        Util.UI.UpdateList(scrollPanel, entries);
    }

    protected override void OnCreate()
    {
        scrollPanel = Object.Part(OwnBlueprintParts.ScrollPanel);
        Util.UI.SetButtonListener(Object, ThemeParts.ButtonClose, Hide);
    }

    private void FillRow(SceneObject row, string bpuid)
    {
        var record = records[bpuid];
        Util.UI.SetText(row, OwnBlueprintParts.TextName, record.name);
        Util.UI.SetText(row, InventoryParts.TextLevel, record.level.ToString(CultureInfo.InvariantCulture));
        row.Part<ItemPackage>(OwnBlueprintParts.ButtonSelect).SetBlueprintHandler(bpuid);
        if (row.FindDescendant(OwnBlueprintParts.Images)?.Get<Picture>() is not { } image)
            return;

        image.Enabled = true;
        image.Sprite = App.SpriteReference[DefaultPreview];
        pictured[image] = bpuid;
        DialogMarket.GetBlueprintSprite(bpuid, (_, sprite) =>
        {
            if (sprite is not null && !image.IsDestroyed && pictured[image] == bpuid)
                image.Sprite = sprite;
        });

        // Opened on the record held here: the server hands a record out by its id only once it is public, and most of
        // these are private or copies.
        Util.UI.SetButtonListener(
            row, OwnBlueprintParts.ButtonSelect, () => UI.Instance.dialogBlueprintInfo.Show(record, static _ => { }));
    }

    private void FillAddRow(SceneObject row, string entry)
    {
        Util.UI.SetText(row, OwnBlueprintParts.TextName, L.Get("NewBlueprint"));
        Util.UI.SetButtonListener(row, OwnBlueprintParts.ButtonSelect, () => NewBlueprint(Refresh));
    }
}
