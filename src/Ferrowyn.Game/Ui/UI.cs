namespace Ferrowyn.Game.Ui;

/// <summary>Builds every screen and dialog once, and switches between the main screens.</summary>
// TODO: everything.
public sealed partial class UI : Component
{
    public static void ShowBlocker(bool visible)
    {
    }

    public static void UpdateConnectionStatus(bool on)
    {
    }

    public static void DialogMessage(string title, string message, Action? callback)
    {
    }

    public void ResetDepth()
    {
    }
}
