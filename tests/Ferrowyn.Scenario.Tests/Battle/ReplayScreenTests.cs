/*
 * Records fights, plays them back on the replay screen and checks that blocks, gauges, speeds and
 * results follow the recording. Streams come from RecordFight, from a real match or from frames
 * written by hand, and reach the screen either as bytes or through a battle stored on the server
 * by Upload. PoseCheck reads the same stream on its own and compares the blocks on screen with it
 * frame by frame. It has to be created as soon as the replay is playing, since it takes that
 * moment as the start of the recording. Recorder, block manager and game clock are shared
 * singletons, so what a test needs from the fight is read before the replay begins.
 */
using Newtonsoft.Json.Linq;

namespace Ferrowyn.Scenario.Tests.Battle;

public sealed class ReplayScreenTests
{
    /// <summary>How far a block may stand from the pose that the recording gave it.</summary>
    internal const float PoseTolerance = 0.01f;

    private static UI Screen => UI.Instance;

    [Fact]
    public void A_recorded_fight_plays_back_pose_for_pose_at_every_speed_and_paused_and_leaves_a_clean_base()
    {
        using var game = GameDriver.InBattleTest();
        var stream = RecordFight(game, seconds: 6f);
        // Sends the recording through the server, so this test covers loading by battle uid where
        // others hand the bytes straight to the screen.
        var battle = Upload(game, stream);

        Screen.layout.SetState(UI.Layout.Replay, new UI.LayoutReplayParam(battle, 0));
        game.RunUntil(() => Replay.Instance.IsPlaying());
        var poses = new PoseCheck(stream);
        poses.Follow(game, seconds: 0.5f);
        Assert.True(Screen.dialogWaiting.IsHide);
        Assert.Equal("x1", game.TextOf("LayoutReplay/ButtonSpeed/TextSpeed"));
        Assert.Equal("Back to my base", game.TextOf("LayoutReplay/ButtonBack/Text"));
        poses.Follow(game, seconds: 1f);
        game.Screenshot("replay-x1");

        game.Click("LayoutReplay/ButtonSpeed");
        Assert.Equal(("x2", 2f), (game.TextOf("LayoutReplay/ButtonSpeed/TextSpeed"), GameTime.Scale));
        poses.Follow(game, seconds: 1.5f);

        game.Click("LayoutReplay/ButtonPause");
        // The speed is changed during the pause on purpose: game time and the timer must stay
        // frozen, and the choice of x4 takes effect when the pause ends.
        var (frozenAt, timer) = (GameTime.Now, game.TextOf("LayoutMatch/TextTimer"));
        game.Click("LayoutReplay/ButtonSpeed");
        game.RunSeconds(1);
        Assert.Equal((0f, frozenAt, timer), (GameTime.Scale, GameTime.Now, game.TextOf("LayoutMatch/TextTimer")));
        Assert.True(game.IsShown("LayoutReplay/ButtonPause/ImagePlay"));
        game.Screenshot("replay-paused");

        game.Click("LayoutReplay/ButtonPause");
        Assert.Equal(("x4", 4f), (game.TextOf("LayoutReplay/ButtonSpeed/TextSpeed"), GameTime.Scale));
        poses.Follow(game, seconds: 4f);
        game.RunUntil(() => Screen.replayScreen.IsReplayOver());
        game.RunSeconds(0.5);
        poses.Follow(game, seconds: 0.2f);
        poses.AssertFaithful();
        Assert.Equal(Match.Result.Win, Screen.replayScreen.replayResult);
        game.Screenshot("replay-over");

        game.Click("LayoutReplay/ButtonBack");
        game.WaitForBase();
        Assert.Equal(1f, GameTime.Scale);
        Assert.False(Replay.Instance.IsPlaying() || game.IsShown("LayoutReplay") || game.IsShown("LayoutMatch"));
        Assert.DoesNotContain(BlockManager.Instance.blocks, block => block.side != Block.Side.Mine);
        game.Screenshot("replay-back-at-base");
    }

    [Fact]
    public void A_match_fought_on_the_battle_screen_plays_back_pose_for_pose_to_its_result()
    {
        using var game = GameDriver.AtBase();
        game.FightAMatchOnAuto(withinSeconds: 200);
        // Result and stream are read while the finished match is still up, before leaving it and
        // starting the replay.
        var fought = Match.Instance.GetResult();
        var stream = Replay.Instance.GetData()!;
        game.LeaveResult();

        Screen.layout.SetState(UI.Layout.Replay, stream);
        game.RunUntil(() => Replay.Instance.IsPlaying());
        PoseCheck.FollowToTheEnd(game, stream);
        Assert.Equal(fought, Screen.replayScreen.replayResult);
        Assert.Equal(Match.GetResultMessage(fought), game.TextOf("LayoutResult/TextTitle"));
        game.Screenshot("replay-of-a-match");

        game.Click("LayoutResult/ButtonClose");
        game.WaitForBase();
        Assert.False(game.IsShown("LayoutResult") || Replay.Instance.IsPlaying());
        Assert.Equal(1f, GameTime.Scale);
    }

