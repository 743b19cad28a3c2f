/*
 * Forwards skin requests to the SideSkins object that the constructor makes and that holds the
 * current names; Cleanup calls LoadSkinAssets for both sides only after the blocks and the pool
 * are gone.
 */
namespace Ferrowyn.Game.Blocks;

// The sides' skins, which a class of their own keeps.
public sealed partial class BlockManager
{
    public SideSkins skins { get; }

    public string currentMySkin => skins.currentMySkin;

    public string currentEnemySkin => skins.currentEnemySkin;

    public static string SkinBundleOf(string skin) => SideSkins.SkinBundleOf(skin);

    public void LoadSkinAssets(Block.Side side, string? skin) => skins.LoadSkinAssets(side, skin);

    public void UnloadSkinAssets(Block.Side side, string skin) => skins.UnloadSkinAssets(side, skin);

    public void ResetBlockColors(Block.Side side) => skins.ResetBlockColors(side);
}
