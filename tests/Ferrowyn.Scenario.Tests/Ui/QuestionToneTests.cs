namespace Ferrowyn.Scenario.Tests.Ui;

/// <summary>A question whose yes costs the player something asks for it in red, and the next one in green again.</summary>
public sealed class QuestionToneTests : IDisposable
{
    private readonly GameDriver game = GameDriver.InHangar();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Clearing_the_design_is_confirmed_in_red_and_quitting_afterwards_in_green()
    {
        game.Click("ButtonNew");
        Assert.Equal(L.Get("Clear Tank"), game.TextOf("DialogQuestion/TextMessage"));
        Assert.Equal("ui_button_danger", YesLook());
        game.Click("DialogQuestion/ButtonCancel");

        game.Click("ButtonExit");
        game.WaitForBase();
        game.Press(Key.Escape);
        Assert.Equal(L.Get("Do you want to quit?"), game.TextOf("DialogQuestion/TextMessage"));
        Assert.Equal("ui_button_confirm", YesLook());
    }

    private string? YesLook() => game.Find("DialogQuestion/ButtonOK").Require<Picture>().Sprite?.Name;
}
