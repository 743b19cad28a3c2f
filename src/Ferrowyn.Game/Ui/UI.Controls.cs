namespace Ferrowyn.Game.Ui;

// The on-screen controls that UI holds, and the thin members through which the rest of the game reaches them.
public sealed partial class UI
{
    public OnScreenControls onScreenControls { get; private set; } = null!;

    /// <inheritdoc cref="OnScreenControls.GetChannelKey"/>
    public static Key GetChannelKey(int channel, int value) => OnScreenControls.GetChannelKey(channel, value);

    /// <inheritdoc cref="OnScreenControls.UpdateControllers"/>
    public void UpdateControllers() => onScreenControls.UpdateControllers();

    /// <inheritdoc cref="OnScreenControls.UpdateChannelAI"/>
    public void UpdateChannelAI(int channel, bool enabled) => onScreenControls.UpdateChannelAI(channel, enabled);

    /// <inheritdoc cref="OnScreenControls.UpdateKeyInput"/>
    public void UpdateKeyInput() => onScreenControls.UpdateKeyInput();

    /// <inheritdoc cref="OnScreenControls.KeySignal"/>
    public void KeySignal(Key key, int channel, int value) => onScreenControls.KeySignal(key, channel, value);

    /// <inheritdoc cref="OnScreenControls.ResetAutoButton"/>
    public void ResetAutoButton() => onScreenControls.ResetAutoButton();
}
