namespace Ferrowyn.Game.Ui;

// Finding, founding and running a clan.
public sealed partial class UI
{
    public DialogClanList dialogClanList { get; private set; } = null!;

    public DialogClan dialogClan { get; private set; } = null!;

    public DialogClanCreate dialogClanCreate { get; private set; } = null!;

    public DialogClanMemberEdit dialogClanMemberEdit { get; private set; } = null!;

    private void BuildClanDialogs()
    {
        dialogClanList = Make<DialogClanList>("DialogClanList");
        dialogClan = Make<DialogClan>("DialogClan");
        dialogClanCreate = Make<DialogClanCreate>("DialogClanCreate");
        dialogClanMemberEdit = Make<DialogClanMemberEdit>("DialogClanMemberEdit");
    }

    /// <summary>The base screen's clan button: the player's clan's home, or else a list of clans to join.</summary>
    internal void OpenClan()
    {
        var document = App.Instance.mine.document;
        if (string.IsNullOrEmpty(document.cuid))
            dialogClanList.ShowRandom();
        else
            dialogClanTimeline.Show(document.cuid, document.clan.name);
    }
}
