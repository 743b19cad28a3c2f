namespace Ferrowyn.Game.Ui;

// Where the player goes when a screen cannot load what it shows.
public sealed partial class UI
{
    private bool hasGoneBack;

    /// <summary>A screen that has loaded calls this, so that a later failure may go back again.</summary>
    internal void NoteLoadSuccess() => hasGoneBack = false;

    /// <summary>
    /// Shows the error, and returns to the previous screen. The screens of a battle cannot be entered twice, and two
    /// failing screens would hand the player back and forth, so in those cases closing the popup restarts the game.
    /// End the curtain first: the previous screen may begin it again.
    /// </summary>
    internal void RetreatFromFailedLoad(Layout previous, string error)
    {
        hasGoneBack = !hasGoneBack && previous is Layout.Fortress or Layout.Design or Layout.Play;
        ShowInternalError(error, hasGoneBack ? null : App.RestartApp);
        if (hasGoneBack)
            layout.SetState(previous);
    }

    /// <summary>
    /// Whether a screen that could not load, and says nothing of it itself, may go back to the previous screen. The
    /// hangar and its battle test lead to each other, so a second failure in a row shows the error instead, and closing
    /// it starts the game again.
    /// </summary>
    internal bool MayGoBackAfterFailedLoad(string error)
    {
        hasGoneBack = !hasGoneBack;
        if (!hasGoneBack)
            ShowInternalError(error, App.RestartApp);

        return hasGoneBack;
    }
}
