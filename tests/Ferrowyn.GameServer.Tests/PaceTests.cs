using Ferrowyn.GameServer.Data;
using Xunit.Abstractions;

namespace Ferrowyn.GameServer.Tests;

public sealed class PaceTests(ITestOutputHelper output)
{
    /// <summary>Boxes and opponents are chosen by chance, so the pace must hold for every one of a few players.</summary>
    private const int Players = 4;

    [Fact]
    public async Task A_new_player_moves_on_every_two_or_three_battles_and_never_waits_long_for_a_match()
    {
        var hours = new List<Pace>();
        for (var i = 0; i < Players; i++)
        {
            using var server = new TestServer(GameData.BuiltIn);
            hours.Add(await new FirstHour(server).Play(TimeSpan.FromHours(1)));
            output.WriteLine(hours[^1].ToString());
        }

        // Something every two or three battles, four at the very most, and never more than three minutes' wait.
        Assert.All(hours, hour =>
        {
            Assert.True(hour.BattlesPerProgress <= 2 && hour.LongestGap <= 4, hour.ToString());
            Assert.True(hour.LongestShort <= 180, hour.ToString());
        });
    }
}
