namespace Ferrowyn.Rules;

/// <summary>What one run of the laboratory makes of a block class's upgrade points. Single precision is part of the rule.</summary>
public static class PointProduction
{
    /// <summary>The points of one run: the rarity's share per experience level, rounded up, and at least 1.</summary>
    public static int Points(float concurrent, int experienceLevel) =>
        int.Max((int)MathF.Ceiling(concurrent * experienceLevel), 1);
}
