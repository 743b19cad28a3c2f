/*
 * Plays through the hangar's design screen: its help, channel picker, limits, undo history, modes,
 * and the ways out to the base and the battle test. Each test starts in the hangar with its own
 * game, acts through clicks and keys or through the game's singletons, and then reads the labels,
 * the blocks or the list of requests the server received. Blocks are looked up again after a
 * relaunch or a change of screen, because the vehicle is loaded anew. Tests of failure forge the
 * server's reply before the step that asks for it.
 */
using System.Globalization;

namespace Ferrowyn.Scenario.Tests.Hangar;

public sealed class DesignScreenTests : IDisposable
{
    private readonly GameDriver game = GameDriver.InHangar();

    private static UI Screen => UI.Instance;

    private static DesignScreen Design => Screen.designScreen;

    /// <summary>
    /// Searches again at each use, so after a relaunch it gives the newly loaded wheel, and after a
    /// wheel is removed it gives the next one. It throws if the vehicle has none.
    /// </summary>
    private static Block FirstWheel =>
        BlockManager.Instance.GetMyBlocks(Block.Slot.Hangar1).First(block => block.info.Type == "Wheel");

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_hangar_shows_the_grid_the_limits_and_the_strength_and_leads_back_to_the_base()
    {
        game.RunSeconds(3);
        game.Screenshot("hangar");

        Assert.True(BlockManager.Instance.backdrops.background_blueprint?.Active);
        Assert.Equal("Lv.1 Limit", game.TextOf("TextLimit"));
        Util.Gameplay.GetDeployPoint("Frame", out var total, out var used);
        Assert.Equal($"Frames: {used}/{total}", game.TextOf("LimitPackage(Clone)/TextNumber"));
        Assert.Contains(" / ", game.TextOf("PanelDamage/TextNumber"));
        // Nothing has been changed since the hangar opened, so there is no step to take back yet.
        Assert.False(Design.buttonUndo.Require<Button>().Interactable);

        game.Click("ButtonHelp");
        game.RunSeconds(0.5);
        game.Screenshot("hangar-help");
        Assert.Contains(Screen.dialogHelp.Object.GetInSubtree<Label>()!.PlainText, "Help");
        game.Press(Key.Escape);

        game.Click("ButtonExit");
        game.WaitForBase();
        Assert.True(Screen.IsLayoutFortress());
    }

    [Fact]
    public void With_a_part_selected_the_help_also_explains_its_menu_and_keeps_every_line_on_the_screen()
    {
        var gun = BlockManager.Instance.blocks.First(static block => block.info.ClassID == "Cannon");
        // The offset is added in world units before the conversion to screen pixels, so the click
        // lands right of the middle of the gun's bounds however the camera is zoomed.
        game.ClickAt(Camera.Main.WorldToScreen(gun.BoundsCenter + new Vector2(0.4f, 0f)));
        game.Click("ButtonHelp");
        game.RunSeconds(0.5);
        game.Screenshot("hangar-help-selected");

        // Takes only lines active in the scene, so hints for controls that are not shown now are
        // left out of both the search and the check of the bounds.
        Label[] lines =
        [
            .. Screen.dialogHelp.Object.Subtree()
                .Where(static part => part.Name == "TextDescription" && part.IsActiveInScene)
                .Select(static part => part.Require<Label>()),
        ];
        Assert.Contains(lines, line => line.PlainText == L.Get("Tooltip:ButtonFlip"));
        Assert.Contains(lines, line => line.PlainText == L.Get("Tooltip:Rotate"));
        foreach (var line in lines)
        {
            var bounds = line.Object.Require<UiRect>().WorldBounds;
            Assert.True(bounds.Min.Y >= 0f && bounds.Max.Y <= Ferrowyn.Engine.Hosting.Screen.Height, line.PlainText);
        }
    }

