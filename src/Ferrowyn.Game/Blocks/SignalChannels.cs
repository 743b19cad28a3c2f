namespace Ferrowyn.Game.Blocks;

/// <summary>
/// The eight channels through which the controls and the computer drivers steer the blocks: who listens on each,
/// what the player last sent on it, and whether the computer may take it over.
/// </summary>
public sealed class SignalChannels(BlockManager registry)
{
    /// <summary>How long the player must leave a channel alone before the computer takes it over.</summary>
    private const float TakeOverSeconds = 3f;

    // Both by channel, from channel 1.
    private readonly float[] lastUserSignalTime = new float[Block.channelCount];
    private readonly int[] lastUserSignal = new int[Block.channelCount];

    /// <summary>Whether the player lets the computer drive.</summary>
    public bool autoAIControl { get; set; }

    internal BlockManager.SignalBlocks signalBlocks { get; } = new();

    /// <summary>Sends a value to a side's blocks on a channel. For the own side it counts as the player's.</summary>
    /// <param name="from">A block that is left out.</param>
    public void Signal(Block.Side side, int inputChannel, int param, Block? from = null, bool verbose = true)
    {
        TutorialManager.Instance.OnSignal(inputChannel, param);
        signalBlocks.Signal(side, inputChannel, param, from);
        if (side == Block.Side.Mine && IsPlayerChannel(inputChannel))
        {
            lastUserSignalTime[inputChannel - 1] = GameTime.Now;
            lastUserSignal[inputChannel - 1] = param;
        }

        var isButtonPress = inputChannel > Block.controllerCount && param == 1;
        if (isButtonPress)
            registry.ReserveAnimation(side, "attack");
    }

    /// <summary>Sends a value to one group's blocks on a channel.</summary>
    /// <param name="from">A block that is left out.</param>
    public void Signal(int groupid, int inputChannel, int param, Block? from = null, bool verbose = true)
    {
        TutorialManager.Instance.OnSignal(inputChannel, param);
        signalBlocks.Signal(groupid, inputChannel, param, from);
    }

    /// <summary>Whether any of the side's blocks on the channel could act now.</summary>
    public bool ChannelActivated(Block.Side side, int inputChannel) => signalBlocks.CanActivate(side, inputChannel);

    /// <summary>Of the block that will be ready first: from 1, just used or none at all, down to 0.</summary>
    public float ChannelCooldownRatio(Block.Side side, int inputChannel) =>
        signalBlocks.ChannelCooldowns(side, inputChannel);

    /// <summary>Whether the player has a listener now; without <paramref name="onlyMine"/>, anyone had one.</summary>
    public bool IsSignalEnabled(int inputChannel, bool onlyMine) => signalBlocks.IsEnabled(inputChannel, onlyMine);

    public IdTable<Block>? GetSignalBlocks(int inputChannel) => signalBlocks.Get(inputChannel);

    public List<Block>? GetSignalBlocks(int groupid, int inputChannel) => signalBlocks.Get(groupid, inputChannel);

    /// <summary>Whether the computer may drive one of the player's channels now.</summary>
    public bool IsAIAllowed(int channel) =>
        autoAIControl
        && IsPlayerChannel(channel)
        && TutorialManager.Instance.AllowsAutoPilot
        && lastUserSignal[channel - 1] == 0
        && GameTime.Now - lastUserSignalTime[channel - 1] >= TakeOverSeconds;

    private static bool IsPlayerChannel(int channel) => channel is >= 1 and <= Block.channelCount;
}
