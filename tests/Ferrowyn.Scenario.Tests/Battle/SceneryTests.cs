/*
 * Checks the battle backgrounds and the base's buildings by running the game and reading rendered
 * pixels, view bounds and block positions. The two background tests run once for each prefab name
 * in Backgrounds and open a Showroom, while the buildings test drives the game at the base through
 * GameDriver. Camera.Main and BlockManager.Instance are shared statics, so a test opens its
 * Showroom or driver before it touches them.
 */
using Ferrowyn.GameServer.Data;
using Ferrowyn.Scenario.Tests.Blocks;
using SkiaSharp;

namespace Ferrowyn.Scenario.Tests.Battle;

public sealed class SceneryTests
{
    /// <summary>The corners of the camera's range at its widest and closest, with room for a shake.</summary>
    private static readonly (float X, float Y, float HalfHeight)[] Extremes =
        [(-45f, 5f, 9f), (45f, 7f, 9f), (-55f, 1f, 3f), (55f, 12.5f, 3f)];

    public static TheoryData<string> Backgrounds =>
        ["Background", "Background_city", "Background_lava", "Background_colosseum"];

    [Theory]
    [MemberData(nameof(Backgrounds))]
    public void A_background_made_at_the_closest_zoom_covers_all_that_a_camera_sees(string name)
    {
        using var room = new Showroom();
        // With a clear background, a pixel that no scenery covers stays below full alpha, which
        // the check in the loop looks for. The half height is 3 before the prefab is made, so
        // scenery built at the closest zoom must still cover the widest, 9.
        var camera = Camera.Main;
        (camera.Background, camera.HalfHeight) = (Color.Clear, 3f);
        var ground = Util.InstantiatePrefab(name, name)!.FindChild("Ground")!.GetInSubtree<SpriteView>()!;

        foreach (var (x, y, halfHeight) in Extremes)
        {
            (camera.Object.Position, camera.HalfHeight) = (new(x, y, 0f), halfHeight);
            room.Game.RunFrames(2);

            using var picture = SKBitmap.Decode(camera.Capture(160, 90).EncodePng());
            Assert.DoesNotContain(picture.Pixels, pixel => pixel.Alpha < byte.MaxValue);
            // Full pixels cannot tell ground from sky, so the ground's own bounds must also reach
            // past the view at the left, right and bottom.
            Assert.True(ground.Bounds.Left < camera.View.Left && ground.Bounds.Right > camera.View.Right);
            Assert.True(ground.Bounds.Bottom < camera.View.Bottom);
        }

        (camera.Object.Position, camera.HalfHeight) = (new(0f, 5f, 0f), 7.5f);
        room.Game.RunSeconds(4);
        room.Game.Screenshot($"scenery-{name}");
    }

    [Theory]
    [MemberData(nameof(Backgrounds))]
    public void What_repeats_in_a_background_meets_itself_without_a_step(string name)
    {
        using var room = new Showroom();
        var views = Util.LoadPrefab(name)!.Prototype.GetAllInSubtree<SpriteView>(includeInactive: true);

        // A texture scale above 1 repeats the texture sideways, which puts its last pixel column
        // next to its first.
        Assert.All(views.Where(view => view.TextureScale.X > 1f).Select(view => view.Sprite!), sprite =>
        {
            using var picture = SKBitmap.Decode(sprite.Texture.EncodePng());
            var unlikeRows = Enumerable.Range(0, picture.Height)
                .Count(y => AreUnlike(picture.GetPixel(0, y), picture.GetPixel(picture.Width - 1, y)));
            Assert.InRange(unlikeRows, 0, 12);
        });
    }

    [Fact]
    public void Buildings_come_to_stand_on_the_floor_and_keep_growing_with_the_player()
    {
        using var game = GameDriver.AtBase();
        var manager = BlockManager.Instance;
        manager.Clear();
        manager.documents.LoadBasecamp(null, Vector3.Zero, Block.Side.Mine, fortress: true);
        manager.documents.LoadBasecamp(null, Vector3.Zero, Block.Side.Enemy, fortress: false);
        manager.Run();
        game.RunSeconds(2);

        var buildings = manager.GetBlocks(block => block.info.IsBuilding());
        // Rounding and sorting make the check independent of the order in which the blocks were
        // loaded.
        Assert.Equal([-21f, -15f, -9f, -3f, 3f], buildings.Select(b => float.Round(b.Object.Position.X, 1)).Order());
        Assert.All(buildings, block => Assert.Equal(0f, block.Object.Require<Collider>().Bounds.Bottom, 0.05f));
        Assert.Equal(0, manager.EnemyCount);

        var data = GameData.BuiltIn;
        // One row for each player level is expected, so raising MaxXPLevel without adding building
        // rows fails here.
        Assert.All(["GoldMine", "Headquarter"], name =>
            Assert.Equal(data.Variables.MaxXPLevel, data.Blocks.Values.Count(row => row.ClassID == name)));
    }

    /// <summary>
    /// Differences add up over the four channels: 12 in each gives 48 and still counts as alike, 13
    /// in one of them gives 49 and does not.
    /// </summary>
    private static bool AreUnlike(SKColor a, SKColor b) =>
        Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue)
        + Math.Abs(a.Alpha - b.Alpha) > 48;
}
