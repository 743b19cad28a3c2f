using SkiaSharp;

namespace Ferrowyn.Engine.Drawing;

/// <summary>While enabled, darkens the picture of the camera on its object towards the edges, and fringes it.</summary>
public sealed class Vignette : Component
{
    private const float CornerShadePerIntensity = 0.2f;

    private static readonly SKRuntimeEffect Program = Surfaces.Compile("""
        uniform shader picture;
        uniform float cornerShade;
        uniform float2 cornerFringe;

        half4 main(float2 point) {
            float2 outward = point * 2 - 1;
            float nearCorner = dot(outward, outward) / 2;
            float2 fringe = outward * nearCorner * cornerFringe;
            half4 color = picture.eval(point);
            color.r = picture.eval(point - fringe).r;
            color.b = picture.eval(point + fringe).b;
            return half4(color.rgb * saturate(1 - cornerShade * nearCorner), color.a);
        }
        """);

    /// <summary>0 darkens nothing; at 5 the corners are black.</summary>
    public float Intensity { get; set; }

    /// <summary>How far red and blue stray from green in the corners, in pixels of the logical screen.</summary>
    public float ChromaticAberration { get; set; }

    internal SKShader ApplyTo(SKShader picture)
    {
        using var uniforms = new SKRuntimeEffectUniforms(Program)
        {
            ["cornerShade"] = Intensity * CornerShadePerIntensity,
            ["cornerFringe"] = (new Vector2(ChromaticAberration) / Screen.Size).ToSkia(),
        };
        return Program.ToShader(uniforms, new SKRuntimeEffectChildren(Program) { ["picture"] = picture });
    }
}
