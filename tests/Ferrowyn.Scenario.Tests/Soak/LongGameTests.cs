namespace Ferrowyn.Scenario.Tests.Soak;

/// <summary>
/// The long game's quick form: from sign-up, a few matches with the steps between them. The loop itself fails it on
/// any error line or disagreement with the stored player; the long form plays as many battles as the benchmark.
/// </summary>
public sealed class LongGameTests
{
    [Fact]
    public void Matches_with_upgrades_purchases_boxes_and_redesigns_between_them_keep_client_and_server_agreed()
    {
        var battles = TestLength.Pick(5, 50);
        using var game = new LongGame();
        game.Play(battles);
        game.Game.Screenshot("long-game-base");

        Assert.Equal(battles, game.Battles);
        Assert.Equal(battles - 1, game.Redesigns);
        Assert.InRange(game.Upgrades, 1, battles - 1);
        Assert.InRange(game.Purchases, 1, battles - 1);
    }
}
