namespace Ferrowyn.Game.Ui.Dialogs;

/// <summary>
/// Asks for a line of text. Only a confirmed text that is not empty reaches the callback; an empty one is answered by a
/// line under the field.
/// </summary>
public sealed class DialogInput : Dialog
{
    private Action<string>? callback;
    private Label textTitle = null!;
    private Label textMessage = null!;
    private TextField inputField = null!;
    private SceneObject buttonClose = null!;
    private SceneObject textEmpty = null!;

    public void Show(
        string title,
        string message,
        string? text,
        string? placeholder,
        int limit = 16,
        Action<string>? cb = null,
        bool closable = true)
    {
        textTitle.Text = L.Fix(title);
        textMessage.Text = L.Fix(message);
        inputField.CharacterLimit = limit;
        inputField.Text = text;
        inputField.Object.Part<Label>(ThemeParts.Placeholder).Text = L.Fix(placeholder);
        callback = cb;
        textEmpty.Active = false;

        this.closable = closable;
        buttonClose.Active = closable;
        Object.Get<PressToClose>()?.Enabled = closable;
        Show();
        inputField.Focus();
    }

    protected override void OnCreate()
    {
        textTitle = Object.Part<Label>(PopupParts.TextTitle);
        textMessage = Object.Part<Label>(PopupParts.TextMessage);
        inputField = Object.Part<TextField>(PopupParts.InputField);
        buttonClose = Object.Part(ThemeParts.ButtonClose);
        textEmpty = Object.Part(PopupParts.TextEmpty);
        Util.UI.SetText(Object, PopupParts.TextOK, L.Get("OK"));
    }

    protected override void OnStart()
    {
        Util.UI.SetButtonListener(Object, PopupParts.ButtonOK, Confirm);
        Util.UI.SetButtonListener(buttonClose, Close);

        // Only as a pointer could click it: a lock, or a popup over this one, stops Enter in the field too.
        inputField.Submitted += _ => Object.Part<Button>(PopupParts.ButtonOK).TryClickAtCentre();
    }

    private void Confirm()
    {
        if (inputField.Text.Length > 0)
        {
            HideAfter(() => callback?.Invoke(inputField.Text));
            return;
        }

        textEmpty.Active = true;
        inputField.Focus();
    }

    private void Close()
    {
        if (Closable)
            Hide();
    }
}
