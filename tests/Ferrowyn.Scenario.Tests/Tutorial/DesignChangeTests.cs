namespace Ferrowyn.Scenario.Tests.Tutorial;

/// <summary>The tutorial's wheel change in the hangar, played by mouse and keys where the finger points.</summary>
public sealed class DesignChangeTests : IDisposable
{
    private const int FrameLink = 7;

    /// <summary>A little over the second that a wheel must stay off, or on, before it counts.</summary>
    private const double ConfirmWait = 1.3;

    /// <summary>Into the finger's second cycle of 2.5 s, whose first 0.83 s are its glide.</summary>
    private const double SecondGlide = 2.8;

    /// <summary>Where a wheel dragged off is left: ahead of the vehicle, clear of its links and the menus.</summary>
    private static readonly Vector2 OffTheVehicle = new(14.5f, 3f);

    private readonly TestServer server = new(tutorial: true);
    private readonly GameDriver game;

    public DesignChangeTests()
    {
        game = GameDriver.AtBase(shared: server);
        try
        {
            game.RelaunchWith(status => status.TutorialPhase = (int)TutorialManager.Progress.BlockAssemble);
        }
        catch
        {
            game.Dispose();
            server.Dispose();
            throw;
        }
    }

    private static List<Block> MyBlocks => BlockManager.Instance.GetMyBlocks(UI.Instance.currentSlot);

    private static Block Frame => MyBlocks.First(block => block.info.ClassID == "Frame2x4");

    private static Block OldWheel => MyBlocks.First(block => block.info.ClassID == "Wheel1");

    private static Block NewWheel => MyBlocks.First(block => block.info.ClassID == "Wheel2");

    public void Dispose()
    {
        game.Dispose();
        server.Dispose();
    }

    [Fact]
    public void The_wheel_change_is_played_by_mouse_from_the_base_to_a_saved_design_and_the_upgrade_phase()
    {
        IntoTheHangar("design-change");
        AssertStarterVehicle();

        // Pulled off and put back within the second, it has not been taken off.
        var wheel = OldWheel;
        DragTo(wheel, OffTheVehicle);
        Assert.Null(wheel.links[0].Connected);
        game.SnapTo(wheel, wheel.links[0], Frame.links[FrameLink]);
        game.RunSeconds(ConfirmWait);
        Assert.False(game.IsShown("DialogTutorial"));

        // Nor can the edits be undone, which the tutorial keeps locked, by the button or by its keys.
        Assert.False(UI.Instance.designScreen.buttonUndo.Require<Button>().Interactable);
        var steps = Snapshot.Instance.GetCount();
        Assert.True(steps > 0);
        game.Press(Key.Z, KeyModifiers.Shortcut);
        Assert.Equal(steps, Snapshot.Instance.GetCount());

        TrashTheWheel(wheel, "design-change", letGo: true);
        DeployTheNewWheel("design-change");
        Answer();
        FollowTheGlide();

        // On any other link it is not what was asked.
        var elsewhere = Frame.links.Where(link => link.Connected is null && link.Index != FrameLink)
            .MaxBy(link => Vector2.Distance(link.Point, Frame.links[FrameLink].Point))!;
        game.SnapTo(NewWheel, NewWheel.links[0], elsewhere);
        game.RunSeconds(ConfirmWait);
        Assert.False(game.IsShown("DialogTutorial"));
        game.Screenshot("design-change-12-wrong-link");

        game.SnapTo(NewWheel, NewWheel.links[0], Frame.links[FrameLink]);
        Hear("Tutorial:Phase2_LetsTest", "design-change-13-test-speech");
        Answer();
        game.RunSeconds(0.3);
        AssertFingerOn(game.Find("MainMenu/ButtonClose"));
        game.Screenshot("design-change-14-test-button");
        game.Click("MainMenu/ButtonClose");

        game.RunUntil(() => UI.Instance.IsLayoutPlay() && UI.Instance.dialogWaiting.IsHide);
        game.HoldKey(1, 1, seconds: 2);
        game.Screenshot("design-change-15-test-drive");

        // The speech named the way back by what its button reads.
        Assert.Contains(game.TextOf("LayoutPlay/ButtonBack/Text"), L.Get("Tutorial:Phase2_LetsTest"), StringComparison.Ordinal);

        game.Click("LayoutPlay/ButtonBack");
        game.WaitForHangar();
        Hear("Tutorial:Phase2_Goodjob", "design-change-16-good-job");
        Answer();
        game.RunSeconds(0.3);
        AssertFingerOn(game.Find("MainMenu/ButtonExit"));
        game.Screenshot("design-change-17-exit");
        game.Click("MainMenu/ButtonExit");
        game.WaitForBase();
        game.RunFrames(2);

        Assert.Equal(TutorialManager.Progress.BlockUpgrade, TutorialManager.Instance.Current);
        Assert.Equal(TutorialManager.Progress.BlockUpgrade, game.StoredTutorialPhase());
        Assert.Equal(0, Manipulation.Instance.TargetBlockID);
        Assert.False(TutorialManager.Instance.IsFocusVisible());
        game.Screenshot("design-change-18-back-on-base");

        game.Relaunch();
        game.WaitForBase();
        var saved = BlockManager.Instance.GetMyBlocks(Block.Slot.Hangar1);
        var frame = saved.First(block => block.info.ClassID == "Frame2x4");
        var held = saved.Single(block => block.info.ClassID == "Wheel2").links[0].Connected;
        Assert.Same(frame.links[FrameLink], held);
    }

