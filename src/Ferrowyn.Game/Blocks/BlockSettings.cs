using System.Globalization;

namespace Ferrowyn.Game.Blocks;

/// <summary>
/// What the player sets on a block in the design, besides its pose, and what a saved vehicle keeps of it: the
/// channels on which it listens and relays, and its design parameter.
/// </summary>
public sealed class BlockSettings(Block block)
{
    private const float ParameterRestoreSeconds = 0.01f;

    /// <summary>From channel 0, which is off.</summary>
    private static readonly Color[] channelColors =
    [
        new(0.5f, 0.5f, 0.5f),
        new(1f, 0.4f, 0.4f), new(0.4f, 1f, 0.4f), new(0.4f, 0.4f, 1f), new(1f, 0.4f, 1f),
        new(1f, 1f, 0.4f), new(0.4f, 1f, 1f), new(0.8f, 0.6f, 1f), new(0.4f, 0.8f, 1f),
    ];

    private float? pendingDesignParameter;

    /// <summary>The channel that the block listens on; 0 for none.</summary>
    public int inputChannel { get; set; }

    /// <summary>The channels that it relays to, one for each output of its record.</summary>
    public List<int> outputChannels { get; } = [];

    /// <summary>Pads have numbers, and buttons letters.</summary>
    public static string GetChannelName(int channel) => channel switch
    {
        <= 0 => "Off",
        <= Block.controllerCount => channel.ToString(CultureInfo.InvariantCulture),
        _ => ((char)('A' + channel - Block.controllerCount - 1)).ToString(),
    };

    /// <summary>The name as a control shows it: no channel reads "Off" in the player's language.</summary>
    public static string GetChannelLabel(int channel) => channel <= 0 ? L.Get("Off") : GetChannelName(channel);

    /// <summary>A channel below 1 is off, as its name says, and one past the last wraps round.</summary>
    public static Color GetChannelColor(int channel) => channelColors[Math.Max(channel, 0) % channelColors.Length];

    public string GetInputChannelName() => GetChannelName(inputChannel);

    public string GetOutputChannelName(int index) => GetChannelName(outputChannels[index]);

    /// <summary>From 0 to 1. A saved value counts from the moment at which its restoring is asked for.</summary>
    public float GetDesignParameter() => pendingDesignParameter ?? block.designParameter?.value ?? 0f;

    /// <summary>The player's edit, which marks the design changed if the value is a new one.</summary>
    public void SetDesignParameter(float t, Block.LinkCheck linkCheck)
    {
        if (block.designParameter is null)
            return;

        var before = GetDesignParameter();
        pendingDesignParameter = null;
        block.designParameter.Set(t);
        block.LinkIntersection(linkCheck, toast: true, autosnap: false);
        if (block.designParameter.value != before)
            BlockManager.Instance.Changed();
    }

    /// <summary>Brings back a saved value in a moment, once the components have started. It is no edit.</summary>
    public void RestoreDesignParameter(float t)
    {
        if (block.designParameter is null)
            return;

        pendingDesignParameter = float.IsNaN(t) ? 0f : float.Clamp01(t);
        block.CallInThisLife(ParameterRestoreSeconds, () =>
        {
            if (pendingDesignParameter is { } saved)
                block.designParameter.Set(saved);

            pendingDesignParameter = null;
        });
    }

    /// <summary>Each life starts on the channels of the block's record.</summary>
    internal void ResetChannels()
    {
        inputChannel = block.info.DefaultChannel;
        outputChannels.Clear();
        for (var i = 0; i < block.info.OutputChannelCount; i++)
            outputChannels.Add(0);
    }

    /// <summary>A saved value that has not been restored by the end of a life is not restored in the next.</summary>
    internal void DropPendingDesignParameter() => pendingDesignParameter = null;
}
