namespace Ferrowyn.Game.Battle;

/// <summary>The state of the fight in progress, and the rule that decides it.</summary>
// TODO: the sides' sums, the time limit, the decision and the computer drivers.
public sealed class Match
{
    /// <summary>As the player's side sees it.</summary>
    public enum Result
    {
        NA,
        Win,
        Lose,
        Draw,
    }

    public static Match Instance => Singleton<Match>.Instance;

    public void RemoveBlock(int uid)
    {
        // TODO: both computer drivers forget the block.
    }
}
