using Power = Ferrowyn.Game.Blocks.BlockManager.Power;

namespace Ferrowyn.Game.Blocks;

/// <summary>What each side's vehicle adds up to, as the design and pre-battle screens and blueprints show it.</summary>
public sealed class SidePowers(BlockManager registry)
{
    /// <summary>By side, as of its last <see cref="RefreshPower"/>: damage does not lower them.</summary>
    public Power[] powers { get; } = new Power[2];

    /// <summary>Sums up a side's blocks, without its buildings.</summary>
    public void RefreshPower(Block.Side sideAs)
    {
        if (sideAs == Block.Side.Neutral)
            return;

        ref var power = ref powers[(int)sideAs];
        power.Init();
        foreach (var block in registry.blocks)
        {
            if (block.side == sideAs && !block.info.IsBuilding())
                power.Add(block);
        }
    }
}
