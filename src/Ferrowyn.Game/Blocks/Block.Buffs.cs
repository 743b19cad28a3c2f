/*
 * Lets callers reach a block's buffs on the block itself; the list lives in its BlockBuffs.
 */
namespace Ferrowyn.Game.Blocks;

public sealed partial class Block
{
    public BlockBuffs Buffs { get; }

    public List<BlockBuff> listBuff => Buffs.listBuff;

    /// <inheritdoc cref="BlockBuffs.AddBuff"/>
    public void AddBuff(BlockBuff buff) => Buffs.AddBuff(buff);

    public bool ExistBuff(BlockBuff.Type type) => Buffs.ExistBuff(type);
}
