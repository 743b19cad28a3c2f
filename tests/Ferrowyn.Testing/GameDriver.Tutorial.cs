using Ferrowyn.GameServer.Accounts.Documents;

namespace Ferrowyn.Testing;

// The guide's speeches and the finger, as a new player meets them.
public sealed partial class GameDriver
{
    /// <summary>A new page takes no press within its first half second.</summary>
    private const double PageSeconds = 0.6;

    /// <summary>What the guide says now.</summary>
    public string Speech => TextOf("DialogTutorial/TextSpeech");

    /// <summary>Where the finger's tip points, on the screen.</summary>
    public Vector2 FingerTip => Find(UI.FingerName).Position.XY;

    /// <summary>Puts a phase of the test's own under a number of the tutorial, until the game is launched again.</summary>
    public static void StandInForPhase(TutorialManager.Progress number, TutorialPhase phase) =>
        TutorialManager.Instance.Register(number, phase);

    /// <summary>Runs until the guide says a text, and lets its page settle.</summary>
    public void Hear(string key)
    {
        var text = L.Get(key);
        RunUntil(() => IsShown("DialogTutorial/TextSpeech") && Speech == text, description: key);
        RunSeconds(PageSeconds);
    }

    /// <summary>Turns the page once it takes presses, or answers the last.</summary>
    public void AnswerSpeech()
    {
        RunSeconds(PageSeconds);
        Click("DialogTutorial/ButtonClose");
        RunFrames(2);
    }

    /// <summary>Fails when the speech covers the middle of a block of the player's vehicle.</summary>
    public void AssertSpeechClearOfVehicle()
    {
        var speech = Find("DialogTutorial/Speech").Require<UiRect>().WorldBounds;
        foreach (var block in MyDesignBlocks())
        {
            if (speech.Contains(Camera.Main.WorldToScreen(block.BoundsCenter)))
                throw Failure($"The speech covers {block}.");
        }
    }

    /// <summary>
    /// Fails when the guide or her bubble lies over any part of a block of the player's vehicle, or of one that waits
    /// to be put on it; the hangar leaves room for the whole of it.
    /// </summary>
    public void AssertSpeakerClearOfVehicle() => AssertClearOfVehicle("DialogTutorial/Speech", "DialogTutorial/Guide");

    /// <summary>
    /// Fails when one of these parts of the interface lies over any part of a block of the player's vehicle.
    /// </summary>
    public void AssertClearOfVehicle(params string[] parts)
    {
        RunFrames(2);
        foreach (var block in MyDesignBlocks())
        {
            var drawn = Rect.FromMinMax(
                Camera.Main.WorldToScreen(block.BoundsMin), Camera.Main.WorldToScreen(block.BoundsMax));
            if (parts.FirstOrDefault(part => PlaceOf(part).Overlaps(drawn)) is { } over)
                throw Failure($"{over} covers {block}, at {drawn}.");
        }
    }

    private Rect PlaceOf(string path) => Find(path).Require<UiRect>().WorldBounds;

    private static IEnumerable<Block> MyDesignBlocks() =>
        BlockManager.Instance.blocks.Where(static block =>
            block.side == Block.Side.Mine && block.info.Design == 1 && block.Object.Active);

    /// <summary>
    /// Fails when the skip button lies over a dialog's title or close button, or when anything covers the skip button.
    /// </summary>
    /// <param name="parts">More parts of the dialog to keep clear, such as a line under its title.</param>
    public void AssertSkipClearOf(string dialog, params string[] parts)
    {
        RunFrames(2);
        foreach (var part in (string[])["TextTitle", "ButtonClose", .. parts])
            AssertUncovered($"{dialog}/{part}");

        AssertUncovered("LayoutTutorial/ButtonSkip");
    }

    /// <summary>Clicks where the finger's tip points, as a player who does what it shows.</summary>
    public void ClickFinger()
    {
        RunFrames(2);
        if (!TutorialManager.Instance.IsFocusVisible())
            throw Failure("The finger shows nothing.");

        ClickAt(FingerTip);
    }

    /// <summary>
    /// Skips the whole tutorial the quickest way that a player has: the skip button and the question's OK, phase after
    /// phase, and the last speech answered. The day's calendars, held back until then, are closed.
    /// </summary>
    public void SkipTutorial()
    {
        const int mostTaps = 40;
        for (var taps = 0; taps < mostTaps && TutorialManager.Instance.Running; taps++)
        {
            RunSeconds(PageSeconds);
            if (IsShown("DialogQuestion/ButtonOK"))
                Click("DialogQuestion/ButtonOK");
            else if (CanClick("LayoutTutorial/ButtonSkip"))
                Click("LayoutTutorial/ButtonSkip");
            else if (CanClick("DialogTutorial/ButtonClose"))
                Click("DialogTutorial/ButtonClose");

            WaitForReplies();
        }

        if (TutorialManager.Instance.Running)
            throw Failure($"The tutorial was still running after {mostTaps} taps.");

        CloseNotices();
    }

    /// <summary>The phase that the server keeps for the player, once every request sent has been answered.</summary>
    public TutorialManager.Progress StoredTutorialPhase()
    {
        WaitForReplies();
        var phase = -1;
        Server.Host.EditPlayer(App.Instance.mine.GetUID(), player => phase = player.Status.TutorialPhase);
        return (TutorialManager.Progress)phase;
    }

    /// <summary>
    /// A new player at the base, with the test's own phases put in place before the base opens, so that no lesson of
    /// the game has begun, locked a button or spoken.
    /// </summary>
    public static GameDriver AtBaseStandingIn(TestServer shared, Action standIn) =>
        AtTitle(shared: shared).Prepared(game =>
        {
            standIn();
            game.SignUp();
            game.WaitForBase();
        });

    /// <summary>Changes the player on the server and relaunches to the base, with the test's phases in place again.</summary>
    public void RelaunchStandingIn(Action<Status> change, Action standIn)
    {
        Server.Host.EditPlayer(App.Instance.mine.GetUID(), player => change(player.Status));
        Relaunch();
        RunUntil(static () => Registered<TutorialManager>.Value is not null);
        standIn();
        WaitForBase();
    }
}
