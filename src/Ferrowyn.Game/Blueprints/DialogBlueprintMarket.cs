using Newtonsoft.Json.Linq;

namespace Ferrowyn.Game.Blueprints;

/// <summary>
/// The design screen's blueprint panel, which slides in from the left edge when one of its tabs is picked: the
/// "Market" ranking by period, and "My Blueprint", the player's own designs and bought copies.
/// </summary>
public sealed partial class DialogBlueprintMarket : Component
{
    /// <summary>How long a blueprint's picture is kept, in seconds: seven days.</summary>
    public const int blueprintImageExpiry = DialogMarket.blueprintImageExpiry;

    private const int MarketTab = 0;

    /// <summary>The period picked until the player picks another: "Weekly".</summary>
    private const int InitialPeriod = 3;

    private const float easeDuration = 0.2f;

    /// <summary>After the finger leaves the tabs, in seconds of game time, the guide tells what the panel is for.</summary>
    private const float SecondHintDelay = 1f;

    private static readonly Ease ease = Ease.OutQuad;

    /// <summary>The ranking's periods, in the order of the drop-down; the server takes them in lower case.</summary>
    public static readonly string[] Period = ["All", "Yearly", "Monthly", "Weekly", "Daily", "Recent"];

    private Label textTitle = null!;
    private Label textDescription = null!;
    private SceneObject textEmptyMessage = null!;
    private SceneObject scrollView = null!;
    private SceneObject content = null!;
    private SceneObject buttonInfo = null!;
    private Label textInfo = null!;
    private SceneObject buttonClose = null!;
    private Dropdown dropdownPeriod = null!;
    private SceneObject groupMarket = null!;
    private SceneObject groupGarage = null!;
    private SceneObject buttonNew = null!;
    private float dialogWidth;

    /// <summary>Slid in.</summary>
    public bool visible { get; private set; }

    /// <summary>On the child "Tab", at the panel's outer edge, so that it stays in reach while the panel is out.</summary>
    public Tab tabMarket { get; private set; } = null!;

    /// <summary>The rows shown now, in row order.</summary>
    public List<ItemBlueprint> listBlueprints { get; } = [];

    /// <summary>An index into <see cref="Period"/>, kept while the panel is out.</summary>
    public int currentPeriod { get; private set; } = InitialPeriod;

    /// <summary>The tab shown when the panel slides in.</summary>
    public int currentTab { get; private set; } = MarketTab;

    /// <summary>Slides the panel in or out. The design screen's menus make way for it while it is in.</summary>
    public void Show(bool visible = true)
    {
        if (this.visible == visible)
            return;

        this.visible = visible;
        Slide(visible);
        buttonClose.Active = visible;

        var ui = UI.Instance;
        ui.ShowDesignMenu(!visible, !visible, visibleSubMenu: false);
        Manipulation.Instance.Select(null);
        if (ui.IsLayoutDesign())
            Manipulation.Instance.pickBlockEnabled = !visible;

        if (visible)
            tabMarket.Select(currentTab);

        TellWhatThePanelIsFor();
    }

    public void Hide() => Show(false);

    /// <summary>
    /// Keeps the design screen as the panel wants it when the screen opens again with the panel in, as after a battle
    /// test: the menus make way and no block is picked through the panel.
    /// </summary>
    public void OnDesignOpened()
    {
        ShowFixedTexts();
        if (!visible)
            return;

        UI.Instance.ShowDesignMenu(false, false, visibleSubMenu: false);
        Manipulation.Instance.pickBlockEnabled = false;
    }

    protected override void OnCreate()
    {
        FindParts();
        shareCounts = new(listBlueprints);
        textEmptyMessage.Active = false;
        FillPeriods();
        AddTabs();
        ShowFixedTexts();
        Util.UI.SetButtonListener(buttonNew, () => DialogInventoryBlueprint.NewBlueprint(RefreshForMe));
    }

    protected override void OnStart()
    {
        Util.UI.SetButtonListener(buttonClose, () =>
        {
            tabMarket.Select(Tab.None);
            Hide();
        });

        var rewards = Variables.Instance.To<JArray>("ShareRewardCount");
        Util.UI.SetButtonListener(buttonInfo, () => UI.Instance.dialogBlueprintShareReward.Show(rewards));
        Util.UI.SetButtonListener(
            Object, BlueprintMarketParts.ButtonSearch, () => UI.Instance.dialogBlueprintInfo.ShowSearchDialog());

        Object.LocalPosition = Object.LocalPosition with { X = -dialogWidth };
        buttonClose.Active = false;
    }

    protected override void OnFrame() => shareCounts.Update();

    // The design screen has a "ButtonClose" and a "ButtonNew" of its own, so the panel looks only among its parts.
    private void FindParts()
    {
        var dialog = Object.Part(BlueprintMarketParts.Dialog);
        textTitle = dialog.Part<Label>(BlueprintMarketParts.TextTitle);
        textDescription = dialog.Part<Label>(BlueprintMarketParts.TextDescription);
        textEmptyMessage = Object.Part(BlueprintMarketParts.TextEmptyMessage);
        scrollView = Object.Part(BlueprintMarketParts.ScrollView);
        content = scrollView.Part(ThemeParts.Content);
        buttonInfo = Object.Part(BlueprintMarketParts.ButtonInfo);
        textInfo = buttonInfo.Part<Label>(ThemeParts.Text);
        buttonClose = Object.Part(ThemeParts.ButtonClose);
        dropdownPeriod = Object.Part<Dropdown>(BlueprintMarketParts.DropdownTime);
        tabMarket = Object.Part<Tab>(BlueprintMarketParts.Tab);
        groupMarket = Object.Part(BlueprintMarketParts.GroupMarket);
        groupGarage = Object.Part(BlueprintMarketParts.GroupGarage);
        buttonNew = groupGarage.Part(BlueprintMarketParts.ButtonNew);
        dialogWidth = dialog.Require<UiRect>().Width;
    }

    private void FillPeriods()
    {
        dropdownPeriod.ClearOptions();
        // Named by their keys until the panel's fixed texts are shown.
        dropdownPeriod.AddOptions(Period);
        dropdownPeriod.Value = currentPeriod;

        // Only now, so that selecting the initial period asks nothing of the server.
        dropdownPeriod.Changed += value =>
        {
            RefreshForMarket(Period[value]);
            currentPeriod = value;
        };
    }

    private void AddTabs()
    {
        tabMarket.Add(TabKeys[MarketTab], () => RefreshForMarket(Period[currentPeriod]));
        tabMarket.Add(TabKeys[MarketTab + 1], RefreshForMe);
        tabMarket.OnSelect = (current, _) =>
        {
            if (current < 0)
                return;

            currentTab = current;
            Show(true);
        };
    }

    private void Slide(bool isIn)
    {
        if (isIn)
            Object.Active = true;

        var target = Object.LocalPosition with { X = isIn ? 0f : -dialogWidth };
        Object.MoveLocalTo(target, easeDuration).Eased(ease);
    }

    /// <summary>Once the finger of the design screen's hint has led here, the guide says what the panel holds.</summary>
    private static void TellWhatThePanelIsFor()
    {
        var tutorial = TutorialManager.Instance;
        if (!tutorial.IsFocusVisible())
            return;

        tutorial.HideFocus();
        App.Instance.CallDelayed(SecondHintDelay, static () => UI.Instance.dialogTutorial.Hint("Tutorial:BlueprintMarket2"));
    }
}
