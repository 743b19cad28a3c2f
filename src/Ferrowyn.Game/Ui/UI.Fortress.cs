namespace Ferrowyn.Game.Ui;

// The base screen, a class of its own, and the thin members through which the rest of the game reaches into it.
public sealed partial class UI
{
    /// <summary>How the base zooms in as it opens; a lesson that moved the camera eases back to its end.</summary>
    internal const float BaseZoom = 2f;

    internal const float BaseZoomSeconds = 3f;

    /// <inheritdoc cref="FortressScreen.KeyLastTimelineTime"/>
    public const string KeyLastTimelineTime = FortressScreen.KeyLastTimelineTime;

    public FortressScreen fortressScreen { get; private set; } = null!;

    /// <summary>The base screen's panel; null, as every screen's, until the screens are built.</summary>
    public SceneObject layoutFortress => fortressScreen?.Panel!;

    public DialogLog dialogLog { get; private set; } = null!;

    /// <inheritdoc cref="FortressScreen.doOnEnterFortress"/>
    public Action? doOnEnterFortress
    {
        get => fortressScreen.doOnEnterFortress;
        set => fortressScreen.doOnEnterFortress = value;
    }

    public SceneObject buttonHangar => fortressScreen?.buttonHangar!;

    public Dictionary<Block.Slot, SceneObject> buttonSlots => fortressScreen.buttonSlots;

    /// <summary>
    /// The grid of small buttons in the sky at the left, which the buildings' bubbles keep clear of. Null until the
    /// screens are built: a building may stand in a scene without them.
    /// </summary>
    public UiRect? fortressMenu => fortressScreen?.fortressMenu;

    /// <inheritdoc cref="FortressScreen.listenerFindMatch"/>
    public ReplaceableListener listenerFindMatch => fortressScreen?.listenerFindMatch!;

    public static string GetProfileURL(string uid) => FortressScreen.GetProfileURL(uid);

    public static void OpenProfileURL(string uid) => FortressScreen.OpenProfileURL(uid);

    public void SetLayoutFortress() => fortressScreen.Wire();

    /// <inheritdoc cref="FortressScreen.UpdateButtonDefense"/>
    public void UpdateButtonDefense() => fortressScreen.UpdateButtonDefense();

    public void MakeReplaceableListeners() => fortressScreen.MakeReplaceableListeners();

    public void UpdateMailCount(int count) => fortressScreen.UpdateMailCount(count);

    public void UpdateAchievementCount(int count) => fortressScreen.UpdateAchievementCount(count);

    public void UpdateClanMessageCount(int count) => fortressScreen.UpdateClanMessageCount(count);

    /// <inheritdoc cref="FortressScreen.UpdateBattleLogCount"/>
    public void UpdateBattleLogCount() => fortressScreen.UpdateBattleLogCount();

    public void ResetBattleLogCount() => fortressScreen.ResetBattleLogCount();
}