    [Fact]
    public void A_wheel_change_that_is_already_saved_takes_a_later_wheel_for_new_and_is_left_by_the_skip()
    {
        // As the phase leaves it, with no speech on the way: the new wheel on the link of the old.
        game.RelaunchWith(status => status.TutorialPhase = (int)TutorialManager.Progress.Done);
        game.Click("ButtonHangar");
        game.WaitForHangar();
        game.ClickAt(Camera.Main.WorldToScreen(OldWheel.BoundsCenter));
        game.Click("SubMenu/ButtonTrash");
        Take("Wheel", "Wheel2", Frame.links[FrameLink]);
        game.Click("MainMenu/ButtonExit");
        game.WaitForBase();
        game.RelaunchWith(status => status.TutorialPhase = (int)TutorialManager.Progress.BlockAssemble);

        // The wheel on the vehicle already is not taken for the one that the deploy makes.
        IntoTheHangar("design-change-saved");
        TrashTheWheel(OldWheel, "design-change-saved");
        DeployTheNewWheel("design-change-saved", closeOnce: true);
        Assert.Equal(2, MyBlocks.Count(block => block.info.ClassID == "Wheel2"));

        // The link is taken, so only the skip goes on; it comes in the second glide, while the finger does not tap.
        Answer();
        game.RunSeconds(SecondGlide);
        Assert.False(game.IsShown("DialogTutorial"));
        game.Press(Key.Escape);
        game.Click("DialogQuestion/ButtonOK");
        game.WaitForBase();
        game.RunFrames(2);
        Assert.Equal(TutorialManager.Progress.BlockUpgrade, game.StoredTutorialPhase());
        Assert.False(game.IsShown("guide_blockassemble"));
        Assert.True(Util.Find(UI.Instance.Canvas, UI.FingerName)!.Require<Animator>().Enabled, "the finger taps no more");
        game.Screenshot("design-change-saved-skipped");
    }

    [Fact]
    public void A_vehicle_with_no_old_wheel_left_goes_from_the_wheel_speech_to_the_deploy()
    {
        game.RelaunchWith(status => status.TutorialPhase = (int)TutorialManager.Progress.Done);
        game.Click("ButtonHangar");
        game.WaitForHangar();
        foreach (var wheel in MyBlocks.Where(block => block.info.ClassID == "Wheel1").ToList())
        {
            game.ClickAt(Camera.Main.WorldToScreen(wheel.BoundsCenter));
            game.Click("SubMenu/ButtonTrash");
        }

        game.Click("MainMenu/ButtonExit");
        game.WaitForBase();
        game.RelaunchWith(status => status.TutorialPhase = (int)TutorialManager.Progress.BlockAssemble);

        Hear("Tutorial:Phase2_Greeting1", null);
        Answer();
        Answer();
        game.RunSeconds(0.3);
        game.ClickFinger();
        game.WaitForHangar();
        Hear("Tutorial:Phase2_RemoveWheel1", null);
        Answer();
        Hear("Tutorial:Phase2_DeployBlock", "design-change-no-wheel");
        Assert.DoesNotContain(MyBlocks, block => block.info.ClassID == "Wheel1");
        Answer();
        game.RunSeconds(0.3);
        AssertFingerOn(UI.Instance.designScreen.designMainMenu.Part("ButtonInventory"));
    }

