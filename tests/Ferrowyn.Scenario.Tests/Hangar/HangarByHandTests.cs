/*
 * Plays the hangar through GameDriver with clicks, drags and wheel turns, then compares the
 * outcome with the live blocks, the texts on screen and the server's requests. xUnit builds a new
 * instance for each test, so each one starts with its own driver. The private helpers are shared
 * steps that leave the screen in a certain state: DragTheVehicleRight leaves move mode on and
 * CutTheLeastHeldArmour leaves the joint editor open, so the caller must close what it opened.
 * EditChannelsPlaceAndJoints chains them for the two tests about leaving the hangar.
 */
using SkiaSharp;

namespace Ferrowyn.Scenario.Tests.Hangar;

/// <summary>The hangar played by mouse alone, from the base's hangar button to a relaunch.</summary>
public sealed class HangarByHandTests : IDisposable
{
    private readonly GameDriver game = GameDriver.InHangar();

    /// <summary>
    /// Asks the manager again on each use, so an assertion after an edit or an undo looks at the
    /// present design and not at an earlier list.
    /// </summary>
    private static List<Block> MyBlocks => BlockManager.Instance.GetMyBlocks(UI.Instance.currentSlot);

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_vehicle_built_by_mouse_from_an_empty_hangar_stands_linked_on_the_base_after_a_relaunch()
    {
        game.Click("ButtonNew");
        game.Click("ButtonOK");
        // The later count of exactly five parts depends on the slot being empty here.
        Assert.Empty(MyBlocks);

        var hull = game.TakeFromInventory("Frame", "Frame2x4", new Vector2(9f, 6f));
        var nose = game.TakeFromInventory("Frame", "Frame2x2", new Vector2(15f, 9f));
        // SnapTo takes the part's own link first and the link it should meet second. Opposite
        // directions make the sides face each other: the nose's lowest x meets the hull's highest
        // x.
        game.SnapTo(nose, FreeLink(nose, -Vector2.UnitX), FreeLink(hull, Vector2.UnitX));
        var back = game.TakeFromInventory("Wheel", "Wheel1", new Vector2(5f, 9f));
        // A slanted direction picks a corner, since FreeLink takes the highest dot product. With
        // (-1, -2), a link at offset (-2, -1) from the middle scores 2 + 2 = 4, one at (-1, -1)
        // scores 3 and one at (-2, 0) scores 2, so low y counts double and low x decides between
        // equals.
        game.SnapTo(back, back.links[0], FreeLink(hull, new Vector2(-1f, -2f)));
        var front = game.TakeFromInventory("Wheel", "Wheel1", new Vector2(13f, 10f));
        game.SnapTo(front, front.links[0], FreeLink(nose, -Vector2.UnitY));
        var plate = game.TakeFromInventory("Armor", "ArmorSquare2x2Sand", new Vector2(4f, 10f));
        game.SnapTo(plate, FreeLink(plate, -Vector2.UnitY), FreeLink(hull, new Vector2(-1f, 2f)));
        game.RunSeconds(0.5);
        game.Screenshot("hangar-built-by-hand");

        // With all parts joined, leaving goes straight to the base; a loose part would bring up a
        // question that needs ButtonOK first.
        game.Click("ButtonExit");
        game.WaitForBase();
        game.Relaunch();
        game.WaitForBase();
        game.RunSeconds(3);
        game.Screenshot("base-built-by-hand");

        var built = BlockManager.Instance.GetMyBlocks(Block.Slot.Hangar1);
        // Sorting the class names makes the check independent of the order in which the blocks are
        // loaded.
        Assert.Equal(
            ["ArmorSquare2x2Sand", "Frame2x2", "Frame2x4", "Wheel1", "Wheel1"],
            built.Select(block => block.info.ClassID).Order());
        // The count includes the block itself, so all five must report 5. One missing joint would
        // split the vehicle, for instance into 3 and 2, and fail.
        Assert.All(built, block => Assert.Equal(built.Count, block.GetLinkedAllBlocks().Count));
    }

