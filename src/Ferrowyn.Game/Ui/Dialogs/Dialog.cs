namespace Ferrowyn.Game.Ui.Dialogs;

/// <summary>
/// The base of every modal dialog. Each is made once and then only shown and hidden; those that are shown stand in one
/// stack, whose top the back key closes.
/// </summary>
public class Dialog : Component
{
    /// <summary>The strip at the top of a window, with its title and close button.</summary>
    public const string HeaderName = "Header";

    private const int MostHiddenAtOnce = 10;

    private int timesShown;

    /// <summary>False keeps the back key from closing it.</summary>
    public bool Closable => closable;

    protected bool closable { get; set; } = true;

    /// <summary>Bottom first.</summary>
    private static List<Dialog> visibles => PerRun<OpenDialogs>.Value;

    /// <summary>Closes the top dialog. Unless forced, the dialog may refuse, or handle the request itself.</summary>
    /// <returns>Whether a dialog was handled.</returns>
    public static bool HideLast(bool forced = false)
    {
        if (GetVisibleCount() == 0)
            return false;

        var top = visibles[^1];
        if (!forced && !top.Closable)
            return false;

        var shown = top.timesShown;
        if (forced || (!top.OnEscape() && top.timesShown == shown))
            top.Hide();

        return true;
    }

    /// <summary>Closes the ten newest at most, since a dialog may show another whenever it is hidden.</summary>
    public static void HideAll()
    {
        for (var i = 0; i < MostHiddenAtOnce && visibles.Count > 0; i++)
            HideLast(forced: true);
    }

    /// <summary>The dialogs that stand shown, bottom first. A dialog deactivated without being hidden may linger.</summary>
    public static IReadOnlyList<Dialog> Visibles => visibles;

    public static int GetVisibleCount()
    {
        RemoveInvisibleItems();
        return visibles.Count;
    }

    /// <summary>Drops the dialogs that were deactivated or destroyed without being hidden.</summary>
    public static void RemoveInvisibleItems() =>
        visibles.RemoveAll(static dialog => dialog.IsDestroyed || !dialog.Object.Active);

    /// <summary>Showing brings the dialog to the front, also when it is shown already.</summary>
    public void Show(bool visible = true)
    {
        if (visible)
            BringToFront();

        if (Object.Active == visible)
            return;

        Object.Active = visible;
        if (visible)
        {
            OnShow();
            return;
        }

        visibles.Remove(this);
        OnHide();
    }

    public void Hide() => Show(false);

    /// <summary>Runs an action and then hides the dialog, unless the action showed it again with a follow-up.</summary>
    public void HideAfter(Action? action)
    {
        var shown = timesShown;
        action?.Invoke();
        if (timesShown == shown)
            Hide();
    }

    /// <summary>Whether no dialog has been shown over this one since it was.</summary>
    protected bool IsTopmost()
    {
        RemoveInvisibleItems();
        return visibles is [.., var top] && top == this;
    }

    protected virtual void OnShow()
    {
    }

    /// <summary>Runs once the dialog has left the stack, so it may show itself again.</summary>
    protected virtual void OnHide()
    {
    }

    /// <summary>Asked by the back key. True means that the dialog has handled the key, and stays open.</summary>
    protected virtual bool OnEscape() => false;

    private void BringToFront()
    {
        timesShown++;
        Object.MoveToLastSibling();
        visibles.Remove(this);
        visibles.Add(this);
        Registered<UI>.Value?.ResetDepth();
    }

    private sealed class OpenDialogs : List<Dialog>;
}
