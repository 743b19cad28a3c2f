namespace Ferrowyn.Game.Ui.Dialogs;

/// <summary>Asks a question with two buttons. Every other way of closing it answers no, except a forced one.</summary>
public sealed class DialogQuestion : Dialog
{
    private Action<bool>? callback;
    private Label textTitle = null!;
    private Label textMessage = null!;

    public enum ButtonStyle
    {
        OKCancel,
        YesNo,
        Custom,
    }

    /// <param name="buttonNames">The keys of the two captions, for the custom style.</param>
    public void Show(
        string title,
        string message,
        Action<bool>? cb = null,
        ButtonStyle buttonStyle = ButtonStyle.OKCancel,
        (string? Yes, string? No) buttonNames = default)
    {
        switch (buttonStyle)
        {
            case ButtonStyle.OKCancel:
                SetCaptions("OK", "Cancel");
                break;
            case ButtonStyle.YesNo:
                SetCaptions("Yes", "No");
                break;
            case ButtonStyle.Custom:
                SetCaptions(buttonNames.Yes, buttonNames.No);
                break;
        }

        textTitle.Text = L.Fix(title);
        textMessage.Text = L.Fix(message);
        Show();
        callback = cb;
    }

    protected override void OnCreate()
    {
        textTitle = Object.Part<Label>("TextTitle");
        textMessage = Object.Part<Label>("TextMessage");
        SetCaptions("OK", "Cancel");
    }

    protected override void OnStart()
    {
        Util.UI.SetButtonListener(Object, "ButtonOK", () => Answer(true));
        Util.UI.SetButtonListener(Object, "ButtonCancel", () => Answer(false));
        Util.UI.SetButtonListener(Object, "ButtonClose", () => Answer(false));
        Object.Require<PressToClose>().onPressed = () => Answer(false);
    }

    protected override bool OnEscape()
    {
        callback?.Invoke(false);
        return false;
    }

    private void SetCaptions(string? yesKey, string? noKey)
    {
        Object.Part<Label>("TextOK").Text = L.Get(yesKey);
        Object.Part<Label>("TextCancel").Text = L.Get(noKey);
    }

    private void Answer(bool answer)
    {
        Hide();
        callback?.Invoke(answer);
    }
}
