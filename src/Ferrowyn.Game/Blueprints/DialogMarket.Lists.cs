using System.Globalization;

namespace Ferrowyn.Game.Blueprints;

// The three lists: the server's offer, the player's own blueprints, and another player's public ones.
public sealed partial class DialogMarket
{
    private const string RowTemplate = "ItemBlueprint";

    /// <summary>The bpuids that the player holds, which no download row offers again.</summary>
    private readonly HashSet<string> held = [];

    public void RefreshForMarket()
    {
        SetHeading(L.Get("Market"), L.Get("Market is a place for sharing blueprints"));
        ClearRows();
        Api.Instance.RefreshMarket((error, list, refreshedTime) =>
        {
            lastRefreshedTime = error is null ? refreshedTime : 0;
            if (error is null)
                Refresh(list);
        });

        textEmptyMessage.Active = false;
        buttonRefresh.Object.Active = true;
        buttonRefresh.Interactable = false;
    }

    /// <summary>Fills the list with the own blueprints; downloaded copies are never shared, so they are left out.</summary>
    public void RefreshForUser(User.Blueprints? blueprints)
    {
        SetHeading(L.Get("Share"), L.Get("You can share your blueprints"));
        ClearRows();
        if (blueprints is null)
            return;

        var rows = Distinct(blueprints, static bp => bp.access >= 0);
        Util.UI.UpdateList(scrollPanel, RowTemplate, rows, FillOwnRow);

        Util.UI.SetText(textEmptyMessage, L.Get("Empty blueprints. You can share your blueprints."));
        textEmptyMessage.Active = rows.Count == 0;
        buttonRefresh.Object.Active = false;
        buttonInfo.Active = true;
    }

    public void RefreshForOther(string username, User.Blueprints? blueprints)
    {
        SetHeading(L.Format("{0}'s market", username), L.Format("{0} shared blueprints.", username));
        ClearRows();
        Refresh(blueprints, checkPublic: true);

        // A player whose blueprints are all private has some, and so is not said to have none.
        Util.UI.SetText(textEmptyMessage, L.Get("Empty blueprints."));
        textEmptyMessage.Active = blueprints is not { Count: > 0 };
        buttonRefresh.Object.Active = false;
    }

    /// <summary>Fills the list with rows that download a copy for gold.</summary>
    /// <param name="checkPublic">Whether to leave out the blueprints that are not public.</param>
    public void Refresh(User.Blueprints? items, bool checkPublic = false)
    {
        if (items is null)
            return;

        RememberHeld();
        var rows = Distinct(items, bp => !checkPublic || bp.access == 1);
        ClearRows();
        Util.UI.UpdateList(scrollPanel, RowTemplate, rows, FillDownloadRow);
    }

    /// <summary>One record for each bpuid, the first, in the order in which they first appear.</summary>
    private static List<User.Blueprints.Item> Distinct(User.Blueprints items, Func<User.Blueprints.Item, bool> keep)
    {
        HashSet<string> seen = [];
        return [.. items.Where(bp => keep(bp) && seen.Add(bp.bpuid))];
    }

    private void RememberHeld()
    {
        held.Clear();
        foreach (var bp in App.Instance.mine.GetBlueprints())
            held.Add(bp.bpuid);
    }

    private void SetHeading(string title, string description)
    {
        Util.UI.SetText(Object, MarketParts.TextTitle, title);
        Util.UI.SetText(Object, MarketParts.TextDescription, description);
    }

    private void ClearRows()
    {
        Util.UI.ClearList(scrollPanel);
        listBlueprints.Clear();
        pictureCount = 0;
    }

    private void FillDownloadRow(SceneObject row, User.Blueprints.Item bp)
    {
        var item = FillRow(row, bp, L.Format("by {0}", bp.username));
        Util.UI.SetButtonListener(row, MarketParts.ButtonSelect, () => UI.Instance.dialogBlueprintInfo.Show(bp, null));
        UpdateBlueprintImage(item, bp.bpuid, NextPictureDelay());

        var button = row.Part(MarketParts.ButtonDo);
        UpdateRow();
        Util.UI.SetButtonListener(button, () => DownloadBlueprint(bp, error =>
        {
            if (error is not null)
                return;

            RememberHeld();
            UpdateRow();
        }));

        void UpdateRow()
        {
            UpdateDownloadButton(button, !held.Contains(bp.bpuid));
            RequestShareCount(bp.bpuid);
        }
    }

    private void FillOwnRow(SceneObject row, User.Blueprints.Item bp)
    {
        var item = FillRow(row, bp, "");
        Util.UI.SetButtonListener(
            row, MarketParts.ButtonSelect, () => UI.Instance.dialogBlueprintInfo.Show(bp, static _ => { }));
        UpdateBlueprintImage(item, bp.bpuid, NextPictureDelay());

        var button = row.Part(MarketParts.ButtonDo);
        ShowShareFace(button, bp);
        RequestShareCount(bp.bpuid);
        Util.UI.SetButtonListener(button, () => ChangeAccess(bp, () => ShowShareFace(button, bp)));
    }

    /// <summary>The texts that every row shows, and the record that its component holds.</summary>
    private ItemBlueprint FillRow(SceneObject row, User.Blueprints.Item bp, string author)
    {
        var item = row.Require<ItemBlueprint>();
        item.blueprint = bp;
        listBlueprints.Add(item);

        Util.UI.SetText(row, MarketParts.TextName, bp.name);
        Util.UI.SetText(row, MarketParts.TextDescription, bp.description);
        Util.UI.SetText(row, MarketParts.TextLevel, bp.level.ToString(CultureInfo.InvariantCulture));
        Util.UI.SetText(row, MarketParts.TextUserName, author);
        return item;
    }

    private static void ShowShareFace(SceneObject button, User.Blueprints.Item bp)
    {
        Util.SetActive(button, ThemeParts.Text, true);
        Util.UI.SetText(button, ThemeParts.Text, bp.access switch
        {
            > 0 => L.Get("Press to make private"),
            0 => L.Get("Press to make public"),
            _ => "",
        });
        Util.SetActive(button, MarketParts.Cost, false);
        EnableDoButton(button, true);
    }

    /// <summary>The panel's question and request. A downloaded copy is never shared.</summary>
    private static void ChangeAccess(User.Blueprints.Item bp, Action changed)
    {
        if (bp.access >= 0)
            DialogBlueprintMarket.ChangeAccess(bp, changed);
    }
}
