namespace Ferrowyn.Game.Ui;

// The player's mail.
public sealed partial class UI
{
    public DialogMailbox dialogMailbox { get; private set; } = null!;

    // TODO: make the mailbox.
    private void BuildMailDialogs()
    {
    }
}
