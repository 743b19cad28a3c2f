/*
 * Holds the mailbox dialog, which stays null until BuildMailDialogs has run.
 */
namespace Ferrowyn.Game.Ui;

// The player's mail.
public sealed partial class UI
{
    public DialogMailbox dialogMailbox { get; private set; } = null!;

    private void BuildMailDialogs() => dialogMailbox = Make<DialogMailbox>("DialogMailbox");
}
