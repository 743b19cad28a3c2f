namespace Ferrowyn.Game.Economy.Rewards;

/// <summary>
/// Opens a reward box, and reveals what it holds one thing at a time, each behind a tap. The server has granted it
/// already: each thing is booked in the local copy of the player as it is revealed.
/// </summary>
public sealed class DialogBox : Dialog
{
    private const int LowestGrade = 1;
    private const int HighestGrade = 7;
    private const int SecretGrade = 101;
    private const string StandState = "stand";
    private const string OpenState = "open";

    /// <summary>How long the first burst of the lid plays before the first thing shows.</summary>
    private const float FirstRevealSeconds = 0.3f;

    /// <summary>Where a later thing's panel joins its animation, since the box is open already.</summary>
    private const float LaterRevealSeconds = 0.5f;

    private readonly List<Action> steps = [];
    private int next;
    private Action? finished;
    private bool setResource;
    private bool chanceBonus;

    private SceneObject rewardBox = null!;
    private SceneObject secretBox = null!;

    /// <summary>The box model shown, from the pool; it stays until the next opening.</summary>
    private SceneObject? boxObj;

    private Routine? revealing;

    /// <summary>Which step relabels the button "Close Box".</summary>
    public enum LastBoxType
    {
        None,
        Gem,
        UnLock,
        UpgradePoint,
        Boost,
        Gold,
        ResourceGem,
        ResourceGold,
        Skin,
    }

    private static User Mine => App.Instance.mine;

    /// <param name="resourceEx">Gold and gems that come besides the box, revealed gold first.</param>
    /// <param name="setResource">False when the caller has set the wallet from the server's reply.</param>
    /// <param name="chanceBonus">Whether a secret box may be offered when the last thing is taken.</param>
    public void Show(
        bool visible,
        Resource? resourceEx = null,
        string? skinName = null,
        Api.Box? box = null,
        Action? callback = null,
        bool setResource = true,
        bool chanceBonus = false)
    {
        base.Show(visible);
        if (visible)
            Open(resourceEx, skinName, box, callback, setResource, chanceBonus);
    }

    public static LastBoxType GetLast(Resource? resourceEx, string? skinName, Api.Box? box) => (resourceEx, box) switch
    {
        (_, { gem: > 0 }) => LastBoxType.Gem,
        (_, { upgradepoints.Count: > 0 }) => LastBoxType.UpgradePoint,
        (_, { boost: not null }) => LastBoxType.Boost,
        (_, { gold: > 0 }) => LastBoxType.Gold,
        _ when !string.IsNullOrEmpty(skinName) => LastBoxType.Skin,
        ({ } extra, _) when extra.Get(Resource.Type.Gem) > 0 => LastBoxType.ResourceGem,
        ({ } extra, _) when extra.Get(Resource.Type.Gold) > 0 => LastBoxType.ResourceGold,
        _ => LastBoxType.None,
    };

    /// <summary>The model of a box of a grade; the secret box looks like grade 2, and an unknown one like grade 1.</summary>
    public static string GetBoxModelName(int grade) => "rewardBox_U" + grade switch
    {
        >= LowestGrade and <= HighestGrade => grade,
        SecretGrade => 2,
        _ => LowestGrade,
    };

    protected override void OnCreate()
    {
        rewardBox = Object.Part(ShopParts.rewardBox);
        secretBox = Object.Part(ShopParts.secretBox);
    }

    /// <summary>The back key takes the current thing, or declines the secret box; it never just hides the dialog.</summary>
    protected override bool OnEscape()
    {
        if (rewardBox.Active)
            Util.UI.InvokeButtonListener(rewardBox.Part(ThemeParts.ButtonClose));
        else
            Util.UI.InvokeButtonListener(secretBox.Part(ShopParts.btnCancel));

        return true;
    }

