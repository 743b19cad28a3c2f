/*
 * Runs whole scenes through the physics: a long hinged frame on wheels, fast shells against thin
 * plates, and crates that are kicked about and replayed for equal results. Each test starts its
 * own GameDriver before anything enters the scene and disposes it at the end. Objects are built
 * with the helpers of Rig, forces and scripts act while the driver runs steps, and positions,
 * speeds or contact logs are checked afterwards.
 */
using static Ferrowyn.Engine.Tests.Physics.Rig;

namespace Ferrowyn.Engine.Tests.Physics;

public sealed class BattleSceneTests
{
    [Theory]
    [InlineData(25, 6, true)]
    [InlineData(50, 3, false)]
    public void A_frame_of_150_blocks_stands_and_drives_without_bending(int columns, int rows, bool isBraced)
    {
        using var game = new GameDriver();
        var floor = Floor();
        var frame = new HingedFrame(x: 0f, columns, rows, isBraced);
        Dress();
        var worstBend = 0f;
        float Bend() => frame.Links.Max(link => MathF.Abs(link.Angle));
        // Sampled in each step, so a bend that appears and straightens again before the final
        // check still counts.
        floor.Add(new Script { EachStep = () => worstBend = MathF.Max(worstBend, Bend()) });

        game.RunSeconds(4);
        Near.Equal(new Vector2(0f, 1.3f), frame.Blocks[0].Object.Position.XY, 0.1f);

        frame.Drive(360f);
        game.RunSeconds(5);
        // At 360 degrees per second a wheel makes one turn a second, so without slip the frame
        // covers one circumference, Tau times the radius, per second.
        Assert.Equal(MathF.Tau * HingedFrame.WheelRadius, frame.Blocks[^1].Velocity.X, 0.2f);

        frame.Drive(-360f);
        game.RunSeconds(5);
        game.Screenshot(isBraced ? "physics-braced-frame" : "physics-unbraced-frame");
        Assert.InRange(worstBend, 0f, 5f);
    }

    [Theory]
    [InlineData(100f)]
    [InlineData(200f)]
    public void A_shell_does_not_pass_through_a_thin_moving_plate(float speed)
    {
        using var game = new GameDriver();
        var shots = new List<(Body Shell, Body Plate, Witness Witness)>();

        // From many distances, so that no shell can owe its hit to where a sub-step happens to end.
        for (var lane = 0; lane < 40; lane++)
        {
            var plate = new Body { Mass = 5f, GravityScale = 0f, Velocity = new(-8f, 3f) };
            var (shell, witness) = (new Body { Mass = 0.1f }, new Witness());
            At("plate", 1f + lane * 0.37f, lane * 20f, plate, new BoxCollider { Size = new(0.05f, 4f) }).EnterScene();
            At("shell", 0f, lane * 20f, shell, new CircleCollider { Radius = 0.05f }, witness).EnterScene();
            // A force lasts one step, so dividing by the step length gives the shell its whole
            // speed at once. At 100 units per second it then covers about 3.3 units a step, far
            // more than the plate's thickness of 0.05.
            shell.AddForce(new Vector2(speed * shell.Mass / GameTime.PhysicsStep, 0f));
            shots.Add((shell, plate, witness));
        }

        // The farthest plate starts at 1 + 39 * 0.37 = 15.43; eight steps of 1/30 s carry even the
        // slower shell about 26 units.
        game.RunSteps(8);

        Assert.All(shots, shot =>
        {
            Assert.Equal("begin plate", shot.Witness.Take().FirstOrDefault());
            // Measured in the plate's own space, because the plate moves and may turn; negative X
            // is the side the shell came from.
            Assert.True(shot.Plate.Object.PointToLocal(shot.Shell.Object.Position).X < 0f);
        });
    }

    [Fact]
    public void The_same_seed_and_input_give_the_same_positions_after_900_steps()
    {
        // Nothing here seeds GameRandom, so equal results need each new driver to start the same
        // sequence. The kicks draw numbers as contacts begin, so a single contact out of order
        // would shift the later draws.
        static Vector3[] Play()
        {
            using var game = new GameDriver();
            var floor = Floor();
            var frame = new HingedFrame(x: 0f, columns: 7, rows: 3);
            for (var i = 0; i < 30; i++)
            {
                var crate = Crate("crate", GameRandom.Range(-15f, 25f), 6f + i);
                void Kick() => crate.AddForce(new Vector2(GameRandom.Range(-300f, 300f), 100f));
                crate.Object.Add(new Witness { AtBegin = _ => Kick() });
            }

            floor.Add(new Script { EachStep = () => frame.Drive(GameTime.Now % 6f < 3f ? 300f : -300f) });
            game.RunSteps(900);
            return [.. SceneObject.AllInScene<Body>().Select(body => body.Object.Position)];
        }

        Assert.Equal(Play(), Play());
    }

    /// <summary>Gives every collider a picture of its own size, and the scene a camera.</summary>
    private static void Dress()
    {
        static Sprite Draw(string shape) => Sprite.FromSvg(
            "part",
            "<svg xmlns='http://www.w3.org/2000/svg' width='100' height='100'>"
            + $"<g stroke='#1d2430' stroke-width='6'>{shape}</g></svg>");

        var box = Draw("<rect width='100' height='100' fill='#f0b040'/>");
        var wheel = Draw("<circle cx='50' cy='50' r='47' fill='#8090a0'/><path d='M50 50H97'/>");
        // Reaches only colliders already in the scene, so the frame and floor must be built first.
        foreach (var collider in SceneObject.AllInScene<Collider>())
        {
            var isWheel = collider is CircleCollider;
            var picture = At("picture", 0f, 0f, new SpriteView { Sprite = isWheel ? wheel : box });
            // Bounds are upright rectangles, so the size fits only while the parts have not yet
            // turned.
            picture.LocalScale = collider.Bounds.Size.WithZ(1f);
            picture.LocalPosition = new Vector3(0f, 0f, isWheel ? -1f : 0f);
            collider.Object.With(picture);
        }

        var camera = new Camera { HalfHeight = 18f, Background = Color.White };
        new SceneObject("camera") { LocalPosition = new(27f, 6f, -200f) }.With(camera).EnterScene();
    }
}
