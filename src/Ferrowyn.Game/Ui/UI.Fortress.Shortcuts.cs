namespace Ferrowyn.Game.Ui;

// The thin members of the base screen's shortcut arrows, which the buildings report to.
public sealed partial class UI
{
    /// <inheritdoc cref="ShortcutArrows.Shortcuts"/>
    public SceneObject Shortcuts => fortressScreen?.Arrows.Shortcuts!;

    public List<BuildingShortcuts> shortcuts => fortressScreen.Arrows.shortcuts;

    public SceneObject sc_left => fortressScreen?.Arrows.sc_left!;

    public SceneObject sc_right => fortressScreen?.Arrows.sc_right!;

    /// <inheritdoc cref="ShortcutArrows.MakeShortcutObject"/>
    public void MakeShortcutObject(string spriteName) => fortressScreen.Arrows.MakeShortcutObject(spriteName);

    /// <summary>A building may stand in a scene before the screens are built; it has no shortcut then.</summary>
    /// <inheritdoc cref="ShortcutArrows.SetShortcutPos"/>
    public void SetShortcutPos(int idx, float pos, Vector3 bpos) =>
        fortressScreen?.Arrows.SetShortcutPos(idx, pos, bpos);

    /// <inheritdoc cref="ShortcutArrows.UpdateShortcuts"/>
    public void UpdateShortcuts() => fortressScreen.Arrows.UpdateShortcuts();

    public void HideShortcuts() => fortressScreen.Arrows.HideShortcuts();

    /// <inheritdoc cref="ShortcutArrows.TapShortCut"/>
    public void TapShortCut(int idx) => fortressScreen.Arrows.TapShortCut(idx);

    public IEnumerator<Wait> OnTapShortCut(float targetX, float duration) =>
        fortressScreen.Arrows.OnTapShortCut(targetX, duration);

    /// <summary>Where a building of the base lies, and the icon that would lead to it, which none has yet.</summary>
    public record struct BuildingShortcuts(SceneObject? shortcut, UiRect? rt, float xPosition, Vector3 buildingPos);
}