    private void Open(Resource? resourceEx, string? skinName, Api.Box? box, Action? callback, bool setResource,
        bool chanceBonus)
    {
        // A new opening drops what was left of the earlier one, callback included.
        this.setResource = setResource;
        this.chanceBonus = chanceBonus;
        finished = callback;
        steps.Clear();
        next = 0;
        rewardBox.Active = true;
        secretBox.Active = false;
        revealing?.Stop();
        if (boxObj is not null)
            PrefabPool.Instance.Free(boxObj);

        boxObj = null;
        foreach (var name in Panels)
            rewardBox.Part(name).Active = false;

        rewardBox.Part(ShopParts.ButtonBonus).Active = false;
        rewardBox.Part(ShopParts.TextBoxName).Active = false;

        // Gold and gems that come without a box leave no empty place where a box would stand.
        rewardBox.Part(ShopParts.Box).Active = box is not null;

        var last = GetLast(resourceEx, skinName, box);
        if (resourceEx is not null)
            AddExtraSteps(resourceEx, last);

        if (!string.IsNullOrEmpty(skinName))
            steps.Add(() => RevealSkin(skinName, last == LastBoxType.Skin));

        if (box is not null)
            AddBoxSteps(box, last);

        Step();
    }

    private static readonly string[] Panels =
    [
        ShopParts.rewardItem, ShopParts.rewardItemBoost, ShopParts.rewardItemEvent, ShopParts.rewardItemResource,
        ShopParts.rewardResourceEx, ShopParts.rewardItemSkin,
    ];

    private void AddExtraSteps(Resource extra, LastBoxType last)
    {
        var (gold, gem) = (extra.Get(Resource.Type.Gold), extra.Get(Resource.Type.Gem));
        if (gold <= 0 && gem <= 0)
            return;

        var panel = rewardBox.Part(ShopParts.rewardResourceEx);
        panel.Active = true;

        // The things of an earlier opening leave the grid, so that this one's line up in the order they are revealed.
        var grid = panel.Part(ShopParts.grid);
        foreach (var item in Util.GetChildList(grid).AsEnumerable().Reverse())
        {
            item.SetParent(panel, Keep.LocalPose);
            item.Active = false;
        }

        SetCloseText("Next Item");
        if (gold > 0)
            steps.Add(() => RevealExtra(Resource.Type.Gold, gold, grid, last == LastBoxType.ResourceGold));

        if (gem > 0)
            steps.Add(() => RevealExtra(Resource.Type.Gem, gem, grid, last == LastBoxType.ResourceGem));
    }

    private void AddBoxSteps(Api.Box box, LastBoxType last)
    {
        var prepared = false;
        void Prepared(Action reveal) => steps.Add(() =>
        {
            if (!prepared)
                PrepareBox(box);

            prepared = true;
            reveal();
        });

        if (box.gold > 0)
            Prepared(() => RevealResource(Resource.Type.Gold, box.gold, last == LastBoxType.Gold));

        if (box.boost is { } boost)
            Prepared(() => RevealBoost(boost, last == LastBoxType.Boost));

        for (var index = 0; index < box.upgradepoints.Count; index++)
        {
            var points = box.upgradepoints[index];
            var isLast = last == LastBoxType.UpgradePoint && index == box.upgradepoints.Count - 1;
            Prepared(() => RevealPoints(points, isLast));
        }

        // Unlocks are no step of their own: they are booked at once.
        foreach (var id in box.unlocks)
            Mine.GetInventory().SetUnlocked(id, true);

        if (box.gem > 0)
            Prepared(() => RevealResource(Resource.Type.Gem, box.gem, last == LastBoxType.Gem));
    }

    private void Step()
    {
        if (next >= steps.Count)
        {
            Util.UI.SetButtonListener(rewardBox.Part(ThemeParts.ButtonClose), null);
            Util.UI.SetButtonListener(Object.Part(ShopParts.ButtonBackground), null);
            if (chanceBonus)
                OpenBonusBox();
            else
                FinishBox();

            return;
        }

        var step = steps[next++];
        step();
        Util.UI.SetButtonListener(rewardBox.Part(ThemeParts.ButtonClose), Step);
        Util.UI.SetButtonListener(Object.Part(ShopParts.ButtonBackground), Step);
    }

    private void PrepareBox(Api.Box box)
    {
        rewardBox.Part(ShopParts.rewardResourceEx).Active = rewardBox.Part(ShopParts.rewardItemSkin).Active = false;
        var name = rewardBox.Part(ShopParts.TextBoxName);
        name.Active = true;
        Util.UI.SetText(name, L.Fix(L.Get("Box Grade." + box.grade) + " " + L.Format("Lv.{0}", box.level)));
        SetCloseText("Next Item");
        boxObj = PrefabPool.Instance.New(
            GetBoxModelName(box.grade), Vector3.Zero, Quaternion.Identity, rewardBox.Part(ShopParts.Box));
    }

