/*
 * Writes a title, a message and a longer text into labels that OnCreate looks up, so Show relies
 * on OnCreate having run. Both buttons wired in OnStart only hide the popup; no answer is
 * reported.
 */
namespace Ferrowyn.Game.Ui.Dialogs;

/// <summary>Shows a message above a longer text.</summary>
public sealed class DialogInformation : Dialog
{
    private Label textTitle = null!;
    private Label textMessage = null!;
    private Label textInformation = null!;

    public void Show(string title, string message, string information)
    {
        Util.UI.SetText(Object, PopupParts.TextOK, L.Get("OK"));
        textTitle.Text = L.Fix(title);
        textMessage.Text = L.Fix(message);
        textInformation.Text = L.Fix(information);
        // Resets the scroll on each call, so a position left from an earlier text is not kept;
        // without a ScrollView above the label, nothing happens.
        textInformation.Object.GetInAncestors<ScrollView>()?.VerticalPosition = 1f;
        Show();
    }

    protected override void OnCreate()
    {
        textTitle = Object.Part<Label>(PopupParts.TextTitle);
        textMessage = Object.Part<Label>(PopupParts.TextMessage);
        textInformation = Object.Part<Label>(PopupParts.TextInformation);
    }

    protected override void OnStart()
    {
        Util.UI.SetButtonListener(Object, ThemeParts.ButtonClose, Hide);
        Util.UI.SetButtonListener(Object, PopupParts.ButtonOK, Hide);
    }
}
