namespace Ferrowyn.Game.Behaviours.Projectiles;

/// <summary>Deals no damage itself, but sets the blocks nearest the front of its splash burning.</summary>
public sealed class BlockExplosionDoT : BlockExplosion
{
    /// <summary>How many of the splash targets catch fire.</summary>
    public int maxTarget { get; set; } = 3;

    /// <summary>The struck block burns only if it is among the first targets.</summary>
    protected override void OnBlockDirectHit(Block hitBlock, Vector2 forceDirection)
    {
    }

    protected override void OnBlockSplashHit(List<Block> blocks, Vector2 explosionCenter, float totalDamage, Block? direct)
    {
        var count = int.Min(maxTarget, blocks.Count);
        for (var i = 0; i < count; i++)
            blocks[i].AddBuff(new BlockBuff_DoT(block.info.BuffDuration, block.info.DirectDamage));
    }
}
