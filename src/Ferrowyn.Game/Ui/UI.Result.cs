namespace Ferrowyn.Game.Ui;

// The Result screen, a class of its own, and the thin members through which the rest of the game reaches into it.
public sealed partial class UI
{
    /// <inheritdoc cref="ResultScreen.VictoryBadgeSprite"/>
    public const string VictoryBadgeSprite = ResultScreen.VictoryBadgeSprite;

    public ResultScreen resultScreen { get; private set; } = null!;

    /// <inheritdoc cref="ResultScreen.UpdateCheckAd"/>
    public void UpdateCheckAd() => resultScreen.UpdateCheckAd();
}
