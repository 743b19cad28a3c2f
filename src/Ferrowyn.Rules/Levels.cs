namespace Ferrowyn.Rules;

/// <summary>Turns experience or rating into a level, given the ascending thresholds at which levels end.</summary>
public static class Levels
{
    /// <summary>Counted from 1. Past the last threshold it is one more than their number.</summary>
    public static int Of(int points, ReadOnlySpan<int> thresholds)
    {
        var passed = 0;
        while (passed < thresholds.Length && points >= thresholds[passed])
            passed++;

        return passed + 1;
    }

    /// <summary>The points gathered within the level, and its whole span. Both are 0 in the top level.</summary>
    public static (int Gathered, int Span) Progress(int points, ReadOnlySpan<int> thresholds)
    {
        var passed = Of(points, thresholds) - 1;
        if (passed == thresholds.Length)
            return (0, 0);

        var start = passed == 0 ? 0 : thresholds[passed - 1];
        return (points - start, thresholds[passed] - start);
    }
}
