/*
 * Writes the level and two texts into labels that OnCreate has to have found first, then opens the
 * dialog and plays a melody. The close button, wired in OnStart, only hides it.
 */
using System.Globalization;

namespace Ferrowyn.Game.Ui.Dialogs;

/// <summary>Celebrates the player's new level.</summary>
public sealed class DialogLevelUp : Dialog
{
    private readonly SimpleAudioClip soundLevelup = new("melody_levelup_a");
    private Label textLevel = null!;
    private Label textTitle = null!;
    private Label textMessage = null!;

    public void Show(int level, string title, string message)
    {
        // The number skips L.Fix, which the two texts pass through, and its format does not depend
        // on the device's culture.
        textLevel.Text = level.ToString(CultureInfo.InvariantCulture);
        textTitle.Text = L.Fix(title);
        textMessage.Text = L.Fix(message);
        Show();
        soundLevelup.Play();
    }

    protected override void OnCreate()
    {
        textLevel = Object.Part<Label>(PopupParts.TextLevel);
        textTitle = Object.Part<Label>(PopupParts.TextTitle);
        textMessage = Object.Part<Label>(PopupParts.TextMessage);
    }

    protected override void OnStart() => Util.UI.SetButtonListener(Object, ThemeParts.ButtonClose, Hide);
}
