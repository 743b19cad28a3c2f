namespace Ferrowyn.Game.Blueprints;

/// <summary>The market of blueprints, opened from the stall at the base on others' designs or on the player's own.</summary>
// TODO: the market itself: a page of other players' public blueprints to preview and buy for gold, refreshed every
// "MarketRefreshTime", and the player's own blueprints with their shares. Until then the stall's bubbles open nothing.
public sealed class DialogMarket : Dialog
{
    public enum Type
    {
        Other,
        Mine,
    }

    public void Show(Type type)
    {
    }
}