    /// <param name="selected">The class of the block clicked first; null for none.</param>
    [Theory]
    [InlineData(null, 16)]
    [InlineData("Frame2x4", 19)]
    [InlineData("Cannon", 20)]
    public void The_helps_badges_count_up_without_a_gap_stand_over_their_controls_and_list_by_colour(
        string? selected, int count)
    {
        if (selected is not null)
        {
            var block = BlockManager.Instance.blocks.First(block => block.info.ClassID == selected);
            game.ClickAt(Camera.Main.WorldToScreen(block.BoundsCenter));
        }

        game.Click("ButtonHelp");
        game.RunSeconds(0.5);

        SceneObject[] badges =
        [
            .. Screen.dialogHelp.Object.Subtree()
                .Where(static part => part.Name == "TooltipBadge" && part.IsActiveInScene),
        ];
        // Sorting the numbers and comparing them with 1 to count catches a gap, a duplicate and a
        // wrong total at once: 1, 2, 2, 4 fails against 1, 2, 3, 4.
        Assert.Equal(
            Enumerable.Range(1, count),
            badges.Select(badge => int.Parse(badge.Part<Label>("TextID").Text, CultureInfo.InvariantCulture)).Order());
        Assert.All(badges, badge =>
        {
            var bounds = badge.Require<UiRect>().WorldBounds;
            Assert.True(
                bounds.Min.Y >= 0f && bounds.Max.Y <= Ferrowyn.Engine.Hosting.Screen.Height
                    && bounds.Min.X >= 0f && bounds.Max.X <= Ferrowyn.Engine.Hosting.Screen.Width,
                $"{badge.Part<Label>("TextID").Text}: {bounds}");
        });

        // Each colour's lines stand in a list of their own, in the order of their numbers, and none is missing.
        int[] blue = NumbersIn("ContentBlue"), red = NumbersIn("ContentRed");
        Assert.Equal(blue.Order(), blue);
        Assert.Equal(red.Order(), red);
        // The two lists together must again give 1 to count, so a number that stands in both
        // lists, or in neither, fails here.
        Assert.Equal(Enumerable.Range(1, count), [.. blue.Concat(red).Order()]);
        Assert.All(blue, number => Assert.Equal(Tooltip.Type.Blue, TypeOf(number)));
        Assert.All(red, number => Assert.Equal(Tooltip.Type.Red, TypeOf(number)));

        // A badge stands straight above its control, or above the place of its hint.
        Assert.All(badges, badge =>
        {
            // Subtracting the hint's position from the badge's leaves only the offset between
            // them, which must be BadgeRise in Y and nothing in X or Z.
            var rise = badge.Position - HintOf(badge.Part<Label>("TextID").Text).Object.Position;
            Assert.True(Vector3.Distance(rise, new Vector3(0f, DialogHelp.BadgeRise, 0f)) < 0.01f, $"{rise}");
        });

        Tooltip.Type TypeOf(int number) => HintOf(number.ToString(CultureInfo.InvariantCulture)).type;

        // Joins a badge to its hint by the number both carry as text. Inactive hints are searched
        // too, as a badge may belong to a hint whose object is not active.
        Tooltip HintOf(string number) =>
            Design.Panel.GetAllInSubtree<Tooltip>(includeInactive: true).First(hint => hint.ID == number);

        int[] NumbersIn(string list) =>
        [
            .. game.Find($"DialogHelp/{list}").Children.ToArray()
                .Where(static line => line.Active)
                .Select(static line => int.Parse(line.Part("ID").Part<Label>("TextID").Text, CultureInfo.InvariantCulture)),
        ];
    }

    [Fact]
    public void A_wheel_keeps_its_new_channel_after_leaving_and_a_relaunch_and_the_slot_gets_a_picture()
    {
        Select(FirstWheel);
        game.Click("SubMenu/ButtonChannel0");
        game.RunSeconds(0.5);
        game.Screenshot("hangar-channels");

        // Only the lower four are offered, without 0 for off: a wheel's channel is an input, and
        // its present one lies in the lower half.
        Assert.Equal([1, 2, 3, 4], OfferedChannels());
        game.Click("DialogChannel(Clone)/ButtonChannel3");
        game.RunSeconds(0.2);
        Assert.False(game.IsShown("DialogChannel(Clone)"));
        Assert.Equal("3", game.TextOf("SubMenu/ButtonChannel0/Text"));

        game.Click("ButtonExit");
        game.WaitForBase();
        // Leaving for the base uploads a picture of the vehicle; leaving for the battle test,
        // checked further down, does not.
        Assert.Contains("/user/upload-profile-image", game.Server.Requested);

        game.Relaunch();
        game.WaitForBase();
        Assert.Equal(3, FirstWheel.inputChannel);
    }

    [Fact]
    public void Closing_the_window_in_the_hangar_saves_the_design_first()
    {
        Select(FirstWheel);
        game.Click("SubMenu/ButtonChannel0");
        game.Click("DialogChannel(Clone)/ButtonChannel2");

        // Relaunches straight from the hangar without pressing ButtonExit, so the channel can only
        // survive if closing the game saves the design.
        game.Relaunch();
        game.WaitForBase();

        Assert.Equal(2, FirstWheel.inputChannel);
    }

