namespace Ferrowyn.Scenario.Tests.Hangar;

public sealed class DesignScreenTests
{
    [Fact]
    public void The_hangar_opens_from_the_base_and_leads_back_to_it()
    {
        using var game = GameDriver.InHangar();
        game.RunSeconds(3);
        game.Screenshot("hangar");

        Assert.True(BlockManager.Instance.background_blueprint?.Active);
        Assert.Equal("Lv.1 Limit", game.TextOf("TextLimit"));

        game.Click("ButtonExit");
        game.WaitForBase();
        Assert.True(UI.Instance.IsLayoutFortress());
    }
}
