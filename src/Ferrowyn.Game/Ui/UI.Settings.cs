/*
 * Holds the settings and account transfer dialogs, which BuildSettingDialogs makes together. It
 * must run before any of them is used: null! only quiets the compiler, and the properties are null
 * until then.
 */
namespace Ferrowyn.Game.Ui;

// The player's and the developers' settings, and the notices of the service's end.
public sealed partial class UI
{
    public DialogSetting dialogSetting { get; private set; } = null!;

    public DialogSettingDev dialogSettingDev { get; private set; } = null!;

    public DialogTransferAccount dialogTransferAccount { get; private set; } = null!;

    public DialogTransferInformation dialogTransferInformation { get; private set; } = null!;

    private void BuildSettingDialogs()
    {
        dialogSetting = Make<DialogSetting>("DialogSetting");
        dialogSettingDev = Make<DialogSettingDev>("DialogSettingDev");
        dialogTransferAccount = Make<DialogTransferAccount>("DialogTransferAccount");
        dialogTransferInformation = Make<DialogTransferInformation>("DialogTransferInformation");
    }
}
