using System.Globalization;

namespace Ferrowyn.Game.Blocks;

public sealed partial class Block
{
    /// <summary>The channels from 1 to this one are on pads, and the others on buttons.</summary>
    public const int controllerCount = 4;

    public const int channelCount = 8;

    private const float PulseSeconds = 0.1f;

    /// <summary>From channel 0, which is off.</summary>
    private static readonly Color[] channelColors =
    [
        new(0.5f, 0.5f, 0.5f),
        new(1f, 0.4f, 0.4f), new(0.4f, 1f, 0.4f), new(0.4f, 0.4f, 1f), new(1f, 0.4f, 1f),
        new(1f, 1f, 0.4f), new(0.4f, 1f, 1f), new(0.8f, 0.6f, 1f), new(0.4f, 0.8f, 1f),
    ];

    public enum ChannelType
    {
        Input,
        Output,
    }

    /// <summary>The channel that the block listens on; 0 for none.</summary>
    public int inputChannel { get; set; }

    /// <summary>The channels that it relays to, one for each output of its record.</summary>
    public List<int> outputChannels { get; } = [];

    /// <summary>Pads have numbers, and buttons letters.</summary>
    public static string GetChannelName(int channel) => channel switch
    {
        <= 0 => "Off",
        <= controllerCount => channel.ToString(CultureInfo.InvariantCulture),
        _ => ((char)('A' + channel - controllerCount - 1)).ToString(),
    };

    /// <summary>The name as a control shows it: no channel reads "Off" in the player's language.</summary>
    public static string GetChannelLabel(int channel) => channel <= 0 ? L.Get("Off") : GetChannelName(channel);

    /// <summary>A channel below 1 is off, as its name says, and one past the last wraps round.</summary>
    public static Color GetChannelColor(int channel) => channelColors[Math.Max(channel, 0) % channelColors.Length];

    public string GetInputChannelName() => GetChannelName(inputChannel);

    public string GetOutputChannelName(int index) => GetChannelName(outputChannels[index]);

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

    private void ResetChannels()
    {
        inputChannel = info.DefaultChannel;
        outputChannels.Clear();
        for (var i = 0; i < info.OutputChannelCount; i++)
            outputChannels.Add(0);
    }
}
