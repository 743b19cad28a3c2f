namespace Ferrowyn.Game.Blocks;

/// <summary>The skin that each side wears, and the bundle of pictures that comes with it.</summary>
public sealed class SideSkins(BlockManager registry)
{
    private const string SkinBundlePrefix = "skin-";

    /// <summary>Empty for the standard parts.</summary>
    public string currentMySkin { get; private set; } = "";

    /// <inheritdoc cref="currentMySkin"/>
    public string currentEnemySkin { get; private set; } = "";

    /// <summary>The bundle that holds the pictures of a skin's own blocks.</summary>
    public static string SkinBundleOf(string skin) => SkinBundlePrefix + skin;

    /// <summary>Gives a side another skin. Its blocks that belong to the old one are removed.</summary>
    public void LoadSkinAssets(Block.Side side, string? skin)
    {
        // The name becomes a path, and may come from another player's vehicle or from a replay.
        if (!FileName.IsPlain(skin))
            skin = "";

        var current = side switch
        {
            Block.Side.Mine => currentMySkin,
            Block.Side.Enemy => currentEnemySkin,
            _ => "",
        };
        if (current == skin)
            return;

        Registered<UI>.Value?.dialogInventory?.refresh = true;
        registry.Changed();
        UnloadSkinAssets(side, current);
        if (skin.Length > 0)
            AssetBundleManager.LoadBundle(SkinBundleOf(skin));

        if (side == Block.Side.Mine)
            currentMySkin = skin;
        else if (side == Block.Side.Enemy)
            currentEnemySkin = skin;

        ResetBlockColors(side);
        registry.RefreshPower(side);
    }

    public void UnloadSkinAssets(Block.Side side, string skin)
    {
        if (skin.Length == 0)
            return;

        registry.Remove(registry.GetBlocks(block => block.side == side && block.info.Skin == skin));
        registry.LinkRefresh();
        AssetBundleManager.UnloadBundle(SkinBundleOf(skin));
    }

    public void ResetBlockColors(Block.Side side)
    {
        foreach (var block in registry.blocks)
        {
            if (block.side == side && block.info.Coloring != 0)
                block.SetSharedMaterial();
        }
    }
}
