using SkiaSharp;

namespace Ferrowyn.Engine.Drawing;

/// <summary>What the engine's own images and off-screen surfaces have in common.</summary>
internal static class Surfaces
{
    public static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    /// <summary>It names no colour space: colours are plain sRGB numbers, and nothing converts them.</summary>
    public static SKImageInfo Format(int width, int height) =>
        new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);

    public static SKRuntimeEffect Compile(string shader) =>
        SKRuntimeEffect.CreateShader(shader, out var errors) ?? throw new InvalidOperationException(errors);
}
