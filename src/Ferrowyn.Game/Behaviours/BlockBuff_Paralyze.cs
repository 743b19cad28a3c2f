namespace Ferrowyn.Game.Behaviours;

/// <summary>Makes its block deaf to every channel. The value that it last took stands meanwhile.</summary>
public sealed class BlockBuff_Paralyze : BlockBuff
{
    public BlockBuff_Paralyze(float duration)
        : base(duration) => type = Type.PARALYZE;
}
