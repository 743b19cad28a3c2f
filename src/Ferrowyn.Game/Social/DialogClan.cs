using System.Globalization;

namespace Ferrowyn.Game.Social;

/// <summary>
/// One clan's card: its texts, figures and members, from which a player joins or leaves it, its master edits it and its
/// officers change a member's rank.
/// </summary>
public sealed partial class DialogClan : Dialog
{
    /// <summary>A tag is a clan's id, which is no longer than this.</summary>
    public const int LongestTag = 16;

    /// <summary>After the clan's home opens, in seconds of game time, the player is welcomed in.</summary>
    private const float JoinedToastDelay = 1f;

    private static readonly string[] Keys = ["ClanTag", "ClanRating", "ClanType", "Country", "History Victory", "Members"];

    private SceneObject scrollPanel = null!;

    /// <summary>The id of the clan shown last, which is read again from the server on request.</summary>
    public string? currentClan { get; private set; }

    private static User Mine => App.Instance.mine;

    public static string GetTypeText(int type) => L.Get(type == 0 ? "ClanType.Public" : "ClanType.Private");

    /// <summary>The text of a clan rank.</summary>
    public static string GetLevelText(int level) => L.Get(level switch
    {
        (int)Clan.MemberLevel.Master => "ClanMemberLevel.Master",
        (int)Clan.MemberLevel.Moderator => "ClanMemberLevel.Moderator",
        _ => "ClanMemberLevel.Member",
    });

    /// <summary>Makes the player a member of the clan on this side, closes the dialogs and opens the clan's home.</summary>
    public static void JoinClanInClient(Clan clan)
    {
        RecordMembership(clan, Clan.MemberLevel.Member);
        HideAll();
        UI.Instance.dialogClanTimeline.Show(clan.cuid ?? "", clan.name);
        App.Instance.CallDelayed(JoinedToastDelay, static () => Toast.Instance.Add(L.Get("ClanMessage.Joined")));
    }

    /// <summary>
    /// Writes the player's place in a clan into his own copy of his document, until it is next loaded from the server.
    /// </summary>
    public static void RecordMembership(Clan clan, Clan.MemberLevel level)
    {
        var document = Mine.document;
        document.cuid = clan.cuid ?? "";
        document.clan.name = clan.name ?? "";
        document.clan.badge = clan.badge ?? "";
        document.clan.level = (int)level;
    }

    /// <summary>Reads the clan from the server, and shows it.</summary>
    public void Show(string cuid) => RefreshFromNet(cuid);

    /// <summary>Shows the clan as it was received, without asking again.</summary>
    public void Show(Clan clan)
    {
        Show();
        Refresh(clan);
    }

    /// <summary>Reads the shown clan again.</summary>
    public void RefreshFromNet()
    {
        if (currentClan is not null)
            RefreshFromNet(currentClan);
    }

    /// <summary>Reads a clan, and shows it once it arrives. A refusal leaves the card as it was.</summary>
    public void RefreshFromNet(string cuid) => Api.Instance.GetClan(cuid, (code, _, clan) =>
    {
        if (code != Api.Results.SUCCESS || clan is null)
        {
            Toast.Instance.Add(code);
            return;
        }

        Show(clan);
    });

    /// <summary>Asks for a clan's tag, and shows that clan.</summary>
    public void ShowSearchDialog() => UI.Instance.dialogInput.Show(
        L.Get("Find"),
        L.Get("Find a clan by Tag"),
        "",
        Mine.document.cuid,
        LongestTag,
        tag =>
        {
            if (tag.Length > 0)
                RefreshFromNet(tag);
        });

    public void Refresh(Clan clan)
    {
        currentClan = clan.cuid;
        Util.UI.SetText(Object, ClanParts.TextTitle, clan.name);
        Util.UI.SetText(Object, ClanParts.TextDescription, clan.description);
        RefreshButtons(clan);
        RefreshFigures(clan);
        RefreshMembers(clan);
        Util.UI.SetButtonListener(
            Object, ClanParts.ButtonLog, () => UI.Instance.dialogClanMatchLog.Show(clan.battlelog));
    }

    protected override void OnCreate()
    {
        scrollPanel = Object.Part(ClanParts.ScrollPanel);
        Util.UI.SetButtonListener(Object, ThemeParts.ButtonClose, Hide);
        Util.UI.SetButtonListener(Object, ClanParts.ButtonSearch, ShowSearchDialog);
    }

    private void RefreshButtons(Clan clan)
    {
        var (edit, join, leave) = (Object.Part(ClanParts.ButtonEdit), Object.Part(ClanParts.ButtonJoin),
            Object.Part(ClanParts.ButtonLeave));
        Util.UI.SetText(edit, ThemeParts.Text, L.Get("Edit"));
        Util.UI.SetText(join, ThemeParts.Text, L.Get("Join"));
        Util.UI.SetText(leave, ThemeParts.Text, L.Get("Leave"));

        var document = Mine.document;
        var hasNoClan = string.IsNullOrEmpty(document.cuid);
        var isOwn = !hasNoClan && document.cuid == clan.cuid;
        edit.Active = isOwn && clan.master == Mine.GetUID();
        join.Active = hasNoClan && clan.type == 0 && clan.members.Count < DialogClanList.MemberLimit;
        leave.Active = isOwn;

        var cuid = clan.cuid ?? "";
        Util.UI.SetButtonListener(edit,
            () => UI.Instance.dialogClanCreate.ShowEdit(clan.name, clan.description, clan.type, clan.country));
        Util.UI.SetButtonListener(join, () => Join(clan));
        Util.UI.SetButtonListener(leave, () => Leave(cuid));
    }

    private void RefreshFigures(Clan clan)
    {
        string[] values =
        [
            clan.cuid ?? "",
            clan.rating ?? "",
            GetTypeText(clan.type),
            Util.GetCountryText(clan.country),
            clan.win.ToString(CultureInfo.InvariantCulture),
            DialogClanList.MemberCountText(clan),
        ];
        Util.UI.SetText(Object, ClanParts.TextKeys, Lines(Keys.Select(key => L.Get(key))));
        Util.UI.SetText(Object, ClanParts.TextValues, Lines(values));
    }

    /// <summary>Each line ended by a break, so that the keys and the values stand side by side.</summary>
    private static string Lines(IEnumerable<string> lines) => string.Concat(lines.Select(line => line + "\n"));

    private void Join(Clan clan)
    {
        var cuid = clan.cuid ?? "";
        Api.Instance.JoinClan(cuid, (code, _, _) =>
        {
            if (code == Api.Results.SUCCESS)
            {
                JoinClanInClient(clan);
                return;
            }

            RefreshFromNet(cuid);
            Toast.Instance.Add(code);
        });
    }

    private static void Leave(string cuid) => UI.Instance.dialogQuestion.Show(
        L.Get("Confirm"),
        L.Get("Do you really want to quit clan?"),
        confirmed =>
        {
            if (!confirmed)
                return;

            Api.Instance.LeaveClan(cuid, (code, _, _) =>
            {
                if (code != Api.Results.SUCCESS)
                {
                    Toast.Instance.Add(code);
                    return;
                }

                Toast.Instance.Add(L.Get("ClanMessage.Left"));

                // Only the id: the name and the rank stay until the document is next loaded.
                Mine.document.cuid = "";
                HideAll();
            });
        }, warns: true);
}