    /// <summary>
    /// An input stays in the half its present channel is in: 6 offers 5 to 8, while 0, meaning off,
    /// offers 1 to 4. An output may take any channel from 0 to 8, whatever it has now.
    /// </summary>
    [Theory]
    [InlineData(Block.ChannelType.Input, 6, new[] { 5, 6, 7, 8 })]
    [InlineData(Block.ChannelType.Input, 0, new[] { 1, 2, 3, 4 })]
    [InlineData(Block.ChannelType.Output, 3, new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8 })]
    public void The_channel_picker_keeps_an_input_in_its_half_and_offers_an_output_every_channel(
        Block.ChannelType type, int current, int[] offered)
    {
        // Starts at -1, which is no channel, so a callback that never comes cannot pass for a
        // choice of 0.
        var picked = -1;
        Screen.dialogChannel.Show(type, current, channel => picked = channel);
        game.RunFrames();
        Assert.Equal(offered, OfferedChannels());

        game.Click($"DialogChannel(Clone)/ButtonChannel{offered[^1]}");
        Assert.Equal(offered[^1], picked);
    }

    [Fact]
    public void The_channel_picker_names_no_channel_in_the_language_chosen_after_it_was_made()
    {
        // The first showing makes the picker while the starting language is in force. Only then is
        // the language changed, so the second showing proves that the label is translated again
        // and not kept from the first.
        Screen.dialogChannel.Show(Block.ChannelType.Output, 3, _ => { });
        game.RunFrames();
        game.Click("DialogChannel(Clone)/ButtonChannel3");
        game.RunSeconds(0.5);

        Language.Set("Korean");
        Language.Reload();
        Screen.dialogChannel.Show(Block.ChannelType.Output, 3, _ => { });
        game.RunSeconds(0.5);
        game.Screenshot("channel-picker-korean");
        Assert.Equal(L.Fix(L.Get("Off")), game.TextOf("DialogChannel(Clone)/ButtonChannel0/Text"));
        // Guards the check above: if the Korean word were also "Off", a label left in English
        // would pass unnoticed.
        Assert.NotEqual("Off", L.Get("Off"));
    }

    [Fact]
    public void Leaving_with_a_loose_part_asks_first_and_cancel_stays()
    {
        // Set down away from the vehicle, so that it is linked to nothing when the hangar is left.
        Deploy("Frame1x1", new Vector3(18f, 10f, 0f));

        game.Click("ButtonExit");
        Assert.Equal("There is an unlinked block.", game.TextOf("DialogQuestion(Clone)/TextMessage"));
        game.RunSeconds(0.5);
        game.Screenshot("hangar-loose-part");
        game.Click("ButtonCancel");
        Assert.True(Screen.IsLayoutDesign());

        game.Click("ButtonExit");
        game.Click("ButtonOK");
        game.WaitForBase();
        Assert.True(Screen.IsLayoutFortress());
    }

    [Fact]
    public void Undo_and_redo_follow_the_history_and_a_used_up_category_turns_red()
    {
        Util.Gameplay.GetDeployPoint("Mechanism", out var total, out var used);
        // Fills the category to its limit, however much the starting vehicle uses already. The
        // counts are read again after each part, and the step of 2 in Y keeps the mounts apart.
        // Deploy fails the test on an error, so a refused part cannot leave the loop running for
        // ever.
        for (var y = 2f; used < total; y += 2f)
        {
            Deploy("MotorMount", new Vector3(16f, y, 0f));
            Util.Gameplay.GetDeployPoint("Mechanism", out total, out used);
        }

        // The panel is found by its text because the limit panels are told apart here only by the
        // label they show.
        var panel = Array.Find(
            Design.Limits.limitPanels, static p => TextOf(p).StartsWith("Mech", StringComparison.Ordinal))!;
        Assert.Equal($"Mechanisms: {used}/{total}", TextOf(panel));
        Assert.Equal(1f, panel.Part<Label>("TextNumber").Color.R);
        Assert.Same(panel.Part<ImageRefs>("Image").images[1], panel.Part<Picture>("Image").Sprite);

        Assert.True(Interactable("ButtonUndo"));
        Assert.False(Interactable("ButtonRedo"));
        // One step back makes redo available, and one step forward uses it up again, which also
        // has to bring the count back to the full limit.
        game.Click("ButtonUndo");
        Assert.True(Interactable("ButtonRedo"));
        game.Click("ButtonRedo");
        Assert.False(Interactable("ButtonRedo"));
        Assert.Equal($"Mechanisms: {used}/{total}", TextOf(panel));
    }

    [Fact]
    public void Battle_test_saves_the_design_without_a_picture_and_its_back_button_returns_here()
    {
        Select(FirstWheel);
        game.Click("SubMenu/ButtonChannel0");
        game.Click("DialogChannel(Clone)/ButtonChannel4");
        game.RunSeconds(0.2);

        game.Click("ButtonClose");
        game.WaitForBattleTest();
        Assert.True(Screen.IsLayoutPlay());
        Assert.Contains("/command/rebuild", game.Server.Requested);
        // The rebuild request shows that the design was saved, and the missing upload that no
        // picture was made on this way out.
        Assert.DoesNotContain("/user/upload-profile-image", game.Server.Requested);

        game.Click("LayoutPlay(Clone)/ButtonBack");
        game.WaitForHangar();
        Assert.True(Screen.IsLayoutDesign());
        Assert.Equal(4, FirstWheel.inputChannel);
    }

    [Fact]
    public void A_turn_that_the_player_leaves_in_the_middle_of_is_saved_and_leaves_nothing_to_undo_on_return()
    {
        var gun = BlockManager.Instance.blocks.First(static block => block.info.ClassID == "Cannon");
        var barrel = Camera.Main.WorldToScreen(gun.BoundsCenter + new Vector2(0.4f, 0f));
        game.ClickAt(barrel);
        // Worked out before the wheel turns, from the gun's angle at that moment. A wheel movement
        // of 2 is expected to turn it by 10 degrees, and wrapping both sides keeps the comparison
        // valid when the sum passes the end of the range.
        var turned = Angles.Wrap(gun.rotation.EulerZ + 10f);
        game.TurnWheel(barrel, 2f);

        // Before the wheel has rested.
        game.Click("ButtonClose");
        game.WaitForBattleTest();
        game.Click("LayoutPlay(Clone)/ButtonBack");
        game.WaitForHangar();

        gun = BlockManager.Instance.blocks.First(static block => block.info.ClassID == "Cannon");
        Assert.Equal(turned, Angles.Wrap(gun.rotation.EulerZ), 0.01f);
        // The unfinished turn was saved on the way out, so it is part of the loaded design and
        // must not appear as a step in the new history.
        Assert.Equal(0, Snapshot.Instance.GetCount());
        Assert.False(Interactable("ButtonUndo"));
    }

    [Fact]
    public void The_mode_button_switches_modes_and_the_back_key_ends_pin_editing_before_it_leaves()
    {
        game.Click("ButtonMode");
        Assert.Equal(("Group mode", "ui_icon_tool_group"), (game.TextOf("Toast"), ModeSprite()));
        game.Click("ButtonMode");
        Assert.Equal(("Block mode", "ui_icon_tool_block"), (game.TextOf("Toast"), ModeSprite()));

        // The editor asks for the hint when the player has moved something in Group mode.
        Design.ShowModeTooltip();
        game.RunFrames();
        game.Screenshot("hangar-mode-hint");
        Assert.Equal(Design.modeTooltip, game.Find("ModeTooltip"));
        // Waits a little over three seconds, by which time the hint must have gone without a
        // press.
        game.RunSeconds(3.1);
        Assert.False(game.IsShown("ModeTooltip"));

        game.Click("ButtonPinToggle");
        game.Screenshot("hangar-pin-edit");
        Assert.True(Manipulation.Instance.PinControl);
        Assert.False(game.IsShown("Menu/ButtonUndo") || game.IsShown("ButtonHelp"));

        // The first press only ends pin editing and brings the hidden buttons back; it takes the
        // second to leave the hangar.
        game.Press(Key.Escape);
        Assert.False(Manipulation.Instance.PinControl);
        Assert.True(game.IsShown("Menu/ButtonUndo") && game.IsShown("ButtonHelp"));
        Assert.True(Screen.IsLayoutDesign());

        game.Press(Key.Escape);
        game.WaitForBase();

        static string? ModeSprite() => Design.designMenu.Part("ButtonMode").Part<Picture>("Image").Sprite?.Name;
    }

    [Fact]
    public void A_restart_in_pin_editing_brings_the_hangar_back_in_block_editing()
    {
        game.Click("ButtonPinToggle");
        // Restarts while pin editing is still on. The checks below would fail if the mode, its
        // close button or its hold on block selection were carried over.
        App.RestartApp();
        game.WaitForBase();
        game.Click("ButtonHangar");
        game.WaitForHangar();

        Assert.False(Manipulation.Instance.PinControl);
        Assert.False(game.IsShown("ClosePinEdit"));
        var gun = BlockManager.Instance.blocks.First(static block => block.info.ClassID == "Cannon");
        // Clicks on the gun itself instead of using Select, because the point is that the editor's
        // own picking works again.
        game.ClickAt(Camera.Main.WorldToScreen(gun.BoundsCenter + new Vector2(0.4f, 0f)));
        Assert.Same(gun, Manipulation.Instance.SelectedBlock);
    }

    [Fact]
    public void A_hangar_that_cannot_be_loaded_leads_back_to_the_base()
    {
        game.Click("ButtonExit");
        game.WaitForBase();

        // Forged only once the base is reached, so that the refusal meets the loading of the
        // hangar and not the way out of it.
        game.Server.ForgeReply("/state", _ => """{"result":1,"message":"not today"}""");
        game.Click("ButtonHangar");
        game.WaitForBase();

        Assert.True(Screen.IsLayoutFortress());
        Assert.False(Design.readyToDesign || Design.Panel.Active);
        // The vehicle must still be there at the base, so a failed load may not leave the player
        // with an empty slot.
        Assert.NotEmpty(BlockManager.Instance.GetMyBlocks(Block.Slot.Hangar1));
    }

    [Fact]
    public void A_hangar_that_cannot_be_loaded_saves_nothing_over_the_vehicle_when_left_even_after_a_failed_save()
    {
        const string refusal = """{"result":1,"message":"not today"}""";
        // The block count before anything fails is what the vehicle must still have at the end; a
        // save of a half-loaded hangar would change it.
        var size = BlockManager.Instance.GetMyBlocks(Block.Slot.Hangar1).Count;
        Select(FirstWheel);
        game.Click("SubMenu/ButtonChannel0");
        game.Click("DialogChannel(Clone)/ButtonChannel3");
        game.RunSeconds(0.2);

        // The first failure: the changed channel makes a design to save, and the server refuses
        // it. The game still reaches the base and reports the error, which has to be closed before
        // the hangar can be pressed again.
        game.Server.ForgeReply("/command/rebuild", _ => refusal);
        game.Click("ButtonExit");
        game.WaitForBase();
        game.ExpectError("not today");
        game.Click("DialogMessage/ButtonOK");

        game.Server.ForgeReply("/state", _ => refusal);
        game.Click("ButtonHangar");
        game.WaitForBase();

        Assert.True(Screen.IsLayoutFortress());
        Assert.Equal(size, BlockManager.Instance.GetMyBlocks(Block.Slot.Hangar1).Count);
        // Counts over the whole test, so a second picture sent on the way back from the failed
        // load would make it two.
        Assert.Equal(1, game.Server.Requested.Count(path => path == "/user/upload-profile-image"));
    }

    [Fact]
    public void When_neither_the_hangar_nor_its_battle_test_can_load_the_game_goes_back_once_and_then_says_so()
    {
        game.Click("ButtonClose");
        game.WaitForBattleTest();

        var refusing = true;
        // Registers itself again each time it answers, so every load is refused until refusing is
        // set to false.
        string Refuse(string _)
        {
            if (refusing)
                game.Server.ForgeReply("/state", Refuse);

            return """{"result":1,"message":"not today"}""";
        }

        int Loads() => game.Server.Requested.Count(path => path == "/state");
        // Loads made before this point are subtracted, since reaching the hangar and the battle
        // test has already asked for the state.
        var loadsBefore = Loads();
        game.Server.ForgeReply("/state", Refuse);
        game.Click("LayoutPlay(Clone)/ButtonBack");
        game.RunUntil(() => game.IsShown("DialogMessage"), withinSeconds: 20);
        // Gives the game time to try once more after the message, so that endless switching would
        // show up in the count below.
        game.RunSeconds(3);

        // The hangar fails and hands back to the test, which fails too; there it stops, rather than go to and fro.
        Assert.Equal(loadsBefore + 2, Loads());
        Assert.True(Screen.dialogWaiting.IsHide);
        game.ExpectError("not today");

        // The refusals must end before OK is pressed, because the way through the login screen
        // needs the state to load.
        refusing = false;
        game.Click("DialogMessage/ButtonOK");
        game.WaitForLogin();
    }

    [Fact]
    public void Trash_archives_the_selected_block_and_new_clears_the_vehicle_once()
    {
        var count = BlockManager.Instance.GetMyBlocks(Block.Slot.Hangar1).Count;
        Select(FirstWheel);
        Assert.True(game.IsShown("SubMenu/ButtonTopMost"));
        game.Click("SubMenu/ButtonTrash");
        Assert.Equal(count - 1, BlockManager.Instance.GetMyBlocks(Block.Slot.Hangar1).Count);
        Assert.True(Interactable("ButtonUndo"));

        // Switches to Group mode, in which the menu of a selected part has neither the top-most
        // nor the flip button. The wheel selected next is another one, as the first was just
        // removed.
        game.Click("ButtonMode");
        Select(FirstWheel);
        Assert.False(game.IsShown("SubMenu/ButtonTopMost") || game.IsShown("SubMenu/ButtonFlip"));

        game.Click("ButtonNew");
        Assert.Equal(
            "Take every block of this vehicle back into the inventory?",
            game.TextOf("DialogQuestion(Clone)/TextMessage"));
        game.Click("ButtonOK");
        Assert.Equal("Every block is back in the inventory.", game.TextOf("Toast"));
        Assert.Empty(BlockManager.Instance.GetMyBlocks(Block.Slot.Hangar1));
        // Taken after the first clearing, which may itself add a step; the second clearing is then
        // measured against it.
        var steps = Snapshot.Instance.GetCount();

        // An empty hangar has nothing to clear, and nothing to undo for it.
        game.Click("ButtonNew");
        game.Click("ButtonOK");
        Assert.Equal(steps, Snapshot.Instance.GetCount());
    }

    /// <summary>
    /// With a maximum of 100, the fill is the current value's share, held at 1: 150 fills the bar
    /// once. The gap is the distance to the other value in either direction, so 40 against 70 and
    /// 70 against 40 both give 0.3. Another value of 0 or -1 gives no gap.
    /// </summary>
    [Theory]
    [InlineData(150f, -1f, 1f, 0f)]
    [InlineData(40f, 0f, 0.4f, 0f)]
    [InlineData(40f, 40f, 0.4f, 0f)]
    [InlineData(40f, 70f, 0.4f, 0.3f)]
    [InlineData(70f, 40f, 0.7f, 0.3f)]
    public void A_stat_bar_fills_to_its_share_and_marks_the_gap_to_another_value(
        float current, float other, float fill, float gap)
    {
        var row = Design.Limits.packageDamage.Object;
        // The expected widths are shares of the bar's own width, so the check does not depend on
        // the layout's size.
        var full = row.Part<UiRect>("Bar").Width;

        // A gap left by an earlier value must not outlive it.
        Design.Limits.packageDamage.SetNumber(10f, 100f, 90f);
        Design.Limits.packageDamage.SetNumber(current, 100f, other);

        // The text shows the value as it is, even where the bar is held at full: 150 reads "150 /
        // 100".
        Assert.Equal($"{current:0} / 100", row.Part<Label>("TextNumber").PlainText);
        Assert.Equal(fill * full, row.Part<UiRect>("Gauge").Width, 0.01f);
        Assert.Equal(gap * full, row.Part<UiRect>("GaugeAdditional").Width, 0.01f);
    }

    private static string TextOf(SceneObject panel) => panel.Part<Label>("TextNumber").PlainText;

    private static bool Interactable(string button) => Design.designMenu.Part<Button>(button).Interactable;

    // The editor's picking is its own: the screen only hears of the selection.
    private void Select(Block block)
    {
        // Selects in the editor first and then tells the submenu directly, which a click would
        // otherwise bring about. The frames run afterwards let the menu's buttons settle before a
        // test presses them.
        Manipulation.Instance.Select(block);
        Design.SubMenu.OnSelected(block);
        game.RunFrames();
    }

    private void Deploy(string classID, Vector3 position)
    {
        // Assert.Null is the callback, so anything but null handed to it fails the test at this
        // point.
        App.Instance.mine.Deploy(App.Instance.mine.GetBlockID(classID), position, Assert.Null);
        game.RunFrames();
    }

    /// <summary>
    /// Channel 0 stands for off and comes before the numbered ones, hence one more than
    /// channelCount. A channel counts as offered when its button is shown.
    /// </summary>
    private int[] OfferedChannels() =>
        [
            .. Enumerable.Range(0, Block.channelCount + 1)
                .Where(c => game.IsShown($"DialogChannel(Clone)/ButtonChannel{c}")),
        ];
}
