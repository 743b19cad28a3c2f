/*
 * Shows two rankings in one scroll panel, one tab for players and one for clans. Show sets the
 * texts and selects the players' tab; selecting a tab sets both looks and asks the server for that
 * ranking, whose callback fills the panel with rows. The field mode remembers the shown tab, so
 * selecting it again asks for nothing, and hiding the dialog clears it. PlayerRows turns the
 * server's answer into rows and makes sure the player has one of his own.
 */
using System.Globalization;

namespace Ferrowyn.Game.Social;

/// <summary>The best players by rating, with the player's own place, and the best clans.</summary>
public sealed class DialogRank : Dialog
{
    /// <summary>
    /// Equals neither tab, so the first SelectTab after a hide always gets past its check for the
    /// tab already shown.
    /// </summary>
    private const int NoTab = -1;
    private const int PlayerTab = 0;
    private const int ClanTab = 1;

    // Indexes into a tab's two looks.
    private const int SelectedLook = 0;
    private const int UnselectedLook = 1;

    /// <summary>In per cent: a player far down the ranking still reads as somewhere.</summary>
    private const float LeastPercentage = 0.01f;

    private static readonly Color OtherRowColor = new(1f, 1f, 1f, 1f);

    private SceneObject tabUser = null!;
    private SceneObject tabClan = null!;
    private SceneObject scrollPanel = null!;

    /// <summary>The tab shown: -1 none, 0 players, 1 clans.</summary>
    private int mode = NoTab;

    private static User Mine => App.Instance.mine;

    public void Show()
    {
        Util.UI.SetText(Object, RankParts.TextTitle, L.Get("Global Rank"));
        Util.UI.SetText(Object, RankParts.TextDescription, L.Get("Global top rankers by rating"));
        Util.UI.SetText(tabUser, ThemeParts.Text, L.Get("PlayerRank"));
        Util.UI.SetText(tabClan, ThemeParts.Text, L.Get("ClanRank"));
        // Reads the ranking only when the players' tab is not already the shown one, as after a
        // hide, which resets mode.
        SelectTab(PlayerTab);
        Show(true);
    }

    /// <summary>Shows the players for 0 and the clans for 1. The tab shown already is left as it is.</summary>
    public void SelectTab(int mode)
    {
        if (mode == this.mode)
            return;

        // Stored before the looks and the request, so a second press on the same tab while the
        // answer is under way sends no second request.
        this.mode = mode;
        SelectTab(tabUser, mode == PlayerTab);
        SelectTab(tabClan, mode == ClanTab);
        if (mode == PlayerTab)
            RefreshUserRank();
        else
            RefreshClanRank();
    }

    /// <summary>
    /// Changes only the look of one tab button. A missing button, or one without ImageRefs in its
    /// subtree, is left as it is.
    /// </summary>
    public static void SelectTab(SceneObject? item, bool selected)
    {
        if (item is null || item.GetInSubtree<ImageRefs>() is not { images: var looks })
            return;

        Util.UI.SetImage(item, looks[selected ? SelectedLook : UnselectedLook]);
    }

    public void RefreshUserRank() => Api.Instance.GetRank((error, ranking) =>
    {
        if (error is not null || ranking is null)
        {
            Toast.Instance.Error(L.Get("Internal error"));
            return;
        }

        // On failure the method has already returned, so the panel keeps the rows it had.
        Util.UI.UpdateList(scrollPanel, "ItemRank", PlayerRows(ranking), FillPlayerRow, horizontal: false);
    });

    public void RefreshClanRank() => Api.Instance.GetClanRank((code, _, ranking) =>
    {
        if (code != Api.Results.SUCCESS || ranking is null)
        {
            Toast.Instance.Add(code);
            return;
        }

        // The row filler is given only its row, so the place, counted from 1, travels with the
        // clan.
        List<(int Place, ClanRank.Item Clan)> rows = [];
        for (var i = 0; i < ranking.Count; i++)
            rows.Add((i + 1, ranking[i]));

        Util.UI.UpdateList(scrollPanel, "ItemClanRank", rows, FillClanRow, horizontal: false);
    });

