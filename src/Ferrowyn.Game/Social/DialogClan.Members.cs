namespace Ferrowyn.Game.Social;

// The member list, and the rank popup that an officer opens from a row.
public sealed partial class DialogClan
{
    private const string MemberItemName = "ItemClanMember";

    private static readonly Color OtherBackgroundColor = Color.White;

    /// <summary>The level of a row and who may change it: only a viewer of a higher rank.</summary>
    public void RefreshMemberLevel(SceneObject item, string? uid, string? username, int level, int myLevel)
    {
        Util.UI.SetText(item, ClanParts.TextLevel, GetLevelText(level));
        var button = item.Part(ClanParts.ButtonEdit);
        button.Active = level < myLevel;
        Util.UI.SetButtonListener(button,
            () => UI.Instance.dialogClanMemberEdit.Show(button, null, level, uid ?? "", username, myLevel));
    }

    /// <summary>The viewer's rank in the clan: a Member's, when the list does not name him.</summary>
    private static int LevelOf(Clan clan, string uid) => clan.members.Find(member => member.uid == uid)?.level ?? 0;

    private void RefreshMembers(Clan clan)
    {
        var uid = Mine.GetUID();
        var myLevel = LevelOf(clan, uid);
        Util.UI.UpdateList(scrollPanel, MemberItemName, clan.members,
            (row, member) => FillMember(row, member, member.uid == uid, myLevel), horizontal: false);
    }

    private void FillMember(SceneObject row, Clan.Member member, bool isMine, int myLevel)
    {
        Util.UI.SetText(row, ClanParts.TextRank, "");
        Util.UI.SetText(
            row, ClanParts.TextUserName, isMine ? member.username + " (" + L.Get("me") + ")" : member.username);
        Util.UI.SetText(row, ClanParts.TextRating, Util.String.ResourceFormat(member.rating));
        Util.UI.SetText(row, ClanParts.TextXP, L.Get("Lv.") + " " + User.GetXPLevel(member.xp));
        Util.UI.SetImage(row, ClanParts.ImageRating, Util.Gameplay.GetRankIcon(member.rating, small: true));
        Util.UI.SetButtonListener(row, ClanParts.ButtonUser, () => UI.Instance.dialogProfile.Show(member.uid));
        row.Require<Picture>().Color = isMine ? DialogFriends.mineBackgroundColor : OtherBackgroundColor;
        RefreshMemberLevel(row, member.uid, member.username, member.level, myLevel);
    }
}
