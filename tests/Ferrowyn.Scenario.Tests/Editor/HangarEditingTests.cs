/*
 * Repeats the basic gestures on the design screen as the game itself opens it, where EditorTests
 * lays out its own scene over the base. The one test selects a gun, turns it and then pans, in
 * that order, because the wheel needs the selection and the click over nothing ends it.
 */
namespace Ferrowyn.Scenario.Tests.Editor;

public sealed class HangarEditingTests : IDisposable
{
    private readonly GameDriver game = GameDriver.InHangar();

    private static Manipulation Editor => Manipulation.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void On_the_design_screen_a_click_marks_a_part_the_wheel_turns_it_and_a_drag_over_nothing_pans()
    {
        var gun = BlockManager.Instance.blocks.First(block => block.info.ClassID == "Cannon");
        var barrel = Camera.Main.WorldToScreen(gun.BoundsCenter + new Vector2(0.4f, 0f));
        game.ClickAt(barrel);
        game.RunFrames(2);
        Assert.Same(gun, Editor.SelectedBlock);
        game.Screenshot("hangar-selected");

        var turned = gun.rotation.EulerZ;
        game.TurnWheel(barrel, 2f);
        game.RunSeconds(Manipulation.wheelRestSeconds + 0.1);
        // Two notches at 5 degrees make 10. Both angles are wrapped, so that a turn past the end
        // of the range still compares equal.
        Assert.Equal(Angles.Wrap(turned + 10f), Angles.Wrap(gun.rotation.EulerZ), 0.01f);
        Assert.Equal(1, Snapshot.Instance.GetCount());
        game.Screenshot("hangar-turned");

        var camera = Camera.Main.Object.Position;
        var empty = Camera.Main.WorldToScreen(new Vector2(18f, 10f));
        game.ClickAt(empty);
        game.Drag(empty, empty + new Vector2(-120f, -60f));
        game.RunFrames(2);
        Assert.Null(Editor.SelectedBlock);
        Assert.NotEqual(camera, Camera.Main.Object.Position);
    }
}