    [Fact]
    public void Only_the_old_wheel_can_be_picked_and_a_skip_drops_the_pending_check_of_its_removal()
    {
        IntoTheHangar("design-change-skip");

        var gun = MyBlocks.First(block => block.info.ClassID == "Cannon");
        game.ClickAt(Camera.Main.WorldToScreen(gun.BoundsCenter));
        game.ClickAt(Camera.Main.WorldToScreen(Frame.BoundsCenter));
        Assert.Null(Manipulation.Instance.SelectedBlock);

        DragTo(OldWheel, OffTheVehicle);
        Assert.Null(OldWheel.links[0].Connected);
        game.Press(Key.Escape);
        game.RunSeconds(0.3);
        game.Screenshot("design-change-skip-question");
        game.Click("DialogQuestion/ButtonOK");
        game.WaitForBase();
        game.RunSeconds(ConfirmWait);

        Assert.Equal(TutorialManager.Progress.BlockUpgrade, TutorialManager.Instance.Current);
        Assert.Equal(L.Get("Tutorial:Phase3_Greeting1"), game.Speech);
        Assert.Equal(0, Manipulation.Instance.TargetBlockID);
        Assert.False(Manipulation.Instance.CameraLock);
        game.Screenshot("design-change-skip-base");
    }

    [Fact]
    public void A_hangar_that_fails_to_load_leaves_its_speech_to_the_back_key_and_then_every_speech_to_the_mouse()
    {
        Hear("Tutorial:Phase2_Greeting1", null);
        Answer();
        Answer();
        server.ForgeReply("/state", _ => """{"result":1,"message":"not today"}""");
        game.Click("ButtonHangar");
        game.WaitForBase();
        Hear("Tutorial:Phase2_RemoveWheel1", "design-change-failed-load");
        var closing = UI.Instance.dialogTutorial.Object.Part<ButtonOnPress>("ButtonClose");
        Assert.False(closing.Enabled);

        game.Press(Key.Escape);
        Assert.True(closing.Enabled);
        Assert.True(game.IsShown("LayoutTutorial/ButtonSkip"));
        game.Click("LayoutTutorial/ButtonSkip");
        game.Click("DialogQuestion/ButtonOK");
        game.WaitForBase();
        Assert.Equal(TutorialManager.Progress.BlockUpgrade, game.StoredTutorialPhase());
    }

    [Fact]
    public void A_restart_during_the_glide_takes_its_marker_away_and_the_wheel_can_still_be_put_on_in_the_hangar()
    {
        IntoTheHangar("design-change-restart");
        TrashTheWheel(OldWheel, "design-change-restart");
        DeployTheNewWheel("design-change-restart");
        Answer();
        game.RunSeconds(0.5);
        Assert.True(game.IsShown("guide_blockassemble"));

        App.RestartApp();
        game.WaitForBase();
        game.RunFrames(2);
        Assert.False(game.IsShown("guide_blockassemble"));
        Assert.False(TutorialManager.Instance.IsFocusVisible());
        game.Screenshot("design-change-restart-base");

        game.Click("ButtonHangar");
        game.WaitForHangar();
        game.SnapTo(NewWheel, NewWheel.links[0], Frame.links[FrameLink]);
        Hear("Tutorial:Phase2_LetsTest", "design-change-restart-test-speech");
    }

    /// <summary>From the greeting on the base to the first wheel, which the finger marks.</summary>
    private void IntoTheHangar(string shots)
    {
        Hear("Tutorial:Phase2_Greeting1", shots + "-1-greeting");
        Answer();
        Assert.Equal(L.Get("Tutorial:Phase2_Greeting2"), game.TextOf("DialogTutorial/TextSpeech"));
        Answer();
        game.RunSeconds(0.3);

        // Where the finger points is the hangar button, and none of the hangar slots on it, which stay locked.
        AssertFingerOn(UI.Instance.fortressScreen.buttonHangar.Part("Icon"));
        Assert.All(
            UI.Instance.fortressScreen.buttonSlots.Values, slot => Assert.False(slot.Require<Button>().Interactable));
        game.ClickFinger();

        // The speech may not be answered before the hangar can be seen.
        var closing = UI.Instance.dialogTutorial.Object.Part<ButtonOnPress>("ButtonClose");
        var framesLoading = 0;
        for (; !UI.Instance.designScreen.layoutDesign_Ready; framesLoading++)
        {
            game.RunFrames();
            if (!UI.Instance.designScreen.layoutDesign_Ready)
                Assert.False(closing.Enabled);
        }

        Assert.True(framesLoading > 1);
        Hear("Tutorial:Phase2_RemoveWheel1", null);
        Assert.True(closing.Enabled);
        Assert.False(game.IsShown("LayoutTutorial/ButtonSkip"));
        game.WaitForHangar();
        game.Screenshot(shots + "-2-hangar");

        game.AssertSpeakerClearOfVehicle();
        Answer();
        game.RunSeconds(0.3);
        Assert.True(game.IsShown("LayoutTutorial/ButtonSkip"));
        Assert.True(TutorialManager.Instance.IsFocusVisible());
    }

