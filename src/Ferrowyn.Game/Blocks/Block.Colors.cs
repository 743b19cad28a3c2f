/*
 * Passes a block's colouring on to BlockColors: the lookups by colouring number go to its static
 * methods, the rest to the instance in Colors. No colour state is kept here.
 */
namespace Ferrowyn.Game.Blocks;

public sealed partial class Block
{
    /// <summary>
    /// The values follow the order, 0 to 2, so a member put in between renumbers those after it.
    /// </summary>
    public enum BlockColor
    {
        Base1,
        Base2,
        Secondary,
    }

    /// <summary>
    /// Has no setter, so it can only be assigned during construction and a block keeps the same
    /// one.
    /// </summary>
    public BlockColors Colors { get; }

    /// <inheritdoc cref="BlockColors.GetBlockColor(int, Side, out Color, out Color)"/>
    public static void GetBlockColor(int coloring, Side side, out Color baseColor, out Color secondaryColor) =>
        BlockColors.GetBlockColor(coloring, side, out baseColor, out secondaryColor);

    /// <summary>
    /// The second argument picks the overload: a Side takes the one above, a string or a bare null
    /// this one.
    /// </summary>
    public static void GetBlockColor(int coloring, string? skinName, out Color baseColor, out Color secondaryColor) =>
        BlockColors.GetBlockColor(coloring, skinName, out baseColor, out secondaryColor);

    /// <inheritdoc cref="BlockColors.SetSharedMaterial"/>
    public void SetSharedMaterial() => Colors.SetSharedMaterial();

    public Material GetSharedMaterial() => Colors.GetSharedMaterial();

    /// <inheritdoc cref="BlockColors.SetSameMaterial"/>
    public void SetSameMaterial(SpriteView sprite) => Colors.SetSameMaterial(sprite);

    /// <inheritdoc cref="BlockColors.SetShaderProperty"/>
    public void SetShaderProperty(SpriteView sprite, float opacity, float whitening) =>
        Colors.SetShaderProperty(sprite, opacity, whitening);

    /// <inheritdoc cref="BlockColors.ResetColor"/>
    public void ResetColor() => Colors.ResetColor();

    public void SetColorWhitening(float v) => Colors.SetColorWhitening(v);

    public void SetColorOpacity(float v) => Colors.SetColorOpacity(v);

    public void StartDamageFlashing() => Colors.StartDamageFlashing();

    /// <inheritdoc cref="BlockColors.FadeOut"/>
    public IEnumerator<Wait> FadeOut(float delay, float fadeTime) => Colors.FadeOut(delay, fadeTime);

    /// <summary>
    /// Compares by value: two are equal when both the sprite view and the flip match.
    /// </summary>
    public readonly record struct InitialRenderers(SpriteView sr, bool flipX);
}
