using Ferrowyn.Game.Blueprints;

namespace Ferrowyn.Game.Ui;

// The blueprints that players draw, share and trade.
public sealed partial class UI
{
    public DialogMarket? dialogMarket { get; private set; }

    /// <summary>Null until the design screen's blueprint panel is made.</summary>
    public DialogBlueprintMarket? dialogBlueprintMarket { get; private set; }

    public DialogBlueprintInfo dialogBlueprintInfo { get; private set; } = null!;

    public DialogBlueprintShareReward dialogBlueprintShareReward { get; private set; } = null!;

    // TODO: made in its place among the dialogs, from the template of its name.
    public DialogInventoryBlueprint dialogInventoryBlueprint { get; private set; } = null!;
}
