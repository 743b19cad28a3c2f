/*
 * Fights a match on automatic control, notes every half second which vehicles the camera shows,
 * then replays the recording and notes the same again. The two lists are paired by position, which
 * works because both runs are sampled by the same Watch loop with the same step. The recording has
 * to be fetched between the two runs, after the battle layout has ended and before the replay
 * starts.
 */
namespace Ferrowyn.Scenario.Tests.Battle;

public sealed class ReplayCameraTests
{
    private const double SampleSeconds = 0.5;

    /// <summary>A vehicle that the fight showed this far inside the edge must be on the replay's screen.</summary>
    private const float ClearOfTheEdge = 2f;

    [Theory]
    [InlineData(0, 1)]
    [InlineData(0, 2)]
    [InlineData(0, 3)]
    [InlineData(2000, 4)]
    public void A_replay_keeps_in_view_each_vehicle_that_the_fight_showed(int rating, int dice)
    {
        using var game = GameDriver.AtBase();
        if (rating > 0)
            game.RelaunchWith(status => status.Rating = rating);

        game.ClickWhenFree("ButtonMatch");
        game.RunUntil(() => UI.Instance.IsLayoutReady() && UI.Instance.readyScreen.readyTime > 0
            && UI.Instance.dialogFindMatch.IsHide);
        game.RunFrames(2);
        game.ClickWhenFree("LayoutReady/ButtonAttack");
        game.RunUntil(() => UI.Instance.layout.GetCurrent() == UI.Layout.Battle);
        // Seeded after the battle has come up, so the rows of the theory fight under different
        // dice.
        GameRandom.Seed(dice);
        if (!UI.Instance.onScreenControls.autoButton.isOn)
            game.Click("ControllerAutoButton");

        var live = Watch(game, isLive: true, () => UI.Instance.layout.GetCurrent() == UI.Layout.Battle);
        var stream = Replay.Instance.GetData()!;
        game.LeaveResult();

        UI.Instance.layout.SetState(UI.Layout.Replay, stream);
        game.RunUntil(() => Replay.Instance.IsPlaying());
        var replayed = Watch(game, isLive: false, () => !UI.Instance.replayScreen.IsReplayOver());

        // The opening pan of the battle may still run as the recording begins, so its first seconds are not compared.
        var compared = live.Zip(replayed).Skip(8).ToList();
        // Pairing stops at the shorter list and eight samples, or four seconds, are skipped, so at
        // least nineteen pairs are needed to pass.
        Assert.True(compared.Count > 10, $"The fight lasted only {live.Count} samples.");
        foreach (var ((time, mineSeen, enemySeen), (_, mineShown, enemyShown)) in compared)
        {
            // The demand runs one way: a replay may show a vehicle that the fight did not, but not
            // the reverse.
            Assert.True(mineShown || !mineSeen, $"The player's vehicle left the replay at {time} s.");
            Assert.True(enemyShown || !enemySeen, $"The enemy left the replay at {time} s.");
        }

        game.Screenshot($"replay-camera-{rating}-{dice}");
    }

    /// <summary>Which vehicles the camera showed, every half second.</summary>
    private static List<(double Time, bool Mine, bool Enemy)> Watch(GameDriver game, bool isLive, Func<bool> whileTrue)
    {
        List<(double, bool, bool)> samples = [];
        for (var time = 0.0; whileTrue(); time += SampleSeconds)
        {
            // The live run is judged more strictly than the replay. A vehicle 1 unit inside the
            // edge does not count as seen in the fight, so small differences between the cameras
            // at the border fail nothing.
            var margin = isLive ? ClearOfTheEdge : 0f;
            samples.Add((time, InView(Block.Side.Mine, margin), InView(Block.Side.Enemy, margin)));
            game.RunSeconds(SampleSeconds);
        }

        return samples;
    }

    /// <summary>Whether the middle of the side's vehicle is on the screen, this far inside its edges.</summary>
    private static bool InView(Block.Side side, float margin)
    {
        var blocks = BlockManager.Instance.blocks
            .Where(block => block.side == side && block.Object.Active && block.info.Design == 1)
            .ToList();
        // A side without such blocks has no middle to average. It asks nothing of the replay when
        // this happens live.
        if (blocks.Count == 0)
            return false;

        var middle = new Vector2(
            blocks.Average(block => block.Object.Position.X),
            blocks.Average(block => block.Object.Position.Y));
        var view = Camera.Main.View;
        // The margin comes off both edges, hence the doubling: a view 20 wide with a margin of 2
        // leaves the middle 16.
        return Rect.FromCenter(view.Center, view.Size - new Vector2(2f * margin)).Contains(middle);
    }
}
