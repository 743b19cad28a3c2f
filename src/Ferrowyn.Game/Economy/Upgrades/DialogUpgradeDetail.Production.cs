namespace Ferrowyn.Game.Economy.Upgrades;

// The laboratory's production of upgrade points, on the same dialog. One runs at a time, for all classes.
public sealed partial class DialogUpgradeDetail
{
    private const Config.AdsUnitName AdUnit = Config.AdsUnitName.UPGRADE_DETAIL_DOC;
    private const string SkipCounter = "ResearchDocumentSkip";

    /// <summary>An advert that leaves no more than this is not worth a toast.</summary>
    private const int QuietSkipSeconds = 4;

    /// <summary>The box grade in which the finished points are handed over.</summary>
    private const int ProductionBoxGrade = 0;

    /// <summary>The record whose completion waits for the server, so that it is asked for once.</summary>
    private User.Progress.Item? completing;

    /// <summary>A record whose completion the server refused, which is then not asked for again by itself.</summary>
    private User.Progress.Item? refused;

    /// <summary>Starts a production of points for the class, for gold. Gems make up for missing gold.</summary>
    public void StartProgress(string classID)
    {
        if (!Mine.GetUpgradePointProductionCost(out var cost, out _, classID))
        {
            ShowError("Unknown upgrade point production cost " + classID);
            return;
        }

        Mine.PayAhead(cost, (useGem, refund) =>
        {
            buttonPointProduction.Interactable = false;
            var points = Mine.GetUpgradePointProductionConcurrent(classID);
            Mine.GetUpgradePointProductionCost(out _, out var duration, classID);
            Api.Instance.StartUpgradePointProduction(classID, points, useGem, (error, gold, gem) =>
            {
                if (error is not null)
                {
                    refund();
                    ShowError(error);
                }
                else
                {
                    Mine.SetResource(gold, gem);
                    Mine.GetProgress().New(User.Progress.keyUpgradePointProduction, duration,
                        new User.Progress.Item.Data { bcid = classID, count = points });
                }

                Refresh(_classID);
            });
        });
    }

    /// <summary>Finishes the running production, for the gems that its time left is worth, and hands its points over.</summary>
    /// <param name="currentClassID">The class that the dialog shows, which is refreshed when it was the one produced.</param>
    public void CompleteCurrentProgress(string currentClassID, Action? cb = null)
    {
        var record = Mine.GetProgress().Get(User.Progress.keyUpgradePointProduction, verbose: false);
        if (record?.data?.bcid is not { } bcid)
        {
            Logger.Error("Progress not exist.");
            return;
        }

        if (completing == record)
            return;

        var gems = TimeToGem(record.GetRemained());
        Mine.CostGemCheck(gems, _ =>
        {
            progress = null;
            completing = record;
            Api.Instance.CompleteUpgradePointProduction(bcid, useGem: true, (error, _, _) =>
            {
                completing = null;
                if (error is not null)
                {
                    refused = record;
                    Mine.AddResource(Resource.Type.Gem, gems);
                    ShowError(error);
                    Refresh(_classID);
                    return;
                }

                // The reply's wallet is not applied: the gems are taken already, and the box books the points.
                Mine.GetProgress().Remove(User.Progress.keyUpgradePointProduction, verbose: false);
                UI.Instance.dialogBox.Show(true, box: ProductionBox(bcid, record.data.count));
                if (currentClassID == bcid)
                    Refresh(currentClassID);

                cb?.Invoke();
            });
        });
    }

    /// <summary>Takes an advert's time off the running production, once the advert has been watched.</summary>
    public void SkipCurrentProgressAD(int channel, string currentClassID)
    {
        var record = Mine.GetProgress().Get(User.Progress.keyUpgradePointProduction, verbose: false);
        if (record?.data?.bcid is not { } bcid)
        {
            Logger.Error("Pregress not exist.");
            return;
        }

        Api.Instance.SkipUpgradePointProductionByAd(channel, bcid, (error, count) =>
        {
            if (error is not null)
            {
                ShowError(error);
                return;
            }

            record.starttime -= adSkipTime;

            // The server counts the skip whichever class is shown.
            Mine.SetDailyCounters(SkipCounter, count);
            if (currentClassID != bcid)
                return;

            if (record.GetRemained() > QuietSkipSeconds)
                Toast.Instance.Add(L.Format("You've watched a video and skipped {0}.", Util.Time.ConvertString(adSkipTime)));

            Refresh(currentClassID);
        });
    }

