namespace Ferrowyn.Game.Social;

/// <summary>The player's mail: messages with gold or a box to take, and clan invitations to accept or reject.</summary>
// TODO: the mailbox itself, with its template and its two kinds of row.
public sealed class DialogMailbox : Dialog
{
    /// <summary>How many mails the last list held.</summary>
    public int count { get; private set; }

    public new void Show(bool visible = true)
    {
    }

    /// <summary>Reads the mails again, which also sets the base screen's badge.</summary>
    public void Refresh()
    {
    }
}
