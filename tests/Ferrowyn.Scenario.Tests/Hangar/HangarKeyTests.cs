namespace Ferrowyn.Scenario.Tests.Hangar;

/// <summary>The editing keys of a desktop, which click the hangar's buttons.</summary>
public sealed class HangarKeyTests : IDisposable
{
    private const KeyModifiers Shortcut = KeyModifiers.Shortcut;

    private readonly GameDriver game = GameDriver.InHangar();

    private static int BlockCount => BlockManager.Instance.GetMyBlocks(Block.Slot.Hangar1).Count;

    private static Block FirstWheel =>
        BlockManager.Instance.GetMyBlocks(Block.Slot.Hangar1).First(block => block.info.Type == "Wheel");

    public void Dispose() => game.Dispose();

    [Fact]
    public void Delete_puts_the_selected_block_away_and_the_shortcuts_undo_and_redo_it_with_their_toasts()
    {
        var count = BlockCount;
        game.Press(Key.Delete);
        Assert.Equal(count, BlockCount);

        Select(FirstWheel);
        game.Press(Key.Delete);
        Assert.Equal(count - 1, BlockCount);

        (Key Key, KeyModifiers Modifiers, int Count, string Toast)[] steps =
        [
            (Key.Z, Shortcut, count, "Toast:Undo"),
            (Key.Y, Shortcut, count - 1, "Toast:Redo"),
            (Key.Z, Shortcut, count, "Toast:Undo"),
            (Key.Z, Shortcut | KeyModifiers.Shift, count - 1, "Toast:Redo"),
        ];
        foreach (var (key, modifiers, expected, toast) in steps)
        {
            game.Press(key, modifiers);
            Assert.Equal((expected, L.Get(toast)), (BlockCount, game.TextOf("Toast")));
        }

        // Without the shortcut key they are the battle's keys, and Z and Y edit nothing.
        game.Press(Key.Z);
        game.Press(Key.Y, KeyModifiers.Shift);
        Assert.Equal(count - 1, BlockCount);
    }

    [Fact]
    public void A_key_does_nothing_while_its_button_is_locked_hidden_or_covered()
    {
        var count = BlockCount;
        Select(FirstWheel);
        game.Press(Key.Delete);

        // Nothing is left to redo, so Redo is locked.
        game.Press(Key.Y, Shortcut);
        Assert.Equal(count - 1, BlockCount);

        // The help, which names the keys, covers the whole screen.
        game.Click("ButtonHelp");
        Assert.Contains(
            "Undo the last change (Ctrl+Z).",
            UI.Instance.dialogHelp.Object.Subtree().Select(static part => part.Get<Label>()?.PlainText));
        game.Press(Key.Z, Shortcut);
        Assert.Equal(count - 1, BlockCount);
        game.Press(Key.Escape);

        // Pin editing hides the tools.
        game.Click("ButtonPinToggle");
        game.Press(Key.Z, Shortcut);
        Assert.Equal(count - 1, BlockCount);
        game.Press(Key.Escape);

        game.Press(Key.Z, Shortcut);
        Assert.Equal(count, BlockCount);

        // A part that is being dragged stays in the hand.
        var wheel = FirstWheel;
        Select(wheel);
        var grip = Camera.Main.WorldToScreen(wheel.BoundsCenter);
        game.MouseDown(grip);
        game.GlideMouse(grip + new Vector2(40f, 0f));
        game.Press(Key.Delete);
        game.MouseUp();
        Assert.Equal(count, BlockCount);
    }

    // The editor's picking is its own: the screen only hears of the selection.
    private void Select(Block block)
    {
        Manipulation.Instance.Select(block);
        UI.Instance.designScreen.SubMenu.OnSelected(block);
        game.RunFrames();
    }
}
