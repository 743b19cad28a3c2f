/*
 * Checks how the editor holds its camera to the limits and how the camera follows its target. Both
 * tests work on the shared Manipulation and Camera instances of a running base, so a limit or lock
 * set by a test is taken back at its end. AdjustCameraBound has to follow a change of size or
 * limit before ClampCamera is asked.
 */
namespace Ferrowyn.Scenario.Tests.Editor;

public sealed class CameraLimitTests : IDisposable
{
    private static readonly float Aspect = Screen.Size.X / Screen.Size.Y;

    private readonly GameDriver game = GameDriver.AtBase();

    public CameraLimitTests() => game.RunSeconds(3);

    private static Manipulation Editor => Manipulation.Instance;

    private static Camera Camera => Camera.Main;

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_camera_keeps_its_size_and_its_view_within_the_limits_and_zoomed_out_may_look_further_down()
    {
        Editor.ResetCameraLimit();
        // The view's lower edge, Y less size, comes to -1.5, -2.25 and -3 for the sizes 3, 6 and
        // 9. A size above the maximum reads back as the maximum.
        foreach (var (size, lowest) in new[] { (3f, 1.5f), (6f, 3.75f), (9f, 6f), (12f, 6f) })
        {
            Camera.HalfHeight = size;
            Editor.AdjustCameraBound();
            var clamped = Editor.ClampCamera(new Vector3(0f, -100f, 0f), 1f);
            Assert.Equal(lowest, clamped.Y, 0.001f);
            Assert.Equal(MathF.Min(size, Manipulation.cameraOrthographicSizeMax), Camera.HalfHeight);
        }

        Editor.SetCameraLimit(-6f, 27f, -2f);
        Camera.HalfHeight = 6f;
        Editor.AdjustCameraBound();
        var corner = new Vector3(-100f, 100f, 0f);
        // The left limit applies to the view's edge, so the centre stops half a view's width, 6 *
        // Aspect, to its right.
        Near.Equal(new Vector2(-6f + 6f * Aspect, 10f), Editor.ClampCamera(corner, 1f).XY);
        // A strength of 0.5 goes half the way from the point to its clamped place: Y is (100 + 10)
        // / 2 = 55.
        Near.Equal((corner.XY + new Vector2(-6f + 6f * Aspect, 10f)) / 2f, Editor.ClampCamera(corner, 0.5f).XY);
        Assert.Equal(Camera.Object.Position.Z, Editor.ClampCamera(corner, 1f).Z);
        Editor.ResetCameraLimit();
    }

    [Fact]
    public void The_camera_follows_a_fifth_of_the_way_a_frame_unless_it_is_locked()
    {
        Editor.SetCamera(Vector3.Zero);
        Editor.additionalCameraMovement = Vector2.UnitX;
        var steps = new List<float>();
        for (var frame = 0; frame < 3; frame++)
        {
            var before = Camera.Object.Position.X;
            game.RunFrames(1);
            steps.Add(Camera.Object.Position.X - before);
        }

        // The target is 1 ahead and a frame covers a fifth of what is left: 0.2 of 1, then of 0.8,
        // then of 0.64.
        Assert.Equal([0.2f, 0.16f, 0.128f], steps, (a, b) => MathF.Abs(a - b) < 1e-4f);

        Editor.CameraLock = true;
        var held = Camera.Object.Position;
        Editor.MoveCamera(Vector3.UnitX);
        game.RunFrames(3);
        Assert.Equal(held, Camera.Object.Position);
        Editor.CameraLock = false;
    }
}
