/*
 * Holds the clan timeline and match dialogs. BuildClanHomeDialogs must run before they are used,
 * as OpenClan does with the timeline: null! only quiets the compiler, and they start out null.
 */
namespace Ferrowyn.Game.Ui;

// The clan's home, its timeline and its matches.
public sealed partial class UI
{
    public DialogClanTimeline dialogClanTimeline { get; private set; } = null!;

    public DialogClanMatch dialogClanMatch { get; private set; } = null!;

    public DialogClanMatchLog dialogClanMatchLog { get; private set; } = null!;

    private void BuildClanHomeDialogs()
    {
        dialogClanTimeline = Make<DialogClanTimeline>("DialogClanTimeline");
        dialogClanMatch = Make<DialogClanMatch>("DialogClanMatch");
        dialogClanMatchLog = Make<DialogClanMatchLog>("DialogClanMatchLog");
    }
}