    private void RevealExtra(Resource.Type type, int amount, SceneObject grid, bool isLast)
    {
        var item = rewardBox.Part(ShopParts.rewardResourceEx).Part(type.ToString());
        Util.UI.SetText(item, ShopParts.itemCount, FormattableString.Invariant($"+{amount}"));
        item.Active = true;
        item.SetParent(grid, Keep.LocalPose);
        Credit(type, amount);
        CloseOnLast(isLast);
    }

    private void RevealSkin(string skin, bool isLast)
    {
        rewardBox.Part(ShopParts.rewardResourceEx).Active = false;
        var panel = rewardBox.Part(ShopParts.rewardItemSkin);
        panel.Active = true;
        Util.UI.SetImage(panel, ShopParts.PreviewImage, References.GetSprite("icon_skin_" + skin.ToLowerInvariant()));
        Util.UI.SetText(panel, ShopParts.TextTitle, L.Get("CashItem:Skin" + skin));
        Util.UI.SetText(panel, ShopParts.TextDescription, L.Get("CashItem:Skin" + skin + ":Desc"));
        Util.UI.SetText(panel, ShopParts.TextNotify, L.Get("Skin custom blocks"));
        CloseOnLast(isLast);
    }

    private void RevealResource(Resource.Type type, int amount, bool isLast)
    {
        var panel = rewardBox.Part(ShopParts.rewardItemResource);
        Util.UI.SetText(panel, ShopParts.itemCount, "+" + amount);
        Util.UI.SetText(rewardBox.Part(ShopParts.rewardItem), ShopParts.itemNotice, "");
        rewardBox.Part(ShopParts.blueprint).Active = false;
        Util.UI.SetImage(panel, ShopParts.item, Resource.GetIconSprite(type, "_big"));
        Credit(type, amount);
        CloseOnLast(isLast);
        Burst(panel, "rewardItemResource_open");
    }

    private void RevealBoost(Api.Box.Boost boost, bool isLast)
    {
        var panel = rewardBox.Part(ShopParts.rewardItemBoost);
        Util.UI.SetImage(
            panel, ShopParts.itemIcon, References.GetSprite(Util.Gameplay.MakeBoostIconNameByBoostType(boost.type)));
        Util.UI.SetText(panel, ShopParts.itemName, $"{L.Get(boost.type)} {Util.Time.ConvertString(boost.duration)}");
        var notice = panel.Part(ShopParts.itemNotice);
        Util.UI.SetText(notice, "");
        notice.Active = false;
        rewardBox.Part(ShopParts.blueprint).Active = false;
        Mine.GetProgress().AddBoost(boost.type, boost.duration);
        CloseOnLast(isLast);
        Burst(panel, "rewardItemResource_open");
    }

    private void RevealPoints(Api.Box.UpgradePoint points, bool isLast)
    {
        var panel = rewardBox.Part(ShopParts.rewardItem);
        var inventory = Mine.GetInventory();
        inventory.GetUpgradePoint(out var have, out var need, points.bcid);
        var total = have + points.count;
        Util.UI.SetText(panel, ShopParts.itemName, L.Fix(Block.GetClassName(points.bcid)));
        Util.UI.SetText(panel, ShopParts.itemCount, "+" + points.count);
        Util.UI.SetText(
            panel, ShopParts.itemLevel, L.Fix(L.Format("Level {0}", Mine.GetBlockLevelString(points.bcid))));
        Util.UI.SetText(
            panel, ShopParts.itemNotice, need >= 1 && total >= need ? L.Fix(L.Get("You can upgrade the block.")) : "");
        Util.UI.SetText(panel, ShopParts.itemTotalCount, Mine.HasBlockNextLevel(points.bcid)
            ? FormattableString.Invariant($"{total} / {need}")
            : L.Fix(L.Get("Max Level")));

        var info = Mine.GetBlockInfo(points.bcid);
        var blueprint = rewardBox.Part(ShopParts.blueprint);
        blueprint.Active = true;
        Util.UI.SetImage(
            blueprint, References.GetSprite("ui_icon_blueprint_small_" + (info?.GetRarityColor() ?? "gray")));
        Util.Gameplay.UpdatePreview(rewardBox.Part(ShopParts.Images), info, skinName: "");

        // A need of 0 fills the bar.
        var bar = panel.Part<Picture>(ShopParts.itemCountProgress);
        bar.Fill = need > 0 ? float.Min((float)total / need, 1f) : 1f;
        inventory.SetUpgradePoint(points.bcid, total);
        CloseOnLast(isLast);
        Burst(panel, "rewardItem_open");
    }

