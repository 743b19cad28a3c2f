using Ferrowyn.Rules;

namespace Ferrowyn.Game.Players;

// Experience, rating, and what follows from their levels.
public sealed partial class User
{
    private static int[] XPLevels => Numbers("XPLevels");

    public static int GetXPLevel(int xp) => Levels.Of(xp, XPLevels);

    /// <summary>The experience gathered within the level; 0 in the top one.</summary>
    public static int GetCurrentLevelXP(int xp) => Levels.Progress(xp, XPLevels).Gathered;

    /// <summary>The experience that the whole level takes; 0 in the top one.</summary>
    public static int GetCurrentMaxXP(int xp) => Levels.Progress(xp, XPLevels).Span;

    public static string GetXPText(int xp) =>
        $"{L.Get("Lv.")} {GetXPLevel(xp)} ({L.Get("XP.")} {Util.String.ResourceFormat(xp)})";

    public int GetXP() => Status.xp;

    public int GetXPLevel() => GetXPLevel(Status.xp);

    public string GetXPText() => GetXPText(Status.xp);

    public int GetRating() => Status.rating;

    public void SetRating(int rating) => Status.rating = rating;

    public int GetRatingHighest() => Status.ratingHighest;

    /// <summary>The own player's, whoever is asked.</summary>
    public int GetRatingLevel() => Levels.Of(Mine.GetRating(), Numbers("RatingLevels"));

    /// <inheritdoc cref="GetRatingLevel"/>
    public Resource GetMatchCost() => new(Numbers("MatchCostGold")[GetRatingLevel() - 1]);

    /// <inheritdoc cref="GetRatingLevel"/>
    public LevelLimit GetCurrentLevelLimit() => Mine.limit;

    private static int[] Numbers(string variable) => Variables.Instance.Numbers(variable);
}
