namespace Ferrowyn.Game.Blocks;

/// <summary>How a block's sprites are coloured: in the skin of its side, white at a hit, and faded.</summary>
public sealed class BlockColors(Block block)
{
    private const float FlashSeconds = 0.5f;

    /// <summary>What each sprite adds to its picture while it is not flashing.</summary>
    private readonly Dictionary<SpriteView, Color> defaultColors = [];

    private float whiteningPrevious = -1f;
    private float opacityPrevious = -1f;

    /// <summary>The template's sprites, with the flips that they were built with.</summary>
    public Block.InitialRenderers[] initialrenderers { get; private set; } = [];

    /// <summary>The sprites that flash and fade: all but the additive ones.</summary>
    public SpriteView[] renderers { get; private set; } = [];

    public Color baseColor { get; private set; }

    public Color secondaryColor { get; private set; }

    /// <summary>From 0 to 1, which is all white.</summary>
    public float whitening { get; private set; }

    public float opacity { get; private set; } = 1f;

    /// <summary>1 at a hit, from where it falls to 0.</summary>
    public float damageFlashing { get; internal set; }

    /// <summary>The colours of a colouring under the skin that a side wears now.</summary>
    public static void GetBlockColor(int coloring, Block.Side side, out Color baseColor, out Color secondaryColor)
    {
        var registry = BlockManager.Instance;
        var skinName = side == Block.Side.Enemy ? registry.currentEnemySkin : registry.currentMySkin;
        GetBlockColor(coloring, skinName, out baseColor, out secondaryColor);
    }

    public static void GetBlockColor(int coloring, string? skinName, out Color baseColor, out Color secondaryColor)
    {
        (baseColor, secondaryColor) = (Color.White, Color.White.WithAlpha(0f));
        if (coloring is < 1 or > 3 || Skins.Instance.Get(skinName) is not { } skin)
            return;

        baseColor = Util.Math.HexToColor(coloring == 2 ? skin.BaseColor2 : skin.BaseColor1);
        if (coloring == 3)
            secondaryColor = Util.Math.HexToColor(skin.SecondaryColor);
    }

    /// <summary>Dresses the sprites in the shared materials and in the colours of the side's skin.</summary>
    public void SetSharedMaterial()
    {
        if (block.info.Coloring != 0)
        {
            GetBlockColor(block.info.Coloring, block.side, out var first, out var second);
            (baseColor, secondaryColor) = (first, second);
        }

        var app = App.Instance;
        foreach (var sprite in block.parts.Sprites)
        {
            if (IsAdditive(sprite))
            {
                sprite.Material = app.materialAdditive!;
            }
            else
            {
                sprite.Material = app.materialAddColor ?? Material.AddColor;
                TakeSkinColor(sprite);
            }

            SetShaderProperty(sprite, opacity: 1f, whitening: 0f);
        }
    }

    public Material GetSharedMaterial() =>
        initialrenderers is [var first, ..] ? first.sr.Material : App.Instance.materialDefault ?? Material.Default;

    /// <summary>Gives the block's material to a sprite that is not its own, which goes on showing as drawn.</summary>
    public void SetSameMaterial(SpriteView sprite)
    {
        sprite.Material = GetSharedMaterial();
        SetShaderProperty(sprite, opacity: 1f, whitening: 0f);
    }

    /// <summary>Writes the two values into a sprite's colour, in the way in which its material reads them.</summary>
    public void SetShaderProperty(SpriteView sprite, float opacity, float whitening)
    {
        var (app, material, color) = (App.Instance, sprite.Material, sprite.Color);
        var shade = 1f - whitening;
        if (material == app.materialDefault)
        {
            color = new Color(shade, shade, shade, opacity);
        }
        else if (material == app.materialLerpColor)
        {
            color = color with { R = shade, A = opacity };
        }
        else if (material == app.materialEncodedAlpha)
        {
            color = color.WithAlpha((opacity + whitening) / 2f);
        }
        else if (material == app.materialAdditive || material == app.materialUber)
        {
            color = color.WithAlpha(opacity);
        }
        else if (material == app.materialAddColor)
        {
            // Only the sprites that the template coloured have an entry. The others, such as link markers and
            // track links, take the block's material later, and their pictures carry their own colours: black adds
            // nothing to them, where white would wash every one of them out to a white shape.
            var added = defaultColors.GetValueOrDefault(sprite, Color.Black);
            color = Color.Lerp(added, Color.White, whitening).WithAlpha(opacity);
        }

        sprite.Color = color;
    }

    /// <summary>The sprites are left half transparent until the next frame step colours them.</summary>
    public void ResetColor()
    {
        (whitening, opacity, opacityPrevious) = (0f, 1f, 0.5f);
        foreach (var sprite in renderers)
            sprite.Color = Color.White.WithAlpha(opacityPrevious);
    }

    public void SetColorWhitening(float v) => whitening = float.Clamp01(v);

    public void SetColorOpacity(float v) => opacity = float.Clamp01(v);

    public void StartDamageFlashing() => damageFlashing = 1f;

    /// <summary>A routine. Both times are seconds of game time.</summary>
    public IEnumerator<Wait> FadeOut(float delay, float fadeTime)
    {
        yield return Wait.Seconds(delay);

        var start = GameTime.Now;
        while (GameTime.Now - start < fadeTime)
        {
            yield return Wait.EndOfFrame;
            FadeSprites(GameTime.Delta / fadeTime);
        }
    }

    internal void FindSprites()
    {
        var sprites = block.parts.Sprites;
        initialrenderers = Array.ConvertAll(sprites, sprite => new Block.InitialRenderers(sprite, sprite.FlipX));
        renderers = Array.FindAll(sprites, sprite => !IsAdditive(sprite));
    }

    internal void UpdateColors()
    {
        if (damageFlashing > 0f)
        {
            damageFlashing = MathF.Max(damageFlashing - GameTime.Delta / FlashSeconds, 0f);
            SetColorWhitening((1f - float.CosPi(damageFlashing)) / 2f);
        }

        if (opacity == opacityPrevious && whitening == whiteningPrevious)
            return;

        (opacityPrevious, whiteningPrevious) = (opacity, whitening);
        foreach (var sprite in renderers)
            SetShaderProperty(sprite, opacity, whitening);
    }

    internal void FadeSprites(float lostAlpha)
    {
        foreach (var sprite in renderers)
            sprite.Color = sprite.Color.WithAlpha(MathF.Max(sprite.Color.A - lostAlpha, 0f));
    }

    private static bool IsAdditive(SpriteView sprite) =>
        App.Instance.materialAdditive is { } additive
        && sprite.Material.Name.Contains(additive.Name, StringComparison.Ordinal);

    private void TakeSkinColor(SpriteView sprite)
    {
        var color = Color.Black;
        if (block.info.Coloring != 0 && sprite.Object.Name == "solid")
        {
            color = baseColor;
        }
        else if (block.info.Coloring != 0 && sprite.Object.Name == "camouflage")
        {
            color = secondaryColor;
            sprite.Enabled = color.A > 0f;
        }

        defaultColors[sprite] = color;
    }
}
