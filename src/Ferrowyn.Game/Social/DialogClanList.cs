using System.Globalization;

namespace Ferrowyn.Game.Social;

/// <summary>A random choice of clans from the server, with a search by tag and the way to found one.</summary>
public sealed class DialogClanList : Dialog
{
    private const string ItemName = "ItemClan";

    /// <summary>How many members a clan may have, from the game data.</summary>
    public const string MemberLimitVariable = "ClanMemberCountLimit";

    public SceneObject scrollPanel { get; private set; } = null!;

    public SceneObject buttonCreate { get; private set; } = null!;

    /// <summary>"{0} / {1}": the members a clan has, out of as many as it may have.</summary>
    public static string MemberCountText(Clan clan) =>
        string.Format(CultureInfo.InvariantCulture, "{0} / {1}", clan.members.Count, MemberLimit);

    public static int MemberLimit => Variables.Instance.To<int>(MemberLimitVariable);

    /// <summary>Asks the server for some clans, and shows them.</summary>
    public void ShowRandom() => Api.Instance.GetRandomClans((error, clans) =>
    {
        // Whatever went wrong, the player is told only that no clan was found.
        if (error is not null)
            Toast.Instance.Error(L.Get("Clan not found.")!);

        Refresh(clans);
        Show();
    });

    public void Show(Clans? clans)
    {
        Show();
        Refresh(clans);
    }

    public void Refresh(Clans? clans)
    {
        Util.UI.SetText(Object, ClanParts.TextTitle, L.Get("Clan"));
        Util.UI.SetText(Object, ClanParts.TextDescription, L.Get("Clan Description"));
        Util.UI.SetText(buttonCreate, ThemeParts.Text, L.Get("Create"));
        if (clans is null)
        {
            Util.UI.ClearList(scrollPanel);
            return;
        }

        Util.UI.UpdateList(scrollPanel, ItemName, clans, FillRow, horizontal: false);
    }

    protected override void OnCreate()
    {
        scrollPanel = Object.Part(ClanParts.ScrollPanel);
        buttonCreate = Object.Part(ClanParts.ButtonCreate);
        Util.UI.SetButtonListener(Object, ThemeParts.ButtonClose, Hide);
        Util.UI.SetButtonListener(Object, ClanParts.ButtonSearch, () => UI.Instance.dialogClan.ShowSearchDialog());
    }

    protected override void OnStart() =>
        Util.UI.SetButtonListener(buttonCreate, () => UI.Instance.dialogClanCreate.Show(true));

    private static void FillRow(SceneObject row, Clan clan)
    {
        Util.UI.SetText(row, ClanParts.TextRank, "");
        Util.UI.SetText(row, ClanParts.TextClanName, clan.name);
        Util.UI.SetText(row, ClanParts.TextRating, clan.rating);
        Util.UI.SetText(row, ClanParts.TextMembers, MemberCountText(clan));
        Util.UI.SetText(row, ClanParts.TextCountry, Util.GetCountryText(clan.country));
        Util.UI.SetButtonListener(row, ClanParts.ButtonClan, () => UI.Instance.dialogClan.Show(clan));
    }
}