    [Fact]
    public void Five_edits_undone_and_two_redone_give_back_the_parts_links_and_channels_exactly()
    {
        // Entry 0 is the untouched design and entry n the design after n edits, which the undo
        // loop below relies on.
        List<string> states = [Document()];
        var gun = MyBlocks.First(block => block.info.ClassID == "Cannon");
        // Sorted by x and fixed in a list before anything moves, so the last entry stays the
        // rightmost wheel and the first the leftmost.
        var wheels = MyBlocks.Where(block => block.info.ClassID == "Wheel1").OrderBy(block => block.position.X).ToList();

        Drag(wheels[^1], new Vector2(3f, -0.5f));
        states.Add(Document());

        var barrel = Camera.Main.WorldToScreen(gun.BoundsCenter + new Vector2(0.4f, 0f));
        game.ClickAt(barrel);
        game.TurnWheel(barrel, 2f);
        // The turn has to rest for longer than wheelRestSeconds before the state is recorded; the
        // extra 0.1 is a margin.
        game.RunSeconds(Manipulation.wheelRestSeconds + 0.1);
        states.Add(Document());

        game.Click("SubMenu/ButtonFlip");
        states.Add(Document());

        // A channel is no step of its own: it rides with the next edit.
        game.ClickAt(Camera.Main.WorldToScreen(wheels[0].BoundsCenter));
        game.Click("SubMenu/ButtonChannel0");
        game.Click("DialogChannel(Clone)/ButtonChannel3");
        game.RunSeconds(0.2);
        game.Click("SubMenu/ButtonTopMost");
        // One entry stands for both the new channel and the topmost change, so a single undo must
        // take back the two together.
        states.Add(Document());

        game.Click("ButtonPinToggle");
        var joint = MyBlocks.SelectMany(block => block.links)
            .First(link => link.Connected is not null && !link.IsWheelLinked());
        game.ClickAt(Camera.Main.WorldToScreen(joint.Point + new Vector2(0.1f, 0.1f)));
        game.Click("ClosePinEdit");
        states.Add(Document());
        // Six different texts prove that each edit changed something; otherwise an undo that did
        // nothing could still match its neighbour.
        Assert.Equal(states.Count, states.Distinct().Count());

        // Six states make the loop run from index 4 down to 0, which is five undos, each compared
        // with the state before the edit it takes back.
        for (var step = states.Count - 2; step >= 0; step--)
        {
            game.Click("ButtonUndo");
            Assert.Equal(states[step], Document());
        }

        Assert.False(UI.Instance.designScreen.buttonUndo.Require<Button>().Interactable);
        game.Click("ButtonRedo");
        game.Click("ButtonRedo");
        // Two redos from entry 0 lead to entry 2, and of the five undone steps three are still
        // waiting to be redone.
        Assert.Equal(states[2], Document());
        Assert.Equal(3, Snapshot.Instance.GetRedoCount());
    }

    [Fact]
    public void A_gun_fires_on_a_button_so_it_moves_only_among_A_to_D()
    {
        var gun = MyBlocks.First(block => block.info.ClassID == "Cannon");
        game.ClickAt(Camera.Main.WorldToScreen(gun.BoundsCenter));
        Assert.Equal("A", game.TextOf("SubMenu/ButtonChannel0/Text"));
        game.Click("SubMenu/ButtonChannel0");
        // The buttons for channels 5 to 8 carry the letters A to D, so button 7 below must show as
        // C.
        Assert.All([5, 6, 7, 8], channel => Assert.True(game.IsShown($"DialogChannel(Clone)/ButtonChannel{channel}")));
        Assert.All([0, 1, 4], channel => Assert.False(game.IsShown($"DialogChannel(Clone)/ButtonChannel{channel}")));
        game.RunSeconds(0.5);
        game.Screenshot("hangar-gun-channels");
        game.Click("DialogChannel(Clone)/ButtonChannel7");
        game.RunSeconds(0.2);
        Assert.Equal("C", game.TextOf("SubMenu/ButtonChannel0/Text"));
    }

