namespace Ferrowyn.Rules;

/// <summary>What missing gold and skipped waits cost in gems. Single precision is part of the rule.</summary>
public static class GemPrices
{
    /// <summary>The gold to the power of the exponent, rounded down; any shortfall costs at least 1.</summary>
    public static int ForGold(int gold, float exponent) =>
        // Worked out in double and then narrowed, because the single-precision power differs between systems.
        gold <= 0 ? 0 : int.Max((int)(float)Math.Pow((float)gold, exponent), 1);

    /// <summary>The whole number of rate units in the wait; any wait costs at least 1.</summary>
    public static int ForSeconds(int seconds, float secondsPerGem) =>
        seconds <= 0 ? 0 : (int)float.Max(seconds / secondsPerGem, 1f);
}
