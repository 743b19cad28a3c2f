namespace Ferrowyn.Game.Ui.Screens;

// Leaving the hangar, which saves the design, and on the way to the base sends its picture.
public sealed partial class DesignScreen
{
    private const int ProfilePictureExpirySeconds = 3600;
    private const int ProfileJpegQuality = 90;

    /// <summary>Goes to the base, once the player has agreed to leave loose blocks behind.</summary>
    private void ReturnToFortress()
    {
        if (BlockManager.Instance.CheckUnlinkedBlocks().Count == 0)
        {
            ui.layout.SetState(UI.Layout.Fortress);
            return;
        }

        ui.soundOpenDialog.Play();
        ui.dialogQuestion.Show(L.Get("Warning"), L.Get("There is an unlinked block."), leaves =>
        {
            if (leaves)
                ui.layout.SetState(UI.Layout.Fortress);
        });
    }

    /// <summary>The back key on the design screen.</summary>
    public void OnEscape_Design()
    {
        if (Manipulation.Instance.PinControl)
            Util.UI.InvokeButtonListener(closePinEdit);
        else if (readyToDesign)
            ReturnToFortress();
    }

    /// <summary>Closing the window on the design screen saves the design first.</summary>
    public void OnClose()
    {
        if (!IsCurrent || !readyToDesign)
            return;

        var saved = false;
        BlockManager.Instance.SaveCurrent(ui.currentSlot, _ => saved = true);
        GameLoop.Current.FinishBeforeClosing(() => saved);
    }

    /// <summary>Draws every block of the registry, with all that it holds.</summary>
    public static Texture CaptureCurrent(bool isBlueprint) => BlockManager.Capture(DesignObjects(), isBlueprint);

    /// <inheritdoc cref="CaptureCurrent(bool)"/>
    public static void CaptureCurrent(string path, bool isBlueprint) =>
        BlockManager.Capture(path, DesignObjects(), isBlueprint);

    /// <summary>Loads the player and the slot's design again, after something beside the editor changed them.</summary>
    public void ReloadSlot(Block.Slot slot, Action? cb)
    {
        var manager = BlockManager.Instance;
        Async.Series(
            [
                next => app.mine.LoadMine(next.Invoke),
                next =>
                {
                    manager.Clear();
                    manager.LoadMine(slot, Vector3.Zero, next.Invoke);
                },
            ],
            error =>
            {
                if (error is null)
                    manager.CheckSlotBound();
                else
                    Toast.Instance.Error(error);

                Limits.UpdateLimit();
                Snapshot.Instance.Take();
                cb?.Invoke();
            });
    }

    protected override void Leave(UI.Layout next)
    {
        var manager = BlockManager.Instance;
        layoutDesign_Ready = false;
        manager.StopReplayPackageBuilding();
        if (TutorialManager.Instance.IsFocusVisible())
            TutorialManager.Instance.HideFocus();

        // A restart can take the player away in pin editing, which would then hold every later visit.
        if (Manipulation.Instance.PinControl)
            EditPins(false);

        Manipulation.Instance.FinishEdit();
        Manipulation.Instance.Select(null);
        Manipulation.Instance.ResetCameraLimit();
        Snapshot.Instance.Clear();

        // Only a design that was loaded is the player's. After a failed load the registry holds nothing of his, which
        // an earlier save that failed would otherwise send over his vehicle.
        if (readyToDesign)
        {
            if (next == UI.Layout.Fortress && (manager.IsChanged() || profileUpdateRequired))
            {
                UploadProfilePicture();
                profileUpdateRequired = false;
            }

            SaveDesign();
        }

        readyToDesign = false;
        Panel.Active = ui.headUp.layoutResources.Active = false;
        Manipulation.Instance.pickBlockEnabled = false;
        manager.EnableChangedCheck(false);
    }

    private static List<SceneObject> DesignObjects() =>
        [.. BlockManager.Instance.blocks.SelectMany(static block => block.Object.Subtree())];

    private void SaveDesign() => BlockManager.Instance.SaveCurrent(ui.currentSlot, error =>
    {
        if (error is not null)
            ui.dialogMessage.Show(L.Get("Error"), L.Get("Internal error"), error);
    });

    /// <summary>A picture that cannot be made or sent is only logged: the design matters, not its picture.</summary>
    private void UploadProfilePicture()
    {
        var slotName = ui.currentSlot.ToString().ToLowerInvariant();
        var fileName = $"{ui.api.uid}-{slotName}.jpg";
        try
        {
            var picture = CaptureCurrent(isBlueprint: false).EncodeJpeg(ProfileJpegQuality);
            LocalFileCache.Instance.Save(fileName, picture, ProfilePictureExpirySeconds);
        }
        catch (Exception failure)
        {
            Logger.Warning($"The hangar's picture was not made: {failure.Message}");
            return;
        }

        ui.api.UploadProfileImage(LocalFileCache.GetPath(fileName), slotName, static _ => { });
    }
}