    [Fact]
    public void A_wheel_moves_only_among_the_numbered_channels()
    {
        SetAWheelsChannel();
        Assert.Equal("3", game.TextOf("SubMenu/ButtonChannel0/Text"));
    }

    [Fact]
    public void A_vehicle_dragged_by_its_hull_stops_at_the_edge_of_the_design()
    {
        var group = DragTheVehicleRight();
        // The edge is read from the group's bounds, so these are worked out again after the drag
        // before the comparison.
        group.RecalcBounds(forced: true);
        Assert.Equal(BlockManager.DesignBound.X, group.RightEdge, 0.01f);
        game.Click("ButtonMode");
    }

    [Fact]
    public void A_part_comes_loose_when_every_joint_that_holds_it_is_cut()
    {
        var (loose, joints) = CutTheLeastHeldArmour();
        // While the editor is open, a cut only marks one of the two ends as Disable and the ends
        // stay connected. This must be checked before ClosePinEdit, which carries out the cut and
        // leaves Connected null.
        Assert.All(joints, joint => Assert.Contains(Link.Type.Disable, new[] { joint.type, joint.Connected!.type }));
        game.Screenshot("hangar-joints-disabled");
        game.Click("ClosePinEdit");
        Assert.All(joints, joint => Assert.Null(joint.Connected));
        Assert.False(loose.IsConnected());
    }

    [Fact]
    public void Leaving_with_a_loose_part_is_asked_first_and_gives_the_slot_its_picture()
    {
        EditChannelsPlaceAndJoints();

        game.Click("ButtonExit");
        Assert.Equal("There is an unlinked block.", game.TextOf("DialogQuestion(Clone)/TextMessage"));
        game.Click("ButtonOK");
        game.WaitForBase();
        Assert.Contains("/user/upload-profile-image", game.Server.Requested);
        var path = LocalFileCache.GetPath($"{Api.Instance.uid}-hangar1.jpg");
        using var picture = SKBitmap.Decode(path);
        GameDriver.SavePicture(picture, "hangar-slot-picture");
        // A pixel near the corner stands for the background. Pixels whose blue differs from it by
        // more than 40 count as vehicle, so with a background blue of 200 those below 160 or above
        // 240 do.
        var backdrop = picture.GetPixel(2, 2);
        var covered = picture.Pixels.Count(pixel => Math.Abs(pixel.Blue - backdrop.Blue) > 40);
        // An evenly coloured picture would give a share of 0 and fail the lower limit, while a
        // vehicle filling more than 70 percent fails the upper one.
        Assert.InRange(covered / (float)picture.Pixels.Length, 0.1f, 0.7f);
    }

    [Fact]
    public void New_channels_and_a_cut_joint_outlast_leaving_and_a_relaunch()
    {
        // The class name is kept instead of the block, because the part has to be found again
        // among the blocks present after the relaunch.
        var looseClass = EditChannelsPlaceAndJoints();
        game.Click("ButtonExit");
        game.Click("ButtonOK");
        game.WaitForBase();

        game.Relaunch();
        game.WaitForBase();
        var kept = BlockManager.Instance.GetMyBlocks(Block.Slot.Hangar1);
        Assert.Equal(
            [1, 1, 3],
            kept.Where(block => block.info.ClassID == "Wheel1").Select(block => block.inputChannel).Order());
        // Channel 7 is the gun's C. Single also fails if there is more than one cannon.
        Assert.Equal(7, kept.Single(block => block.info.ClassID == "Cannon").inputChannel);
        Assert.False(kept.Single(block => block.info.ClassID == looseClass).IsConnected());
    }

