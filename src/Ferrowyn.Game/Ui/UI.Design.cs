namespace Ferrowyn.Game.Ui;

// The hangar, and the thin members through which the editor, the undo history, the inventories, the blueprint market
// and the tutorial reach into it.
public sealed partial class UI : ICloseListener
{
    public DesignScreen designScreen { get; private set; } = null!;

    /// <summary>The label that names the selected block for a while; made with the other overlays.</summary>
    public SceneObject? selectedBlockName { get; private set; }

    public DialogChannel dialogChannel { get; private set; } = null!;

    // Before the screens are built these give null and false, as the tutorial expects when it unlocks the screens.
    public SceneObject layoutDesign => designScreen?.Panel!;

    public SceneObject designSubMenu => designScreen?.SubMenu.Panel!;

    public SceneObject designMainMenu => designScreen?.designMainMenu!;

    public SceneObject designMenu => designScreen?.designMenu!;

    /// <inheritdoc cref="DesignScreen.layoutDesign_Ready"/>
    public bool layoutDesign_Ready => designScreen is { layoutDesign_Ready: true };

    public void SetLayoutDesign() => designScreen.Wire();

    public void RequireProfileUpdate() => designScreen.RequireProfileUpdate();

    /// <inheritdoc cref="DesignScreen.ShowDesignMenu"/>
    public void ShowDesignMenu(bool visibleMainMenu, bool visibleMenu, bool visibleSubMenu) =>
        designScreen.ShowDesignMenu(visibleMainMenu, visibleMenu, visibleSubMenu);

    /// <inheritdoc cref="DesignScreen.ShowModeTooltip"/>
    public void ShowModeTooltip() => designScreen.ShowModeTooltip();

    /// <inheritdoc cref="DesignScreen.RefreshMenu"/>
    public void RefreshMenu() => designScreen.RefreshMenu();

    /// <inheritdoc cref="DesignScreen.OnClose"/>
    /// <remarks>The window may be closed during the splash, before any screen is built.</remarks>
    void ICloseListener.OnClose() => designScreen?.OnClose();

    /// <inheritdoc cref="DesignScreen.CaptureCurrent(bool)"/>
    public static Texture CaptureCurrent(bool isBlueprint) => DesignScreen.CaptureCurrent(isBlueprint);

    /// <inheritdoc cref="DesignScreen.CaptureCurrent(string, bool)"/>
    public static void CaptureCurrent(string path, bool isBlueprint) => DesignScreen.CaptureCurrent(path, isBlueprint);

    /// <inheritdoc cref="DesignScreen.ReloadSlot"/>
    public void ReloadSlot(Block.Slot slot, Action? cb) => designScreen.ReloadSlot(slot, cb);

    /// <inheritdoc cref="DesignLimits.UpdateLimit"/>
    public void UpdateLimit() => designScreen.Limits.UpdateLimit();

    /// <inheritdoc cref="DesignSubMenu.RefreshSubMenu()"/>
    public void RefreshSubMenu() => designScreen.SubMenu.RefreshSubMenu();

    /// <inheritdoc cref="DesignSubMenu.RefreshSubMenu(Block)"/>
    public void RefreshSubMenu(Block? block) => designScreen.SubMenu.RefreshSubMenu(block);

    public void OnSelected(Block block) => designScreen.SubMenu.OnSelected(block);

    public void OnDeselected(Block block) => designScreen.SubMenu.OnDeselected(block);

    /// <inheritdoc cref="TapMarkers.ShowTap(TapGesture, Vector3)"/>
    public void ShowTap(TapGesture tap, Vector3 p) => designScreen.Taps.ShowTap(tap, p);

    /// <inheritdoc cref="TapMarkers.ShowTap(Vector3)"/>
    public void ShowTap(Vector3 p) => designScreen.Taps.ShowTap(p);

    /// <inheritdoc cref="TapMarkers.ShowTap(Vector3, Vector3)"/>
    public void ShowTap(Vector3 p0, Vector3 p1) => designScreen.Taps.ShowTap(p0, p1);

    public void HideTap() => designScreen.Taps.HideTap();
}