    /// <summary>
    /// The wheel pulled off, confirmed after a second, and thrown away with the trash button; when
    /// <paramref name="letGo"/>, it is let go of before the trash, and taken up again.
    /// </summary>
    private void TrashTheWheel(Block wheel, string shots, bool letGo = false)
    {
        DragTo(wheel, OffTheVehicle);
        game.RunSeconds(0.3);
        game.Screenshot(shots + "-3-wheel-off");
        Hear("Tutorial:Phase2_RemoveWheel2", shots + "-4-trash-speech");
        Answer();
        Assert.Same(wheel, Manipulation.Instance.SelectedBlock);
        game.RunSeconds(0.3);
        AssertFingerOn(UI.Instance.designScreen.SubMenu.buttonTrash);
        game.Screenshot(shots + "-5-trash");
        if (letGo)
        {
            // The finger goes back to the wheel, and the trash is locked again.
            game.ClickAt(Camera.Main.WorldToScreen(Frame.BoundsCenter));
            Assert.Null(Manipulation.Instance.SelectedBlock);
            game.RunSeconds(0.3);
            AssertFingerOnWorld(wheel.Object.Position);
            Assert.False(UI.Instance.designScreen.SubMenu.buttonTrash.Require<Button>().Interactable);

            // Taken up again, it is off already: the finger is on the trash at once, with no speech again.
            game.ClickAt(Camera.Main.WorldToScreen(wheel.BoundsCenter));
            game.RunSeconds(ConfirmWait);
            Assert.Same(wheel, Manipulation.Instance.SelectedBlock);
            Assert.False(game.IsShown("DialogTutorial"));
            AssertFingerOn(UI.Instance.designScreen.SubMenu.buttonTrash);
        }

        game.Click("SubMenu/ButtonTrash");
        Assert.DoesNotContain(wheel, MyBlocks);
    }

    /// <summary>
    /// The wheel tab, the new wheel's row and its deploy button, each where the finger points; when
    /// <paramref name="closeOnce"/>, the block detail is closed by the back key first, and the row pressed again.
    /// </summary>
    private void DeployTheNewWheel(string shots, bool closeOnce = false)
    {
        Hear("Tutorial:Phase2_DeployBlock", shots + "-6-deploy-speech");
        Answer();
        game.RunSeconds(0.3);
        AssertFingerOn(UI.Instance.designScreen.designMainMenu.Part("ButtonInventory"));
        game.Click("MainMenu/ButtonInventory");
        game.RunSeconds(0.5);

        var tabs = game.Find("DialogInventory/ScrollPanelCategory").Children.ToArray();
        Assert.True(tabs.Length > 4);
        Assert.Equal(Block.GetCategoryName("Wheel"), tabs[1].Part<Label>("TextName").Text);
        AssertFingerOn(tabs[1].Children[0]);
        game.Screenshot(shots + "-7-wheel-tab");
        game.AssertSkipClearOf("DialogInventory");
        game.Click(tabs[1].Children[0]);
        game.RunSeconds(0.3);

        var rows = game.Find("DialogInventory/ScrollPanel").Children.ToArray();
        Assert.Equal(Block.GetClassName("Wheel2"), rows[1].Part<Label>("TextName").Text);
        AssertFingerOn(rows[1].Children[0]);
        game.Screenshot(shots + "-8-wheel-row");
        game.Click(rows[1].Children[0]);
        game.RunSeconds(0.5);
        AssertFingerOn(game.Find("DialogBlockDetail/ButtonDeploy"));
        game.Screenshot(shots + "-9-deploy-button");
        game.AssertSkipClearOf("DialogBlockDetail");
        if (closeOnce)
        {
            game.Press(Key.Escape);
            game.RunSeconds(0.3);
            Assert.False(game.IsShown("DialogBlockDetail"));
            Assert.False(game.IsShown("DialogQuestion"));
            AssertFingerOn(rows[1].Children[0]);
            game.Click(rows[1].Children[0]);
            game.RunSeconds(0.5);
            AssertFingerOn(game.Find("DialogBlockDetail/ButtonDeploy"));
        }

        game.Click("DialogBlockDetail/ButtonDeploy");

        Hear("Tutorial:Phase2_AssembleBlock", shots + "-10-assemble-speech");
        Assert.False(game.IsShown("DialogInventory"));
        Assert.False(game.IsShown("DialogBlockDetail"));
    }

