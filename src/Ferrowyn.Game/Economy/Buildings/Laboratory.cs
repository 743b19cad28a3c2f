namespace Ferrowyn.Game.Economy.Buildings;

/// <summary>
/// The building of upgrades: a bubble counts the classes that can be upgraded now, and beside it a second one counts
/// down the upgrade points in production.
/// </summary>
public sealed class Laboratory : Building, IPoolListener
{
    /// <summary>The name of the bubble that opens the upgrade list, by which the tutorial finds it.</summary>
    public const string UpgradeBubbleName = "LaboratoryBubble";

    private const string ProgressSprite = "ui_icon_timer_badge";
    private const float CheckSeconds = 1f;

    /// <summary>How far from the middle the two bubbles stand when both are shown.</summary>
    private const float PairOffsetX = 1.7f;

    private readonly ElapsedCheck check = new(CheckSeconds);

    private ResourceBubbleBig? bubbleUpgrade;
    private ResourceBubbleBig? bubbleProgress;

    /// <summary>The count's bubble while some class can be upgraded; set by the building's template.</summary>
    public Sprite? icon { get; init; }

    /// <summary>The count's bubble while none can.</summary>
    public Sprite? icon_dis { get; init; }

    private static User.Progress.Item? production =>
        App.Instance.mine.GetProgress().Get(User.Progress.keyUpgradePointProduction, verbose: false);

    public new void OnNew()
    {
        base.OnNew();
        bubbleUpgrade?.Object.Active = true;
    }

    public new void OnFree()
    {
        bubbleUpgrade?.Object.Active = false;
        bubbleProgress?.Object.Active = false;
        base.OnFree();
    }

    protected override void OnCreate()
    {
        MakeEntities("Laboratory", 3);
        bubbleUpgrade = MakeBubble(UpgradeBubbleName, visible: true, clickToHide: false, icon);
        bubbleUpgrade?.onTouch = static () =>
        {
            UI.Instance.dialogUpgrade.Show();
            SimpleAudioClips.Instance.Play("ui_dialog_open");
        };

        bubbleProgress = MakeBubble(
            "LaboratoryProgressBubble", visible: false, clickToHide: true, References.GetSprite(ProgressSprite));
        bubbleProgress?.onTouch = static () =>
        {
            if (production?.data?.bcid is { } classID)
                UI.Instance.dialogUpgradeDetail.Show(classID, null);
            else
                UI.Instance.dialogUpgrade.Show();
        };
    }

    protected override void OnFrame()
    {
        UpdatePositions();
        if (bubbleUpgrade is null || bubbleProgress is null)
            return;

        var tutorial = TutorialManager.Instance;
        if (tutorial.Running && tutorial.Current != TutorialManager.Progress.BlockUpgrade)
        {
            bubbleUpgrade.Object.Active = false;
            return;
        }

        bubbleUpgrade.Object.Active = true;
        PlaceBubble(
            bubbleUpgrade.Object, GetUIPosition(bubbleProgress.Object.Active ? -PairOffsetX : 0f, ResourceBubble.height));
        PlaceBubble(bubbleProgress.Object, GetUIPosition(PairOffsetX, ResourceBubble.height));
    }

    protected override void OnPhysicsStep()
    {
        if (!check.Check() || bubbleUpgrade is null || bubbleProgress is null)
            return;

        var upgradable = App.Instance.mine.GetUpgradableItemCount();
        if (upgradable <= 0)
        {
            bubbleUpgrade.DisableCount();
            Util.UI.SetImage(bubbleUpgrade.imageResource.Object, icon_dis);
        }
        else
        {
            bubbleUpgrade.SetCount(upgradable);
            Util.UI.SetImage(bubbleUpgrade.imageResource.Object, icon);
        }

        if (production is { } running)
        {
            var remained = running.GetRemained();
            bubbleProgress.SetText(remained <= 0 ? L.Get("Completed") : L.Fix(Util.Time.ConvertString(remained)));
        }

        bubbleProgress.Object.Active = production is not null;
    }

    private static ResourceBubbleBig? MakeBubble(string name, bool visible, bool clickToHide, Sprite? sprite)
    {
        var ui = UI.Instance;
        if (ui.Instantiate("ResourceBubbleBig", visible, ui.ResourceBubbles)?.Require<ResourceBubbleBig>() is not { } bubble)
            return null;

        bubble.Object.Name = name;
        bubble.clickToHide = clickToHide;
        Util.UI.SetImage(bubble.imageResource.Object, sprite);
        return bubble;
    }
}
