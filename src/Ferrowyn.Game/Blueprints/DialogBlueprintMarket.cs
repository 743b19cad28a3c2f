namespace Ferrowyn.Game.Blueprints;

/// <summary>The design screen's blueprint panel, which slides in from the left edge when one of its tabs is picked.</summary>
// TODO: the panel itself: the "Market" ranking by period and the "My Blueprint" list, with their rows, pictures and
// share counts. Until then the design screen shows nothing of it, and the tutorial only hides and shows it.
public sealed class DialogBlueprintMarket : Component
{
}
