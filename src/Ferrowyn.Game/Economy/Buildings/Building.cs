namespace Ferrowyn.Game.Economy.Buildings;

/// <summary>
/// A building of the base. Its interface elements follow its x across the screen at fixed heights of the world, and
/// it tells the base where its shortcut arrow points.
/// </summary>
/// <remarks>The subclasses hide <see cref="OnNew"/> and <see cref="OnFree"/> with their own, and call these.</remarks>
public class Building : Component, IPoolListener
{
    private const float InfoOffsetX = 2.2f;
    private const float InfoHeight = 3.9f;
    private const float ShortcutHeight = -0.5f;

    /// <summary>The room left between the base's menu and a bubble pushed out from under it.</summary>
    private const float MenuGap = 8f;

    /// <summary>Null while the building has none.</summary>
    public SceneObject? infoButton { get; protected set; }

    /// <summary>The building's place among the base's shortcuts; -1 for none.</summary>
    public int buildingPos { get; private set; } = -1;

    public void OnNew() => infoButton?.Active = true;

    public void OnFree() => infoButton?.Active = false;

    /// <summary>Where a point beside the building, at a height of the world, is seen on the canvas.</summary>
    public Vector3 GetUIPosition(float offsetX, float offsetY) =>
        Registered<UI>.Value is { } ui ? ui.WorldToUI(new(Object.Position.X + offsetX, offsetY, 0f)) : Vector3.Zero;

    public Vector3 GetBubblePosition() => GetUIPosition(0f, ResourceBubble.height);

    public Vector3 GetInfoPosition() => GetUIPosition(InfoOffsetX, InfoHeight);

    public Vector3 GetShortcutPosition() => GetUIPosition(0f, ShortcutHeight);

    /// <summary>Makes the info button, and takes the building's place among the shortcuts.</summary>
    protected void MakeEntities(string buildingName, int pos)
    {
        var ui = UI.Instance;
        infoButton = ui.Instantiate("BuildingInformation", visible: true, ui.ResourceBubbles);
        infoButton?.Name = buildingName + "Information";
        Util.UI.SetButtonListener(infoButton, () => TellOf(buildingName));
        buildingPos = pos;
    }

    /// <summary>The guide says what the building is for, and goes once the player has read it.</summary>
    private static void TellOf(string buildingName)
    {
        UI.Instance.dialogTutorial.Hint("Tutorial:Building:" + buildingName);
    }

    /// <summary>
    /// Moves a bubble to a place on the canvas, or right of the base's menu when it would lie under it there while its
    /// building is still in view beside the menu.
    /// </summary>
    protected static void PlaceBubble(SceneObject? bubble, Vector3 position)
    {
        if (bubble?.Parent is not { } parent)
            return;

        var shift = MenuOverlap(bubble, parent, position);
        if (shift > 0f)
            position = parent.PointToLocal(parent.PointToWorld(position) + new Vector3(shift, 0f, 0f));
        if (bubble.LocalPosition != position)
            bubble.LocalPosition = position;
    }

    /// <summary>How far right, in screen pixels, a bubble placed there has to go to clear the menu.</summary>
    private static float MenuOverlap(SceneObject bubble, SceneObject parent, Vector3 position)
    {
        var menu = UI.Instance.fortressMenu;
        if (menu is not { Object.IsActiveInScene: true } || bubble.Get<UiRect>() is not { } rect)
            return 0f;

        var at = parent.PointToWorld(position);
        var bounds = menu.WorldBounds;
        if (at.Y + rect.Rect.Top <= bounds.Bottom || at.Y + rect.Rect.Bottom >= bounds.Top)
            return 0f;

        // A bubble takes taps across its whole square, but only what it draws need clear the menu: an icon alone is
        // narrower than its square.
        var left = rect.Rect.Left;
        if (bubble.Get<ResourceBubble>()?.bubble.Get<UiRect>() is { } drawn)
            left = drawn.Object.LocalPosition.X + drawn.Rect.Left;

        // Less and less as the building nears the screen's edge, so that the bubble goes off with it, behind the menu.
        var needed = bounds.Right + MenuGap - (at.X + left);
        return float.Max(0f, float.Min(needed, at.X - bounds.Left));
    }

    /// <summary>Run every frame by the subclasses.</summary>
    protected void UpdatePositions()
    {
        if (infoButton is not null && infoButton.LocalPosition != GetInfoPosition())
            infoButton.LocalPosition = GetInfoPosition();

        if (buildingPos != -1)
            UI.Instance.SetShortcutPos(buildingPos, GetShortcutPosition().X, Object.Position);
    }
}
