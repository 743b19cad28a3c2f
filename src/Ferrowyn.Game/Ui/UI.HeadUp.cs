using System.Globalization;

namespace Ferrowyn.Game.Ui;

// The wallet and the player's panel, which several screens show.
public sealed partial class UI
{
    private const float PunchAmount = 0.3f;
    private const float PunchSeconds = 1f;
    private const int PunchVibrations = 15;

    /// <summary>For each counter, the number of the newest update that has reached it.</summary>
    private readonly Dictionary<Resource.Type, int> shownResourceUpdates = [];
    private int resourceUpdateCount;

    public SceneObject layoutResources { get; private set; } = null!;

    public SceneObject layoutUserInfo { get; private set; } = null!;

    /// <summary>The wallet's two buttons that lead to the shop.</summary>
    public SceneObject buttonBuyGroup => field ??= layoutResources.Part(HeadUpParts.ButtonBuyGroup);

    public Dictionary<Resource.Type, ResourceProgress> textResources { get; } = [];

    public Dictionary<Resource.Type, SceneObject> imageResources { get; } = [];

    /// <summary>Seconds of game time. Raised around a change of the wallet that particles are still carrying.</summary>
    public float resourceUpdateDelay { get; set; }

    public void SetLayoutCommon()
    {
        foreach (var type in Enum.GetValues<Resource.Type>())
        {
            textResources[type] = layoutResources.Part<ResourceProgress>($"Text{type}");
            imageResources[type] = layoutResources.Part($"Image{type}");
        }

        Util.UI.SetButtonListener(layoutUserInfo.Part(HeadUpParts.ButtonUser), OpenOwnProfile);
        Util.UI.SetButtonListener(layoutUserInfo.Part(HeadUpParts.Rating), () => dialogRankInfo.Show());
        Util.UI.SetButtonListener(layoutResources.Part("ButtonBuyGem"), () => dialogCashShop.Show("Gem"));
        Util.UI.SetButtonListener(layoutResources.Part("ButtonBuyGold"), () => dialogCashShop.Show("Gold"));
        FindMatchPanelParts();
        WireControls();
        buttonRecord = Make("ButtonRecord");
    }

    public void UpdateResource(Resource.Type id, int value)
    {
        if (!textResources.TryGetValue(id, out var counter))
        {
            Logger.Error("Unknown Resource Type");
            return;
        }

        var update = ++resourceUpdateCount;
        app.CallDelayed(resourceUpdateDelay, () =>
        {
            // A later update with a shorter delay has overtaken this one.
            if (update < shownResourceUpdates.GetValueOrDefault(id))
                return;

            shownResourceUpdates[id] = update;
            if (counter.Set(value))
                Punch(imageResources[id]);
        });
    }

    /// <summary>Shows the player's experience, and celebrates a new level.</summary>
    public void UpdateXP(int xp)
    {
        var (level, inLevel, span) = (User.GetXPLevel(xp), User.GetCurrentLevelXP(xp), User.GetCurrentMaxXP(xp));
        Util.UI.SetText(layoutUserInfo, HeadUpParts.TextXPLevel, level.ToString(CultureInfo.InvariantCulture));
        Util.UI.SetText(layoutUserInfo, HeadUpParts.TextXPLevelName, L.Get("Level"));

        var progress = L.Get("Max EXP");
        if (span > 0)
        {
            layoutUserInfo.Part<Picture>(MatchParts.ImageGauge).Fill = float.Clamp01((float)inLevel / span);
            progress = $"{Util.String.ResourceFormat(inLevel)} / {Util.String.ResourceFormat(span)}";
        }

        Util.UI.SetText(layoutUserInfo, HeadUpParts.TextXP, progress);
        UpdateLastXPLevel(level);
    }

    private static void Punch(SceneObject icon)
    {
        icon.KillTweens();
        icon.LocalScale = Vector3.One;
        icon.PunchScale(new Vector3(PunchAmount), PunchSeconds, PunchVibrations, elasticity: 1f);
    }

    internal void ShowNameAndRating()
    {
        var rating = app.mine.GetRating();
        layoutUserInfo.Part<Label>(HeadUpParts.TextUserName).Text = L.Fix(app.mine.GetUserName());
        layoutUserInfo.Part<Label>(HeadUpParts.TextRating).Text = Util.String.ResourceFormat(rating);
        layoutUserInfo.Part<Picture>(HeadUpParts.ImageRating).Sprite = Util.Gameplay.GetRankIcon(rating);
    }
}
