namespace Ferrowyn.Scenario.Tests.Tutorial;

/// <summary>The tutorial's wheel change in the hangar, played by mouse and keys where the finger points.</summary>
public sealed class DesignChangeTests : IDisposable
{
    private const int FrameLink = 7;

    /// <summary>A little over the second that a wheel must stay off, or on, before it counts.</summary>
    private const double ConfirmWait = 1.3;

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
        var hub = wheel.links[0];
        Drag(wheel, new Vector2(2.5f, -0.4f));
        Assert.Null(hub.Connected);
        SnapTo(wheel, hub, Frame.links[FrameLink]);
        game.RunSeconds(ConfirmWait);
        Assert.False(game.IsShown("DialogTutorial"));

        Drag(wheel, new Vector2(2.5f, -0.4f));
        game.RunSeconds(0.3);
        game.Screenshot("design-change-3-wheel-off");
        Hear("Tutorial:Phase2_RemoveWheel2", "design-change-4-trash-speech");
        Answer();
        Assert.Same(wheel, Manipulation.Instance.SelectedBlock);
        game.RunSeconds(0.3);
        AssertFingerOn(UI.Instance.buttonTrash);
        game.Screenshot("design-change-5-trash");
        game.Click("SubMenu/ButtonTrash");
        Assert.DoesNotContain(MyBlocks, block => block.info.ClassID == "Wheel1" && block.links[0].Connected is null);

        Hear("Tutorial:Phase2_DeployBlock", "design-change-6-deploy-speech");
        Answer();
        game.RunSeconds(0.3);
        AssertFingerOn(UI.Instance.designMainMenu.Part("ButtonInventory"));
        game.Click("MainMenu/ButtonInventory");
        game.RunSeconds(0.5);

        var tabs = game.Find("DialogInventory/ScrollPanelCategory").Children.ToArray();
        Assert.True(tabs.Length > 4);
        Assert.Equal(Block.GetCategoryName("Wheel"), tabs[1].Part<Label>("TextName").Text);
        AssertFingerOn(tabs[1].Children[0]);
        game.Screenshot("design-change-7-wheel-tab");
        game.Click(tabs[1].Children[0]);
        game.RunSeconds(0.3);

        var rows = game.Find("DialogInventory/ScrollPanel").Children.ToArray();
        Assert.Equal(Block.GetClassName("Wheel2"), rows[1].Part<Label>("TextName").Text);
        AssertFingerOn(rows[1].Children[0]);
        game.Screenshot("design-change-8-wheel-row");
        game.Click(rows[1].Children[0]);
        game.RunSeconds(0.5);
        AssertFingerOn(game.Find("DialogBlockDetail/ButtonDeploy"));
        game.Screenshot("design-change-9-deploy-button");
        game.Click("DialogBlockDetail/ButtonDeploy");

        Hear("Tutorial:Phase2_AssembleBlock", "design-change-10-assemble-speech");
        Assert.False(game.IsShown("DialogInventory"));
        Assert.False(game.IsShown("DialogBlockDetail"));
        Answer();
        FollowTheGlide();

        // On any other link it is not what was asked.
        var elsewhere = Frame.links.Where(link => link.Connected is null && link.Index != FrameLink)
            .MaxBy(link => Vector2.Distance(link.Point, Frame.links[FrameLink].Point))!;
        SnapTo(NewWheel, NewWheel.links[0], elsewhere);
        game.RunSeconds(ConfirmWait);
        Assert.False(game.IsShown("DialogTutorial"));
        game.Screenshot("design-change-12-wrong-link");

        SnapTo(NewWheel, NewWheel.links[0], Frame.links[FrameLink]);
        Hear("Tutorial:Phase2_LetsTest", "design-change-13-test-speech");
        Answer();
        game.RunSeconds(0.3);
        AssertFingerOn(game.Find("MainMenu/ButtonClose"));
        game.Screenshot("design-change-14-test-button");
        game.Click("MainMenu/ButtonClose");

