using Ferrowyn.Game.Blueprints;

namespace Ferrowyn.Game.Ui;

// The blueprints that players draw, share and trade.
public sealed partial class UI
{
    public DialogMarket dialogMarket { get; private set; } = null!;

    /// <summary>The design screen's blueprint panel; null only before the screens are built.</summary>
    public DialogBlueprintMarket? dialogBlueprintMarket { get; private set; }

    public DialogInventoryBlueprint dialogInventoryBlueprint { get; private set; } = null!;

    public DialogInputBlueprint dialogInputBlueprint { get; private set; } = null!;

    public DialogBlueprintInfo dialogBlueprintInfo { get; private set; } = null!;

    public DialogBlueprintShareReward dialogBlueprintShareReward { get; private set; } = null!;
}
