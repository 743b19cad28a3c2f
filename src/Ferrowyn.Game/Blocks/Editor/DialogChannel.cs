namespace Ferrowyn.Game.Blocks.Editor;

/// <summary>Lets the player pick the signal channel of a block's input or of one of its outputs.</summary>
public sealed class DialogChannel : Dialog
{
    /// <summary>Long enough for the pressed button to be seen.</summary>
    private const float HideDelaySeconds = 0.1f;

    /// <summary>By channel; 0 is off. A channel that the template lacks stays null.</summary>
    private readonly SceneObject?[] buttonChannels = new SceneObject?[Block.channelCount + 1];

    private Delegate? delegateSelection;

    public delegate void Delegate(int channel);

    /// <summary>
    /// An input stays among the pads (1 to 4) or among the buttons (5 to 8), and is never off. An output may take any
    /// channel, or none.
    /// </summary>
    public void Show(Block.ChannelType type, int currentChannel, Delegate d)
    {
        delegateSelection = d;
        Show(true);
        if (buttonChannels[0] is { } off)
        {
            // The one label in words, so it follows a change of language.
            off.Active = type == Block.ChannelType.Output;
            Util.UI.SetText(off, ThemeParts.Text, L.Fix(Block.GetChannelLabel(0)));
        }

        for (var c = 1; c < buttonChannels.Length; c++)
        {
            var sameHalf = c <= Block.controllerCount == currentChannel <= Block.controllerCount;
            buttonChannels[c]?.Active = type == Block.ChannelType.Output || sameHalf;
        }
    }

    protected override void OnCreate()
    {
        for (var c = 0; c < buttonChannels.Length; c++)
        {
            if (Object.FindDescendant($"ButtonChannel{c}") is not { } button)
                continue;

            var channel = c;
            button.Part<Picture>(DesignParts.Image).Color = Block.GetChannelColor(channel);
            Util.UI.SetText(button, ThemeParts.Text, L.Fix(Block.GetChannelLabel(channel)));
            Util.UI.SetButtonListener(button, () => Pick(channel));
            buttonChannels[c] = button;
        }
    }

    private void Pick(int channel)
    {
        delegateSelection?.Invoke(channel);
        App.Instance.CallDelayed(HideDelaySeconds, Hide);
    }
}
