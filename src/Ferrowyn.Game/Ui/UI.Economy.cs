/*
 * Holds the references to the inventory, block, skin, shop, box, upgrade, achievement and advert
 * dialogs, through which the rest of the game reaches them. BuildDialogs and BuildOverlays fill
 * them from templates during Init, so despite their non-null types they are null until then. The
 * two box tooltips and dialogSkinDetail are built among the overlays, after the others, and so are
 * drawn above them.
 */
namespace Ferrowyn.Game.Ui;

public sealed partial class UI
{
    public DialogInventory dialogInventory { get; set; } = null!;

    public DialogBlockDetail dialogBlockDetail { get; set; } = null!;

    public DialogInventorySkin dialogInventorySkin { get; private set; } = null!;

    public DialogSkinDetail dialogSkinDetail { get; private set; } = null!;

    public DialogCashShop dialogCashShop { get; set; } = null!;

    public DialogBox dialogBox { get; private set; } = null!;

    public DialogBonusBox dialogBonusBox { get; private set; } = null!;

    public DialogBoxInfoTooltip dialogBoxInfoTooltip { get; private set; } = null!;

    public DialogBoxSlotMenuTooltip dialogBoxSlotMenuTooltip { get; private set; } = null!;

    public DialogUpgrade dialogUpgrade { get; private set; } = null!;

    public DialogUpgradeDetail dialogUpgradeDetail { get; private set; } = null!;

    public DialogUpgradeCompleted dialogUpgradeCompleted { get; private set; } = null!;

    public DialogAchievements dialogAchievements { get; private set; } = null!;

    /// <summary>The theater's offer of an advert; its opener gives what watching does.</summary>
    public DialogWatchingMovie dialogWatchingMovie { get; private set; } = null!;
}
