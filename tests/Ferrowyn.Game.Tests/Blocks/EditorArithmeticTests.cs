/*
 * Checks the editor's input arithmetic with plain numbers and no running game: the glide of the
 * camera after a drag, the turn given by the mouse wheel and the view size after a pinch.
 * CameraMomentum keeps state between calls, so the order of Move, Stop, Update and Reset matters,
 * while the two Manipulation methods are given all they need as arguments.
 */
namespace Ferrowyn.Game.Tests.Blocks;

public sealed class EditorArithmeticTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void A_fling_glides_at_the_mean_of_its_last_five_moves_and_loses_a_tenth_a_frame()
    {
        var momentum = new CameraMomentum();
        momentum.Move(new(9f, 9f));
        foreach (var x in new[] { 0.1f, 0.1f, 0.2f, 0.3f, 0.3f })
            momentum.Move(new(x, 0f));

        // Reset drops the gathered moves, so Stop has nothing to average and the glide is zero.
        momentum.Reset();
        momentum.Stop();
        Assert.Equal(Vector2.Zero, momentum.GetCurrent());

        foreach (var x in new[] { 0.1f, 0.2f, 0.3f })
            momentum.Move(new(x, 0f));

        // Three moves are held, so the mean is 0.6 / 3 = 0.2; two frames then leave 0.18 and
        // 0.162.
        momentum.Stop();
        var glide = new List<float> { momentum.GetCurrent().X };
        for (var frame = 0; frame < 2; frame++)
        {
            momentum.Update(Frame);
            glide.Add(momentum.GetCurrent().X);
        }

        Assert.Equal([0.2f, 0.18f, 0.162f], glide, (a, b) => MathF.Abs(a - b) < 1e-5f);

        // At 20 frames a second the smoothed frame time nears 0.05, and each frame keeps 0.9 / 3 of the glide.
        for (var frame = 0; frame < 100; frame++)
            momentum.Update(3f * Frame);

        momentum.Reset();
        // A single move of 1 makes the mean 1, so the value after one slow frame is the kept share
        // itself.
        momentum.Move(Vector2.UnitX);
        momentum.Stop();
        momentum.Update(3f * Frame);
        Assert.Equal(0.3f, momentum.GetCurrent().X, 0.001f);
    }

    /// <summary>
    /// With snapping a notch is worth 5 degrees and the unused rest is carried over: 0.5 notches
    /// give 2.5, and with 2.5 left they complete a step. Without snapping the rest is dropped.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, true, 5f, 0f)]
    [InlineData(-2f, 0f, true, -10f, 0f)]
    [InlineData(0.5f, 0f, true, 0f, 2.5f)]
    [InlineData(0.5f, 2.5f, true, 5f, 0f)]
    [InlineData(-0.4f, 2.5f, true, 0f, 0.5f)]
    [InlineData(3f, 0f, false, 3f, 0f)]
    [InlineData(-0.25f, 4f, false, -0.25f, 0f)]
    public void The_wheel_turns_by_whole_steps_with_snapping_and_by_a_degree_a_notch_without(
        float notches, float left, bool snapping, float turn, float leftAfter)
    {
        var (actualTurn, actualLeft) = Manipulation.WheelTurn(notches, left, snapping);
        Assert.Equal(turn, actualTurn, 0.0001f);
        Assert.Equal(leftAfter, actualLeft, 0.0001f);
    }

    /// <summary>
    /// A change of 72 pixels is a tenth of 720, so 5 moves by 0.5. The last two rows overshoot and
    /// are held at 3 and 9.
    /// </summary>
    [Theory]
    [InlineData(5f, 100f, 172f, 4.5f)]
    [InlineData(5f, 172f, 100f, 5.5f)]
    [InlineData(3.2f, 100f, 400f, 3f)]
    [InlineData(8.5f, 400f, 100f, 9f)]
    public void Fingers_that_spread_zoom_in_by_their_change_of_gap_against_the_screens_height(
        float size, float previousGap, float gap, float expected) =>
        Assert.Equal(expected, Manipulation.PinchedSize(size, previousGap, gap, pixelHeight: 720f), 0.0001f);
}
