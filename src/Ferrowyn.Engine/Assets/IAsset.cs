namespace Ferrowyn.Engine.Assets;

/// <summary>Something read-only that the game finds by its name.</summary>
public interface IAsset
{
    string Name { get; }
}
