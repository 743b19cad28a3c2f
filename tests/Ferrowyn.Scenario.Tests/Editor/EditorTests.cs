/*
 * Plays the editor with mouse, wheel and fingers and reads the outcome from the blocks, the
 * camera, the toast and the undo count. EditorScene lays the vehicle out anew for every test, with
 * no undo steps, so the counts here start from zero. A drag runs from Grab through Carry or
 * GlideTo to Release, which adds the frame that the editor needs to hear of the lift. World points
 * go through OnScreen just before they are used, because a pan or zoom changes where they lie on
 * the screen.
 */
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
        // The label is still there at 2.8 seconds and gone at 3.6, which puts the three seconds
        // between the two checks.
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

        // The scene goes with the mouse, so a drag to the left moves the camera to the right.
        Game.Drag(empty, empty + new Vector2(-200f, 0f), frames: 10);
        var released = Camera.Main.Object.Position;
        Assert.True(released.X > camera.X + 2f);
        // The button is already up here, so whatever the camera still travels is the glide. Two
        // seconds later it has to have come to rest, which the comparison over one more second
        // shows.
        Game.RunFrames(20);
        Assert.True(Camera.Main.Object.Position.X > released.X + 0.5f);
        Game.RunSeconds(2);
        var glided = Camera.Main.Object.Position;
        Game.RunSeconds(1);
        Assert.Equal(glided.X, Camera.Main.Object.Position.X, 0.01f);
        // Selecting and panning change no block, so they leave nothing to undo.
        Assert.Equal(0, UndoSteps);
    }

    [Fact]
    public void Two_fingers_spread_apart_zoom_in_and_do_not_glide_on_with_an_earlier_pan()
    {
        var empty = OnScreen(new Vector2(16f, 9f));
        // An earlier pan leaves a glide behind it. It gets three seconds to run out, so that a
        // movement after the pinch could only come from the pinch taking up the old speed again.
        Game.Drag(empty, empty + new Vector2(-200f, 0f), frames: 10);
        Game.RunSeconds(3);
        var size = Camera.Main.HalfHeight;

        Game.Fingers(TouchPhase.Began, (1, empty - new Vector2(40f, 0f)), (2, empty + new Vector2(40f, 0f)));
        for (var step = 1; step <= 10; step++)
        {
            // Each finger goes from 40 to 140 pixels away from the middle, and the lift below
            // happens at that same 140, so the end of the touch adds no movement of its own.
            var spread = new Vector2(40f + 10f * step, 0f);
            Game.Fingers(TouchPhase.Moved, (1, empty - spread), (2, empty + spread));
        }

        Game.Fingers(TouchPhase.Ended, (1, empty - new Vector2(140f, 0f)), (2, empty + new Vector2(140f, 0f)));
        var lifted = Camera.Main.Object.Position;
        Game.RunFrames(20);

        Assert.True(Camera.Main.HalfHeight < size);
        Assert.Equal(lifted, Camera.Main.Object.Position);
    }

    [Fact]
    public void A_wheel_dragged_off_and_back_lights_the_free_points_snaps_and_holds_until_pulled_half_a_unit_away()
    {
        // The rightmost wheel can be carried four units further right, away from the frame,
        // without passing the rest of the vehicle.
        var wheel = Manager.blocks.Where(block => block.info.ClassID == "Wheel1").MaxBy(block => block.position.X)!;
        var home = wheel.position.XY;
        var mouse = Carry(wheel, Grab(wheel), home + new Vector2(4f, 0.4f));
        Assert.False(wheel.IsConnected());
        Assert.Equal(L.Get("Toast:Unlinked"), Game.TextOf("Toast/Panel/Text"));
        Release();
        // The opacity is back at 1 once the wheel is let go, and the whole drag counts as one
        // step.
        Assert.Equal((1, 1f), (UndoSteps, wheel.Colors.opacity));
        Assert.Empty(Glowing());

        // Half a unit above its old place the wheel is near enough to light the free points but
        // does not snap yet, so it still has the opacity of a dragged part.
        mouse = Carry(wheel, Grab(wheel), home + new Vector2(0f, 0.5f), frames: 20);
        Game.Screenshot("editor-rings");
        Assert.Contains(Glowing(), link => link.Parent.info.ClassID == "Frame2x4");
        Assert.Equal(0.8f, wheel.Colors.opacity);

        // The mouse now asks for a place about 0.06 from home. The wheel snaps the rest of the
        // way, so the mouse and the wheel are from here on apart by (0.03, 0.05).
        mouse = Carry(wheel, mouse, home + new Vector2(0.03f, 0.05f), frames: 8);
        Assert.True(wheel.IsConnected());
        Near.Equal(home, wheel.position.XY);
        Assert.DoesNotContain(Glowing(), link => link.Connected is not null);

        // Both glides are measured from the same mouse point, which stands for 0.05 above home.
        // The first asks for 0.05 - 0.35 = -0.3, within half a unit, and the wheel holds. The
        // second asks for 0.05 - 0.8 = -0.75, and it comes loose and follows the mouse.
        GlideTo(mouse + new Vector2(0f, -0.35f), frames: 4);
        Near.Equal(home, wheel.position.XY);
        GlideTo(mouse + new Vector2(0f, -0.8f), frames: 2);
        Assert.True(wheel.position.Y < home.Y - 0.6f);
        Assert.False(wheel.IsConnected());
        Release();
        // Snapping and pulling loose happened within one press, so this drag adds a single step to
        // the first one.
        Assert.Equal(2, UndoSteps);
        Assert.Empty(Glowing());
    }

    [Fact]
    public void The_wheel_turns_a_gun_in_steps_and_ends_the_turn_as_one_edit_and_zooms_over_nothing()
    {
        var (gun, top) = (First("Cannon"), new Vector2(9.6f, 5.9f));
        Game.ClickAt(OnScreen(top));
        Game.RunFrames(1);
        Assert.Same(gun, Editor.SelectedBlock);

        // With autosnap on, a notch turns the gun by 5 degrees: 1 and 2 notches make 15, and the
        // half notch back leaves it there. The turns follow one another without a rest, so no step
        // is taken until the wheel has been still for wheelRestSeconds.
        Game.TurnWheel(OnScreen(top), 1f);
        Game.TurnWheel(OnScreen(top), 2f);
        Game.TurnWheel(OnScreen(top), -0.5f);
        Assert.Equal(15f, gun.rotation.EulerZ, 0.01f);
        Assert.Equal(0, UndoSteps);
        Game.RunSeconds(Manipulation.wheelRestSeconds + 0.1);
        Assert.Equal(1, UndoSteps);
        // The end of the turn also leaves the gun with the lowest Depth in its group.
        Assert.Equal(gun.GetGroup()!.blocks.Min(block => block.Depth), gun.Depth);

        // Without autosnap a notch is one degree, so three notches back lead from 15 to 12.
        UI.Instance.autosnap.Value = false;
        Game.TurnWheel(OnScreen(top), -3f);
        Game.RunSeconds(Manipulation.wheelRestSeconds + 0.1);
        Assert.Equal(12f, gun.rotation.EulerZ, 0.01f);
        Assert.Equal(2, UndoSteps);

        // Over the interface the wheel does nothing to the scene.
        Game.TurnWheel(Game.PointOn(Game.Find("ButtonMatch")), 4f);
        // The wait gives a turn that had wrongly begun the time to record its step, which the
        // count below would show.
        Game.RunSeconds(Manipulation.wheelRestSeconds + 0.1);
        Assert.Equal(12f, gun.rotation.EulerZ, 0.01f);
        Assert.Equal(2, UndoSteps);

        Editor.FlipSelection();
        Assert.True(gun.flip);
        Assert.False(gun.IsConnected());
        Assert.Equal(L.Get("Toast:Flipped"), Game.TextOf("Toast/Panel/Text"));

        // With a part selected the wheel would turn it, so the selection has to go before the zoom
        // can be tried.
        Editor.Select(null);
        var size = Camera.Main.HalfHeight;
        var point = new Vector2(16f, 9f);
        Game.TurnWheel(OnScreen(point), 1f);
        Assert.Equal(size * Manipulation.wheelZoomShare, Camera.Main.HalfHeight, 0.001f);
        // The zoom keeps the world point under the mouse where it is on the screen, so the way
        // there and back returns the same point.
        Near.Equal(point, Camera.Main.ScreenToWorld(OnScreen(point)));
        // Thirty notches are more than enough to reach either end of the range, so the size has to
        // equal the limit exactly.
        Game.TurnWheel(OnScreen(point), 30f);
        Assert.Equal(Manipulation.cameraOrthographicSizeMin, Camera.Main.HalfHeight);
        Game.TurnWheel(OnScreen(point), -30f);
        Assert.Equal(Manipulation.cameraOrthographicSizeMax, Camera.Main.HalfHeight);
    }

    [Fact]
    public void In_group_mode_the_whole_vehicle_moves_unnamed_and_stops_at_the_edge_of_the_design_area()
    {
        Editor.mode = Manipulation.Mode.Group;
        var frame = First("Frame2x4");
        // The places relative to the frame are taken before the drag, to show afterwards that the
        // vehicle moved as one piece.
        var offsets = Manager.blocks.Select(block => block.position.XY - frame.position.XY).ToList();
        var mouse = Grab(frame);
        // The mouse goes 30 units up and to the right, past the design area, so it is the group's
        // bounds that end the movement and not the mouse.
        GlideTo(mouse + new Vector2(30f, 30f), frames: 20);
        Assert.False(NameLabel.Active);
        Assert.Empty(Glowing());
        Release();

        var group = frame.GetGroup()!;
        // The bounds are worked out anew before they are read, since the blocks have moved.
        group.RecalcBounds(forced: true);
        Assert.Equal(BlockManager.DesignBound.X, group.RightEdge, 0.01f);
        Assert.Equal(BlockManager.DesignBound.Y, group.center.Y + group.extents.Y, 0.01f);
        foreach (var (block, offset) in Manager.blocks.Zip(offsets))
            Near.Equal(offset, block.position.XY - frame.position.XY);

        Assert.Equal(1, UndoSteps);

        Editor.TopMostSelection();
        Assert.Equal(L.Get("Toast:Not Supported in Group Mode"), Game.TextOf("Toast/Panel/Text"));
    }

    [Fact]
    public void In_pin_mode_clicks_on_a_joint_cycle_it_and_select_nothing()
    {
        var frame = First("Frame2x4");
        Game.ClickAt(OnScreen(frame));
        Editor.SetPinEditMode(true);
        Assert.Null(Editor.SelectedBlock);

        // The joint must be linked and must not hold a wheel.
        var joint = frame.links.First(link => link.Connected is not null && !link.IsWheelLinked());
        var seen = new List<Link.Type>();
        for (var click = 0; click < 3; click++)
        {
            // The click lands a little beside the joint's point, which shows that a near hit is
            // enough.
            Game.ClickAt(OnScreen(joint.Point + new Vector2(0.1f, 0.1f)));
            seen.Add(joint.type);
            Assert.Equal(L.Get("Toast:" + joint.type), Game.TextOf("Toast/Panel/Text"));
        }

        Assert.Equal([Link.Type.Pin, Link.Type.Disable, Link.Type.Fixed], seen);
        Assert.Equal(3, UndoSteps);
        Assert.Null(Editor.SelectedBlock);

        // Half a unit beside the frame's centre there is a block but no joint. In pin mode the
        // click changes neither the joint nor the selection, and the same click selects the frame
        // once the mode is off.
        Game.ClickAt(OnScreen(frame.BoundsCenter + new Vector2(0.5f, 0f)));
        Assert.Equal((Link.Type.Fixed, 3), (joint.type, UndoSteps));
        Editor.SetPinEditMode(false);
        Game.ClickAt(OnScreen(frame.BoundsCenter + new Vector2(0.5f, 0f)));
        Assert.Same(frame, Editor.SelectedBlock);
    }

    [Fact]
    public void With_the_magnifier_on_a_held_part_shows_enlarged_in_a_square_at_the_top_left()
    {
        Editor.magnifier.Value = true;
        var gun = First("Cannon");
        var mouse = Grab(gun);
        GlideTo(mouse + new Vector2(0.5f, 0.5f), frames: 4);
        Game.Screenshot("editor-magnifier");

        var inset = SceneObject.AllInScene<CameraMagnifier>().Single();
        var area = inset.Object.Require<Camera>().ScreenArea;
        Assert.True(inset.Object.Active);
        Assert.Equal(area.Width, area.Height, 0.5f);
        // The inset keeps 12.8 pixels from the left and upper edges. Screen Y grows upwards, so
        // its top is the screen's height less that margin.
        Near.Equal(new Vector2(12.8f, Screen.Height - 12.8f), new Vector2(area.Left, area.Top), 0.5f);
        Assert.True(Game.IsShown("MagnifierBackground"));
        Release();
        Assert.False(inset.Object.Active);
        Assert.False(Game.IsShown("MagnifierBackground"));
    }

    [Fact]
    public void Only_the_tutorials_block_can_be_picked_and_a_press_on_the_interface_is_the_interfaces_until_it_slides_off()
    {
        var (frame, gun) = (First("Frame2x4"), First("Cannon"));
        // A target of -1 lets no block be picked, a block's uid lets that one be picked, and 0
        // lifts the restriction.
        Editor.TargetBlockID = -1;
        Game.ClickAt(OnScreen(frame));
        Assert.Null(Editor.SelectedBlock);
        Editor.TargetBlockID = frame.uid;
        Game.ClickAt(OnScreen(new Vector2(9.6f, 5.9f)));
        Assert.Null(Editor.SelectedBlock);
        Game.ClickAt(OnScreen(frame));
        Assert.Same(frame, Editor.SelectedBlock);
        Editor.TargetBlockID = 0;
        // The frame is still selected from the tutorial part, so a click over nothing clears it.
        // Otherwise the check for no selection below would fail.
        Game.ClickAt(OnScreen(new Vector2(16f, 9f)));

        var (camera, start, barrel) = (Camera.Main.Object.Position, gun.position, new Vector2(9.6f, 5.9f));
        var press = Game.PointOn(Game.Find("ButtonUser"));
        Game.MouseDown(press);
        // The press began on a button and 40 pixels further it is still on the interface, so the
        // scene neither pans nor selects.
        Game.GlideMouse(press + new Vector2(40f, 0f), frames: 4);
        Assert.Equal(camera, Camera.Main.Object.Position);
        Assert.Null(Editor.SelectedBlock);
        // Once the held mouse leaves the interface, the scene takes the press over at that place:
        // it picks the gun there and the rest of the movement drags it.
        Game.MoveMouse(OnScreen(barrel));
        Assert.Same(gun, Editor.SelectedBlock);
        Game.GlideMouse(OnScreen(barrel + new Vector2(0f, 1.5f)), frames: 5);
        Release();
        Assert.True(gun.position.Y > start.Y + 1f);
        // The button was left before the mouse lifted, so its own action must not have run: the
        // base screen is still up and no dialog is open.
        Assert.Equal((UI.Layout.Fortress, 0), (UI.Instance.layout.GetCurrent(), Dialog.GetVisibleCount()));
    }

    /// <summary>A player's click holds the button down for a few frames, in which the speech is already gone.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    public void A_press_on_a_speech_that_vanishes_as_it_is_pressed_is_no_press_on_the_scene_beneath(int heldFrames)
    {
        // The frame is selected first, because a press that reached the empty scene would deselect
        // it. That it stays selected is the proof that the press was kept from the scene.
        var frame = First("Frame2x4");
        Game.ClickAt(OnScreen(frame));
        var speech = UI.Instance.dialogTutorial;
        speech.Set(["Tutorial:Phase2_Greeting1"], () => speech.Object.Active = false);
        Game.RunSeconds(0.6);

        // Over nothing, where a press of the scene would deselect, and clear of the tutorial's skip button.
        Game.MouseDown(OnScreen(new Vector2(15f, 8f)));
        Game.RunFrames(heldFrames);
        Game.MouseUp();
        Game.RunFrames(2);
        Assert.False(speech.Object.Active);
        Assert.Same(frame, Editor.SelectedBlock);
    }

    /// <summary>Moves the held mouse so that a block that follows it ends at a point.</summary>
    /// <returns>Where the mouse is then.</returns>
    private Vector2 Carry(Block block, Vector2 mouse, Vector2 target, int frames = 10)
    {
        // The block keeps its distance from the mouse while it follows, so the mouse goes as far
        // as the block still has to. This holds while the block follows freely: for a snapped
        // block, the gap between it and the mouse would be carried into the result.
        var to = mouse + target - block.position.XY;
        GlideTo(to, frames);
        return to;
    }
}
