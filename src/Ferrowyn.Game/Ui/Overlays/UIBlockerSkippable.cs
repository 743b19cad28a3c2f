namespace Ferrowyn.Game.Ui.Overlays;

/// <summary>Covers the screen while something plays, with a button to skip it.</summary>
public sealed class UIBlockerSkippable : Dialog
{
    private Picture background = null!;
    private SceneObject buttonSkip = null!;
    private Action? callbackSkip;

    /// <param name="skip">Runs once, however the blocker is hidden.</param>
    /// <param name="block">False lets presses beside the button through.</param>
    public void Show(Action? skip, bool block = true)
    {
        Show();
        Util.UI.SetText(buttonSkip, ThemeParts.Text, L.Get("Skip"));
        background.TakesHits = block;
        callbackSkip = skip;
    }

    protected override void OnCreate()
    {
        background = Object.Require<Picture>();
        buttonSkip = Object.Part(OverlayParts.ButtonSkip);
        Util.UI.SetButtonListener(buttonSkip, Hide);
    }

    protected override void OnHide()
    {
        var skip = callbackSkip;
        callbackSkip = null;
        skip?.Invoke();
    }
}
