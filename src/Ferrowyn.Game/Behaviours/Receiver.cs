namespace Ferrowyn.Game.Behaviours;

/// <summary>Passes every value that it gets on to its block's output channels, within its own group.</summary>
public sealed class Receiver : SignalModule
{
    public override bool InputEnabled() => false;

    public override void Signal(int param)
    {
        // Receivers can feed each other. Each relays a value once, however many ways lead back to it.
        var relaying = PerRun<Relay>.Value.Receivers;
        if (!relaying.Add(this))
            return;

        var isFirst = relaying.Count == 1;
        try
        {
            foreach (var channel in block.outputChannels)
                BlockManager.Instance.Signal(block.groupid, channel, param, from: block);
        }
        finally
        {
            if (isFirst)
                relaying.Clear();
        }
    }

    private sealed class Relay
    {
        /// <summary>Those that the value on its way has reached.</summary>
        public HashSet<Receiver> Receivers { get; } = [];
    }
}
