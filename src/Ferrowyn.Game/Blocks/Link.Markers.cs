namespace Ferrowyn.Game.Blocks;

public sealed partial class Link
{
    public SpriteView spriteRenderer { get; private set; } = null!;

    private static Dictionary<string, ByAtlas> byAtlas => PerRun<Dictionary<string, ByAtlas>>.Value;

    /// <summary>Files the marker sprites by atlas, so that a block's markers can match its own pictures.</summary>
    public static void UpdateSpriteNameByAtlas()
    {
        foreach (var sprite in App.SpriteReference.map?.Values.OfType<Sprite>() ?? [])
        {
            if (!sprite.Name.StartsWith(NamePrefix, StringComparison.Ordinal))
                continue;

            byAtlas.TryAdd(sprite.Texture.Name, new ByAtlas());
            byAtlas[sprite.Texture.Name].links[sprite.Name.Split('.')[0]] = sprite.Name;
        }
    }

    public static string GetSpriteName(Type type) => type switch
    {
        Type.Pin => "link_pin",
        Type.Fixed => "link_fixed",
        Type.Wheel => "link_wheel",
        _ => "link_disable",
    };

    public string GetSpriteName() =>
        Connected is null ? NamePrefix : GetSpriteName(IsWheelLinked() ? Type.Wheel : type);

    /// <summary>A marker in the style of the block's skin or atlas.</summary>
    public Sprite? GetSprite(string name)
    {
        var info = Parent.info;
        if (!string.IsNullOrEmpty(info.Skin))
            return AssetBundleManager.GetSprite("skin-" + info.Skin, name);

        if (BlockInitialStats.Instance.GetInitialData(info.Prefab) is { } built
            && byAtlas.TryGetValue(built.atlasName, out var variants))
        {
            name = variants.links.GetValueOrDefault(name, name);
        }

        return App.SpriteReference[name];
    }

    /// <summary>In the editor both markers of a pair show, and elsewhere only that of the nearer block.</summary>
    public void UpdateSprite()
    {
        spriteRenderer.Enabled = Connected is { } partner
            && type != Type.Disable
            && (UI.Instance.IsLayoutDesign() || Parent.Depth < partner.Parent.Depth);
        if (!spriteRenderer.Enabled)
            return;

        spriteRenderer.Sprite = GetSprite(GetSpriteName());
        Parent.SetSameMaterial(spriteRenderer);
    }

    public void UpdateSpriteNone() => spriteRenderer.Enabled = false;

    /// <summary>Hides the marker while the partners are shown apart.</summary>
    public void _UpdateSpriteByTransform()
    {
        if (Connected is { Object.IsActiveInScene: true } partner && DistanceTo(partner) <= Block.unlinkDistance)
            UpdateSprite();
        else
            UpdateSpriteNone();
    }

    private sealed class ByAtlas
    {
        /// <summary>From a marker's base name, such as "link_pin", to its full name in the atlas.</summary>
        public Dictionary<string, string> links { get; } = [];
    }
}
