/*
 * Shows one block class and handles its upgrade and point production. Show stores the class, calls
 * Refresh and binds the buttons; Refresh redraws from the player's data and runs again after
 * upgrades and production replies. It leaves the production part to RefreshProduction and the stat
 * rows to FillFigures. The shared production record is re-read by each Refresh and advanced by a
 * timed check in OnPhysicsStep. On hiding, the list row behind the dialog is brought up to date.
 */
namespace Ferrowyn.Game.Economy.Upgrades;

/// <summary>One block class: its figures now and at the next level, its upgrade and the production of its points.</summary>
public sealed partial class DialogUpgradeDetail : Dialog
{
    /// <summary>Thirty minutes, until the variables are read.</summary>
    private const int DefaultAdSkipTime = 1800;

    private const float ExpFlightDelaySeconds = 0.5f;

    private readonly SimpleAudioClip soundUpgrade = new("melody_upgrade");
    private readonly ElapsedCheck check1 = new(1f, checkFirstTime: false);

    private Label textTitle = null!;
    private Label textUpgradePoint = null!;
    private SceneObject images = null!;
    private Button buttonUpgrade = null!;
    private Button buttonPointProduction = null!;
    private Button buttonCompleteProgress = null!;
    private SceneObject groupProgress = null!;
    private Picture imageProgress = null!;
    private Label textProgress = null!;
    private Label textCostTimeToGem = null!;
    private Button buttonSkipProgress = null!;
    private Label textAd = null!;
    private Label textAdCost = null!;
    private UpgradeDetailPackage[] panels = [];
    /// <summary>
    /// The list row to refresh on hiding; null when the dialog was opened without one.
    /// </summary>
    private SceneObject? parent;
    /// <summary>
    /// The class now shown. Replies that arrive later refresh this one, which may differ from the
    /// class they were sent for.
    /// </summary>
    private string _classID = "";
    private int adSkipTime = DefaultAdSkipTime;

    /// <summary>The advert skips of a day.</summary>
    private int adSkipCountMax;

    /// <summary>
    /// Set by FillFigures only if the upgrade gives experience and a row is free, cleared by each
    /// Refresh, and run after a successful upgrade.
    /// </summary>
    private Action? cbCollectingExp;

    /// <summary>The running production, whatever its class.</summary>
    private User.Progress.Item? progress;

    private static User Mine => App.Instance.mine;

    /// <param name="parent">The row of the upgrade list that the dialog was opened from.</param>
    public void Show(string classID, SceneObject? parent)
    {
        Util.UI.SetText(buttonUpgrade.Object, ThemeParts.Text, L.Get("Upgrade"));
        Util.UI.SetText(buttonCompleteProgress.Object, ThemeParts.Text, L.Get("Complete Now"));
        // Stands until UpdateProductionProgress replaces it with a text that also counts the skips
        // left.
        textAdCost.Text = Util.Time.ConvertString(adSkipTime);

        this.parent = parent;
        _classID = classID;
        Refresh(classID);

        // The listeners capture classID, so they are bound again at each opening; one kept from
        // before would act on the earlier class.
        Util.UI.SetButtonListener(buttonUpgrade, () => Upgrade(classID));
        Util.UI.SetButtonListener(buttonPointProduction, () => Produce(classID));
        Util.UI.SetButtonListener(buttonCompleteProgress, () => FinishNow(classID));
        Util.UI.SetButtonListener(buttonSkipProgress, () => SkipByAd(classID));
        Show();
    }

