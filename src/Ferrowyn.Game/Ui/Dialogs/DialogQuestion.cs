namespace Ferrowyn.Game.Ui.Dialogs;

/// <summary>Asks a question with two buttons. Every other way of closing it answers no, except a forced one.</summary>
public sealed class DialogQuestion : Dialog
{
    /// <summary>The red of a button that warns, as the theme names it.</summary>
    private const string WarningLook = "ui_button_danger";

    private Action<bool>? callback;
    private Label textTitle = null!;
    private Label textMessage = null!;
    private Picture yesPicture = null!;
    private Button yesButton = null!;

    /// <summary>The name of the yes button's own sprite, the green of a confirmation.</summary>
    private string confirmLook = "";

    public enum ButtonStyle
    {
        OKCancel,
        YesNo,
        Custom,
    }

    /// <param name="buttonNames">The keys of the two captions, for the custom style.</param>
    /// <param name="warns">Whether saying yes costs the player something, so that its button is red, not green.</param>
    public void Show(
        string title,
        string message,
        Action<bool>? cb = null,
        ButtonStyle buttonStyle = ButtonStyle.OKCancel,
        (string? Yes, string? No) buttonNames = default,
        bool warns = false)
    {
        ShowYesAs(warns ? WarningLook : confirmLook);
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
        textTitle = Object.Part<Label>(PopupParts.TextTitle);
        textMessage = Object.Part<Label>(PopupParts.TextMessage);
        yesPicture = Object.Part<Picture>(PopupParts.ButtonOK);
        yesButton = Object.Part<Button>(PopupParts.ButtonOK);
        confirmLook = yesPicture.Sprite?.Name ?? "";
        SetCaptions("OK", "Cancel");
    }

    protected override void OnStart()
    {
        Util.UI.SetButtonListener(Object, PopupParts.ButtonOK, () => Answer(true));
        Util.UI.SetButtonListener(Object, PopupParts.ButtonCancel, () => Answer(false));
        Util.UI.SetButtonListener(Object, ThemeParts.ButtonClose, () => Answer(false));
        Object.Require<PressToClose>().onPressed = () => Answer(false);
    }

    protected override bool OnEscape()
    {
        callback?.Invoke(false);
        return false;
    }

    /// <summary>Paints the yes button in a button sprite of the theme, and its pressed look to match.</summary>
    private void ShowYesAs(string look)
    {
        if (look.Length == 0 || yesPicture.Sprite?.Name == look)
            return;

        yesPicture.Sprite = App.SpriteReference[look];
        yesButton.Looks = yesButton.Looks with
        {
            Pressed = yesButton.Looks.Pressed with { Sprite = App.SpriteReference[look + "_pressed"] },
        };
    }

    private void SetCaptions(string? yesKey, string? noKey)
    {
        Object.Part<Label>(PopupParts.TextOK).Text = L.Get(yesKey);
        Object.Part<Label>(PopupParts.TextCancel).Text = L.Get(noKey);
    }

    private void Answer(bool answer)
    {
        Hide();
        callback?.Invoke(answer);
    }
}
