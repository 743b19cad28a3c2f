namespace Ferrowyn.Game.Social;

/// <summary>The small popup beside a member's row through which an officer promotes, demotes or removes him.</summary>
/// <remarks>
/// The server decides who may do what; the popup only offers what the viewer's rank allows: a Moderator kicks a Member,
/// the Master also promotes, and demotes a Moderator.
/// </remarks>
public sealed class DialogClanMemberEdit : Dialog
{
    /// <summary>The panel opens this far left of the button that opened it.</summary>
    private const float LeftOfButton = 200f;

    // The panel's height for one, two and three buttons.
    private const float OneButtonHeight = 65f;
    private const float TwoButtonsHeight = 115f;
    private const float ThreeButtonsHeight = 165f;

    /// <summary>After the popup closes, in seconds of game time, the change is told.</summary>
    private const float ToastDelay = 1f;

    public UiRect dialog { get; private set; } = null!;

    public SceneObject buttonPromote { get; private set; } = null!;

    public SceneObject buttonDemote { get; private set; } = null!;

    public SceneObject buttonKick { get; private set; } = null!;

    /// <param name="parent">The row's button, beside which the popup opens.</param>
    /// <param name="cuid">Not read: the server knows the viewer's clan.</param>
    public void Show(SceneObject parent, string? cuid, int level, string uid, string? username, int myLevel)
    {
        Show();
        dialog.Object.Position = parent.Position - new Vector3(LeftOfButton, 0f, 0f);

        var (promoted, demoted) = (level + 1, (int)Clan.MemberLevel.Member);
        Util.UI.SetText(buttonPromote, ThemeParts.Text,
            L.Get("ClanMemberPromote") + ": " + DialogClan.GetLevelText(promoted));
        Util.UI.SetText(
            buttonDemote, ThemeParts.Text, L.Get("ClanMemberDemote") + ": " + DialogClan.GetLevelText(demoted));
        Util.UI.SetText(buttonKick, ThemeParts.Text, L.Get("Kick"));
        Util.UI.SetButtonListener(buttonPromote, () => Promote(uid, username, promoted));
        Util.UI.SetButtonListener(buttonDemote, () => ChangeLevel(uid, username, demoted, "ClanMessage.Demoted"));
        Util.UI.SetButtonListener(buttonKick, () => Kick(uid));
        Offer(level, myLevel);
    }

    protected override void OnCreate()
    {
        dialog = Object.Part<UiRect>(ClanParts.Dialog);
        buttonPromote = dialog.Object.Part(ClanParts.ButtonPromote);
        buttonDemote = dialog.Object.Part(ClanParts.ButtonDemote);
        buttonKick = dialog.Object.Part(ClanParts.ButtonKick);
    }

    /// <summary>Shows the buttons that the viewer's rank allows, the panel closing around them.</summary>
    private void Offer(int level, int myLevel)
    {
        switch ((Clan.MemberLevel)myLevel)
        {
            case Clan.MemberLevel.Moderator:
                (buttonKick.Active, buttonPromote.Active, buttonDemote.Active) = (true, false, false);
                dialog.Height = OneButtonHeight;
                break;
            case Clan.MemberLevel.Master:
                var isMember = level == (int)Clan.MemberLevel.Member;
                (buttonKick.Active, buttonPromote.Active, buttonDemote.Active) = (true, true, !isMember);
                dialog.Height = isMember ? TwoButtonsHeight : ThreeButtonsHeight;
                break;
            default:
                (buttonKick.Active, buttonPromote.Active, buttonDemote.Active) = (false, false, false);
                break;
        }
    }

    /// <summary>A promotion to Master hands the clan over, so it is asked first.</summary>
    private void Promote(string uid, string? username, int promoted)
    {
        if (promoted != (int)Clan.MemberLevel.Master)
        {
            ChangeLevel(uid, username, promoted, "ClanMessage.Promoted");
            return;
        }

        UI.Instance.dialogQuestion.Show(
            L.Get("Confirm"),
            L.Get("ClanMember.WarnPromoteClanMaster") + "\n" + L.Get("Continue?"),
            confirmed =>
            {
                if (confirmed)
                    ChangeLevel(uid, username, promoted, "ClanMessage.Promoted");
            });
    }

    private void ChangeLevel(string uid, string? username, int level, string toastKey) =>
        Api.Instance.ChangeClanMemberLevel(uid, (Clan.MemberLevel)level, (code, _) =>
            Done(code, L.Format(toastKey, username, DialogClan.GetLevelText(level))));

    private void Kick(string uid) => UI.Instance.dialogQuestion.Show(
        L.Get("Confirm"),
        L.Get("Do you really want to kick member?"),
        confirmed =>
        {
            if (confirmed)
                Api.Instance.KickClanMember(uid, (code, _) => Done(code, L.Get("ClanMessage.Kicked")));
        }, warns: true);

    /// <summary>A refusal leaves the popup open; a change closes it and has the card read the clan again.</summary>
    private void Done(int code, string toast)
    {
        if (code != Api.Results.SUCCESS)
        {
            Toast.Instance.Add(code);
            return;
        }

        Hide();
        UI.Instance.dialogClan.RefreshFromNet();
        App.Instance.CallDelayed(ToastDelay, () => Toast.Instance.Add(toast));
    }
}
