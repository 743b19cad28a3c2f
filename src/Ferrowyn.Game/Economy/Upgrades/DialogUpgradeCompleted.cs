/*
 * Writes the title, message and picture into the dialog, then opens it and plays a sound. OnCreate
 * must have found these parts before Show writes to them.
 */
namespace Ferrowyn.Game.Economy.Upgrades;

/// <summary>Shows a finished upgrade with the block's picture.</summary>
public sealed class DialogUpgradeCompleted : Dialog
{
    private readonly SimpleAudioClip soundLevelup = new("melody_levelup_b");
    private Label textTitle = null!;
    private Label textMessage = null!;
    private SceneObject images = null!;

    /// <param name="title">Already in the player's language, as is the message.</param>
    public void Show(string title, string message, Block.Info? info)
    {
        // Both texts arrive translated, so they go through L.Fix and not through the key lookup of
        // L.Get.
        textTitle.Text = L.Fix(title);
        textMessage.Text = L.Fix(message);
        Util.Gameplay.UpdatePreview(images, info);
        Show();
        soundLevelup.Play();
    }

    protected override void OnCreate()
    {
        textTitle = Object.Part<Label>(UpgradeParts.TextTitle);
        textMessage = Object.Part<Label>(PopupParts.TextMessage);
        images = Object.Part(InventoryParts.Images);
        Util.UI.SetButtonListener(Object, ThemeParts.ButtonClose, Hide);
    }
}
