namespace Ferrowyn.Game.Ui;

public sealed partial class UI
{
    private SceneObject? connectionWarning;

    /// <summary>The curtain of every change of screen.</summary>
    public DialogWaiting dialogWaiting { get; private set; } = null!;

    /// <summary>The curtain of the search for an opponent, which can be cancelled.</summary>
    public DialogWaiting dialogFindMatch { get; private set; } = null!;

    public DialogBlock dialogBlock { get; private set; } = null!;

    public MaintenanceNotification maintenanceNotification { get; private set; } = null!;

    public UIBlocker blocker { get; private set; } = null!;

    public UIBlockerSkippable blockerSkippable { get; private set; } = null!;

    /// <summary>Does nothing before the interface is built.</summary>
    public static void ShowBlocker(bool visible) => Registered<UI>.Value?.blocker?.Show(visible);

    /// <summary>Shows the connection warning while the connection is not on.</summary>
    public static void UpdateConnectionStatus(bool on)
    {
        if (Registered<UI>.Value?.connectionWarning is not { } warning)
            return;

        warning.Active = !on;
        if (on)
            return;

        // Looked up as it shows, as the language may have changed since the warning was made.
        warning.Part<Label>(ThemeParts.Text).Text = L.Get("Unstable Internet Connection");
        warning.MoveToLastSibling();
    }

    /// <inheritdoc cref="ShowBlocker"/>
    public static void DialogMessage(string title, string message, Action? callback) =>
        Registered<UI>.Value?.dialogMessage?.Show(title, message, cb: callback);

    /// <summary>Tells the player that something failed. The error itself is the popup's hidden detail.</summary>
    public void ShowInternalError(string? error, Action? closed = null) =>
        dialogMessage.Show(L.Get("Error"), L.Get("Internal error"), error ?? "", closed);

    /// <summary>Keeps the tutorial's finger and the toast above everything else.</summary>
    public void ResetDepth()
    {
        Util.Find(Canvas, FingerName)?.MoveToLastSibling();
        Toast.Instance.SetAsLastSibling();
    }
}
