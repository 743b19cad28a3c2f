/*
 * Checks that a rect's anchors, size, position and parent agree as soon as one of them changes.
 * The tests build small trees with the helpers from Parts, change one value and read the others
 * back without running a frame in between. The game is created before a tree is shown and disposed
 * after the test.
 */
using static Ferrowyn.Engine.Tests.Interface.Parts;

namespace Ferrowyn.Engine.Tests.Interface;

public sealed class RectTests : IDisposable
{
    private readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Anchors_size_and_position_agree_at_once_in_a_hidden_tree()
    {
        var corner = new UiRect { Anchor = Vector2.One, Pivot = Vector2.One, Size = new(40f, 20f) };
        var inner = UiRect.Stretched(new Insets(10f, 20f, 30f, 40f));
        var panel = Node("Panel", 200f, 100f).With(new SceneObject("A").With(corner), new SceneObject("B").With(inner));
        panel.Active = false;
        Show(panel);

        panel.Require<UiRect>().Size = new Vector2(400f, 200f);

        // The panel is centred on (640, 360) and now spans 440 to 840 by 260 to 460. Insets run
        // left, top, right, bottom, so the left edge is 440 + 10 and the bottom 260 + 40.
        Assert.Equal(new Rect(450f, 300f, 360f, 140f), inner.WorldBounds);
        Assert.Equal(new Insets(10f, 20f, 30f, 40f), inner.Offsets);
        Assert.Equal(new Vector3(200f, 100f, 0f), corner.Object.LocalPosition);
        Assert.Equal([new(800f, 440f, 0f), new(800f, 460f, 0f), new(840f, 460f, 0f), new(840f, 440f, 0f)],
            corner.WorldCorners());

        corner.Object.Position = new Vector3(640f, 360f, 0f);
        // The pivot now lies on the panel's centre while the anchor stays on its corner at (840,
        // 460), which gives 640 - 840 and 360 - 460.
        Assert.Equal(new Vector2(-200f, -100f), corner.AnchoredPosition);
    }

    [Fact]
    public void A_new_parent_keeps_the_anchored_position_or_the_place_on_the_screen()
    {
        var rect = UiRect.Stretched(new Insets(10f));
        var panel = Node("Panel", 200f, 100f, x: 300f);
        var canvas = Show(panel);

        new SceneObject("Picture").With(rect).SetParent(panel, Keep.LocalPose);
        Assert.Equal(new Rect(850f, 320f, 180f, 80f), rect.WorldBounds);

        rect.Object.SetParent(canvas, Keep.WorldPose);
        Assert.Equal(new Rect(850f, 320f, 180f, 80f), rect.WorldBounds);
    }
}
