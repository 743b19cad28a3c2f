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

    // TODO: the info button from "BuildingInformation", whose tap has the speech bubble tell
    // "Tutorial:Building:" + buildingName, once the tutorial's speech bubble can be opened from the base.
    protected void MakeEntities(string buildingName, int pos) => buildingPos = pos;

    /// <summary>Run every frame by the subclasses.</summary>
    protected void UpdatePositions()
    {
        if (infoButton is not null && infoButton.LocalPosition != GetInfoPosition())
            infoButton.LocalPosition = GetInfoPosition();

        // TODO: report GetShortcutPosition().X and the building's position to the base's shortcut arrows, at
        // buildingPos, once the base screen keeps them.
    }
}
