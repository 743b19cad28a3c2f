using SkiaSharp;

namespace Ferrowyn.Engine.Drawing;

/// <summary>Shows a sprite in the world, with its pivot on the object.</summary>
public sealed class SpriteView : WorldVisual
{
    public Sprite? Sprite { get; set; }

    /// <summary>The material's <see cref="Blend"/> says what the colour does.</summary>
    public Color Color { get; set; } = Color.White;

    public Material Material { get; set; } = Material.Default;

    /// <summary>Mirrors the picture about its pivot. Unlike a negative scale, it leaves all else as it is.</summary>
    public bool FlipX { get; set; }

    /// <inheritdoc cref="FlipX"/>
    public bool FlipY { get; set; }

    /// <summary>
    /// How many times the picture repeats within the sprite's rectangle. To tile an area, scale the object by the
    /// same numbers.
    /// </summary>
    public Vector2 TextureScale { get; set; } = Vector2.One;

    /// <summary>The point of the repeating picture, in pictures, that lies in the lower-left corner.</summary>
    public Vector2 TextureOffset { get; set; }

    /// <summary>Right also while hidden or outside the scene. Without a sprite it is the object's point.</summary>
    public override Rect Bounds => (Sprite?.Bounds ?? default).BoundsUnder(SpriteToWorld);

    private Matrix3x2 SpriteToWorld => Matrix3x2.CreateScale(FlipX ? -1f : 1f, FlipY ? -1f : 1f) * Object.PlaneToWorld;

    protected internal override void Draw(SKCanvas canvas)
    {
        if (Sprite is null)
            return;

        canvas.Save();
        canvas.Concat(SpriteToWorld.ToSkia());
        if (TextureScale == Vector2.One && TextureOffset == Vector2.Zero)
            canvas.DrawSprite(Sprite, Sprite.Bounds, Color, Material);
        else
            canvas.DrawRepeatedSprite(Sprite, Sprite.Bounds, new Rect(TextureOffset, TextureScale), Color, Material);

        canvas.Restore();
    }

    internal override void DrawAfter(SpriteBatch run, SKCanvas canvas)
    {
        if (Sprite is null)
            return;

        var whole = TextureScale == Vector2.One && TextureOffset == Vector2.Zero;
        if (!whole || !run.TryAdd(canvas, Sprite, SpriteToWorld, Color, Material))
            base.DrawAfter(run, canvas);
    }
}
