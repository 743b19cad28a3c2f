using Ferrowyn.GameServer.Accounts.Documents;

namespace Ferrowyn.Scenario.Tests.Base;

public sealed class BoostTests : IDisposable
{
    private readonly GameDriver game = GameDriver.AtBase();

    public void Dispose() => game.Dispose();

    /// <param name="left">
    /// Seconds left on the gold boost as the relaunch begins; null for a player who never had one. The relaunch
    /// takes some of them, so the hour and a minute have half a minute to spare.
    /// </param>
    [Theory]
    [InlineData(null, null)]
    [InlineData(0, null)]
    [InlineData(3690, "1h 1m")]
    public void A_boosts_row_shows_only_while_it_runs(int? left, string? shown)
    {
        var now = (int)game.Host.DeviceTime.ToUnixTimeSeconds();
        game.RelaunchWith(status =>
        {
            if (left is { } seconds)
                status.Progress["Boost Gold"] = new ProgressItem("Boost Gold", now - 100, seconds + 100);
        });
        game.RunFrames(2);

        Assert.Equal(shown is not null, game.IsShown("LayoutBoost/BoostGold"));
        Assert.False(game.IsShown("LayoutBoost/BoostExp"));
        if (shown is not null)
        {
            Assert.Equal(
                ("Double Gold", shown),
                (game.TextOf("LayoutBoost/BoostGold/Text"), game.TextOf("LayoutBoost/BoostGold/TextLeftTime")));
        }
    }
}
