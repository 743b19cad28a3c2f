namespace Ferrowyn.Engine.Drawing;

/// <summary>A named way of colouring pictures. Two materials are equal only when they are the same object.</summary>
public sealed class Material(string name, Blend blend = Blend.Tinted) : IAsset
{
    public static readonly Material Default = new("Default");
    public static readonly Material AddColor = new("AddColor", Blend.AddColor);
    public static readonly Material Additive = new("Additive", Blend.Additive);

    public string Name { get; } = name;

    public Blend Blend { get; } = blend;

    public override string ToString() => Name;
}
