namespace Ferrowyn.Game.Ui;

// The search for an online opponent, and the start of the fight with the server.
public sealed partial class UI
{
    private const int MatchAttempts = 10;
    private const float MatchRetrySeconds = 1f;

    // The words with which a search ends early. Running out of attempts ends it with none.
    private const string SearchCancelled = "cancelled";
    private const string SearchAborted = "abort";
    private const string SearchFinished = "finished";

    /// <summary>The match button's own action: pay for the match here, and then look for an opponent.</summary>
    internal void FindMatchForGold() => app.mine.CostCheck(app.mine.GetMatchCost(), _ =>
        layout.SetState(Layout.Ready, new LayoutReadyParam(BattleType_Online), allowReEnter: true));

    /// <summary>
    /// Asks the server for an opponent until one is found, a second apart. A cancel is seen at the next attempt, so a
    /// match that the request on its way finds is still loaded.
    /// </summary>
    private void FindMatch(int visit, float offset) => Async.Repeat(
        next =>
        {
            if (visit != readyVisit || !IsLayoutReady())
                next(SearchAborted);
            else if (searchCancelled)
                next(SearchCancelled);
            else
                api.FindMatch((error, uid, username, rating) =>
                    TakeMatch(visit, offset, error, uid, username, rating, next));
        },
        MatchAttempts,
        EndSearch);

    private void TakeMatch(
        int visit, float offset, string? error, string? uid, string? username, int rating, Async.Callback next)
    {
        if (error is not null || uid is null)
        {
            app.CallDelayed(MatchRetrySeconds, () => next(null));
            return;
        }

        // The screen was left while the request was on its way.
        if (visit != readyVisit || !IsLayoutReady())
        {
            next(SearchAborted);
            return;
        }

        tuid = uid;
        var (myName, myRating) = (app.mine.GetUserName(), app.mine.GetRating());
        LoadBattle(uid, 1, BattleType_Online, offset, readySlotButtons, visit, loadError =>
        {
            if (loadError is null)
                ShowNames(myName, myRating, username, rating);

            // A failed load has already been reported, and leads home by itself.
            next(SearchFinished);
        });
    }

    private void EndSearch(string? word)
    {
        if (word is null)
        {
            Logger.Warning("Failed to find a match");
            Toast.Instance.Error(L.Get("Failed to find a match"));
            layout.SetState(Layout.Fortress);
        }
        else if (word == SearchCancelled)
        {
            layout.SetState(Layout.Fortress);
        }

        dialogFindMatch.End();
    }

    /// <summary>Registers the fight with the server, once per load, and opens the Battle screen.</summary>
    public void CallAttack(string battleType, string tuid)
    {
        // The countdown stops here, or it would start the same fight again before the reply.
        readyTime = 0;
        attack = null;
        SetReadyButtonsInteractable(false);
        api.StartBattle(battleType, tuid, (error, uid) =>
        {
            SetReadyButtonsInteractable(true);
            if (!IsLayoutReady())
                return;

            if (error is not null || uid is null)
            {
                ShowInternalError(error);
                layout.SetState(Layout.Fortress);
                return;
            }

            battleUID = uid;
            layout.SetState(Layout.Battle);
        });
    }

    private void SetReadyButtonsInteractable(bool interactable) =>
        buttonAttack.Require<Button>().Interactable = buttonNext.Require<Button>().Interactable = interactable;
}
