/*
 * Checks the surroundings of a fight without starting one: the borders, the parallax layers and
 * the grass. Each test starts a game at the title, puts its own objects into the scene and runs it
 * for some frames or seconds. Ball makes a weightless body to throw, and Look moves the main
 * camera and lets the scene react to it.
 */
namespace Ferrowyn.Scenario.Tests.Battle;

public sealed class ArenaTests
{
    /// <summary>
    /// The ball's radius is 0.5, so its centre stops half a unit short of the border: 59.5 means a
    /// border at 60, and 0.5 one at 0.
    /// </summary>
    [Theory]
    [InlineData(0f, -1f, 0f, 0.5f)]
    [InlineData(0f, 1f, 0f, 19.5f)]
    [InlineData(-1f, 0f, -59.5f, 10f)]
    [InlineData(1f, 0f, 59.5f, 10f)]
    public void A_fast_body_is_stopped_by_each_border(float towardsX, float towardsY, float endX, float endY)
    {
        using var game = GameDriver.AtTitle();
        // At a speed of 100 the longest way, 59.5 units, takes about 0.6 seconds, so one second is
        // enough.
        var ball = Ball(new Vector2(0f, 10f), new Vector2(towardsX, towardsY) * 100f);

        game.RunSeconds(1);

        Near.Equal(new Vector2(endX, endY), ball.Position.XY, tolerance: 0.05f);
    }

    [Fact]
    public void A_layer_drifts_by_its_depth_but_only_when_the_camera_moves_sideways()
    {
        using var game = GameDriver.AtTitle();
        var layer = new SceneObject("Layer") { LocalPosition = new(0f, 0f, 40f) }
            .With(new Parallax { yRatio = 0.5f }).EnterScene();

        Look(game, 10f, 5f);
        Near.Equal(new Vector3(4f, 1f, 40f), layer.Position);

        // Only the height changes here, so the layer keeps its Y of 1 although the camera is 2
        // higher.
        Look(game, 10f, 7f);
        Near.Equal(new Vector3(4f, 1f, 40f), layer.Position);
    }

    [Fact]
    public void Grass_is_shown_near_the_camera_and_looked_at_again_after_half_a_unit()
    {
        using var game = GameDriver.AtTitle();
        Camera.Main.HalfHeight = 5f;
        // The camera is placed before the strip enters, so that the grass takes its first look
        // from X 0.
        Look(game, 0f, 5f);
        // Without random offsets a tuft stands exactly at 15, which the exact comparison below
        // relies on.
        var strip = new SceneObject("Strip").With(new Grassland { randomX = 0f }).EnterScene();
        game.RunFrames(2);
        var tufts = Util.GetChildList(strip);
        var atEdge = tufts.Single(tuft => tuft.Position.X == 15f);

        Assert.Equal(200, tufts.Count);
        Assert.Equal(29, tufts.Count(tuft => tuft.Active));

        // 0.4 is less than half a unit from the last look, so nothing is looked at again. At 0.6
        // it is, and the tuft at 15 is then 14.4 away and shown.
        Look(game, 0.4f, 5f);
        Assert.False(atEdge.Active);

        Look(game, 0.6f, 5f);
        Assert.True(atEdge.Active);
    }

    /// <summary>
    /// A block from the right, at X 2 with a speed of -4, reaches the tuft in about half a second
    /// and bends it left; the other case is its mirror image.
    /// </summary>
    [Theory]
    [InlineData(1f, "left")]
    [InlineData(-1f, "right")]
    public void A_tuft_bends_away_from_a_block_and_springs_back(float from, string bend)
    {
        using var game = GameDriver.AtTitle();
        var animator = Util.InstantiatePrefab("Grass", "Grass")!.Require<Animator>();
        Ball(new Vector2(from * 2f, 0.6f), new Vector2(from * -4f, 0f)).SetLayer("Block.Mine");

        game.RunUntil(() => animator.CurrentState != "idle");
        Assert.Equal(bend, animator.CurrentState);

        game.RunSeconds(1);
        Assert.Equal("idle", animator.CurrentState);
    }

    private static SceneObject Ball(Vector2 position, Vector2 velocity) =>
        new SceneObject("Ball") { LocalPosition = position.WithZ(0f) }
            .With(new Body { GravityScale = 0f, Velocity = velocity }, new CircleCollider { Radius = 0.5f })
            .EnterScene();

    private static void Look(GameDriver game, float x, float y)
    {
        Camera.Main.Object.Position = Camera.Main.Object.Position with { X = x, Y = y };
        game.RunFrames(2);
    }
}
