namespace Ferrowyn.Game.Ui;

// Where the player stands: the ranking, the league ladder and a league's rewards.
public sealed partial class UI
{
    public DialogRank dialogRank { get; private set; } = null!;

    public DialogRankInfo dialogRankInfo { get; private set; } = null!;

    public DialogRewardInfo dialogRewardInfo { get; private set; } = null!;

    private void BuildRankDialogs()
    {
        dialogRank = Make<DialogRank>("DialogRank");
        dialogRankInfo = Make<DialogRankInfo>("DialogRankInfo");
        dialogRewardInfo = Make<DialogRewardInfo>("DialogRewardInfo");
    }
}
