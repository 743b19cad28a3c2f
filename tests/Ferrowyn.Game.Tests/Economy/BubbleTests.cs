/*
 * Exercises two widgets of the resource display on a live screen: the bubble that is tapped to
 * collect, and the counter that rolls to a new amount. Input and frames go through the inherited
 * Game, and the results are read from the pictures and the label.
 */
using Ferrowyn.Game.Tests.Ui;

namespace Ferrowyn.Game.Tests.Economy;

public sealed class BubbleTests : WidgetBench
{
    [Fact]
    public void A_dimmed_bubble_ignores_taps_and_a_lit_one_hides_and_calls_back()
    {
        var taps = 0;
        var bubble = new ResourceBubble { onTouch = () => taps++ };
        var root = Show(Plate("Bubble").With(bubble).With(Plate("ImageBubble"), Plate("ImageResource")));
        var image = root.Part<Picture>("ImageBubble");

        bubble.SetActivated(false);
        // Dimming twice must still give 0.6; multiplying the alpha again would give 0.36.
        bubble.SetActivated(false);
        Assert.Equal(0.6f, image.Color.A, tolerance: 0.001f);
        Game.MouseDown(Screen.Bounds.Center);
        Game.MouseUp();
        Assert.Equal((true, 0), (root.Active, taps));

        bubble.SetActivated(true);
        Assert.Equal((1f, 1f), (image.Color.A, root.Part<Picture>("ImageResource").Color.A));
        // The press alone sets the bubble off, with no release needed.
        Game.MouseDown(Screen.Bounds.Center);
        Assert.Equal((false, 1), (root.Active, taps));
    }

    [Fact]
    public void A_counter_rolls_to_its_amount_in_thirty_frames_and_ignores_the_same_amount_again()
    {
        var counter = new ResourceProgress();
        var label = Show(Plate("Counter").With(new Label(), counter)).Require<Label>();
        Game.RunFrames();

        Assert.True(counter.Set(100));
        var shown = new List<string>();
        for (var frame = 0; frame < 30; frame++)
        {
            Game.RunFrames();
            shown.Add(label.Text);
        }

        // Frame n shows 100 * n / 30 rounded down: 3.33 gives 3, 6.67 gives 6 and, at frame 29,
        // 96.67 gives 96.
        Assert.Equal(["3", "6", "10"], shown[..3]);
        Assert.Equal(("96", "100"), (shown[28], shown[29]));
        Assert.False(counter.Set(100));
        Game.RunFrames();
        Assert.Equal("100", label.Text);
    }
}
