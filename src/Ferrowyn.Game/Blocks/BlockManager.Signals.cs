/*
 * Forwards signalling calls on the block registry, arguments unchanged, to the one SignalChannels
 * object that the constructor makes. No signal state is held here, so reading through the registry
 * or through that object gives the same answer.
 */
namespace Ferrowyn.Game.Blocks;

// The signal channels, which a class of their own keeps.
public sealed partial class BlockManager
{
    public SignalChannels signalChannels { get; }

    public bool autoAIControl
    {
        get => signalChannels.autoAIControl;
        set => signalChannels.autoAIControl = value;
    }

    /// <summary>
    /// For Remove, which takes a block out of these lists before Free gives its object up for
    /// reuse.
    /// </summary>
    private SignalBlocks signalBlocks => signalChannels.signalBlocks;

    public void Signal(Block.Side side, int inputChannel, int param, Block? from = null, bool verbose = true) =>
        signalChannels.Signal(side, inputChannel, param, from, verbose);

    public void Signal(int groupid, int inputChannel, int param, Block? from = null, bool verbose = true) =>
        signalChannels.Signal(groupid, inputChannel, param, from, verbose);

    public bool ChannelActivated(Block.Side side, int inputChannel) =>
        signalChannels.ChannelActivated(side, inputChannel);

    public float ChannelCooldownRatio(Block.Side side, int inputChannel) =>
        signalChannels.ChannelCooldownRatio(side, inputChannel);

    public bool IsSignalEnabled(int inputChannel, bool onlyMine) =>
        signalChannels.IsSignalEnabled(inputChannel, onlyMine);

    /// <summary>
    /// Like the overload by group, this may give null, so check before walking the result.
    /// </summary>
    public IdTable<Block>? GetSignalBlocks(int inputChannel) => signalChannels.GetSignalBlocks(inputChannel);

    public List<Block>? GetSignalBlocks(int groupid, int inputChannel) =>
        signalChannels.GetSignalBlocks(groupid, inputChannel);

    public bool IsAIAllowed(int channel) => signalChannels.IsAIAllowed(channel);
}