    public void Refresh(string classID)
    {
        var info = Mine.GetBlockInfo(classID);
        textTitle.Text = Block.GetClassName(classID);
        if (info is not null)
            textTitle.Color = info.GetRarityColor32();

        Util.UI.SetText(Object, UpgradeParts.TextDescription, L.Get("Block:Desc:" + classID));
        Util.Gameplay.UpdatePreview(images, info);

        var hasNext = Mine.HasBlockNextLevel(classID);
        // At the last level this is false whatever points are left over, as there is nothing to
        // spend them on.
        var hasPoints = hasNext && Mine.HasBlockUpgradablePoint(classID);
        textUpgradePoint.Text = hasNext ? Mine.GetInventory().GetTextUpgradePoint(classID) : "";
        var isUnlocked = Mine.GetInventory().IsUnlocked(classID);
        var cheat = App.Instance.cheat.Value;
        // The cheat replaces only the points. A class that is locked or at its last level stays
        // barred.
        buttonUpgrade.Interactable = hasNext && isUnlocked && (hasPoints || cheat);
        var price = User.GetUpgradeCost(classID, verbose: false);
        Util.UI.SetText(buttonUpgrade.Object, UpgradeParts.TextCost, price is not null && hasNext
            ? Util.String.ResourceFormat(price.Get(Resource.Type.Gold))
            : "");

        // Production is offered only where points are what holds the upgrade back, so never
        // together with a usable upgrade button.
        RefreshProduction(classID, hasNext && isUnlocked && !hasPoints && !cheat);

        Util.UI.SetText(buttonUpgrade.Object, ThemeParts.Text, L.Get("Upgrade"));
        if (info is not null)
        {
            Util.UI.SetImage(
                Object, InventoryParts.ImageLevel, App.SpriteReference["badge_lv_" + info.GetRarityColor()]);
            Util.UI.SetText(Object, InventoryParts.TextDeployPoint, info.DeployPoint.ToString(Language.Culture));
        }

        Util.UI.SetText(Object, InventoryParts.TextLevel, Mine.GetBlockLevelString(classID));
        // Cleared before the figures are filled, since FillFigures sets it only in some cases.
        // Otherwise the experience of the class or level shown before would fly.
        cbCollectingExp = null;
        // The number of rows used varies with the class, so all are switched off and FillFigures
        // sets those it needs.
        foreach (var panel in panels)
            panel.Disable();

        // Without a record for the next level the present one is compared with itself, and every
        // addition is 0.
        if (info is not null)
            FillFigures(info, Record(Mine.GetBlockID(classID, levelOffset: 1)) ?? info);
    }

    /// <summary>While off, the dialog stays open.</summary>
    public void SetEnableForTutorial(bool b)
    {
        closable = b;
        Object.Require<PressToClose>().Enabled = b;
        Util.UI.SetButtonInteractable(Object, ThemeParts.ButtonClose, b);
    }

    protected override void OnCreate()
    {
        textTitle = Object.Part<Label>(UpgradeParts.TextTitle);
        textUpgradePoint = Object.Part<Label>(UpgradeParts.TextUpgradePoint);
        images = Object.Part(InventoryParts.Images);
        buttonUpgrade = Object.Part<Button>(UpgradeParts.ButtonUpgrade);
        buttonPointProduction = Object.Part<Button>(UpgradeParts.ButtonPointProduction);
        buttonCompleteProgress = Object.Part<Button>(UpgradeParts.ButtonComplete);
        groupProgress = Object.Part(UpgradeParts.GroupProgress);
        // The group and the gauge picture inside it are found under the same part name, so the
        // search goes down one step at a time.
        var gauge = groupProgress.Part(UpgradeParts.Progress);
        imageProgress = gauge.Part<Picture>(UpgradeParts.Progress);
        textProgress = gauge.Part<Label>(ThemeParts.Text);
        textCostTimeToGem = buttonCompleteProgress.Object.Part<Label>(UpgradeParts.TextCost);
        buttonSkipProgress = groupProgress.Part<Button>(UpgradeParts.ButtonSkip);
        textAd = buttonSkipProgress.Object.Part<Label>(ThemeParts.Text);
        textAdCost = buttonSkipProgress.Object.Part<Label>(UpgradeParts.TextCost);
        panels = UpgradeDetailPackage.MakeRows(Object);
    }

