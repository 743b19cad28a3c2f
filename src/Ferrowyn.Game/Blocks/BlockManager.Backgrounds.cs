/*
 * Passes every backdrop request on to one Backdrops object, so callers need only the manager.
 * Nothing is stored here except that reference.
 */
namespace Ferrowyn.Game.Blocks;

// The backdrops, which a class of their own keeps.
public sealed partial class BlockManager
{
    /// <summary>What a screen shows behind the blocks.</summary>
    public enum View
    {
        None,
        All,
        Design,
        Play,
        Ready,
        Battle,
    }

    /// <summary>
    /// Has no setter, so it is fixed once the manager is constructed, and all members below depend
    /// on it.
    /// </summary>
    public Backdrops backdrops { get; }

    /// <summary>
    /// Read through on each call and possibly null, so test it again rather than keeping an old
    /// result.
    /// </summary>
    public SceneObject? background => backdrops.background;

    public SceneObject? background_blueprint => backdrops.background_blueprint;

    public SceneObject? background_profile => backdrops.background_profile;

    public SceneObject? background_bp_capture => backdrops.background_bp_capture;

    public void SetBackground(string name) => backdrops.SetBackground(name);

    public void RestoreBackground() => backdrops.RestoreBackground();

    public void RefreshBackground(int rating) => backdrops.RefreshBackground(rating);

    public void RefreshBackground() => backdrops.RefreshBackground();

    public void ChangeView(View view, bool verbose = true) => backdrops.ChangeView(view, verbose);

    public void SetPinEditMode(bool b) => backdrops.SetPinEditMode(b);
}
