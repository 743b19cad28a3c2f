namespace Ferrowyn.Game.Economy.Rewards;

/// <summary>
/// Every achievement of the game, each with how far the player has come, and the reward of an achieved one to take.
/// The server alone decides when one is achieved; a claim only takes its box.
/// </summary>
public sealed class DialogAchievements : Dialog
{
    private const string ItemName = "ItemAchievement";

    /// <summary>The state of a row.</summary>
    public enum RowState
    {
        NotAchieved = 0,
        RewardWaiting = 1,
        Rewarded = 2,
    }

    private static User Mine => App.Instance.mine;

    /// <summary>The state of an achievement for the player.</summary>
    public static RowState StateOf(User.Achievements.Item? item) => item switch
    {
        { unlock: 1, rewarded: 0 } => RowState.RewardWaiting,
        { unlock: 1 } => RowState.Rewarded,
        _ => RowState.NotAchieved,
    };

    /// <summary>Rebuilds the list whenever it is shown.</summary>
    public new void Show(bool visible = true)
    {
        base.Show(visible);
        if (visible)
            Refresh();
    }

    protected override void OnStart() => Util.UI.SetButtonListener(Object, ThemeParts.ButtonClose, Hide);

    private void Refresh()
    {
        Util.UI.SetText(Object, AchievementParts.TextTitle, L.Get("Achievements"));
        Util.UI.SetText(Object, AchievementParts.TextDescription, L.Get("Get achievements!"));
        Util.UI.UpdateList(Object.Part(AchievementParts.ScrollPanel), ItemName, Achievements.Instance.GetKeys(), Fill,
            horizontal: false);
    }

    private void Fill(SceneObject row, string id)
    {
        Util.UI.SetText(row, AchievementParts.TextName, L.Get(id));
        Util.UI.SetText(row, AchievementParts.TextDescription, L.Get(id + ":Description"));
        Util.UI.SetText(row, AchievementParts.TextReward, L.Get("Get Rewards"));
        var state = StateOf(Mine.document.status.achievements.GetValueOrDefault(id));
        Mark(row, state);
        if (state == RowState.RewardWaiting)
            Util.UI.SetButtonListener(row.Part(AchievementParts.ButtonReward), () => Claim(row, id));
    }

    private static void Mark(SceneObject row, RowState state)
    {
        var button = row.Part(AchievementParts.ButtonReward);
        row.Part(AchievementParts.ImageComplete).Active = state == RowState.Rewarded;
        button.Active = state != RowState.Rewarded;
        if (state == RowState.Rewarded)
            return;

        Util.UI.SetText(row, AchievementParts.TextReward,
            L.Get(state == RowState.NotAchieved ? "Achievement Incompleted" : "Get Rewards"));
        Util.UI.SetButtonInteractable(button, state == RowState.RewardWaiting);
    }

    // The blocker covers the screen until the reply, so a second claim cannot start meanwhile.
    private static void Claim(SceneObject row, string id)
    {
        var screen = UI.Instance;
        screen.blocker.Show();
        Api.Instance.GetAchievementReward(id, (error, box) =>
        {
            screen.blocker.Hide();
            if (error is not null)
            {
                Toast.Instance.Error(L.Get("Toast:Failed to get achievement reward. Try later."));
                return;
            }

            if (box is not null)
                screen.dialogBox.Show(true, box: box);

            Mine.document.status.achievements.GetValueOrDefault(id)?.rewarded = 1;
            Mark(row, RowState.Rewarded);
            if (Achievements.Instance.Get(id)?.GooglePlayName is { } name)
                App.Instance.socialPlatform.UnlockAchievement(name);

            Mine.UpdateUIAchievements();
        });
    }
}
