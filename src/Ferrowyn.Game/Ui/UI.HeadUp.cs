namespace Ferrowyn.Game.Ui;

// The head-up display, a class of its own, and the thin members through which the rest of the game reaches into it.
public sealed partial class UI
{
    public HeadUpDisplay headUp { get; private set; } = null!;

    /// <summary>The notices of what a new level brings.</summary>
    public DialogUnlock dialogUnlock { get; private set; } = null!;

    // Like every panel, none until Init has built the screens: the tutorial's locks pass over one that is not there.

    /// <inheritdoc cref="HeadUpDisplay.layoutResources"/>
    public SceneObject layoutResources => headUp?.layoutResources!;

    /// <inheritdoc cref="HeadUpDisplay.layoutUserInfo"/>
    public SceneObject layoutUserInfo => headUp?.layoutUserInfo!;

    /// <inheritdoc cref="HeadUpDisplay.resourceUpdateDelay"/>
    public float resourceUpdateDelay
    {
        get => headUp.resourceUpdateDelay;
        set => headUp.resourceUpdateDelay = value;
    }

    /// <summary>Wires what several screens share: the head-up display, the match panel and the controls.</summary>
    public void SetLayoutCommon()
    {
        headUp.Wire();
        matchPanel.FindMatchPanelParts();
        onScreenControls.WireControls();
        buttonRecord = Make("ButtonRecord");
    }

    /// <inheritdoc cref="HeadUpDisplay.UpdateResource"/>
    public void UpdateResource(Resource.Type id, int value) => headUp.UpdateResource(id, value);

    /// <inheritdoc cref="HeadUpDisplay.UpdateXP"/>
    public void UpdateXP(int xp) => headUp.UpdateXP(xp);

    /// <inheritdoc cref="HeadUpDisplay.AnimateCollecting"/>
    public void AnimateCollecting(Resource.Type type, Vector2 from, int count) =>
        headUp.AnimateCollecting(type, from, count);

    /// <inheritdoc cref="HeadUpDisplay.AnimateCollecting_do"/>
    public void AnimateCollecting_do(string templateName, Vector2 form, Vector2 to, int count, float rndDir) =>
        headUp.AnimateCollecting_do(templateName, form, to, count, rndDir);

    /// <inheritdoc cref="HeadUpDisplay.delayAnimateCollectingExp"/>
    public IEnumerator<Wait> delayAnimateCollectingExp(SceneObject form, SceneObject to, int count, float delay) =>
        headUp.delayAnimateCollectingExp(form, to, count, delay);

    /// <inheritdoc cref="HeadUpDisplay.delayAnimateCollectingGold"/>
    public IEnumerator<Wait> delayAnimateCollectingGold(SceneObject form, SceneObject to, int count, float delay) =>
        headUp.delayAnimateCollectingGold(form, to, count, delay);

    /// <inheritdoc cref="LevelUpNotices.UpdateLastXPLevel"/>
    public void UpdateLastXPLevel(int xpLevel) => headUp.LevelUp.UpdateLastXPLevel(xpLevel);

    /// <inheritdoc cref="LevelUpNotices.ShowLevelUp"/>
    public void ShowLevelUp() => headUp.LevelUp.ShowLevelUp();

    /// <inheritdoc cref="LevelUpNotices.CustomEventLevelUp"/>
    public void CustomEventLevelUp() => headUp.LevelUp.CustomEventLevelUp();
}
