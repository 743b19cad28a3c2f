using SkiaSharp;

namespace Ferrowyn.Engine.Interface;

/// <summary>Shows a sprite or a plain colour. A sprite with a border is stretched in nine slices.</summary>
public sealed class Picture : Graphic
{
    private const float HalfTurnDegrees = 180f;

    public Sprite? Sprite { get; set; }

    /// <summary>How the colour acts on the sprite. Without one it multiplies.</summary>
    public Material? Material { get; set; }

    /// <summary>Shows the sprite undistorted, as large as fits.</summary>
    public bool KeepsAspect { get; set; }

    /// <summary>
    /// How much of the picture is shown, from 0 to 1. A value that is not a number counts as 0. A sliced sprite is
    /// made shorter and not cut, so that a bar keeps both its ends.
    /// </summary>
    public float Fill
    {
        get;
        set => field = float.IsNaN(value) ? 0f : float.Clamp01(value);
    } = 1f;

    public FillDirection FillDirection { get; set; }

    /// <summary>Makes the rectangle one unit large for each pixel of the sprite.</summary>
    public void SetNativeSize()
    {
        if (Sprite is null)
            return;

        UiRect.AnchorMax = UiRect.AnchorMin;
        UiRect.Size = Sprite.Size;
    }

    protected internal override void Draw(SKCanvas canvas, float alpha)
    {
        var look = Object.Get<Control>()?.Look ?? ControlLook.Plain;
        var sprite = look.Sprite ?? Sprite;
        var color = Color * look.Tint.Faded(alpha);
        var area = KeepsAspect && sprite is not null ? FitInside(sprite.Size) : UiRect.Rect;
        if (Fill >= 1f)
        {
            Paint(canvas, sprite, area, color);
            return;
        }

        if (sprite is { HasBorder: true } && !KeepsAspect && FillDirection != FillDirection.Clockwise)
        {
            Paint(canvas, sprite, FilledPart(area), color);
            return;
        }

        // A sector is drawn half a turn at a time, since each half is an intersection of two straight cuts.
        var pieces = Fill <= 0f ? 0 : FillDirection == FillDirection.Clockwise && Fill > 0.5f ? 2 : 1;
        for (var piece = 0; piece < pieces; piece++)
        {
            canvas.Save();
            if (FillDirection == FillDirection.Clockwise)
                ClipToSector(canvas, area, piece);
            else
                canvas.ClipRect(FilledPart(area).ToSkia(), antialias: true);

            Paint(canvas, sprite, area, color);
            canvas.Restore();
        }
    }

    private void Paint(SKCanvas canvas, Sprite? sprite, Rect area, Color color)
    {
        if (KeepsAspect)
            canvas.DrawSprite(sprite, area, color, Material);
        else
            canvas.DrawSlicedSprite(sprite, area, color, Material);
    }

    private Rect FitInside(Vector2 shape)
    {
        var room = UiRect.Rect;
        var size = shape * MathF.Min(room.Width / shape.X, room.Height / shape.Y);
        return new Rect(room.Min + (room.Size - size) * UiRect.Pivot, size);
    }

    private Rect FilledPart(Rect area) => FillDirection switch
    {
        FillDirection.Leftward => area with { X = area.Right - area.Width * Fill, Width = area.Width * Fill },
        FillDirection.Upward => area with { Height = area.Height * Fill },
        _ => area with { Width = area.Width * Fill },
    };

    /// <param name="half">0 for the sector's part on the right, 1 for that on the left.</param>
    private void ClipToSector(SKCanvas canvas, Rect area, int half)
    {
        var reach = area.Size.Length();
        var upright = canvas.TotalMatrix;
        canvas.Translate(area.Center.ToSkia());
        canvas.RotateDegrees(-HalfTurnDegrees * half);
        canvas.ClipRect(new SKRect(0f, -reach, reach, reach));

        var swept = 2f * Fill - half;
        if (swept < 1f)
        {
            canvas.RotateDegrees(-HalfTurnDegrees * swept);
            canvas.ClipRect(new SKRect(-reach, -reach, 0f, reach), antialias: true);
        }

        canvas.SetMatrix(upright);
    }
}
