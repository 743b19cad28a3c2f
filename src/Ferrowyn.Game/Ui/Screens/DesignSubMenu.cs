/*
 * Links the hangar's sub-menu to the block selected in the editor. The constructor only finds the
 * parts, and Wire then attaches the handlers. Every change of selection ends in RefreshSubMenu,
 * which decides from the block and the editor's mode which controls are visible. Taps and slider
 * moves go the other way and act on whatever Manipulation has selected at that moment, since no
 * block is kept here.
 */
namespace Ferrowyn.Game.Ui.Screens;

/// <summary>
/// The menu of the selected block: mirror, front, archive, its input channel and its design parameter.
/// </summary>
public sealed class DesignSubMenu
{
    private readonly UI ui;
    private readonly SceneObject buttonFlip;
    private readonly SceneObject buttonTopMost;

    /// <summary>Only the first is ever used.</summary>
    private readonly SceneObject[] buttonChannels = new SceneObject[3];

    private readonly Slider parameter;

    /// <summary>Set while the menu shows a block's value, which is no edit.</summary>
    private bool showingParameter;

    public DesignSubMenu(UI ui, SceneObject panel)
    {
        this.ui = ui;
        Panel = panel;
        buttonFlip = panel.Part(DesignParts.ButtonFlip);
        buttonTrash = panel.Part(DesignParts.ButtonTrash);
        buttonTopMost = panel.Part(DesignParts.ButtonTopMost);
        for (var i = 0; i < buttonChannels.Length; i++)
            buttonChannels[i] = panel.Part($"ButtonChannel{i}");

        parameter = panel.Part<Slider>(DesignParts.SliderParameter);
    }

    public SceneObject Panel { get; }

    public SceneObject buttonTrash { get; }

    public void Wire()
    {
        Util.UI.SetButtonListener(buttonFlip, () => EditThenSnapshot(Manipulation.Instance.FlipSelection));
        Util.UI.SetButtonListener(buttonTopMost, () => EditThenSnapshot(Manipulation.Instance.TopMostSelection));
        Util.UI.SetButtonListener(buttonTrash, ArchiveSelection);
        // Subscribes on top of earlier handlers, so Wire must run only once per menu, or one
        // slider move would set the parameter twice.
        parameter.Changed += SetSelectedParameter;
    }

    /// <summary>Refreshes the sub-menu for the block that the editor has selected.</summary>
    public void RefreshSubMenu() => RefreshSubMenu(Manipulation.Instance.SelectedBlock);

    /// <summary>Shows the buttons that apply to a block, or hides the menu without one.</summary>
    public void RefreshSubMenu(Block? block)
    {
        Panel.Active = block is not null;
        if (block is null)
            return;

        // Without a signal module the comparison is null == true, which is false, so such a block
        // gets no channel button.
        var takesInput = block.signalModule?.InputEnabled() == true;
        if (takesInput)
            SetChannelButtonHandler(buttonChannels[0], Block.ChannelType.Input, 0, block.inputChannel);

        buttonChannels[0].Active = takesInput;
        buttonChannels[1].Active = buttonChannels[2].Active = false;

        var inBlockMode = Manipulation.Instance.mode == Manipulation.Mode.Block;
        // The pattern binds tighter than &&, so this reads inBlockMode && (Flip is 1 or 4): a Flip
        // of 4 in group mode still hides the button.
        buttonFlip.Active = inBlockMode && block.info.Flip is 1 or 4;
        buttonTopMost.Active = inBlockMode;

        parameter.Object.Active = block.designParameter is not null;
        // Assigning the slider's value may raise Changed; the flag makes SetSelectedParameter
        // ignore it, so that selecting a block does not write to it.
        showingParameter = true;
        parameter.Value = block.GetDesignParameter();
        showingParameter = false;

        buttonTrash.Active = !block.info.IsBuilding();
    }

    public void OnSelected(Block block) => RefreshSubMenu(block);

    public void OnDeselected(Block block) => RefreshSubMenu(null);

    /// <summary>Shows a channel button in the channel's colour, and lets it open the channel picker.</summary>
    private void SetChannelButtonHandler(SceneObject button, Block.ChannelType type, int index, int currentChannel)
    {
        button.Active = true;
        button.Part<Picture>(DesignParts.Image).Color = Block.GetChannelColor(currentChannel);
        Util.UI.SetText(button, ThemeParts.Text, L.Fix(Block.GetChannelLabel(currentChannel)));
        Util.UI.SetButtonListener(button, () => ui.dialogChannel.Show(type, currentChannel, channel =>
        {
            // The selection is read again when the picker answers, and the answer is dropped if
            // nothing is selected by then.
            if (Manipulation.Instance.SelectedBlock is not { } block)
                return;

            if (type == Block.ChannelType.Output)
                block.outputChannels[index] = channel;
            else
                block.inputChannel = channel;

            BlockManager.Instance.Changed();
            // Colours the button anew and rebinds its listener, which would otherwise open the
            // picker with the old channel.
            RefreshSubMenu();
        }));
    }

    private static void EditThenSnapshot(Action edit)
    {
        edit();
        Snapshot.Instance.Take();
    }

    private void ArchiveSelection()
    {
        var editor = Manipulation.Instance;
        if (editor.SelectedBlock is { } block)
        {
            // In group mode every member of the block's group is archived, so members 4, 5 and 6
            // give [4, 5, 6]; in another mode, or without a group, only the selected block's uid
            // is sent.
            List<int> uids = editor.mode == Manipulation.Mode.Group && block.GetGroup() is { } group
                ? [.. group.blocks.Select(static member => member.uid)]
                : [block.uid];

            ui.app.mine.Archive(uids, error =>
            {
                if (error is not null)
                    ui.dialogMessage.Show(L.Get("Error"), L.Get("Internal error"), error);
            });
        }

        Snapshot.Instance.Take();
    }

    private void SetSelectedParameter(float value)
    {
        if (!showingParameter)
            Manipulation.Instance.SelectedBlock?.SetDesignParameter(value, Block.LinkCheck.All);
    }
}
