using System.Globalization;

namespace Ferrowyn.Game.Ui.Screens;

/// <summary>
/// The wallet and the player's panel, which several screens show, with the particles that fly to their counters and
/// the notices that a new level brings.
/// </summary>
public sealed partial class HeadUpDisplay(UI ui, SceneObject resources, SceneObject userInfo)
{
    private const float PunchAmount = 0.3f;
    private const float PunchSeconds = 1f;
    private const int PunchVibrations = 15;

    /// <summary>For each counter, the number of the newest update that has reached it.</summary>
    private readonly Dictionary<Resource.Type, int> shownResourceUpdates = [];
    private int resourceUpdateCount;

    public SceneObject layoutResources { get; } = resources;

    public SceneObject layoutUserInfo { get; } = userInfo;

    /// <summary>The wallet's two buttons that lead to the shop.</summary>
    public SceneObject buttonBuyGroup => field ??= layoutResources.Part(HeadUpParts.ButtonBuyGroup);

    public Dictionary<Resource.Type, SceneObject> imageResources { get; } = [];

    /// <summary>Seconds of game time. Raised around a change of the wallet that particles are still carrying.</summary>
    public float resourceUpdateDelay { get; set; }

    /// <summary>Follows the player's level, and announces a new one.</summary>
    public LevelUpNotices LevelUp { get; } = new(ui);

    private Dictionary<Resource.Type, ResourceProgress> textResources { get; } = [];

    private App app => ui.app;

    /// <summary>Finds the counters and wires the panels' buttons, once everything is built.</summary>
    public void Wire()
    {
        foreach (var type in Enum.GetValues<Resource.Type>())
        {
            textResources[type] = layoutResources.Part<ResourceProgress>($"Text{type}");
            imageResources[type] = layoutResources.Part($"Image{type}");
        }

        Util.UI.SetButtonListener(layoutUserInfo.Part(HeadUpParts.ButtonUser), ui.OpenOwnProfile);
        Util.UI.SetButtonListener(layoutUserInfo.Part(HeadUpParts.Rating), () => ui.dialogRankInfo.Show());
        Util.UI.SetButtonListener(layoutResources.Part("ButtonBuyGem"), () => ui.dialogCashShop.Show("Gem"));
        Util.UI.SetButtonListener(layoutResources.Part("ButtonBuyGold"), () => ui.dialogCashShop.Show("Gold"));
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
        LevelUp.UpdateLastXPLevel(level);
    }

    public void ShowNameAndRating()
    {
        var rating = app.mine.GetRating();
        layoutUserInfo.Part<Label>(HeadUpParts.TextUserName).Text = L.Fix(app.mine.GetUserName());
        layoutUserInfo.Part<Label>(HeadUpParts.TextRating).Text = Util.String.ResourceFormat(rating);
        layoutUserInfo.Part<Picture>(HeadUpParts.ImageRating).Sprite = Util.Gameplay.GetRankIcon(rating);
    }

    private static void Punch(SceneObject icon)
    {
        icon.KillTweens();
        icon.LocalScale = Vector3.One;
        icon.PunchScale(new Vector3(PunchAmount), PunchSeconds, PunchVibrations, elasticity: 1f);
    }
}