    protected override void OnStart()
    {
        Util.UI.SetButtonListener(Object, ThemeParts.ButtonClose, Hide);
        // Read here and not at each opening. Until then the default skip time holds and the daily
        // maximum is 0.
        adSkipTime = Variables.Instance.To<int>("ResearchDocumentADSkipTime");
        adSkipCountMax = Variables.Instance.To<int>("DailyLimit_ResearchDocumentSkip");
    }

    protected override void OnPhysicsStep()
    {
        // The check spaces out the updates, so the countdown is not redrawn at every physics step.
        if (check1.Check())
            UpdateProductionProgress();
    }

    protected override void OnHide()
    {
        base.OnHide();
        if (parent is null)
            return;

        // Level and points may have changed while the dialog was open, so the row is filled again
        // and the tabs recount.
        UI.Instance.dialogUpgrade.RefreshItem(parent, _classID);
        UI.Instance.dialogUpgrade.RefreshCategory();
    }

    private static Block.Info? Record(string id) => BlockInfoManager.Instance.Get(id, verbose: false);

    /// <summary>Shows the running production of this class, or else what a new one would cost.</summary>
    /// <param name="canProduce">The class has a next level, is unlocked and lacks the points for it.</param>
    private void RefreshProduction(string classID, bool canProduce)
    {
        // This may be the production of another class. It is kept all the same: while class B is
        // shown, the timed update still collects the points of class A once its time is up, unless
        // the server has refused that record.
        progress = Mine.GetProgress().Get(User.Progress.keyUpgradePointProduction, verbose: false);
        // Without a running production the left side is null, which matches no class, so the start
        // button is shown.
        var isProducingThis = progress?.data?.bcid == classID;
        groupProgress.Active = isProducingThis;
        buttonPointProduction.Object.Active = !isProducingThis;
        buttonPointProduction.Interactable = canProduce;
        if (isProducingThis)
        {
            // What the running production was started for: a level gained since would change a new one's amount.
            Util.UI.SetText(groupProgress, UpgradeParts.TextProgressCount,
                L.Format("Upgrade Point Production +{0}", progress!.data!.count));
            // Fills the gauge and texts at once instead of waiting for the next timed check. If
            // the time is already up, this also begins the collection.
            UpdateProductionProgress();
            return;
        }

        var points = Mine.GetUpgradePointProductionConcurrent(classID);
        Mine.GetUpgradePointProductionCost(out var cost, out var duration, classID);
        var button = buttonPointProduction.Object;
        Util.UI.SetText(button, UpgradeParts.TextCost, Util.String.ResourceFormat(cost.Get(Resource.Type.Gold)));
        Util.UI.SetText(button, UpgradeParts.TextTime, Util.Time.ConvertString(duration));
        Util.UI.SetText(button, ThemeParts.Text, L.Format("Upgrade Point Production +{0}", points));
    }

    private void Upgrade(string classID)
    {
        // Disabled before the request, so that a second click cannot send another one. Each
        // callback below ends in Refresh, which works out the button's state anew.
        buttonUpgrade.Interactable = false;
        Mine.Upgrade(classID, error =>
        {
            if (error is not null)
            {
                UI.Instance.dialogMessage.Show(L.Get("Error"), L.Get("Internal error"), error);
            }
            else
            {
                Toast.Instance.Add(
                    $"{Block.GetClassName(classID)} {L.Get("Level")} {Mine.GetBlockLevelString(classID)}");
                soundUpgrade.Play();
                // Must come before the Refresh below, which clears this callback and prepares it
                // again with the figures of the level just reached.
                cbCollectingExp?.Invoke();
            }

            // Runs after an error as well, so the dialog shows the player's actual state and the
            // button can be used again if the conditions still hold.
            Refresh(classID);
        }, () => Refresh(classID));
    }
}
