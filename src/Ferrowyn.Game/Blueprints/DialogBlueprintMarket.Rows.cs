using System.Globalization;

namespace Ferrowyn.Game.Blueprints;

// The lists: the market's ranking, the player's own blueprints and another player's public ones, one row a blueprint.
public sealed partial class DialogBlueprintMarket
{
    private const string RowTemplate = "ItemBlueprintMarket";

    /// <summary>Between two rows' picture requests, in seconds, once the first rows have asked together.</summary>
    private const float previewUpdateInterval = 0.2f;

    /// <summary>The rows past the first that ask for their pictures at once.</summary>
    private const int previewUpdateConcurrentCount = 4;

    /// <summary>The player's blueprints by id, so that a market row knows whether it may still be bought.</summary>
    private Dictionary<string, User.Blueprints.Item> held = [];

    /// <summary>Counts the rows of a fill, which stagger their picture requests.</summary>
    private int previewCounter;

    /// <summary>Lists the shared blueprints of the player's level that did best over a period.</summary>
    /// <param name="period">One of <see cref="Period"/>.</param>
    public void RefreshForMarket(string period)
    {
        SetHeading("Market", "Market is a place for sharing blueprints");
        Util.UI.ClearContent(content);

        // A cached ranking fills the rows before this returns; the groups below are the same either way.
        var level = App.Instance.mine.GetXPLevel();
        Api.Instance.GetBlueprintRank(level, period.ToLowerInvariant(), (_, items) => Refresh(items));

        textEmptyMessage.Active = false;
        groupMarket.Active = true;
        groupGarage.Active = false;
    }

    /// <summary>Every blueprint that the player holds, bought copies too.</summary>
    public void RefreshForMe() => RefreshForUser(App.Instance.mine.GetBlueprints(), ownOnly: false);

    /// <param name="ownOnly">Leaves out the bought copies.</param>
    public void RefreshForUser(User.Blueprints? blueprints, bool ownOnly = true)
    {
        SetHeading("My Blueprint", "You can share your blueprints");
        if (blueprints is null)
            return;

        var rows = ByBpuid(blueprints, item => !ownOnly || item.access >= 0);
        StartFill();
        Util.UI.UpdateContent(content, RowTemplate, rows.Values, (row, bp) =>
        {
            FillTexts(row, bp);
            SetupPopupMenu(
                row.Part(BlueprintMarketParts.ButtonSelect), bp, bp.bpuid, downloadable: false, shareable: true,
                removable: true, RefreshForMe);
            UpdateBlueprintImage(row, bp.bpuid, NextPreviewDelay());
            RequestShareCount(bp.bpuid);
        });

        SetEmptyMessage("Empty blueprints. You can share your blueprints.");
        textEmptyMessage.Active = rows.Count == 0;
        buttonInfo.Active = groupGarage.Active = true;
        groupMarket.Active = false;
    }

    /// <summary>Another player's public blueprints, to buy.</summary>
    public void RefreshForOther(string username, User.Blueprints? blueprints)
    {
        SetHeading("{0}'s market", "{0} shared blueprints.", username);
        Util.UI.ClearContent(content);
        Refresh(blueprints, checkPublic: true);

        // Private ones count here, so a player whose designs are all private is not called empty-handed.
        SetEmptyMessage("Empty blueprints.");
        textEmptyMessage.Active = blueprints is not { Count: > 0 };
    }

    /// <inheritdoc cref="RefreshForOther"/>
    public void Show(string username, User.Blueprints? blueprints) => RefreshForOther(username, blueprints);

    /// <summary>Fills the list with rows to buy, or to deploy where the player holds the blueprint already.</summary>
    /// <param name="checkPublic">Leaves out all but the public blueprints.</param>
    public void Refresh(User.Blueprints? items, bool checkPublic = false)
    {
        if (items is null)
            return;

        RebuildHeld();
        var rows = ByBpuid(items, item => !checkPublic || item.access == 1);
        StartFill();
        Util.UI.UpdateContent(content, RowTemplate, rows.Values, (row, bp) =>
        {
            FillTexts(row, bp);
            SetupPopupMenu(
                row.Part(BlueprintMarketParts.ButtonSelect), bp, bp.bpuid, downloadable: !held.ContainsKey(bp.bpuid),
                shareable: false, removable: false, RebuildHeld);
            UpdateBlueprintImage(row, bp.bpuid, NextPreviewDelay());
        });
    }

    /// <inheritdoc cref="ItemBlueprint.ShowPicture"/>
    public void UpdateBlueprintImage(SceneObject item, string bpuid, float delay) =>
        item.Get<ItemBlueprint>()?.ShowPicture(bpuid, delay);

    /// <inheritdoc cref="DialogMarket.GetBlueprintSprite"/>
    public static void GetBlueprintSprite(string? bpuid, Action<string?, Sprite?> callback) =>
        DialogMarket.GetBlueprintSprite(bpuid, callback);

    /// <summary>One row for each blueprint, where it first appears, with the record that appears last.</summary>
    private static OrderedDictionary<string, User.Blueprints.Item> ByBpuid(
        User.Blueprints items, Func<User.Blueprints.Item, bool> accepts)
    {
        OrderedDictionary<string, User.Blueprints.Item> rows = [];
        foreach (var item in items)
        {
            if (accepts(item))
                rows[item.bpuid] = item;
        }

        return rows;
    }

    private void FillTexts(SceneObject row, User.Blueprints.Item bp)
    {
        if (row.Get<ItemBlueprint>() is { } item)
        {
            item.blueprint = bp;
            listBlueprints.Add(item);
        }

        Util.UI.SetText(row, BlueprintMarketParts.TextName, bp.name);
        Util.UI.SetText(row, BlueprintMarketParts.TextDescription, bp.description);
        Util.UI.SetText(row, BlueprintMarketParts.TextLevel, bp.level.ToString(CultureInfo.InvariantCulture));
        Util.UI.SetText(row, BlueprintMarketParts.TextUserName, L.Format("by {0}", bp.username));
        Util.UI.SetText(row, BlueprintMarketParts.TextShares, L.Fix(L.Format("{0} Shares", bp.shares)));
    }

    private void RebuildHeld()
    {
        held = [];
        foreach (var bp in App.Instance.mine.GetBlueprints())
            held[bp.bpuid] = bp;
    }

    private void StartFill()
    {
        previewCounter = 0;
        listBlueprints.Clear();
    }

    /// <summary>The first rows ask at once, and each further row a moment after the one before.</summary>
    private float NextPreviewDelay() =>
        Math.Max(previewCounter++ - previewUpdateConcurrentCount, 0) * previewUpdateInterval;
}
