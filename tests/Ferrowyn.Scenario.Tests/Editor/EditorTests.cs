namespace Ferrowyn.Scenario.Tests.Editor;

public sealed class EditorTests : EditorScene
{
    private static SceneObject NameLabel => UI.Instance.selectedBlockName!;

    [Fact]
    public void A_click_marks_the_part_and_names_it_for_three_seconds_and_a_drag_over_nothing_pans_with_a_glide()
    {
        var frame = First("Frame2x4");
        Game.ClickAt(OnScreen(frame) + new Vector2(10f, -10f));
        Game.RunFrames(2);
        Game.Screenshot("editor-selected");

        Assert.Same(frame, Editor.SelectedBlock);
        Assert.True(Game.IsShown("Selection/Arrow3"));
        Assert.Equal(2, SceneObject.AllInScene<SelectionHand>().Count(hand => hand.Object.Active));
        Assert.Equal("Chassis", NameLabel.Part<Label>("Text").Text);
        Game.RunSeconds(2.8);
        Assert.True(NameLabel.Active);
        Game.RunSeconds(0.8);
        Assert.False(NameLabel.Active);

        // A tap on nothing deselects; one that travels less than the threshold moves nothing.
        var empty = OnScreen(new Vector2(16f, 9f));
        var camera = Camera.Main.Object.Position;
        Game.MouseDown(empty);
        Game.GlideMouse(empty + new Vector2(5f, 0f), frames: 3);
        Release();
        Assert.Null(Editor.SelectedBlock);
        Assert.False(Game.IsShown("Selection"));
        Assert.Equal(camera, Camera.Main.Object.Position);

        Game.Drag(empty, empty + new Vector2(-200f, 0f), frames: 10);
        var released = Camera.Main.Object.Position;
        Assert.True(released.X > camera.X + 2f);
        Game.RunFrames(20);
        Assert.True(Camera.Main.Object.Position.X > released.X + 0.5f);
        Game.RunSeconds(2);
        var glided = Camera.Main.Object.Position;
        Game.RunSeconds(1);
        Assert.Equal(glided.X, Camera.Main.Object.Position.X, 0.01f);
        Assert.Equal(0, UndoSteps);
    }

    [Fact]
    public void A_wheel_dragged_off_and_back_lights_the_free_points_snaps_and_holds_until_pulled_half_a_unit_away()
    {
        var wheel = Manager.blocks.Where(block => block.info.ClassID == "Wheel1").MaxBy(block => block.position.X)!;
        var home = wheel.position.XY;
        var mouse = Carry(wheel, Grab(wheel), home + new Vector2(4f, 0.4f));
        Assert.False(wheel.IsConnected());
        Assert.Equal(L.Get("Toast:Unlinked"), Game.TextOf("Toast/Panel/Text"));
        Release();
        Assert.Equal((1, 1f), (UndoSteps, wheel.opacity));
        Assert.Empty(Glowing());

        mouse = Carry(wheel, Grab(wheel), home + new Vector2(0f, 0.5f), frames: 20);
        Game.Screenshot("editor-rings");
        Assert.Contains(Glowing(), link => link.Parent.info.ClassID == "Frame2x4");
        Assert.Equal(0.8f, wheel.opacity);

        mouse = Carry(wheel, mouse, home + new Vector2(0.03f, 0.05f), frames: 8);
        Assert.True(wheel.IsConnected());
        Near.Equal(home, wheel.position.XY);
        Assert.DoesNotContain(Glowing(), link => link.Connected is not null);

        GlideTo(mouse + new Vector2(0f, -0.35f), frames: 4);
        Near.Equal(home, wheel.position.XY);
        GlideTo(mouse + new Vector2(0f, -0.8f), frames: 2);
        Assert.True(wheel.position.Y < home.Y - 0.6f);
        Assert.False(wheel.IsConnected());
        Release();
        Assert.Equal(2, UndoSteps);
        Assert.Empty(Glowing());
    }

    /// <summary>Moves the held mouse so that a block that follows it ends at a point.</summary>
    /// <returns>Where the mouse is then.</returns>
    private Vector2 Carry(Block block, Vector2 mouse, Vector2 target, int frames = 10)
    {
        var to = mouse + target - block.position.XY;
        GlideTo(to, frames);
        return to;
    }
}
