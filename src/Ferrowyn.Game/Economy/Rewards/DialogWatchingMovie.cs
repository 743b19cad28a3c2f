using System.Globalization;

namespace Ferrowyn.Game.Economy.Rewards;

/// <summary>
/// Offers an advert at the theater for gold or for a supply box. What watching does is the opener's: the watch button
/// only runs the action given, and any other way out drops it.
/// </summary>
public sealed class DialogWatchingMovie : Dialog
{
    private Action? callback;
    private Label textTitle = null!;
    private Label textMessage = null!;
    private Label textReward = null!;
    private SceneObject buttonWatching = null!;
    private SceneObject dialog = null!;
    private SceneObject goRewardGold = null!;
    private SceneObject goRewardBox = null!;

    public enum TYPE
    {
        GOLD = 0,
        BOX = 1,
    }

    /// <param name="value">The gold offered; 0 or less shows no amount.</param>
    /// <param name="cb">Run by the watch button, just before the offer closes.</param>
    public void Show(TYPE type, int value, Action? cb = null)
    {
        textTitle.Text = L.Get("Block:Theater");
        textMessage.Text = L.Get("WatchAds Description");
        Util.UI.SetText(buttonWatching, ThemeParts.Text, L.Get("WatchAds"));
        goRewardGold.Active = goRewardBox.Active = false;
        callback = cb;
        if (type == TYPE.BOX)
        {
            goRewardBox.Active = true;
            textReward.Text = L.Get("WatchAds Supply Box Reward");
        }
        else
        {
            goRewardGold.Active = true;
            textReward.Text = L.Get("WatchAds Gold Reward");
            goRewardGold.Part<Label>(ThemeParts.Text).Text =
                value > 0 ? value.ToString(CultureInfo.InvariantCulture) : "";
        }

        Show();
    }

    protected override void OnCreate()
    {
        textTitle = Object.Part<Label>(AchievementParts.TextTitle);
        textMessage = Object.Part<Label>(AchievementParts.TextDescription);
        textReward = Object.Part<Label>(AchievementParts.TextReward);
        buttonWatching = Object.Part(AchievementParts.ButtonWatching);
        dialog = Object.Part(AchievementParts.DialogMessage);
        goRewardGold = Object.Part(AchievementParts.reward_gold);
        goRewardBox = Object.Part(AchievementParts.reward_box);
    }

    protected override void OnStart()
    {
        Util.UI.SetButtonListener(Object, ThemeParts.ButtonClose, Hide);
        Util.UI.SetButtonListener(buttonWatching, () =>
        {
            callback?.Invoke();
            Hide();
        });
    }

    protected override void OnHide() => callback = null;
}
