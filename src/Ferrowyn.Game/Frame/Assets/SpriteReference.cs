namespace Ferrowyn.Game.Frame.Assets;

/// <summary>The short way to the registry's sprites.</summary>
public sealed class SpriteReference
{
    /// <summary>Every sprite by lower-cased name; null while there is no registry.</summary>
    public IReadOnlyDictionary<string, IAsset>? map => References.GetObjectReference(References.SpriteGroup)?.map;

    public Sprite? this[string name]
    {
        get => References.GetSprite(name);
        set => Logger.Error("Not allowed");
    }
}
