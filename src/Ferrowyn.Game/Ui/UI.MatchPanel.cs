namespace Ferrowyn.Game.Ui;

// The match panel that UI holds, which the Ready, Battle and Replay screens share, and the thin members through which
// the rest of the game reaches it.
public sealed partial class UI
{
    public MatchPanel matchPanel { get; private set; } = null!;

    public void InitHPFuel() => matchPanel.InitHPFuel();

    /// <inheritdoc cref="MatchPanel.SetHP"/>
    public void SetHP(Block.Side side, float value) => matchPanel.SetHP(side, value);

    /// <inheritdoc cref="MatchPanel.SetFuel"/>
    public void SetFuel(Block.Side side, float value) => matchPanel.SetFuel(side, value);

    public void UpdateHPs() => matchPanel.UpdateHPs();

    public void UpdateFuels() => matchPanel.UpdateFuels();

    public void UpdateTimer(float seconds) => matchPanel.UpdateTimer(seconds);

    /// <inheritdoc cref="MatchPanel.UpdateMatchInfo"/>
    public void UpdateMatchInfo(string? myName, int myRating, string? enemyName, int enemyRating) =>
        matchPanel.UpdateMatchInfo(myName, myRating, enemyName, enemyRating);
}