    /// <summary>Drags a class from the inventory by its row, and snaps its first link onto another.</summary>
    private void Take(string type, string classID, Link target)
    {
        game.Click("ButtonInventory");
        game.RunSeconds(0.5);
        SceneObject[] tabs = [.. game.Find("DialogInventory/ScrollPanelCategory").Children];
        var category = Block.GetCategoryName(type);
        game.Click(tabs.First(tab => tab.Part<Label>("TextName").Text == category).Part("ButtonSelect"));
        SceneObject[] rows = [.. game.Find("DialogInventory/ScrollPanel").Children];
        var name = Block.GetClassName(classID);
        var from = game.PointOn(rows.First(row => row.Part<Label>("TextName").Text == name).Part("ButtonSelect"));
        game.MouseDown(from);
        game.GlideMouse(from + new Vector2(0f, 300f));
        game.GlideMouse(Camera.Main.WorldToScreen(target.Point + new Vector2(1f, 1f)));
        game.MouseUp();
        game.RunSeconds(0.5);
        game.Click("DialogInventory/ButtonClose");
        game.RunSeconds(0.5);
        var placed = MyBlocks[^1];
        game.SnapTo(placed, placed.links[0], target);
    }

    /// <summary>The finger glides from the new wheel's hub to the frame's ringed link, and taps there.</summary>
    private void FollowTheGlide()
    {
        game.RunFrames(2);
        var guide = game.Find("guide_blockassemble");
        var link = Frame.links[FrameLink].Point;
        Assert.Equal(link, guide.Position.XY);

        // A cycle lasts 2.5 s.
        var onCanvas = UI.Instance.Canvas.PointToWorld(UI.Instance.WorldToUI(link.WithZ(0f))).XY;
        var path = new List<float>();
        for (var frame = 0; frame < 150; frame++)
        {
            game.RunFrames();
            path.Add(Vector2.Distance(game.Find(UI.FingerName).Position.XY, onCanvas));
        }

        Assert.True(path.Max() > 100f, "the finger never left the link");
        Assert.True(path.Min() < 2f, "the finger never reached the link");
        game.Screenshot("design-change-11-glide");
    }

    private void AssertStarterVehicle()
    {
        Assert.DoesNotContain(MyBlocks, block => block.info.ClassID == "Wheel2");
        Assert.DoesNotContain(MyBlocks, block => block.uid == 0);
        Assert.Same(Frame.links[FrameLink], OldWheel.links[0].Connected);

        // The wheel and the link are in view, and the menus leave them free to be dragged.
        foreach (var point in new[] { OldWheel.BoundsCenter, Frame.links[FrameLink].Point })
        {
            var screen = Camera.Main.WorldToScreen(point);
            Assert.True(Screen.Bounds.Contains(screen), $"{point} is off the screen");
            Assert.Null(Canvas.HitTest(screen));
        }
    }

    private void Hear(string key, string? shot)
    {
        game.RunUntil(
            () => game.IsShown("DialogTutorial/TextSpeech") && game.TextOf("DialogTutorial/TextSpeech") == L.Get(key),
            description: key);
        game.RunSeconds(0.3);
        if (shot is not null)
            game.Screenshot(shot);

        // Every lesson in the hangar leaves the whole vehicle in sight, and the block that it speaks of.
        if (UI.Instance.IsLayoutDesign() && UI.Instance.designScreen.layoutDesign_Ready)
            game.AssertSpeakerClearOfVehicle();
    }

    /// <summary>Turns the page, once it takes presses.</summary>
    private void Answer()
    {
        game.RunSeconds(0.6);
        game.MouseDown(game.PointOn(game.Find("DialogTutorial/ButtonClose")));
        game.RunFrames(6);
        game.MouseUp();
        game.RunFrames(1);
    }

    private void AssertFingerOn(SceneObject target)
    {
        var finger = game.Find(UI.FingerName);
        Assert.True(Vector2.Distance(finger.Position.XY, target.Position.XY) < 1f, $"the finger is not on {target}");
    }

    private void AssertFingerOnWorld(Vector3 point)
    {
        var onCanvas = UI.Instance.Canvas.PointToWorld(UI.Instance.WorldToUI(point)).XY;
        var finger = game.Find(UI.FingerName).Position.XY;
        Assert.True(Vector2.Distance(finger, onCanvas) < 2f, $"the finger is at {finger}, not on {onCanvas}");
    }

    /// <summary>Drags a block by its middle to a point of the world.</summary>
    private void DragTo(Block block, Vector2 point)
    {
        game.Drag(Camera.Main.WorldToScreen(block.BoundsCenter), Camera.Main.WorldToScreen(point), frames: 20);
        game.RunFrames(2);
    }
}
