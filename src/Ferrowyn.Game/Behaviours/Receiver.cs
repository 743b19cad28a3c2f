namespace Ferrowyn.Game.Behaviours;

/// <summary>Passes every value that it gets on to its block's output channels, within its own group.</summary>
public sealed class Receiver : SignalModule
{
    /// <summary>Receivers can feed each other, so a value can come back to one that is still passing it on.</summary>
    private bool relaying;

    public override bool InputEnabled() => false;

    public override void Signal(int param)
    {
        if (relaying)
            return;

        relaying = true;
        try
        {
            foreach (var channel in block.outputChannels)
                BlockManager.Instance.Signal(block.groupid, channel, param, from: block);
        }
        finally
        {
            relaying = false;
        }
    }
}
