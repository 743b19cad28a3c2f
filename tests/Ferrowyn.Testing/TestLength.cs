namespace Ferrowyn.Testing;

/// <summary>
/// How much the tests that repeat at random do: a quick form on every run, and the long form when the tests are
/// started with <c>./test.sh --long</c>.
/// </summary>
public static class TestLength
{
    public const string Variable = "FERROWYN_LONG_TESTS";

    public static bool IsLong => Environment.GetEnvironmentVariable(Variable) == "1";

    /// <summary>The quick count on an ordinary run, the long one with the flag.</summary>
    public static int Pick(int quick, int full) => IsLong ? full : quick;
}
