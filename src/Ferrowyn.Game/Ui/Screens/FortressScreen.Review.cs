namespace Ferrowyn.Game.Ui.Screens;

// What the base screen asks of a player who has come some way: leave to send reminders, and an opinion.
public sealed partial class FortressScreen
{
    private const string KeyReviewAsked = "HasReceivedReviewSuggestion";
    private const float PermissionDelaySeconds = 2f;

    private static string ReviewTitle => L.Get("Category:review");

    private void AskForPermissionAndReview()
    {
        var level = app.mine.GetXPLevel();

        // Not a routine of the interface, which hiding the interface would stop unrun.
        if (level > 1)
            Util.Async.CallDelayedTime(PermissionDelaySeconds, () => app.RequestNotificationPermission());

        var isReviewDue = level == Variables.Instance.To<int>("LevelOfReviewSuggestion")
            || app.mine.GetWin() == Variables.Instance.To<int>("WinOfReviewSuggestion");
        if (!isReviewDue || StoredSettings.GetInt(KeyReviewAsked) != 0)
            return;

        // Stored first, so that quitting over the question does not bring it back.
        StoredSettings.SetInt(KeyReviewAsked, 1);
        AskAboutReview("Do you like this game?", likesIt =>
        {
            if (likesIt)
                SuggestReview();
            else
                AskForFeedback();
        });
    }

    private void AskAboutReview(string key, Action<bool> onAnswer) =>
        ui.dialogQuestion.Show(ReviewTitle, L.Get(key), onAnswer, DialogQuestion.ButtonStyle.YesNo);

    private void SuggestReview() => AskAboutReview("Suggestion Writting a Review", static agrees =>
    {
        if (agrees)
            GameLoop.Current.Host.OpenLink(Config.GetUpdateLink());
    });

    private void AskForFeedback() => ui.dialogInput.Show(
        ReviewTitle,
        L.Get("Would you like to provide feedback to developers?"),
        text: "",
        placeholder: "",
        UI.feedbackLengthLimit,
        SendOpinion);

    private void SendOpinion(string opinion) => ui.api.Opinion(opinion, static error =>
    {
        if (error is not null)
            Logger.Error(error);
    });
}
