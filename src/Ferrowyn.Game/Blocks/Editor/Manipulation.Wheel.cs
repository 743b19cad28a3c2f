namespace Ferrowyn.Game.Blocks.Editor;

// The mouse wheel over the scene does what two fingers do: it turns the selection, or else zooms the camera.
public sealed partial class Manipulation
{
    /// <summary>Degrees a notch with snapping on; it then turns by whole steps of <see cref="rotationSnapDegrees"/>.</summary>
    public const float wheelSnapDegrees = 5f;

    /// <summary>Degrees a notch with snapping off.</summary>
    public const float wheelFreeDegrees = 1f;

    /// <summary>The share of the camera's size that remains after a notch away from the player.</summary>
    public const float wheelZoomShare = 0.9f;

    /// <summary>Real seconds without a notch after which a turn by the wheel has ended.</summary>
    public const float wheelRestSeconds = 0.3f;

    /// <summary>Degrees turned by the wheel with snapping on that are not yet a whole step.</summary>
    private float wheelRotation;

    private bool wheelTurning;
    private float wheelRestedSeconds;

    /// <summary>The degrees to turn for some notches, and the part of a step that is left over.</summary>
    public static (float Turn, float Left) WheelTurn(float notches, float left, bool snapping)
    {
        if (!snapping)
            return (notches * wheelFreeDegrees, 0f);

        var wanted = left + notches * wheelSnapDegrees;
        var turn = MathF.Truncate(wanted / rotationSnapDegrees) * rotationSnapDegrees;
        return (turn, wanted - turn);
    }

    private void TurnWheel()
    {
        var notches = Mouse.Wheel.Y;
        if (notches == 0f || IsPointOverUI(Mouse.Position))
        {
            WaitForWheelRest();
            return;
        }

        if (selectedBlock is not null)
            TurnSelectionByWheel(notches);
        else if (!CameraLock)
            ZoomByWheel(notches);
    }

    private void TurnSelectionByWheel(float notches)
    {
        (wheelTurning, wheelRestedSeconds) = (true, 0f);
        float turn;
        (turn, wheelRotation) = WheelTurn(notches, wheelRotation, UI.Instance.autosnap.Value);
        if (turn != 0f)
            RotateSelection(turn);

        MarkTurning();
    }

    /// <summary>Zooms about the point under the mouse, which stays where it is.</summary>
    private void ZoomByWheel(float notches)
    {
        var before = ScenePoint(Mouse.Position);
        Zoom(Camera.Main.HalfHeight * MathF.Pow(wheelZoomShare, notches));
        MoveCamera(before - ScenePoint(Mouse.Position));
    }

    private void WaitForWheelRest()
    {
        if (!wheelTurning)
            return;

        wheelRestedSeconds += RealTime.Delta;
        if (wheelRestedSeconds >= wheelRestSeconds)
            EndWheelTurn();
    }

    /// <summary>Ends the turn like a gesture, unless a gesture is going on, which will end it.</summary>
    private void EndWheelTurn()
    {
        (wheelTurning, wheelRotation) = (false, 0f);
        if (touchState == 0)
            EndEdit();
    }
}
