/*
 * Fills a reusable dialog from one blueprint record and wires its buttons to that record. OnCreate
 * looks up the parts and keeps the starting picture, so it has to run before Show, which reads
 * those fields. Show then writes the texts, asks for the share count and the picture, sets the
 * button states and opens the dialog, without waiting for the two replies. A completed download
 * runs part of this again and tells the caller.
 */
using System.Globalization;

namespace Ferrowyn.Game.Blueprints;

/// <summary>
/// One blueprint in full: its picture, texts, author, hash id, level limit, share count and figures, with a download,
/// a battle test, a share on the clan's timeline, the author's profile and a search by hash id.
/// </summary>
public sealed partial class DialogBlueprintInfo : Dialog
{
    private Picture image = null!;
    /// <summary>
    /// The sprite the picture part had at creation, shown while a picture is being fetched and when
    /// none arrives.
    /// </summary>
    private Sprite? defaultSprite;
    private SceneObject panelDamage = null!;
    private SceneObject panelRoF = null!;
    private SceneObject panelDefense = null!;
    private SceneObject buttonDownload = null!;
    private SceneObject buttonTest = null!;
    private SceneObject buttonShareClan = null!;

    /// <summary>The shown blueprint's, so that a picture that comes late for another is dropped.</summary>
    private string shownBpuid = "";

    /// <summary>
    /// Passed to the callback of Show; the market's row menu compares it with Downloaded to stop
    /// offering a purchase.
    /// </summary>
    public enum Result
    {
        Downloaded = 0,
    }

    /// <param name="callback">Told of a download from this dialog; may be null.</param>
    public void Show(User.Blueprints.Item bp, Action<Result>? callback)
    {
        SetLabels();
        Util.UI.SetButtonListener(Object, ThemeParts.ButtonClose, Hide);
        // Clears the picture of the blueprint shown before, which would otherwise stand beside the
        // new texts until the reply.
        image.Sprite = defaultSprite;
        // Set before ShowPicture asks for the sprite, because its reply is compared with this id.
        shownBpuid = bp.bpuid;
        SetRecord(bp);
        Util.UI.SetButtonListener(Object, MarketParts.ButtonUser, () => UI.Instance.dialogProfile.Show(bp.uid));
        Util.UI.SetButtonListener(Object, MarketParts.ButtonSearch, ShowSearchDialog);
        RefreshShareCount(bp.bpuid);
        ShowPicture(bp.bpuid);

        UpdateDownloadButton(bp);
        Util.UI.SetButtonListener(buttonDownload, () => DialogMarket.DownloadBlueprint(bp, error =>
        {
            // A failed download leaves the button and count as they are, and the callback is not
            // told.
            if (error is not null)
                return;

            // Whether the player holds the blueprint is looked up again here, since the answer
            // from the opening may no longer hold.
            UpdateDownloadButton(bp);
            RefreshShareCount(bp.bpuid);
            callback?.Invoke(Result.Downloaded);
        }));
        Util.UI.SetButtonListener(buttonTest, () => StartBattleTest(bp.bpuid));

        // Needs both the clan feature and a clan id; a null or empty cuid hides the button.
        buttonShareClan.Active = UI.Instance.FeatureEnabled("clan") && App.Instance.mine.document.cuid is { Length: > 0 };
        Util.UI.SetButtonListener(buttonShareClan, () => ShareToClan(bp.bpuid));
        Show(true);
    }

    /// <summary>
    /// Asks the server for the count instead of adding to the shown one; an error puts "N/A" in its
    /// place.
    /// </summary>
    public void RefreshShareCount(string bpuid) => Api.Instance.GetBlueprintShareCount(bpuid, (error, count) =>
        Util.UI.SetText(
            Object, MarketParts.TextSharesCount, error is null ? Util.String.ResourceFormat(count) : L.Get("N/A")));

