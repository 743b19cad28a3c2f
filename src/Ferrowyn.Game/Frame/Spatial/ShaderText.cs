namespace Ferrowyn.Game.Frame.Spatial;

/// <summary>The named source of a shading program. It is data only: nothing compiles it.</summary>
public sealed record ShaderText(string Name, string Source) : IAsset;
