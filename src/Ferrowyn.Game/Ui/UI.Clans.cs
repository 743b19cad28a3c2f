namespace Ferrowyn.Game.Ui;

// Finding, founding and running a clan.
public sealed partial class UI
{
    public DialogClanList dialogClanList { get; private set; } = null!;

    public DialogClan dialogClan { get; private set; } = null!;

    public DialogClanCreate dialogClanCreate { get; private set; } = null!;

    public DialogClanMemberEdit dialogClanMemberEdit { get; private set; } = null!;

    // TODO: make the clan list, the clan card, the founding dialog and the rank popup.
    private void BuildClanDialogs()
    {
    }

    /// <summary>The base screen's clan button: the player's clan's home, or else a list of clans to join.</summary>
    // TODO: open them.
    private void OpenClan()
    {
    }
}