    /// <summary>The players in their order, and the player himself after them when he is not among them.</summary>
    public static List<PlayerRow> PlayerRows(Api.UserRank ranking)
    {
        // The player is recognised by uid, not by name, both to mark his row and to decide whether
        // one must be added.
        var uid = Mine.GetUID();
        // A missing list counts as empty, which leaves the player's own row as the only one.
        var entries = ranking.rank ?? [];
        List<PlayerRow> rows = [];
        for (var k = 0; k < entries.Count; k++)
        {
            var entry = entries[k];
            var place = (k + 1).ToString(CultureInfo.InvariantCulture);
            rows.Add(new PlayerRow(place, entry.username ?? "", entry.rating, entry.xp, entry.uid ?? "", entry.uid == uid));
        }

        // The added row takes name, rating and XP from the local user, and only the percentage
        // from the server.
        if (!entries.Exists(entry => entry.uid == uid))
        {
            // A share of 0.004 is raised to 0.01 and reads "0.01%", where two decimals alone would
            // give "0.00%"; 12.5 reads "12.50%". The invariant culture keeps the point as decimal
            // sign in each language.
            var share = float.Max(ranking.mine.percentage, LeastPercentage);
            var place = string.Format(CultureInfo.InvariantCulture, "{0:0.00}", share) + "%";
            rows.Add(new PlayerRow(place, Mine.GetUserName(), Mine.GetRating(), Mine.GetXP(), uid, IsMine: true));
        }

        return rows;
    }

    protected override void OnCreate()
    {
        tabUser = Object.Part(RankParts.ButtonUser);
        tabClan = Object.Part(RankParts.ButtonClan);
        scrollPanel = Object.Part(RankParts.ScrollPanel);
    }

    protected override void OnStart()
    {
        Util.UI.SetButtonListener(tabUser, () => SelectTab(PlayerTab));
        Util.UI.SetButtonListener(tabClan, () => SelectTab(ClanTab));
        Util.UI.SetButtonListener(Object, ThemeParts.ButtonClose, Hide);
        tabClan.Active = UI.Instance.FeatureEnabled("clan");
    }

    /// <summary>So that the next opening reads the players again.</summary>
    protected override void OnHide()
    {
        mode = NoTab;
        base.OnHide();
    }

    private static void FillPlayerRow(SceneObject item, PlayerRow row)
    {
        // Both cases set a colour, so a row object filled a second time would not keep an earlier
        // highlight.
        item.Require<Picture>().Color = row.IsMine ? DialogFriends.mineBackgroundColor : OtherRowColor;
        Util.UI.SetText(item, RankParts.TextRank, row.Place);
        Util.UI.SetText(item, RankParts.TextUserName, row.IsMine ? row.Name + " (" + L.Get("me") + ")" : row.Name);
        Util.UI.SetText(item, RankParts.TextRating, Util.String.ResourceFormat(row.Rating));
        Util.UI.SetText(item, RankParts.TextXP, L.Get("Lv.") + " " + User.GetXPLevel(row.Xp));
        Util.UI.SetImage(item, RankParts.ImageRating, Util.Gameplay.GetRankIcon(row.Rating, true));
        // A row whose entry had no uid carries an empty one, for which the profile's Show does
        // nothing.
        Util.UI.SetButtonListener(item, RankParts.ButtonUser, () => UI.Instance.dialogProfile.Show(row.Uid));
    }

    private static void FillClanRow(SceneObject item, (int Place, ClanRank.Item Clan) row)
    {
        var (place, clan) = row;
        Util.UI.SetText(item, RankParts.TextRank, place.ToString(CultureInfo.InvariantCulture));
        Util.UI.SetText(item, RankParts.TextClanName, clan.name);
        Util.UI.SetText(item, RankParts.TextRating, Util.String.ResourceFormat(clan.rating));
        Util.UI.SetText(item, RankParts.TextCountry, Util.GetCountryText(clan.country));
        Util.UI.SetButtonListener(item, RankParts.ButtonClan, () => UI.Instance.dialogClan.Show(clan.cuid ?? ""));
    }

    /// <summary>One row of the players' tab.</summary>
    /// <param name="Place">The rank from 1, or the player's standing in per cent when he is not listed.</param>
    public sealed record PlayerRow(string Place, string Name, int Rating, int Xp, string Uid, bool IsMine);
}
