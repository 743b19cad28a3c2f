using System.Globalization;

namespace Ferrowyn.Scenario.Tests.Languages;

/// <summary>
/// A game on a device set to another language, which stops at screens to take their pictures. At each stop it notes
/// every shown text that gave way to an ellipsis, and every key that a screen shows without looking it up.
/// </summary>
internal sealed class LanguageTour(string culture)
{
    private readonly List<string> faults = [];
    private readonly HashSet<string> noted = [];

    /// <summary>The languages whose texts run longest, or are drawn in scripts of their own.</summary>
    public static TheoryData<string> Cultures => ["de-DE", "ru-RU", "ko-KR", "th-TH", "ar-EG"];

    /// <summary>Signed up with the suggested name, through the name dialog, whose picture is taken.</summary>
    public GameDriver AtBase()
    {
        var game = GameDriver.AtTitle(Device());
        try
        {
            Look(game, "login");
            game.Click("LayoutLogin/ButtonLogin");
            Look(game, "name");
            game.Submit();
            game.WaitForLogin();
            game.WaitForBase();
            return game;
        }
        catch
        {
            // No test holds the game yet, and a game left running would block every later one.
            game.Dispose();
            throw;
        }
    }

    public WindowlessHost Device() => new() { Culture = CultureInfo.GetCultureInfo(culture) };

    /// <summary>Lets the screen settle, takes its picture and notes what does not fit.</summary>
    /// <param name="settleSeconds">Less for a screen that does not stay.</param>
    public void Look(GameDriver game, string stop, double settleSeconds = 0.6)
    {
        game.RunSeconds(settleSeconds);
        game.Screenshot($"language-{culture}-{stop}");
        foreach (var label in SceneObject.AllInScene<Label>())
        {
            if (!label.Enabled || label.PlainText.Length == 0)
                continue;

            var text = label.PlainText;
            if (label.IsCut)
                Note($"{stop}: {label.Object} is cut: \"{text}\"");

            // A key whose text differs, shown as it stands, was never looked up.
            if (Language.Has(text) && L.Get(text) != text)
                Note($"{stop}: {label.Object} shows the key \"{text}\"");
        }
    }

    /// <summary>Fails on everything that the stops noted, all at once.</summary>
    public void AssertAllFitted() => Assert.True(faults.Count == 0, string.Join('\n', faults));

    private void Note(string fault)
    {
        // A text that stays on the screen from stop to stop is told once.
        if (noted.Add(fault[(fault.IndexOf(':', StringComparison.Ordinal) + 1)..]))
            faults.Add(fault);
    }
}
