namespace Ferrowyn.Game.Ui;

// The main screens that UI holds, each a class of its own, and the thin members through which the rest of the game
// reaches into them.
public sealed partial class UI
{
    public PlayScreen playScreen { get; private set; } = null!;

    /// <inheritdoc cref="PlayScreen.bpuidPopup"/>
    public string? bpuidPopup
    {
        get => playScreen.bpuidPopup;
        set => playScreen.bpuidPopup = value;
    }

    public void ResetPlayTestCamera() => playScreen.ResetPlayTestCamera();
}
