namespace Ferrowyn.Game.Ui.Widgets;

/// <summary>Closes a popup when its backdrop is pressed. A press on what lies on the backdrop does not.</summary>
public sealed class PressToClose : Component, IPressTarget
{
    public delegate void Callback();

    /// <summary>Runs before the popup closes. If it shows the same dialog again, that stays open.</summary>
    public Callback? onPressed { get; set; }

    void IPressTarget.OnPress(PointerEvent pointer)
    {
        if (pointer.Hit != Object)
            return;

        if (Object.Get<Dialog>() is { } dialog)
        {
            dialog.HideAfter(() => onPressed?.Invoke());
        }
        else
        {
            onPressed?.Invoke();
            Object.Active = false;
        }

        SimpleAudioClips.Instance.Play("ui_button_close_c");
    }
}