    [Fact]
    public void A_cut_off_or_garbled_stream_ends_and_a_missing_one_is_reported_on_the_base()
    {
        using var game = GameDriver.InBattleTest();
        var stream = RecordFight(game, seconds: 1f);

        // The frames before the cut are played, and the end of the bytes is the end of the replay.
        Screen.layout.SetState(UI.Layout.Replay, stream[..(stream.Length / 2)]);
        game.RunUntil(() => Screen.replayScreen.IsReplayOver(), withinSeconds: 5);

        Screen.layout.SetState(UI.Layout.Fortress);
        game.WaitForBase();
        // The first two bytes are the gzip signature and the rest is plain text, so the stream
        // looks packed and fails on unpacking. The screen then counts the replay as over and stays
        // open.
        Screen.layout.SetState(UI.Layout.Replay, (byte[])[0x1f, 0x8b, .. "not a recording"u8]);
        game.RunUntil(() => Screen.replayScreen.IsReplayOver(), withinSeconds: 5);
        Assert.True(Screen.IsLayoutReplay());
        game.ExpectError("un-gzip");

        Screen.layout.SetState(UI.Layout.Fortress);
        game.WaitForBase();
        // A recording that cannot be loaded never starts to play, so the way leads back to the
        // base with a toast and not to a finished replay.
        Screen.layout.SetState(UI.Layout.Replay, new UI.LayoutReplayParam("../server", UI.DefenderReplayType));
        game.WaitForBase();
        Assert.Equal("Failed to load replay.", game.TextOf("Toast"));
        game.ExpectError("Failed to load replay.");
    }

    [Fact]
    public void Blocks_wait_hidden_for_their_first_pose_and_the_gauges_and_removals_follow_a_frame_interval_later()
    {
        using var game = GameDriver.InBattleTest();
        game.RunSeconds(1);
        // Chosen before recording starts, so that the block is part of the opening frame and can
        // later be removed by uid.
        var doomed = BlockManager.Instance.blocks.First(block => block.side == Block.Side.Enemy);
        var replay = Replay.Instance;
        replay.BeginRecord();
        replay.RecordFrame(ReplayInit.Key, ReplayInit.Encode());
        // This gap between the opening and the first snapshot is the stretch in which the replay
        // has blocks but no poses for them.
        game.RunSeconds(0.5);
        // A key that the replay does not know must be passed over without stopping the frames
        // after it.
        replay.RecordFrame("Unheard", new { uid = doomed.uid });
        replay.RecordFrame(ReplayFuel.Key, ReplayFuel.Encode(Block.Side.Mine, 15f, 60f));
        replay.RecordFrame(ReplayHP.Key, ReplayHP.Encode(Block.Side.Enemy, 0.5f));
        replay.RecordFrame(ReplayDestroy.Key, ReplayDestroy.Encode(doomed));
        // The snapshot still includes the doomed block, because its removal is only recorded and
        // not carried out in the running fight.
        replay.RecordFrame(ReplayTransformsBlob.Key, BlockManager.Instance.blocks.Select(block =>
            new ReplayTransformsBlob.Item(block.uid, Replay.TransformBlob.From(block.Object.Position, 0f, 1f))).ToArray());
        game.RunSeconds(0.5);
        replay.EndRecord();
        var stream = replay.GetData()!;
        // Noted now, because the block manager holds the replay's own blocks once the stream is
        // playing.
        var uids = BlockManager.Instance.blocks.Select(block => block.uid).ToArray();

        Screen.layout.SetState(UI.Layout.Replay, stream);
        game.RunUntil(() => Replay.Instance.IsPlaying());
        // Halfway through the gap of 0.5 s the blocks have been created, the doomed one included,
        // but none is active yet.
        game.RunSeconds(0.25);
        Assert.Equal(uids.Length, BlockManager.Instance.blocks.Count);
        Assert.DoesNotContain(BlockManager.Instance.blocks, block => block.Object.Active);

        // The fuel sums come at once; the gauges and the removal wait for the poses that the next snapshot reaches.
        game.RunUntil(() => Match.Instance.p1Fuel == 15f, withinSeconds: 1);
        var gauges = Screen.matchPanel;
        // The new fuel sums are already in the match while both gauges still stand full and the
        // doomed block still exists.
        Assert.Equal((60f, 1f, 1f), (Match.Instance.p1FuelMax, gauges.fuel1Percentage, gauges.p2Percentage));
        Assert.NotNull(Replay.BlockOf(doomed.uid));
        game.RunSeconds(0.15);
        // A fuel of 15 out of 60 gives 0.25, and the enemy's recorded health gives 0.5. The wait
        // of 0.15 s therefore has to be longer than one frame interval.
        Assert.Equal((0.25f, 0.5f), (gauges.fuel1Percentage, gauges.p2Percentage));
        Assert.Null(Replay.BlockOf(doomed.uid));
        Assert.All(BlockManager.Instance.blocks, block => Assert.True(block.Object.Active));
        Assert.True(Screen.IsLayoutReplay());
    }

