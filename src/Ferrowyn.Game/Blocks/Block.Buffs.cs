namespace Ferrowyn.Game.Blocks;

public sealed partial class Block
{
    public List<BlockBuff> listBuff { get; } = [];

    /// <summary>Outside a fight the buff is dropped.</summary>
    public void AddBuff(BlockBuff buff)
    {
        if (!IsInBattle())
            return;

        buff.block = this;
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

    private void UpdateBuffs()
    {
        if (listBuff.Count == 0)
            return;

        // A buff may kill the block, and its removal empties the list.
        var life = Life;
        using var buffs = ScratchList<BlockBuff>.Rent();
        buffs.Items.AddRange(listBuff);
        foreach (var buff in buffs.Items)
        {
            buff.OnUpdate();
            if (Life != life)
                return;
        }

        listBuff.RemoveAll(static buff => buff.removeTime < GameTime.Now);
    }
}
