namespace Ferrowyn.Scenario.Tests.Battle;

public sealed class BattleTestTests
{
    [Fact]
    public void A_battle_test_opens()
    {
        using var game = GameDriver.InBattleTest();
        game.RunSeconds(3);
        game.Screenshot("battle-test");
    }
}