    [Fact]
    public void A_visit_to_the_ready_screen_leaves_the_next_replay_its_fuel_gauges()
    {
        using var game = GameDriver.InBattleTest();
        var stream = RecordFight(game, seconds: 1f);
        Screen.layout.SetState(UI.Layout.Fortress);
        game.WaitForBase();
        // The ready screen uses the match panel too, so this detour would show whether it leaves
        // parts of the panel hidden for the replay that follows.
        game.Click("ButtonMatch");
        game.RunUntil(() => Screen.IsLayoutReady() && Screen.readyScreen.readyTime > 0
            && Screen.dialogFindMatch.IsHide);
        game.Click("LayoutReady/ButtonBack");
        game.WaitForBase();

        Screen.layout.SetState(UI.Layout.Replay, stream);
        game.RunUntil(() => Replay.Instance.IsPlaying());
        game.RunSeconds(0.5);
        Assert.True(game.IsShown("LayoutMatch/Fuels") && game.IsShown("LayoutMatch/P1Info"));
        game.Screenshot("replay-after-the-ready-screen");
    }

    /// <summary>
    /// Win and loss swap for the defender's type alone: a draw stays a draw, and another type such
    /// as 3 keeps the recorded result.
    /// </summary>
    [Theory]
    [InlineData(Match.Result.Win, 0, Match.Result.Win)]
    [InlineData(Match.Result.Win, UI.DefenderReplayType, Match.Result.Lose)]
    [InlineData(Match.Result.Lose, UI.DefenderReplayType, Match.Result.Win)]
    [InlineData(Match.Result.Draw, UI.DefenderReplayType, Match.Result.Draw)]
    [InlineData(Match.Result.Lose, 3, Match.Result.Lose)]
    public void A_defender_sees_the_result_the_other_way_round(Match.Result recorded, int type, Match.Result shown) =>
        Assert.Equal(shown, ReplayResult.ForViewer(recorded, type));

    /// <summary>Records what the battle screen would: the opening, a snapshot each tenth of a second, the result.</summary>
    private static byte[] RecordFight(GameDriver game, float seconds)
    {
        // The fight runs on automatic control for twelve seconds before recording, so that the
        // snapshots hold vehicles in action.
        BlockManager.Instance.signalChannels.autoAIControl = true;
        game.RunSeconds(12);

        var replay = Replay.Instance;
        replay.BeginRecord();
        replay.RecordFrame(ReplayInit.Key, ReplayInit.Encode());
        // Six seconds give 60 snapshots and one second gives 10.
        for (var tenth = 0; tenth < seconds * 10f; tenth++)
        {
            game.RunSeconds(0.1);
            replay.RecordFrame(ReplayTransformsBlob.Key, ReplayTransformsBlob.Encode());
        }

        replay.RecordFrame(ReplayResult.Key, ReplayResult.Encode(Match.Result.Win));
        replay.EndRecord();
        return replay.GetData()!;
    }

    /// <summary>Stores a recording under a battle that the server has opened against a computer-made opponent.</summary>
    private static string Upload(GameDriver game, byte[] stream)
    {
        // A null error means success, so null cannot also stand for a reply that has not come.
        // This text marks the open request and is set again before each of the three calls.
        const string NoAnswer = "no answer";
        string? failure = NoAnswer;
        string? opponent = null;
        Api.Instance.FindMatch((error, uid, _, _) => (failure, opponent) = (error, uid));
        game.RunUntil(() => failure != NoAnswer);
        Assert.Null(failure);

        failure = NoAnswer;
        string? battle = null;
        // Needs the opponent from the search, and its own reply gives the battle uid under which
        // the recording is uploaded.
        Api.Instance.StartBattle(UI.BattleType_Online, opponent, (error, uid) => (failure, battle) = (error, uid));
        game.RunUntil(() => failure != NoAnswer);
        Assert.Null(failure);

        failure = NoAnswer;
        Api.Instance.UploadReplay(stream, battle!, error => failure = error);
        game.RunUntil(() => failure != NoAnswer);
        Assert.Null(failure);
        return battle!;
    }

