using System.Globalization;

namespace Ferrowyn.Game.Social;

/// <summary>A league's five reward boxes, each with the upgrade points that it holds.</summary>
public sealed class DialogRewardInfo : Dialog
{
    private const int boxGrades = 5;
    private const string PackageTemplate = "RewardInfoPackage";

    /// <summary>Where the box tooltip stands from a box's picture, in canvas units.</summary>
    private static readonly Vector2 TooltipOffset = new(0f, 25f);

    /// <summary>The boxes' places on the box panel, grade 1 first, in canvas units from its upper left corner.</summary>
    private static readonly Vector2[] Places = [new(0f, 0f), new(180f, 0f), new(360f, 0f), new(540f, 0f), new(0f, -180f)];

    private readonly List<SceneObject> packages = [];
    private bool initialized;

    /// <summary>The upgrade points of all rarities in one box; 0 for a box that the table lacks.</summary>
    /// <param name="ratingLevel">The league, counted from 1.</param>
    public static int BoxRewardCount(int boxGrade, int ratingLevel) =>
        Boxes.Instance.Get(FormattableString.Invariant($"Box.{boxGrade}.{ratingLevel}")) is { } box
            ? box.Rarity1UpgradePoint + box.Rarity2UpgradePoint + box.Rarity3UpgradePoint + box.Rarity4UpgradePoint
            : 0;

    /// <param name="ratingLevel">The league, counted from 0.</param>
    public void Show(int ratingLevel)
    {
        Util.UI.SetText(Object, RankParts.TextTitle, L.Get("League and Reward Info"));
        Util.UI.SetText(Object, RankParts.TextDescription, L.Get("League and Reward Description"));
        Util.UI.SetText(Object, RankParts.TextInformation, L.Get("Click Box to get Info"));
        Util.UI.SetText(Object, RankParts.TextOK, L.Get("OK"));
        Show(true);
        if (!initialized)
            MakePackages();

        var name = Util.Gameplay.RankTexts[ratingLevel];
        Util.UI.SetImage(
            Object, RankParts.ImageRank, App.SpriteReference[Util.Gameplay.GetRankIconName(ratingLevel, small: false)]);
        Util.UI.SetText(Object, RankParts.TextRibbon, L.Get(name));
        var level = ratingLevel + 1;
        for (var grade = 1; grade <= packages.Count; grade++)
        {
            var item = packages[grade - 1];
            var boxGrade = grade;
            Util.UI.SetText(
                item, RankParts.TextReward, BoxRewardCount(grade, level).ToString(CultureInfo.InvariantCulture));
            var picture = item.Part(RankParts.Image);
            Util.UI.SetButtonListener(item, () =>
                UI.Instance.dialogBoxInfoTooltip.Show(picture, TooltipOffset, boxGrade, level));
        }
    }

    public void MakePackages()
    {
        var panel = Object.Part(RankParts.BoxPanel);
        var template = Util.LoadPrefab(PackageTemplate);
        for (var grade = 1; grade <= boxGrades; grade++)
        {
            if (Util.UI.Instantiate(template) is not { } item)
                return;

            item.SetParent(panel, Keep.LocalPose);
            item.LocalScale = Vector3.One;
            item.Require<UiRect>().AnchoredPosition = Places[grade - 1];
            Util.UI.SetImage(item, RankParts.Image, App.SpriteReference["ui_shop_box_u" + grade]);
            packages.Add(item);
        }

        initialized = true;
    }

    protected override void OnStart()
    {
        Util.UI.SetButtonListener(Object, ThemeParts.ButtonClose, Hide);
        Util.UI.SetButtonListener(Object, RankParts.ButtonOK, Hide);
    }
}
