namespace Ferrowyn.Scenario.Tests.Server;

public sealed class AdvertTests : IDisposable
{
    private const Config.AdsUnitName Place = Config.AdsUnitName.SHOP_BOX;

    private readonly GameDriver game = GameDriver.AtTitle();
    private int rewards;

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_stand_in_silences_the_music_and_rewards_only_a_player_who_waits()
    {
        var ads = App.Instance.ads!;
        App.Instance.mixerTransitor.Fade("Home");
        Assert.All(Enum.GetValues<Config.AdsUnitName>(), place => Assert.True(ads.IsLoaded(place)));

        Action[] waysOut = [() => game.Click("DialogAdvert/ButtonClose"), () => game.Press(Key.Escape)];
        foreach (var close in waysOut)
        {
            ads.Show(Place, () => rewards++);
            game.RunSeconds(2.5);
            Assert.Equal(("1", false), (game.TextOf("DialogAdvert/TextCountdown"), IsMusicPlaying()));
            // Closes with 1 still on the countdown, then runs 2 s more, past the point where a
            // countdown left running would have paid.
            close();
            game.RunSeconds(2);
            Assert.Equal((0, true), (rewards, IsMusicPlaying()));
        }

        ads.Show(Place, () => rewards++);
        game.RunSeconds(0.5);
        game.Screenshot("advert");

        // The reward waits for a physics step, and so for time to move.
        GameTime.Scale = 0f;
        // After 3.5 s in all the countdown has run out and the dialog is gone though game time
        // stands still, but the reward is still waiting.
        game.RunSeconds(3);
        Assert.Equal((0, false), (rewards, game.IsShown("DialogAdvert")));
        GameTime.Scale = 1f;
        game.RunSeconds(1);
        Assert.Equal((1, true), (rewards, ads.IsLoaded(Place)));

        UI.Instance.features["ads-enabled"] = false;
        Assert.False(ads.IsLoaded(Place));

        static bool IsMusicPlaying() =>
            App.Instance.mixerTransitor.Object.GetAllInSubtree<SoundSource>().Exists(source => source.IsPlaying);
    }

    [Fact]
    public void A_load_that_fails_on_another_thread_is_tried_again_after_half_a_minute_despite_a_restart()
    {
        var service = new FailingService();
        var ads = new AdsAdmob(service);
        ads.Initialize();
        ads.FixedUpdate();
        Assert.Equal(8, game.ExpectError("Rewarded ad failed to load an ad with error : no fill"));

        ads.Show(Place, () => rewards++);
        Assert.Equal("No Ad Available", game.TextOf("Toast/Text"));

        service.IsFailing = false;
        App.RestartApp();
        // At 29 s the advert is still missing and at 31 s it is there, so the restart neither
        // shortens nor cancels the wait.
        game.RunSeconds(29);
        Assert.False(ads.IsLoaded(Place));
        game.RunSeconds(2);
        Assert.True(ads.IsLoaded(Place));
    }

    /// <summary>
    /// A wait in game time would last 60 s at 0.5 and never end at 0, so all three rows pass only
    /// if it runs in real time.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    [InlineData(0f)]
    public void A_failed_load_is_tried_again_after_half_a_minute_of_real_time_whatever_the_time_scale(float scale)
    {
        GameTime.Scale = scale;
        var service = new FailingService();
        var ads = new AdsAdmob(service);
        SceneObject.Create(nameof(StepDrain)).Add<StepDrain>().Ads = ads;
        ads.Initialize();
        // The first loads have already failed by now, so only the retry meets a working service.
        service.IsFailing = false;
        Assert.Equal(8, game.ExpectError("Rewarded ad failed to load an ad with error : no fill"));

        // The wait starts at the next frame, and so ends half a minute after that frame.
        game.RunFrames(30 * GameLoop.FramesPerSecond);
        Assert.False(ads.IsLoaded(Place));
        game.RunFrames();
        Assert.True(ads.IsLoaded(Place));
    }

    private sealed class FailingService : IAdService
    {
        public bool IsFailing { get; set; } = true;

        /// <summary>
        /// Calls back from a thread of its own but joins it, so the callback has finished when this
        /// returns.
        /// </summary>
        public void Initialize(Action done)
        {
            var own = new Thread(done.Invoke);
            own.Start();
            own.Join();
        }

        public void RegisterTestDevice(string deviceId)
        {
        }

        public void Load(string unitId, Action<IRewardedAd?, string?> answer)
        {
            if (IsFailing)
                answer(null, "no fill");
            else
                new LocalAdService().Load(unitId, answer);
        }
    }

    /// <summary>Runs an advert's queue at each physics step, as the application does with its own.</summary>
    private sealed class StepDrain : Component
    {
        public Ads? Ads { get; set; }

        protected override void OnPhysicsStep() => Ads?.FixedUpdate();
    }
}
