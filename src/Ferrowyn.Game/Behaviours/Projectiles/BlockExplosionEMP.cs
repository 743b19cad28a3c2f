namespace Ferrowyn.Game.Behaviours.Projectiles;

/// <summary>Deals no damage, but leaves the struck block and those around it deaf to their controls for a while.</summary>
public sealed class BlockExplosionEMP : BlockExplosion
{
    protected override void OnBlockDirectHit(Block hitBlock, Vector2 forceDirection) =>
        hitBlock.AddBuff(new BlockBuff_Paralyze(block.info.BuffDuration));

    /// <summary>The struck block is paralysed by the direct hit, and only once.</summary>
    protected override void OnBlockSplashHit(List<Block> blocks, Vector2 explosionCenter, float totalDamage, Block? direct)
    {
        foreach (var target in blocks)
        {
            if (target != direct)
                target.AddBuff(new BlockBuff_Paralyze(block.info.BuffDuration));
        }
    }
}
