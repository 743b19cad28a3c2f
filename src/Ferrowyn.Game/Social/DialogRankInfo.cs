using System.Globalization;

namespace Ferrowyn.Game.Social;

/// <summary>The league ladder: a rising bar for each league, the player's own marked.</summary>
public sealed class DialogRankInfo : Dialog
{
    private const string PackageTemplate = "RankInfoPackage";

    // Where the bars stand on the bottom bar, in canvas units from its lower left corner.
    private const float BarWidth = 90f;
    private const float BarPitch = 100f;
    private const float FirstBarX = 10f;

    // Indexes into a bar's two looks.
    private const int NormalLook = 0;
    private const int OwnLeagueLook = 1;

    /// <summary>The bars' heights by league, in canvas units: one more than there are leagues.</summary>
    private static readonly float[] barHeights = [80, 100, 120, 160, 190, 220, 260, 290, 320, 360, 420];

    /// <summary>The bars, lowest league first. Made at the first refresh and kept for the run.</summary>
    private readonly List<SceneObject> packages = [];

    private SceneObject bottombar = null!;

    public void Show()
    {
        Util.UI.SetText(Object, RankParts.TextTitle, L.Get("Rank Info"));
        Util.UI.SetText(Object, RankParts.TextDescription, L.Get("League and Reward Description"));
        Util.UI.SetText(Object, RankParts.TextNotify, L.Get("Rank Info Notify"));
        var mine = App.Instance.mine;
        Refresh(mine.GetUserName(), mine.GetXP(), mine.GetRating());
        Show(true);
    }

    public void Refresh(string username, int xp, int rating)
    {
        if (packages.Count == 0)
            SetPackages();

        Util.UI.SetText(Object, RankParts.TextName, username);
        Util.UI.SetText(Object, RankParts.TextLevel, User.GetXPLevel(xp).ToString(CultureInfo.InvariantCulture));
        Util.UI.SetText(Object, RankParts.TextRating, Util.String.ResourceFormat(rating));
        Util.UI.SetImage(Object, RankParts.ImageRating, Util.Gameplay.GetRankIcon(rating, true));
        var league = Util.Gameplay.GetRank(rating);
        for (var i = 0; i < packages.Count; i++)
        {
            var looks = packages[i].Require<ImageRefs>().images;
            Util.UI.SetImage(packages[i], looks[i == league ? OwnLeagueLook : NormalLook]);
        }
    }

    /// <summary>One bar for each league: the first from 0, each other from the threshold below it.</summary>
    public void SetPackages()
    {
        var thresholds = Variables.Instance.Numbers("RatingLevels");
        var template = Util.LoadPrefab(PackageTemplate);
        for (var i = 0; i <= thresholds.Length; i++)
        {
            if (Util.UI.Instantiate(template) is not { } package)
                return;

            PackageSetter(package, i == 0 ? 0 : thresholds[i - 1], i);
            packages.Add(package);
        }
    }

    /// <param name="r">The lowest rating of the league.</param>
    /// <param name="i">The league, counted from 0.</param>
    public void PackageSetter(SceneObject package, int r, int i)
    {
        package.SetParent(bottombar, Keep.LocalPose);
        package.LocalScale = Vector3.One;
        var rect = package.Require<UiRect>();
        rect.AnchoredPosition = new Vector2(i * BarPitch + FirstBarX, 0f);
        rect.Size = new Vector2(BarWidth, barHeights[i]);
        var name = Util.Gameplay.RankTexts[i];
        Util.UI.SetText(package, RankParts.TextRank, r.ToString(CultureInfo.InvariantCulture) + "+");
        Util.UI.SetText(package, RankParts.TextTitle, L.Get(name));
        Util.UI.SetImage(
            package, RankParts.ImageIcon, App.SpriteReference[Util.Gameplay.GetRankIconName(i, small: false)]);
        Util.UI.SetButtonListener(package, () => UI.Instance.dialogRewardInfo.Show(i));
    }

    protected override void OnCreate() => bottombar = Object.Part(RankParts.BottomBar);

    protected override void OnStart() => Util.UI.SetButtonListener(Object, ThemeParts.ButtonClose, Hide);
}
