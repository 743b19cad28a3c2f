namespace Ferrowyn.Game.Ui.Dialogs;

/// <summary>Tells the player something, and runs a callback however it is closed.</summary>
public sealed class DialogMessage : Dialog
{
    private const int TapsToRevealSystemMessage = 20;
    private const float WithdrawalHeight = 600f;

    private Action? callback;
    private Label textTitle = null!;
    private Label textMessage = null!;
    private Label textSystemMessage = null!;
    private SizeToContent dialog = null!;
    private float height;
    private int systemMessageActivation;

    /// <param name="systemMessage">A technical text, which is logged, and shown after many taps on the message.</param>
    /// <param name="withdraw">Lays the message out as a long notice: from the upper left of a tall panel.</param>
    public void Show(string title, string message, string systemMessage = "", Action? cb = null, bool withdraw = false)
    {
        textTitle.Text = L.Fix(title);
        textMessage.Text = L.Fix(message);
        textMessage.Alignment = withdraw ? Alignment.UpperLeft : Alignment.MiddleCenter;
        dialog.MinSize = dialog.MinSize with { Y = withdraw ? WithdrawalHeight : height };

        systemMessageActivation = 0;
        if (!string.IsNullOrEmpty(systemMessage))
        {
            textSystemMessage.Text = L.Fix(systemMessage);
            Logger.Error(systemMessage);
        }

        textSystemMessage.Object.Active = false;
        callback = cb;
        Show();
    }

    protected override void OnCreate()
    {
        textTitle = Object.Part<Label>(PopupParts.TextTitle);
        textMessage = Object.Part<Label>(PopupParts.TextMessage);
        textSystemMessage = Object.Part<Label>(PopupParts.TextSystemMessage);
        dialog = Object.Part<SizeToContent>(PopupParts.DialogMessage);
        height = dialog.MinSize.Y;
        Util.UI.SetText(Object, PopupParts.TextOK, L.Get("OK"));
        Util.UI.SetButtonListener(Object, PopupParts.ImageGroup, CountTap);
    }

    // A press outside needs no wiring: the backdrop hides the dialog, and the callback follows from that.
    protected override void OnStart()
    {
        Util.UI.SetButtonListener(Object, ThemeParts.ButtonClose, Hide);
        Util.UI.SetButtonListener(Object, PopupParts.ButtonOK, Hide);
    }

    protected override void OnHide() => callback?.Invoke();

    private void CountTap()
    {
        if (++systemMessageActivation >= TapsToRevealSystemMessage)
            textSystemMessage.Object.Active = true;
    }
}
