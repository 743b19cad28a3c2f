namespace Ferrowyn.Game.Blocks;

public sealed partial class Block
{
    /// <summary>The channels from 1 to this one are on pads, and the others on buttons.</summary>
    public const int controllerCount = 4;

    public const int channelCount = 8;

    private const float PulseSeconds = 0.1f;

    public enum ChannelType
    {
        Input,
        Output,
    }

    public BlockSettings Settings { get; }

    /// <inheritdoc cref="BlockSettings.inputChannel"/>
    public int inputChannel
    {
        get => Settings.inputChannel;
        set => Settings.inputChannel = value;
    }

    /// <inheritdoc cref="BlockSettings.outputChannels"/>
    public List<int> outputChannels => Settings.outputChannels;

    /// <inheritdoc cref="BlockSettings.GetChannelName"/>
    public static string GetChannelName(int channel) => BlockSettings.GetChannelName(channel);

    /// <inheritdoc cref="BlockSettings.GetChannelLabel"/>
    public static string GetChannelLabel(int channel) => BlockSettings.GetChannelLabel(channel);

    /// <inheritdoc cref="BlockSettings.GetChannelColor"/>
    public static Color GetChannelColor(int channel) => BlockSettings.GetChannelColor(channel);

    public string GetInputChannelName() => Settings.GetInputChannelName();

    public string GetOutputChannelName(int index) => Settings.GetOutputChannelName(index);

    /// <summary>An inactive or paralysed block drops the value.</summary>
    public void Signal(int param)
    {
        if (IsActive(this) && !ExistBuff(BlockBuff.Type.PARALYZE))
            signalModule?.Signal(param);
    }

    /// <summary>A press, and a moment later its release.</summary>
    public void SignalOnce()
    {
        Signal(1);
        CallInThisLife(PulseSeconds, () => Signal(0));
    }

    public bool CanSignalModuleActivate() => signalModule?.CanActivate() ?? false;

    /// <summary>From 1, just used, to 0, ready.</summary>
    public float GetSignalModuleCooldown() => signalModule?.GetSignalModuleCooldown() ?? 1f;
}