    protected override void OnCreate()
    {
        image = Object.Part<Picture>(MarketParts.Image);
        defaultSprite = image.Sprite;
        panelDamage = Object.Part(MarketParts.PanelDamage);
        panelRoF = Object.Part(MarketParts.PanelRoF);
        panelDefense = Object.Part(MarketParts.PanelDefense);
        buttonDownload = Object.Part(MarketParts.ButtonDownload);
        buttonTest = Object.Part(MarketParts.ButtonTest);
        buttonShareClan = Object.Part(MarketParts.ButtonShareClan);
    }

    private void SetLabels()
    {
        Util.UI.SetText(Object, MarketParts.TextTitle, L.Get("Blueprint Info"));
        Util.UI.SetText(Object, MarketParts.TextLevelLimit, L.Get("Level Limit"));
        Util.UI.SetText(Object, MarketParts.TextShares, L.Get("Shares"));
        // The three panels use the same part names, Title and Number, so each text is set through
        // its panel and not through the whole dialog.
        Util.UI.SetText(panelDamage, MarketParts.Title, L.Get("TankStat_Damage"));
        Util.UI.SetText(panelRoF, MarketParts.Title, L.Get("TankStat_RoF"));
        Util.UI.SetText(panelDefense, MarketParts.Title, L.Get("TankStat_Defense"));
        Util.UI.SetText(Object, MarketParts.LabelBlueprintName, L.Get("blueprint name"));
        Util.UI.SetText(Object, MarketParts.LabelBlueprintTag, L.Get("blueprint tag"));
        Util.UI.SetText(Object, MarketParts.LabelBlueprintDesc, L.Get("Description"));
        Util.UI.SetText(buttonDownload, ThemeParts.Text, L.Get("Download"));
        Util.UI.SetText(buttonTest, ThemeParts.Text, L.Get("Battle Test"));
    }

    private void SetRecord(User.Blueprints.Item bp)
    {
        Util.UI.SetText(Object, MarketParts.TextUserName, bp.username);
        Util.UI.SetText(Object, MarketParts.TextUID, bp.bpuid);
        Util.UI.SetText(Object, MarketParts.TextLevelLimitNumber, bp.level.ToString(CultureInfo.InvariantCulture));
        Util.UI.SetText(Object, MarketParts.TextBlueprintName, bp.name);
        Util.UI.SetText(Object, MarketParts.TextBlueprintDesc, bp.description);
        Util.UI.SetText(panelDamage, MarketParts.Number, Util.String.ResourceFormat(bp.offense));
        Util.UI.SetText(panelRoF, MarketParts.Number, Util.String.ResourceFormat(bp.rof));
        Util.UI.SetText(panelDefense, MarketParts.Number, Util.String.ResourceFormat(bp.defense));
    }

    /// <summary>
    /// The error is ignored, as a null sprite already falls back to the default. If B is opened
    /// before A's picture arrives, shownBpuid is B's id, and A's reply changes nothing.
    /// </summary>
    private void ShowPicture(string bpuid) => DialogMarket.GetBlueprintSprite(bpuid, (_, sprite) =>
    {
        if (shownBpuid == bpuid)
            image.Sprite = sprite ?? defaultSprite;
    });

    /// <summary>One's own blueprint that one holds is not offered; a held copy shows that it was downloaded.</summary>
    private void UpdateDownloadButton(User.Blueprints.Item bp)
    {
        // Held and own hides the button. Held but another's leaves it visible with downloadable
        // false. Not held gives downloadable true, even for the player's own design.
        var held = App.Instance.mine.GetBlueprint(bp.bpuid) is not null;
        var own = bp.uid == Api.Instance.uid;
        buttonDownload.Active = !(held && own);
        DialogMarket.UpdateDownloadButton(buttonDownload, downloadable: !held);
    }

    /// <summary>The Play screen shows this dialog again, as it was, when the test is left.</summary>
    private static void StartBattleTest(string bpuid)
    {
        var ui = UI.Instance;
        ui.layout.SetState(UI.Layout.Play, bpuid);
        HideAll();
        ui.bpuidPopup = bpuid;
    }
}
