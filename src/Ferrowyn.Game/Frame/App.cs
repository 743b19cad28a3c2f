namespace Ferrowyn.Game.Frame;

/// <summary>The application: it builds the game at start-up, drives it, and restarts it after a failure.</summary>
// TODO: the start-up routine, the main loop's work, the restart and the shared services.
public sealed partial class App : Component
{
    public delegate void DelegateDelayedCall();

    public static App Instance => Registered<App>.Required;

    public User mine { get; } = new();

    public User enemy { get; } = new();

    public Util.PrefBool cheat { get; } = new("Cheat", false);

    public static void RestartApp() => Registered<App>.Value?.StopAllRoutines();

    /// <summary>Runs an action after seconds of game time (0: on the next frame), unless a restart comes first.</summary>
    public void CallDelayed(float t, DelegateDelayedCall d) => StartRoutine(CallDelayedDelegate(t, d));

    public IEnumerator<Wait> CallDelayedDelegate(float t, DelegateDelayedCall d)
    {
        yield return Wait.Seconds(t);
        d();
    }

    protected override void OnCreate() => Registered<App>.Value = this;
}