    /// <summary>The gauge, the time left and the price of finishing now; collects the points once the time is up.</summary>
    public void UpdateProductionProgress()
    {
        if (progress is null)
            return;

        var left = progress.GetRemained();
        textProgress.Text = Util.Time.ConvertString(left);
        imageProgress.Fill = progress.duration > 0 ? float.Clamp(1f - (float)left / progress.duration, 0f, 1f) : 1f;
        textCostTimeToGem.Text = Util.String.ResourceFormat(TimeToGem(left));

        var skips = Mine.GetRemainedAds(SkipCounter);
        buttonSkipProgress.Object.Active = IsAdvertLoaded() && skips > 0;
        var culture = Language.Culture;
        if (adSkipTime < left)
        {
            textAd.Text = L.Get("Skip");
            textAdCost.Text = string.Format(
                culture, "{0}<size=25>({1}/{2})</size>", Util.Time.ConvertString(adSkipTime), skips, adSkipCountMax);
        }
        else
        {
            textAd.Text = L.Get("Complete Now");
            textAdCost.Text = string.Format(culture, "<size=25>({0}/{1})</size>", skips, adSkipCountMax);
        }

        if (left <= 0 && progress != refused)
            CompleteCurrentProgress(_classID);
    }

    /// <summary>The production button: start, or first finish the production that runs, for gems if time is left.</summary>
    private void Produce(string classID)
    {
        var running = Mine.GetProgress().Get(User.Progress.keyUpgradePointProduction, verbose: false);
        if (running is null)
            StartProgress(classID);
        else if (running.GetRemained() <= 0)
            CompleteCurrentProgress(classID, () => StartProgress(classID));
        else
            AskToComplete(running, () => CompleteCurrentProgress(classID, () => StartProgress(classID)));
    }

    /// <summary>The complete button, which asks before it spends the gems.</summary>
    private void FinishNow(string classID)
    {
        if (Mine.GetProgress().Get(User.Progress.keyUpgradePointProduction, verbose: false) is { } running)
            AskToComplete(running, () => CompleteCurrentProgress(classID));
    }

    private static void AskToComplete(User.Progress.Item running, Action ok) => UI.Instance.dialogCost.Show(
        L.Get("Gem"),
        L.Format("{0} Progress exists. Complete using gem?", Block.GetClassName(running.data?.bcid ?? "")),
        Resource.Type.Gem,
        TimeToGem(running.GetRemained()),
        ok);

    /// <summary>The advert button: only while skips are left today and an advert is there to watch.</summary>
    private void SkipByAd(string classID)
    {
        if (Mine.GetProgress().Get(User.Progress.keyUpgradePointProduction, verbose: false) is null
            || Mine.GetRemainedAds(SkipCounter) <= 0 || !IsAdvertLoaded())
            return;

        Api.Instance.SkipUpgradePointProductionByAd_Ready(error =>
        {
            if (error is null)
                App.Instance.ads?.Show(AdUnit, () => SkipCurrentProgressAD(0, classID));
        });
    }

    private static bool IsAdvertLoaded() => App.Instance.ads?.IsLoaded(AdUnit) == true;

    private static int TimeToGem(int left) => Resource.GemTable.TimeToGem(left);

    /// <summary>Its level is the player's, by which the points were counted.</summary>
    private static Api.Box ProductionBox(string bcid, int count) => new()
    {
        grade = ProductionBoxGrade,
        level = Mine.GetXPLevel(),
        upgradepoints = [new Api.Box.UpgradePoint { bcid = bcid, count = count }],
    };

    private static void ShowError(string error) =>
        UI.Instance.dialogMessage.Show(L.Get("Error"), L.Get("Internal error"), error);
}
