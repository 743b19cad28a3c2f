namespace Ferrowyn.Game.Ui.Screens;

// The switch that lets the computer drive the channels which the player leaves alone.
public sealed partial class OnScreenControls
{
    public const string autobuttonKey = "Autobutton";

    private readonly SimpleAudioClip soundautoOn = new("ui_button_ai_on");
    private readonly SimpleAudioClip soundautoOff = new("ui_button_ai_off");
    private bool isResettingAutoButton;

    public SceneObject autoButtonPanel { get; } = panel.Part(ControlParts.AutoButtonPanel);

    public ToggleButton autoButton { get; private set; } = null!;

    /// <summary>Sets the switch as the player last left it, without a sound or a toast.</summary>
    public void ResetAutoButton()
    {
        isResettingAutoButton = true;
        autoButton.Set(StoredSettings.GetInt(autobuttonKey, 0) == 1);
        isResettingAutoButton = false;
    }

    public void WireAutoButton()
    {
        autoButton = Panel.Part<ToggleButton>(ControlParts.ControllerAutoButton);
        autoButton.onChanged = SwitchAutoPilot;
    }

    private void SwitchAutoPilot(bool isOn)
    {
        StoredSettings.SetInt(autobuttonKey, isOn ? 1 : 0);
        BlockManager.Instance.autoAIControl = isOn;
        if (isResettingAutoButton)
            return;

        (isOn ? soundautoOn : soundautoOff).Play();
        Toast.Instance.Add(L.Get(isOn ? "Toast:AutoPilotOn" : "Toast:AutoPilotOff"));
    }
}
