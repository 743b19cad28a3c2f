namespace Ferrowyn.Scenario.Tests.Languages;

/// <summary>The settings' choice of a language, in scripts that are drawn otherwise than English.</summary>
public sealed class LanguageChoiceTests
{
    [Theory]
    [InlineData("Korean", "ko-KR")]
    [InlineData("Thai", "th-TH")]
    [InlineData("Arabic", "ar-EG")]
    public void Choosing_a_language_restarts_to_the_login_screen_in_the_same_window_in_that_language(
        string language, string culture)
    {
        using var game = GameDriver.AtBase();
        var loop = game.Loop;
        var logins = 0;
        UI.Instance.layout.AddCallback(UI.Layout.Login, onEnter: (_, _) => logins++);
        Choose(game, language);

        // The Login screen stays only while the account loads again.
        game.RunUntil(() => logins == 1);
        var tour = new LanguageTour(culture);
        tour.Look(game, "login-after-choice", settleSeconds: 0);
        Assert.Equal(
            (loop, language, L.Get("Initializing...")),
            (game.Loop, Language.language, game.TextOf("LayoutLogin/TextMessage")));
        Assert.NotEqual("Initializing...", L.Get("Initializing..."));
        Assert.All(SceneObject.AllInScene<Label>(), label => Assert.Same(Language.GetFont(), label.Font));

        // The session outlives the restart, so the base follows in the new language.
        game.WaitForBase();
        tour.Look(game, "base-after-choice");
        Assert.Equal(L.Get("Shop"), game.TextOf("LayoutFortress/ButtonShop"));
        tour.AssertAllFitted();
    }

    /// <summary>Picks a language in the settings at the base and agrees to the restart that it asks for.</summary>
    /// <param name="tour">Looks at the question, when given.</param>
    internal static void Choose(GameDriver game, string language, LanguageTour? tour = null)
    {
        game.Click("ButtonSettings");
        game.RunSeconds(0.5);

        // Every option names its language in its own script, so the list reads the same in each.
        game.Click("DropdownLanguage");
        game.RunSeconds(0.3);
        var list = game.Find("DropdownList/Options").Require<UiRect>().WorldBounds;
        var title = game.Find("DialogSetting/TextTitle").Require<UiRect>().WorldBounds;
        Assert.False(list.Overlaps(title), $"The list at {list} covers the settings' title at {title}.");
        if (Language.GetIndex(language) > Language.GetInfos().Count / 2)
            game.Press(Key.End);

        // One in the middle of the list is scrolled to by the wheel.
        for (var turns = 0; turns < 8 && !game.CanClick(L.Get(language)); turns++)
        {
            game.TurnWheel(game.PointOn(game.Find("DropdownList/Options")), -1f);
            game.RunSeconds(0.2);
        }

        game.Click(L.Get(language));
        game.RunSeconds(0.3);
        Assert.Equal(L.Get("Dialog:App restart required."), game.TextOf("DialogMessage/TextMessage"));
        tour?.Look(game, "restart-question", settleSeconds: 0.3);
        game.Click("DialogMessage/ButtonOK");
    }
}
