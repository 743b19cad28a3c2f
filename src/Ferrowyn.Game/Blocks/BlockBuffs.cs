namespace Ferrowyn.Game.Blocks;

/// <summary>The timed effects on a block in a fight, which it runs every frame until they expire.</summary>
public sealed class BlockBuffs(Block block)
{
    public List<BlockBuff> listBuff { get; } = [];

    /// <summary>Outside a fight the buff is dropped.</summary>
    public void AddBuff(BlockBuff buff)
    {
        if (!block.IsInBattle())
            return;

        buff.block = block;
        listBuff.Add(buff);
    }

    public bool ExistBuff(BlockBuff.Type type)
    {
        foreach (var buff in listBuff)
        {
            if (buff.type == type)
                return true;
        }

        return false;
    }

    internal void UpdateBuffs()
    {
        if (listBuff.Count == 0)
            return;

        // A buff may kill the block, and its removal empties the list.
        var life = block.Life;
        using var buffs = ScratchList<BlockBuff>.Rent();
        buffs.Items.AddRange(listBuff);
        foreach (var buff in buffs.Items)
        {
            buff.OnUpdate();
            if (block.Life != life)
                return;
        }

        listBuff.RemoveAll(static buff => buff.removeTime < GameTime.Now);
    }
}
