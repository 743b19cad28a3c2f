namespace Ferrowyn.Game.Social;

/// <summary>The player's mail: messages with gold or a box to take, and clan invitations to accept or reject.</summary>
public sealed partial class DialogMailbox : Dialog
{
    private const string ClanInviteType = "clan-invite";

    private Label textEmptyMessage = null!;
    private SceneObject scrollView = null!;
    private ScrollView scrollRect = null!;
    private SceneObject content = null!;

    /// <summary>Set when a mail was taken: the next frame of the shown dialog reads the list again.</summary>
    private bool refresh;

    /// <summary>How many mails the last list held.</summary>
    public int count { get; private set; }

    public new void Show(bool visible = true)
    {
        Util.UI.SetText(Object, MailParts.TextTitle, L.Get("Mailbox"));
        Util.UI.SetText(Object, MailParts.TextDescription, L.Get("Check your mailbox"));
        textEmptyMessage.Text = L.Get("Empty mailbox");
        if (visible)
            Refresh();

        base.Show(true);
    }

    /// <summary>Reads the mails again, which also sets the base screen's badge.</summary>
    public void Refresh()
    {
        Util.UI.ClearContent(content);
        Api.Instance.GetMailbox(OnList);
        refresh = false;
    }

    protected override void OnCreate()
    {
        textEmptyMessage = Object.Part<Label>(MailParts.TextEmptyMessage);
        scrollView = Object.Part(MailParts.ScrollView);
        scrollRect = scrollView.Require<ScrollView>();
        content = scrollView.Part(ThemeParts.Content);
    }

    protected override void OnStart()
    {
        textEmptyMessage.Object.Active = false;
        Util.UI.SetButtonListener(Object, ThemeParts.ButtonClose, Hide);
    }

    protected override void OnFrame()
    {
        if (refresh)
            Refresh();
    }

    private void OnList(string? error, List<Api.MailItem>? mails)
    {
        if (error is not null || mails is null)
        {
            UI.Instance.dialogMessage.Show(L.Get("Error"), L.Get("Internal error"), error ?? "");
            return;
        }

        Util.UI.UpdateContent(content, RowTemplate, mails, FillRow);
        textEmptyMessage.Object.Active = mails.Count == 0;
        count = mails.Count;
        UI.Instance.UpdateMailCount(count);
        scrollRect.VerticalPosition = 1f;
    }

    private static string RowTemplate(Api.MailItem mail) =>
        mail.type == ClanInviteType ? "ItemMailClanInvite" : "ItemMail";

    private void FillRow(SceneObject row, Api.MailItem mail)
    {
        if (mail.type == ClanInviteType)
            FillInvitation(row, mail);
        else
            FillPlain(row, mail);
    }

    /// <summary>
    /// The server hands out what the mail brought and drops it; whatever it answers, the list is read again, and shows
    /// the mail once more if the server kept it.
    /// </summary>
    private void Take(Api.MailItem mail) => Api.Instance.PopMail(mail.muid, (_, box, gold) =>
    {
        if (gold > 0)
            UI.Instance.dialogBox.Show(true, new Resource(gold), null, box, null, setResource: true, chanceBonus: false);
        else if (box is not null)
            UI.Instance.dialogBox.Show(true, null, null, box, null, setResource: true, chanceBonus: false);

        refresh = true;
    });
}
