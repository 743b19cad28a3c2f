/*
 * Turns the live particles into one batch of coloured patches and works out the box that holds
 * them. Advance and Clear call Measure, which stores the box and the largest width; Draw later
 * uses that width to choose a single picture for the whole batch. Both values are in world units,
 * or in the object's own when it carries its particles.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Ferrowyn.Engine.Drawing.Particles;

public sealed partial class ParticleEmitter
{
    // Both in the particles' coordinates, and never too small.
    private Rect extent;
    private float largestSize;

    public override Rect Bounds
    {
        get
        {
            if (!CarriesParticles)
                return extent;

            // A square as wide as the box's diagonal covers it at whatever angle the object is
            // turned: 4 by 3 becomes 5 by 5 at scale 1.
            var center = Vector2.Transform(extent.Center, Object.PlaneToWorld);
            return Rect.FromCenter(center, new Vector2(extent.Size.Length() * ObjectScale));
        }
    }

    internal override bool IsBlank => particles.Count == 0;

    /// <summary>The sprite's height over its width.</summary>
    private float Proportion => Sprite is null ? 1f : Sprite.Size.Y / Sprite.Size.X;

    protected internal override void Draw(SKCanvas canvas)
    {
        if (particles.Count == 0)
            return;

        var batch = PerRun<QuadBatch>.Value;
        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(particles))
            AddPatch(batch, particle);

        canvas.Save();
        if (CarriesParticles)
            canvas.Concat(Object.PlaneToWorld.ToSkia());

        var image = Sprite?.Texture.ImageFor(canvas.PixelsPerUnit() * largestSize / Sprite.Size.X);
        batch.Flush(canvas, image, Material);
        canvas.Restore();
    }

    private void AddPatch(QuadBatch batch, in Particle particle)
    {
        var lived = particle.Age / particle.Life;
        var size = particle.Size * SizeOverLife.ValueAt(lived, float.Lerp);
        var tint = particle.Color * ColorOverLife.ValueAt(lived, Color.Lerp);
        var color = tint.Faded(AlphaOverLife.ValueAt(lived, float.Lerp)).ToSkia();

        var axis = Angles.Direction(Stretch > 0f ? Angles.Of(particle.Velocity) : particle.Angle);
        // Only the length is stretched: size 0.2 at speed 5 with a stretch of 0.1 gives 0.2 + 0.5
        // = 0.7.
        var along = axis * (size + particle.Velocity.Length() * Stretch);
        var across = new Vector2(-axis.Y, axis.X) * size * Proportion;
        var pivot = Sprite?.Pivot ?? new Vector2(0.5f);
        // Stepping back by the pivot's fractions puts the pivot on the particle's position and
        // starts the patch at its lower left, as the batch expects.
        var corner = particle.Position - along * pivot.X - across * pivot.Y;
        batch.Add((corner, color), (corner + along, color), (corner + along + across, color), (corner + across, color));
    }

    private void Measure()
    {
        (extent, largestSize) = (default, 0f);
        if (particles.Count == 0)
            return;

        var growth = 0f;
        foreach (var key in SizeOverLife)
            growth = MathF.Max(growth, key.Value);

        var (min, max) = (Vector2.PositiveInfinity, Vector2.NegativeInfinity);
        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(particles))
        {
            var size = particle.Size * growth;
            // Width, height and stretch added together reach past the farthest corner at any
            // angle, for a pivot within the sprite.
            var reach = new Vector2(size * (1f + Proportion) + particle.Velocity.Length() * Stretch);
            (min, max) = (Vector2.Min(min, particle.Position - reach), Vector2.Max(max, particle.Position + reach));
            largestSize = MathF.Max(largestSize, size);
        }

        extent = Rect.FromMinMax(min, max);
    }
}