    /// <summary>Compares each block, once it should have got there, with the pose that the stream last gave it.</summary>
    internal sealed class PoseCheck
    {
        /// <summary>
        /// Kept in the order of the stream. The cursor `next` moves forward only, so it relies on
        /// times that do not decrease.
        /// </summary>
        private readonly List<(float Time, (int Uid, Vector2 Place)[] Items)> snapshots = [];
        /// <summary>
        /// For each block, the latest place that is due and the game time at which Compare first
        /// found it due.
        /// </summary>
        private readonly Dictionary<int, (Vector2 Place, float Since)> lastGiven = [];
        /// <summary>
        /// Ties the recording's time zero to the game clock. Created late, the check would expect
        /// the snapshots later than the replay plays them.
        /// </summary>
        private readonly float start = GameTime.Now;
        private int next;

        public PoseCheck(byte[] stream)
        {
            // The unpacked stream holds one JSON frame per line, and reading stops at its end or
            // at an empty line. Frames with another key carry no poses and are skipped.
            using var reader = new Util.UnGzipper(stream);
            while (reader.ReadLine() is { Length: > 0 } line)
            {
                var frame = JObject.Parse(line);
                if ((string?)frame["key"] != ReplayTransformsBlob.Key)
                    continue;

                var items = frame["value"]!.Select(item => ((int)item["uid"]!, new Vector2((float)item["t"]![0]!, (float)item["t"]![1]!)));
                snapshots.Add(((float)frame["time"]!, [.. items]));
            }
        }

        /// <summary>
        /// Counts comparisons, not blocks: one block followed over 50 frames can add up to 50.
        /// </summary>
        public int Checked { get; private set; }

        public float Worst { get; private set; }

        /// <summary>
        /// Follows a replay that has begun to its end, at x1 and x2, through a pause and then at x4, and checks the
        /// poses all the way.
        /// </summary>
        public static void FollowToTheEnd(GameDriver game, byte[] stream)
        {
            var poses = new PoseCheck(stream);
            poses.Follow(game, seconds: 1f);
            game.Click("LayoutReplay/ButtonSpeed");
            Assert.Equal(2f, GameTime.Scale);
            poses.Follow(game, seconds: 1f);
            game.Click("LayoutReplay/ButtonPause");
            game.RunSeconds(0.5);
            game.Click("LayoutReplay/ButtonPause");
            game.Click("LayoutReplay/ButtonSpeed");
            Assert.Equal(4f, GameTime.Scale);
            // Follows in steps of a second, so the replay may end within a step. The half second
            // afterwards lets the last poses be reached and compared.
            while (!Screen.replayScreen.IsReplayOver())
                poses.Follow(game, seconds: 1f);

            poses.Follow(game, seconds: 0.5f);
            poses.AssertFaithful();
        }

        /// <summary>Enough poses were compared, and none strayed.</summary>
        public void AssertFaithful()
        {
            // The worst distance starts at 0 and would pass if nothing had been compared, so a
            // minimum number of comparisons is required as well.
            Assert.True(Checked > 100, $"Only {Checked} poses were compared.");
            Assert.True(Worst <= PoseTolerance, $"A block stood {Worst} from its recorded pose.");
        }

        public void Follow(GameDriver game, float seconds)
        {
            // Counts 60 frames to a second whatever the replay's speed, so half a second is 30
            // comparisons at x1 and at x4.
            for (var frame = 0; frame < seconds * 60f; frame++)
            {
                game.RunFrames(1);
                Compare();
            }
        }

        private void Compare()
        {
            // A block needs one frame interval to reach a new pose. At a frame rate of 10, a
            // snapshot of second 2.0 in a replay begun at 50.0 falls due at 52.0 and is compared
            // from 52.1 on.
            var (now, interval) = (GameTime.Now, 1f / Replay.Instance.currentFrameRate);
            // Takes in as many snapshots as have fallen due since the last frame, which can be
            // several at x4. A later one replaces the place from an earlier one and restarts the
            // block's wait.
            for (; next < snapshots.Count && snapshots[next].Time <= now - start; next++)
            {
                foreach (var (uid, place) in snapshots[next].Items)
                    lastGiven[uid] = (place, now);
            }

            foreach (var (uid, (place, since)) in lastGiven)
            {
                // Blocks still on their way are left for a later frame. A block that the replay
                // has removed keeps its entry here but is no longer found, so it is skipped.
                if (now - since < interval || Replay.BlockOf(uid) is not { } block)
                    continue;

                Checked++;
                Worst = MathF.Max(Worst, Vector2.Distance(block.Object.Position.XY, place));
            }
        }
    }
}
