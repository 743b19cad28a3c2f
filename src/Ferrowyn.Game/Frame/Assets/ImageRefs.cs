namespace Ferrowyn.Game.Frame.Assets;

/// <summary>The looks among which code chooses, by index, for the picture on the same object.</summary>
public sealed class ImageRefs : Component
{
    public IReadOnlyList<Sprite> images { get; init; } = [];
}
