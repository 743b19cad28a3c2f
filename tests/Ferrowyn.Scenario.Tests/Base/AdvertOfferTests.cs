/*
 * Drives the advert offer dialog through one running game at the base, opening it with Offer.Show
 * and reading its labels back by scene path. Four openings share the counter watched: the close
 * button, Escape and a backdrop press must leave it at 0, and the watch button must bring it to 1.
 * Their order matters, because the counter is not reset in between.
 */
namespace Ferrowyn.Scenario.Tests.Base;

// Nothing in the game opens the offer yet, so the scenario opens it as the theater will.
public sealed class AdvertOfferTests : IDisposable
{
    private readonly GameDriver game = GameDriver.AtBase();

    private static DialogWatchingMovie Offer => UI.Instance.dialogWatchingMovie;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Only_the_watch_button_runs_the_openers_action()
    {
        var watched = 0;
        Offer.Show(DialogWatchingMovie.TYPE.GOLD, 0, () => watched++);
        game.RunSeconds(0.5);
        // With an amount of 0 the reward keeps its name, "Gold", but the number beside the icon
        // stays blank; the later opening with 200 prints it.
        Assert.Equal(("Theater", "Gold", ""), (game.TextOf("DialogWatchingMovie/TextTitle"),
            game.TextOf("DialogWatchingMovie/TextReward"), game.TextOf("DialogWatchingMovie/reward_gold/Text")));
        Assert.False(game.IsShown("DialogWatchingMovie/reward_box"));
        game.Click("DialogWatchingMovie/ButtonClose");

        Offer.Show(DialogWatchingMovie.TYPE.BOX, 0, () => watched++);
        game.RunSeconds(0.5);
        Assert.Equal("A supply box", game.TextOf("DialogWatchingMovie/TextReward"));
        Assert.True(game.IsShown("DialogWatchingMovie/reward_box"));
        Assert.False(game.IsShown("DialogWatchingMovie/reward_gold"));
        game.Screenshot("advert-offer-box");
        game.Press(Key.Escape);

        // A press on the backdrop, beside the window, closes it as well, and drops the action.
        Offer.Show(DialogWatchingMovie.TYPE.BOX, 0, () => watched++);
        game.RunSeconds(0.5);
        game.ClickAt(new Vector2(40f, 360f));
        game.RunSeconds(0.5);
        Assert.False(game.IsShown("DialogWatchingMovie"));
        // Three openings have been dismissed by now, so a callback run by any of them would show
        // here.
        Assert.Equal(0, watched);

        Offer.Show(DialogWatchingMovie.TYPE.GOLD, 200, () => watched++);
        game.RunSeconds(0.5);
        Assert.Equal("200", game.TextOf("DialogWatchingMovie/reward_gold/Text"));
        game.Screenshot("advert-offer-gold");
        game.Click("DialogWatchingMovie/ButtonWatching");
        Assert.Equal(1, watched);
        Assert.False(game.IsShown("DialogWatchingMovie"));
    }
}