        game.RunUntil(() => UI.Instance.IsLayoutPlay() && UI.Instance.dialogWaiting.IsHide);
        game.HoldKey(1, 1, seconds: 2);
        game.Screenshot("design-change-15-test-drive");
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
        Assert.Equal((int)TutorialManager.Progress.BlockUpgrade, StoredPhase());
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
    public void Only_the_old_wheel_can_be_picked_and_a_skip_while_its_removal_is_being_confirmed_drops_the_confirmation()
    {
        IntoTheHangar("design-change-skip");

        var gun = MyBlocks.First(block => block.info.ClassID == "Cannon");
        game.ClickAt(Camera.Main.WorldToScreen(gun.BoundsCenter));
        game.ClickAt(Camera.Main.WorldToScreen(Frame.BoundsCenter));
        Assert.Null(Manipulation.Instance.SelectedBlock);

        Drag(OldWheel, new Vector2(2.5f, -0.4f));
        Assert.Null(OldWheel.links[0].Connected);
        game.Press(Key.Escape);
        game.Screenshot("design-change-skip-question");
        game.Click("DialogQuestion/ButtonOK");
        game.WaitForBase();
        game.RunSeconds(ConfirmWait);

        Assert.Equal(TutorialManager.Progress.BlockUpgrade, TutorialManager.Instance.Current);
        Assert.False(game.IsShown("DialogTutorial"));
        Assert.Equal(0, Manipulation.Instance.TargetBlockID);
        Assert.False(Manipulation.Instance.CameraLock);
        game.Screenshot("design-change-skip-base");
    }

    /// <summary>From the greeting on the base to the first wheel, which the finger marks.</summary>
    private void IntoTheHangar(string shots)
    {
        Hear("Tutorial:Phase2_Greeting1", shots + "-1-greeting");
        Answer();
        Assert.Equal(L.Get("Tutorial:Phase2_Greeting2"), game.TextOf("DialogTutorial/TextSpeech"));
        Answer();
        game.RunSeconds(0.3);
        AssertFingerOn(UI.Instance.layoutFortress.Part("ButtonHangar"));
        game.Click("ButtonHangar");

        // The speech may not be answered before the hangar can be seen.
        Hear("Tutorial:Phase2_RemoveWheel1", null);
        Assert.False(game.IsShown("LayoutTutorial/ButtonSkip"));
        game.WaitForHangar();
        game.Screenshot(shots + "-2-hangar");
        Answer();
        game.RunSeconds(0.3);
        Assert.True(game.IsShown("LayoutTutorial/ButtonSkip"));
        Assert.True(TutorialManager.Instance.IsFocusVisible());
    }

    /// <summary>The finger glides from the new wheel's hub to the frame's link, and taps there, over a ringed link.</summary>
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
    }

    /// <summary>Turns the page, once it takes presses.</summary>
    private void Answer()
    {
        game.RunSeconds(0.6);
        game.Click("DialogTutorial/ButtonClose");
    }

    private void AssertFingerOn(SceneObject target)
    {
        var finger = game.Find(UI.FingerName);
        Assert.True(Vector2.Distance(finger.Position.XY, target.Position.XY) < 1f, $"the finger is not on {target}");
    }

    /// <summary>Drags a block by its middle, as far as the world offset says.</summary>
    private void Drag(Block block, Vector2 offset)
    {
        var start = Camera.Main.WorldToScreen(block.BoundsCenter);
        game.Drag(start, Camera.Main.WorldToScreen(block.BoundsCenter + offset), frames: 20);
        game.RunFrames(2);
    }

    /// <summary>Drags a block by its middle until one of its link points lies on another's, and lets go.</summary>
    private void SnapTo(Block block, Link own, Link target)
    {
        var start = Camera.Main.WorldToScreen(block.BoundsCenter);
        game.MouseDown(start);
        game.GlideMouse(start + new Vector2(30f, 0f), frames: 3);
        var mouse = Camera.Main.ScreenToWorld(start + new Vector2(30f, 0f));
        game.GlideMouse(Camera.Main.WorldToScreen(mouse + target.Point - own.Point), frames: 20);
        game.MouseUp();
        game.RunFrames(2);

        Assert.Same(target, own.Connected);
    }

    private int StoredPhase()
    {
        var phase = -1;
        server.Host.EditPlayer(App.Instance.mine.GetUID(), player => phase = player.Status.TutorialPhase);
        return phase;
    }
}
