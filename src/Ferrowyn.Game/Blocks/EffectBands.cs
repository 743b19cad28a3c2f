namespace Ferrowyn.Game.Blocks;

/// <summary>
/// The bands of depth in front of the blocks in which effects are drawn. Within its band an effect's name has the same
/// depth for the whole run.
/// </summary>
internal sealed class EffectBands
{
    private const float EffectBandDepth = -50f;
    private const float ProjectileBandDepth = -60f;
    private const int DepthsInBand = 100;

    private readonly Dictionary<string, float> effectDepths = [];

    private static EffectBands shared => PerRun<EffectBands>.Value;

    /// <summary>A point at the depth that a name always has within a band, so that overlaps do not flicker.</summary>
    public static Vector3 GetLayerPosition(Block.LayerDepth depth, string name, Vector2 p)
    {
        if (!shared.effectDepths.TryGetValue(name, out var offset))
            shared.effectDepths[name] = offset = GetStringNumber(name) % DepthsInBand / (float)DepthsInBand;

        return p.WithZ(GetBandDepth(depth) - offset);
    }

    /// <summary>The sum of a name's ASCII codes.</summary>
    public static int GetStringNumber(string name) => name.Sum(letter => char.IsAscii(letter) ? letter : '?');

    private static float GetBandDepth(Block.LayerDepth depth)
    {
        if (Enum.IsDefined(depth))
            return depth == Block.LayerDepth.Effect ? EffectBandDepth : ProjectileBandDepth;

        Logger.Error($"LayorDepth not found. {depth}");
        return 0f;
    }
}
