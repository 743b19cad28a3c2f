using System.Text.RegularExpressions;

namespace Ferrowyn.Game.Social;

// The two kinds of row: a plain mail, taken with OK, and a clan invitation, accepted or rejected.
public sealed partial class DialogMailbox
{
    private const string SystemSender = "system";
    private const string NewLineMark = "@NEWLINE";

    /// <summary>A mail of the old version's move, whose subject names a figure of the player's.</summary>
    private const string MigrationSubject = "migrate_ver_11";

    /// <summary>
    /// The text of a mail's content: a key of the game's texts, or else a text of its own with keys in double braces
    /// and marked line breaks.
    /// </summary>
    private static string ContentText(string? content)
    {
        if (string.IsNullOrEmpty(content))
            return "";

        // Asked only for a known key, so that a composed text is not reported as a text the game lacks.
        var translated = Language.Has(content) ? L.Get(content) : content;
        if (translated != content)
            return translated;

        return EmbeddedKey().Replace(content, match => L.Get(match.Groups[1].Value)).Replace(NewLineMark, "\n");
    }

    private static string SenderText(Api.MailItem mail) =>
        mail.sender == SystemSender && string.IsNullOrEmpty(mail.uid) ? L.Get(SystemSender) : mail.sender ?? "";

    [GeneratedRegex(@"\{\{(.+?)\}\}")]
    private static partial Regex EmbeddedKey();

    private void FillPlain(SceneObject row, Api.MailItem mail)
    {
        Util.UI.SetText(row, MailParts.TextUserName, SenderText(mail));
        if (mail.subject == MigrationSubject)
        {
            Util.UI.SetText(row, MailParts.TextSubject, L.Format(mail.content ?? "", mail.value));
            Util.UI.SetText(row, MailParts.TextContent, L.Get("migrate_ver_11:Desc"));
        }
        else
        {
            Util.UI.SetText(row, MailParts.TextSubject, L.Get(mail.subject));
            Util.UI.SetText(row, MailParts.TextContent, ContentText(mail.content));
        }

        Util.UI.SetText(row, MailParts.TextOK, L.Get("OK"));
        Util.UI.SetButtonListener(row, MailParts.ButtonOK, () => Take(mail));
    }

    private void FillInvitation(SceneObject row, Api.MailItem mail)
    {
        Util.UI.SetText(row, MailParts.TextUserName, SenderText(mail));
        Util.UI.SetText(row, MailParts.TextContent, L.Format("ClanInviteMessage", mail.sender, mail.subject));
        Util.UI.SetText(row, MailParts.TextOK, L.Get("Accept"));
        Util.UI.SetText(row, MailParts.TextCancel, L.Get("Reject"));
        Util.UI.SetText(row, MailParts.TextClanName, mail.subject);
        Util.UI.SetButtonListener(row, MailParts.ButtonUser, () => UI.Instance.dialogProfile.Show(mail.uid));
        Util.UI.SetButtonListener(row, MailParts.ButtonClan, () => UI.Instance.dialogClan.Show(mail.value ?? ""));
        Util.UI.SetButtonListener(row, MailParts.ButtonOK, () => Accept(mail));
        Util.UI.SetButtonListener(row, MailParts.ButtonCancel, () => Take(mail));
    }

    /// <summary>Joins the clan with the mail's code; only then is the mail taken, so a refusal leaves it in the box.</summary>
    private void Accept(Api.MailItem mail)
    {
        if (!string.IsNullOrEmpty(App.Instance.mine.document.cuid))
        {
            Toast.Instance.Error(L.Get("ClanMessage.AlreadyJoined"));
            return;
        }

        Api.Instance.AcceptClan(mail.value ?? "", mail.content ?? "", (code, _, clan) =>
        {
            if (code != Api.Results.SUCCESS || clan is null)
            {
                Toast.Instance.Add(code);
                return;
            }

            DialogClan.JoinClanInClient(clan);
            Take(mail);
        });
    }
}
