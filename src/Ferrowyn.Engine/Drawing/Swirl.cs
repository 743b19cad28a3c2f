using SkiaSharp;

namespace Ferrowyn.Engine.Drawing;

/// <summary>While enabled, twists the picture of the camera on its object around a point.</summary>
public sealed class Swirl : Component
{
    private static readonly SKRuntimeEffect Program = Surfaces.Compile("""
        uniform shader picture;
        uniform float2 center;
        uniform float2 radius;
        uniform float turn;

        half4 main(float2 point) {
            float2 offset = (point - center) / radius;
            float angle = -turn * (1 - smoothstep(0, 1, length(offset)));
            float2 from = cos(angle) * offset + sin(angle) * float2(-offset.y, offset.x);
            return picture.eval(center + from * radius);
        }
        """);

    private static readonly Vector2 SmallestRadius = new(0.0001f);

    /// <summary>A viewport point.</summary>
    public Vector2 Center { get; set; } = new(0.5f, 0.5f);

    /// <summary>In fractions of the viewport's width and height. Nothing outside it moves.</summary>
    public Vector2 Radius { get; set; } = new(0.2f, 0.2f);

    /// <summary>The twist at the centre, in degrees counter-clockwise.</summary>
    public float Angle { get; set; }

    internal SKShader ApplyTo(SKShader picture)
    {
        using var uniforms = new SKRuntimeEffectUniforms(Program)
        {
            ["center"] = Center.ToSkia(),
            ["radius"] = Vector2.Max(Radius, SmallestRadius).ToSkia(),
            ["turn"] = float.DegreesToRadians(Angle),
        };
        return Program.ToShader(uniforms, new SKRuntimeEffectChildren(Program) { ["picture"] = picture });
    }
}
