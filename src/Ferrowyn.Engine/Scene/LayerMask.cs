/*
 * Keeps one bit per layer number, so layers 0 and 3 give binary 1001.
 */
namespace Ferrowyn.Engine.Scene;

/// <summary>A set of layers.</summary>
public readonly record struct LayerMask(uint Bits)
{
    public static readonly LayerMask All = new(uint.MaxValue);

    /// <summary>
    /// A name not used before takes a new layer number here, which throws once all 32 are taken.
    /// </summary>
    public static LayerMask Of(params ReadOnlySpan<string> names)
    {
        var mask = default(LayerMask);
        foreach (var name in names)
            mask = mask.With(Layers.Of(name));

        return mask;
    }

    public bool Contains(int layer) => (Bits & (1u << layer)) != 0;

    public LayerMask With(int layer) => new(Bits | (1u << layer));

    public LayerMask Without(int layer) => new(Bits & ~(1u << layer));
}
