/*
 * Signs up through the name dialog, first with an empty name, which must leave the dialog open
 * with its warning, and then with a real one, which must reach the base and become the player's
 * name.
 */
namespace Ferrowyn.Scenario.Tests.Ui;

/// <summary>The sign-up's name, typed by keys and confirmed by the mouse.</summary>
public sealed class NameDialogTests
{
    [Fact]
    public void An_empty_name_is_held_back_with_a_word_under_the_field_and_a_name_then_signs_up()
    {
        using var game = GameDriver.AtTitle();
        game.Click("LayoutLogin/ButtonLogin");
        game.RunSeconds(0.5);
        // The warning must be hidden at first, or finding it later would prove nothing.
        Assert.False(game.IsShown("DialogInput/TextEmpty"));

        game.EnterText("DialogInput/InputField", "");
        game.Click("DialogInput/ButtonOK");
        game.RunSeconds(0.5);
        Assert.True(game.IsShown("DialogInput"));
        Assert.Equal(L.Get("Input:Empty"), game.TextOf("DialogInput/TextEmpty"));
        game.Screenshot("signup-empty-name");

        game.EnterText("DialogInput/InputField", "Rook");
        game.Click("DialogInput/ButtonOK");
        game.WaitForLogin();
        game.WaitForBase();
        Assert.Equal("Rook", App.Instance.mine.GetUserName());
    }
}
