/*
 * Checks the bounds and the repeatability of GameRandom, with a game driver started before each
 * case and disposed after it.
 */
namespace Ferrowyn.Engine.Tests.Maths;

public sealed class RandomTests : IDisposable
{
    private readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(5, 5, "5")]
    [InlineData(0, 3, "0 1 2")]
    [InlineData(-2, 0, "-2 -1")]
    public void A_whole_number_never_reaches_the_far_bound_unless_both_are_equal(int from, int to, string drawn)
    {
        // With 200 draws a value is practically never missed: for three values the chance is about
        // three times (2/3)^200. The sorted set turns the draws into one fixed text.
        var seen = new SortedSet<int>();
        for (var i = 0; i < 200; i++)
            seen.Add(GameRandom.Range(from, to));

        Assert.Equal(drawn, string.Join(' ', seen));
    }

    [Fact]
    public void A_number_between_two_bounds_stays_within_both_and_one_seed_gives_one_sequence()
    {
        GameRandom.Seed(11);
        float[] first = [.. Enumerable.Range(0, 100).Select(_ => GameRandom.Range(-1f, 1f))];
        GameRandom.Seed(11);
        float[] again = [.. Enumerable.Range(0, 100).Select(_ => GameRandom.Range(-1f, 1f))];

        Assert.Equal(first, again);
        Assert.All(first, value => Assert.InRange(value, -1f, 1f));
        Assert.Equal(2.5f, GameRandom.Range(2.5f, 2.5f));
    }
}
