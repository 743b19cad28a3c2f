/*
 * Compares rating leagues, box unlock times, deployment limits and block previews with the tables
 * the running game has loaded. The expectations are read from those same tables, so a change of
 * balance values need not break a test. xUnit builds a new instance for each test, so each gets
 * its own driver at the base and disposes it afterwards.
 */
using Ferrowyn.Content.Templates;

namespace Ferrowyn.Scenario.Tests.Base;

public sealed class GameRuleTests : IDisposable
{
    private const float CellSize = 120f;

    private readonly GameDriver game = GameDriver.AtBase();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_rating_on_a_threshold_is_in_the_next_league_and_every_league_has_its_badges()
    {
        // Zero is put before the thresholds because the lowest league has no entry of its own; the
        // nine levels then give ranks 0 to 9.
        int[] floors = [0, .. Variables.Instance.Numbers("RatingLevels")];
        Assert.Equal(Enumerable.Range(0, 10), floors.Select(Util.Gameplay.GetRank));
        Assert.Equal(0, Util.Gameplay.GetRank(floors[1] - 1));
        Assert.All(floors, rating =>
        {
            Assert.NotNull(Util.Gameplay.GetRankIcon(rating));
            Assert.NotNull(Util.Gameplay.GetRankIcon(rating, small: false));
        });

        var unlockTimes = Variables.Instance.Numbers("BoxRarityUnlockTime");
        Assert.Equal(unlockTimes[2], Util.Gameplay.GetUnlockTime(2));
        // An index past the end of the table gets the last time instead of failing.
        Assert.Equal(unlockTimes[^1], Util.Gameplay.GetUnlockTime(99));
    }

    [Fact]
    public void A_block_can_be_deployed_while_it_is_open_owned_and_within_the_limit()
    {
        Util.Gameplay.GetDeployPoint("Wheel", out var total, out var used);
        Assert.InRange(used, 1, total);

        bool CanDeploy(string classID, int points, int level) => Util.Gameplay.CanDeploy(
            new Block.Info { ClassID = classID, Type = "Wheel", DeployPoint = points, UnlockXPLevel = level });

        // Filling the limit exactly is allowed and one point more is not. The later cases cost no
        // points, so only the level or the missing ownership can refuse them.
        Assert.True(CanDeploy("Wheel2", total - used, level: 1));
        Assert.False(CanDeploy("Wheel2", total - used + 1, level: 1));
        Assert.False(CanDeploy("Wheel2", points: 0, level: 2));
        Assert.False(CanDeploy("Unowned", points: 0, level: 1));
    }

    [Fact]
    public void Every_block_has_a_preview_that_stays_within_its_place()
    {
        var sheet = Layouts.Grid(columns: 10, new Vector2(CellSize), gap: 4).EnterScene(UI.Instance.RootPanel);
        foreach (var info in BlockInfoManager.Instance.GetItems().Values.Where(info => info is { Level: 1, Design: 1 }))
        {
            var root = Theme.Image("Preview").Sized(CellSize - 16f);
            var cell = Theme.Image("Cell", "ui_card").With(root).EnterScene(sheet);
            Util.Gameplay.UpdatePreview(root, info);
            game.RunFrames();

            Assert.False(root.Require<Picture>().Enabled, info.ID);
            var place = cell.Require<UiRect>().WorldBounds;
            // The union with the cell equals the cell only if the image nowhere sticks out. The
            // images are held to the cell, which is 16 units larger than the preview root.
            Assert.All(root.Children.ToArray(), image =>
                Assert.Equal(place, place.Union(image.Require<UiRect>().WorldBounds)));
        }

        game.Screenshot("block-previews");

        var first = sheet.Part("Preview");
        // Passing null to a filled preview must remove its images and turn the root's own picture
        // back on.
        Util.Gameplay.UpdatePreview(first, info: null);
        game.RunFrames();
        Assert.True(first.Require<Picture>().Enabled && first.Children.IsEmpty);
    }
}