    /// <summary>The box bursts open again for each thing, and the thing's panel springs out of it.</summary>
    private void Burst(SceneObject panel, string panelState)
    {
        revealing?.Stop();
        revealing = StartRoutine(Bursting(panel, panelState));
    }

    private IEnumerator<Wait> Bursting(SceneObject panel, string panelState)
    {
        var model = boxObj?.Get<Animator>();
        var first = model?.CurrentState == StandState;
        model?.Play(OpenState);
        foreach (var name in ItemPanels)
            rewardBox.Part(name).Active = false;

        var from = 0f;
        if (first)
        {
            yield return Wait.Seconds(FirstRevealSeconds);
        }
        else
        {
            yield return Wait.NextFrame;
            from = LaterRevealSeconds;
        }

        panel.Active = true;
        panel.Get<Animator>()?.Play(panelState, from);
    }

    private static readonly string[] ItemPanels =
        [ShopParts.rewardItem, ShopParts.rewardItemResource, ShopParts.rewardItemEvent, ShopParts.rewardItemBoost];

    // The wallet is read at this moment, since a reveal may come long after the reply.
    private void Credit(Resource.Type type, int amount)
    {
        if (setResource)
            Mine.SetResource(type, Mine.Get(type) + amount);
    }

    private void CloseOnLast(bool isLast)
    {
        if (isLast)
            SetCloseText("Close Box");
    }

    private void SetCloseText(string key) =>
        Util.UI.SetText(rewardBox.Part(ThemeParts.ButtonClose), ThemeParts.Text, L.Get(key));

    private void OpenBonusBox()
    {
        var count = Mine.GetDailyCounters("BonusBox");
        if (count == 0 || !Util.Math.RandomProbability(BonusChance(count)))
        {
            FinishBox();
            return;
        }

        rewardBox.Active = false;
        secretBox.Active = true;
        secretBox.Part(ShopParts.showAD).Active = true;
        secretBox.Part(ShopParts.btnOK).Active = false;
        Util.UI.SetText(secretBox, ShopParts.uiLabelTitle, L.Get("Secret Box Found"));
        Util.UI.SetText(secretBox, ShopParts.uiLabelSubstance, L.Get("Secret Box Desc"));
        Util.UI.SetText(secretBox, ShopParts.TextCancel, L.Get("Cancel"));
        Util.UI.SetText(secretBox, ShopParts.TextWatch, L.Get("Secret Box"));
        Util.UI.SetText(secretBox, ShopParts.TextWarning, L.Get("Data Warning"));
        Util.UI.SetText(secretBox, ShopParts.TextOK, L.Get("OK"));
        Util.UI.SetButtonListener(secretBox, ShopParts.btnCancel, FinishBox);
        Util.UI.SetButtonListener(secretBox, ShopParts.btnWatchAd, () =>
            App.Instance.ads?.Show(Config.AdsUnitName.SECRET_BOX, () => Api.Instance.GetBonusBox(0, (error, bonus) =>
            {
                if (error is not null || bonus is null)
                    FinishBox();
                else
                    Open(null, null, bonus, finished, setResource: true, chanceBonus: false);
            })));
    }

    /// <summary>From the least chance with no bonus boxes counted to the most at the limit.</summary>
    public static float BonusChance(int count)
    {
        var limit = Variables.Instance.To<int>("BonusBoxLimit");
        var (min, max) = (Variables.Instance.To<float>("BonusBoxChanceMin"), Variables.Instance.To<float>("BonusBoxChanceMax"));
        // Without a limit the share runs off to either end, by the sign of the count: a negative count is no bonus.
        var share = float.Clamp((float)count / limit, 0f, 1f);
        return min + share * (max - min);
    }

    private void FinishBox()
    {
        var callback = finished;
        finished = null;
        callback?.Invoke();
        Object.Active = false;
    }
}
