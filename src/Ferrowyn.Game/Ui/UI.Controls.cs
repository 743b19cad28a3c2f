namespace Ferrowyn.Game.Ui;

public sealed partial class UI
{
    /// <summary>Shows whether the computer may drive a channel. It is called at every physics step.</summary>
    public void UpdateChannelAI(int channel, bool enabled)
    {
        // TODO: the icon on the channel's control.
    }
}
