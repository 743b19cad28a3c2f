namespace Ferrowyn.Game.Ui.Screens;

/// <summary>
/// The four pads and four push buttons by which the player signals the vehicle's channels, the keys that hold them,
/// and the auto-pilot switch. The Battle and Play screens show them; they are no screen of their own.
/// </summary>
public sealed partial class OnScreenControls(UI ui, SceneObject panel)
{
    private const float MarkPulseScale = 1.1f;
    private const float MarkPulseSeconds = 0.5f;

    private readonly SceneObject?[] iconAI = new SceneObject?[Block.channelCount];

    /// <summary>The controls' root, which the Battle and Play screens show and hide.</summary>
    public SceneObject Panel { get; } = panel;

    /// <summary>Of channels 1 to 4.</summary>
    public SceneObject[] joysticks { get; } = new SceneObject[Block.controllerCount];

    /// <summary>Of channels 5 to 8.</summary>
    public SceneObject[] buttons { get; } = new SceneObject[Block.channelCount - Block.controllerCount];

    private UI ui { get; } = ui;

    /// <summary>The pad or the push button of a channel from 1 to 8.</summary>
    public SceneObject GetControl(int channel) =>
        channel <= joysticks.Length ? joysticks[channel - 1] : buttons[channel - joysticks.Length - 1];

    /// <summary>Shows the controls of the channels on which a block of the player listens, and no others.</summary>
    public void UpdateControllers()
    {
        for (var channel = 1; channel <= Block.channelCount; channel++)
            GetControl(channel).Active = BlockManager.Instance.IsSignalEnabled(channel, onlyMine: true);
    }

    /// <summary>Shows whether the computer may drive a channel. It is called at every physics step.</summary>
    public void UpdateChannelAI(int channel, bool enabled)
    {
        if (channel >= 1 && channel <= iconAI.Length)
            iconAI[channel - 1]?.Active = enabled;
    }

    public void WireControls()
    {
        for (var i = 1; i <= joysticks.Length; i++)
        {
            joysticks[i - 1] = Panel.Part($"ControllerJoystick{i}");
            WirePad(joysticks[i - 1].Require<Joystick>(), channel: i);
        }

        for (var i = 1; i <= buttons.Length; i++)
        {
            buttons[i - 1] = Panel.Part($"ControllerButton{i}");
            WirePushButton(buttons[i - 1].Require<JoystickButton>(), channel: joysticks.Length + i);
        }

        for (var channel = 1; channel <= Block.channelCount; channel++)
        {
            var mark = iconAI[channel - 1] = GetControl(channel).Part(ControlParts.ImageAI);
            mark.ScaleTo(new Vector3(MarkPulseScale), MarkPulseSeconds).Forever(TweenLoop.Yoyo);
            mark.Active = false;
        }
    }

    /// <summary>Whatever is still held, by a key or a pointer, sends 0.</summary>
    public void HideControls()
    {
        ReleaseKeys();
        Panel.Active = false;
    }

    private static void SendSignal(int channel, int value) =>
        BlockManager.Instance.Signal(Block.Side.Mine, channel, value);

    private static void WirePad(Joystick pad, int channel)
    {
        pad.onChanged = direction => SendSignal(channel, direction);
        pad.onUpdate = () => TutorialManager.Instance.GetChannel(channel)
            && BlockManager.Instance.ChannelActivated(Block.Side.Mine, channel);
    }

    private static void WirePushButton(JoystickButton button, int channel)
    {
        button.onPressed = () => SendSignal(channel, 1);
        button.onReleased = () => SendSignal(channel, 0);
        button.onUpdate = () => TutorialManager.Instance.GetChannel(channel)
            ? BlockManager.Instance.ChannelCooldownRatio(Block.Side.Mine, channel)
            : 1f;
    }
}
