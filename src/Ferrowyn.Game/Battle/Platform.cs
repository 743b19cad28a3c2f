/*
 * Computes the arena's inner rectangle from the board constants once at start, then lays four box
 * colliders against its outer edges, so their thickness takes no room from the play area.
 */
namespace Ferrowyn.Game.Battle;

/// <summary>The arena's floor, ceiling and side walls, which keep every body inside.</summary>
public sealed class Platform : Component
{
    public required BoxCollider border_floor { get; init; }

    public required BoxCollider border_ceiling { get; init; }

    public required BoxCollider border_left { get; init; }

    public required BoxCollider border_right { get; init; }

    protected override void OnStart()
    {
        const float Thickness = App.GameBoard_BorderWidth;
        // The width constant is a half width: at 10, the inside runs from -10 to 10 and is 20
        // wide.
        var inside = new Rect(
            -App.GameBoard_Width,
            App.GameBoard_Floor,
            App.GameBoard_Width * 2f,
            App.GameBoard_Ceiling - App.GameBoard_Floor);

        Fit(border_floor, new Rect(inside.Left, inside.Bottom - Thickness, inside.Width, Thickness));
        Fit(border_ceiling, new Rect(inside.Left, inside.Top, inside.Width, Thickness));
        Fit(border_left, new Rect(inside.Left - Thickness, inside.Bottom, Thickness, inside.Height));
        Fit(border_right, new Rect(inside.Right, inside.Bottom, Thickness, inside.Height));
    }

    /// <summary>
    /// Rectangles are built from a corner but a collider is placed by its centre, so left 0 and
    /// width 4 give an X offset of 2.
    /// </summary>
    private static void Fit(BoxCollider border, Rect area) => (border.Size, border.Offset) = (area.Size, area.Center);
}