    /// <summary>Puts the gun on C and a wheel on 3, moves the vehicle and cuts a part loose; gives the part's class.</summary>
    private string EditChannelsPlaceAndJoints()
    {
        var gun = MyBlocks.First(block => block.info.ClassID == "Cannon");
        game.ClickAt(Camera.Main.WorldToScreen(gun.BoundsCenter));
        game.Click("SubMenu/ButtonChannel0");
        game.Click("DialogChannel(Clone)/ButtonChannel7");
        game.RunSeconds(0.2);
        SetAWheelsChannel();
        DragTheVehicleRight();
        // Switches off the move mode that the drag left on, before the joint editor is opened.
        game.Click("ButtonMode");
        var (loose, _) = CutTheLeastHeldArmour();
        game.Click("ClosePinEdit");
        return loose.info.ClassID;
    }

    private void SetAWheelsChannel()
    {
        var wheel = MyBlocks.First(block => block.info.ClassID == "Wheel1");
        game.ClickAt(Camera.Main.WorldToScreen(wheel.BoundsCenter));
        game.Click("SubMenu/ButtonChannel0");
        // Checks the offered channels on the way, so each test that uses this helper also proves
        // that a wheel gets 1 to 4 but not 5.
        Assert.All([1, 2, 3, 4], channel => Assert.True(game.IsShown($"DialogChannel(Clone)/ButtonChannel{channel}")));
        Assert.False(game.IsShown("DialogChannel(Clone)/ButtonChannel5"));
        game.Click("DialogChannel(Clone)/ButtonChannel3");
        game.RunSeconds(0.2);
    }

    /// <summary>Drags the vehicle by its hull far to the right, leaving the mode of moving it on.</summary>
    private BlockManager.Group DragTheVehicleRight()
    {
        game.Click("ButtonMode");
        var hull = MyBlocks.First(block => block.info.ClassID == "Frame2x4");
        // The offset is in world units and meant to overshoot, so that the edge of the design
        // stops the vehicle and not the end of the drag.
        Drag(hull, new Vector2(30f, 30f));
        return hull.GetGroup()!;
    }

    /// <summary>Cuts every joint of the armour held by the fewest, leaving the joint editor open.</summary>
    private (Block Loose, List<Link> Joints) CutTheLeastHeldArmour()
    {
        // MinBy takes the first of equals. An armour part without joints would win with 0 and
        // leave nothing to cut.
        var loose = MyBlocks.Where(block => block.info.Type == "Armor")
            .MinBy(block => block.links.Count(link => link.Connected is not null))!;
        // Copied into a list now, since Connected turns null once the editor closes and a query
        // run later would find no joints.
        List<Link> joints = [.. loose.links.Where(link => link.Connected is not null)];
        game.Click("ButtonPinToggle");
        foreach (var joint in joints)
        {
            // A press picks a part first, and then its nearest joint.
            var nearJoint = Camera.Main.WorldToScreen(Vector2.Lerp(joint.Point, loose.BoundsCenter, 0.2f));
            // The point lies a fifth of the way from the joint to the part's middle, so the press
            // falls towards this part and not its neighbour. With the joint at x 10 and the middle
            // at x 12 it is 10.4.
            game.ClickAt(nearJoint);
            game.ClickAt(nearJoint);
        }

        return (loose, joints);
    }

    /// <summary>Drags a block by its middle, as far as the world offset says.</summary>
    private void Drag(Block block, Vector2 offset)
    {
        var start = Camera.Main.WorldToScreen(block.BoundsCenter);
        game.Drag(start, Camera.Main.WorldToScreen(block.BoundsCenter + offset), frames: 20);
        // Two more frames let the release take effect before the caller reads the design.
        game.RunFrames(2);
    }

    /// <summary>The design as text. Every build lays the depths anew, group by group, so they are left out.</summary>
    private static string Document()
    {
        var document = new BlockManager.Document(MyBlocks);
        document.blocks.ForEach(static block => block.z = 0f);
        return Util.Json.ToJSON(document);
    }


    /// <summary>The free link point that lies furthest towards a direction from the block's middle.</summary>
    private static Link FreeLink(Block block, Vector2 direction) =>
        block.links.Where(link => link.Connected is null)
            .MaxBy(link => Vector2.Dot(link.Point - block.BoundsCenter, direction))!;
}
