namespace Ferrowyn.Game.Frame;

/// <summary>The application: it builds the game at start-up, drives it, and restarts it after a failure.</summary>
public sealed partial class App : Component, IBackgroundListener, ICloseListener
{
    /// <summary>Seconds between the ticks of damage over time.</summary>
    public const float DoTInterval = 0.125f;
    public const float GameBoard_Width = 60f;
    public const float GameBoard_Ceiling = 20f;
    public const float GameBoard_Floor = 0f;
    public const float GameBoard_BorderWidth = 1f;

    /// <summary>After a longer absence the session may be gone and the player's state is stale.</summary>
    private const int LongestAbsenceSeconds = 3600;

    /// <summary>On the server's clock; null while the game has not left since it was initialised.</summary>
    private int? pausedTime;

    public delegate void DelegateDelayedCall();

    public static App Instance => Registered<App>.Required;

    public static SpriteReference SpriteReference { get; } = new();

    /// <summary>Null until the splash's last picture.</summary>
    public static CameraEffect? cameraEffect => Registered<CameraEffect>.Value;

    public SceneObject? canvas { get; private set; }

    /// <summary>True once the splash has gone. A restart leaves it so.</summary>
    public bool initialized { get; private set; }

    public User mine { get; } = new();

    /// <summary>The opponent of the current battle.</summary>
    public User enemy { get; } = new();

    public Material? materialLerpColor { get; init; }

    public Material? materialAdditive { get; init; }

    public Material? materialDefault { get; init; }

    public Material? materialEncodedAlpha { get; init; }

    public Material? materialUber { get; init; }

    public Material? materialAddColor { get; init; }

    public Material? materialUIAddColor { get; init; }

    /// <summary>Goes back to the Login screen. Everything built at start-up stays, and so does the session.</summary>
    public static void RestartApp()
    {
        if (Registered<App>.Value is not { } app)
            return;

        Dialog.HideAll();
        app.Cleanup();
        app.ApplyQualityOption();
        Registered<UI>.Value?.layout.SetState(UI.Layout.Login, allowReEnter: true);
    }

    public static void Quit()
    {
        Instance.ScheduleAllLocalNotifications();
        GameLoop.Current.Quit();
    }

    /// <summary>Shows or hides the whole interface.</summary>
    public static void ToggleUI()
    {
        if (Instance.canvas is { } canvas)
            canvas.Active = !canvas.Active;
    }

    /// <summary>Null for the neutral side.</summary>
    public User? GetUser(Block.Side side) => side switch
    {
        Block.Side.Mine => mine,
        Block.Side.Enemy => enemy,
        _ => null,
    };

    /// <summary>
    /// Runs an action after seconds of game time (0: on the next frame), unless a restart comes first.
    /// </summary>
    public void CallDelayed(float t, DelegateDelayedCall d) => StartRoutine(CallDelayedDelegate(t, d));

    public IEnumerator<Wait> CallDelayedDelegate(float t, DelegateDelayedCall d)
    {
        yield return Wait.Seconds(t);
        d();
    }

    /// <summary>Cancels the application's routines and delayed calls, and reads the texts again.</summary>
    public void Cleanup()
    {
        // The start-up routine is among them, and a failure can ask for a restart while the splash still fades.
        var wasStartingUp = startUp is { IsRunning: true };
        StopAllRoutines();
        if (wasStartingUp)
            FinishStartUp();

        // What the cancelled calls would have tidied away must not stay in the scene for good.
        PrefabPool.Instance.FinishTimedReturns();
        ResetParticleMaterialAssetbundle.FinishPendingResets();
        Language.Reload();

        // A language chosen since may draw with a font of its own, and the screens built at start-up stay.
        Language.UpdateAllTextFont();
    }

    void IBackgroundListener.OnBackgroundChanged(bool inBackground)
    {
        if (!initialized)
            return;

        if (inBackground)
            Leave();
        else
            Return();
    }

    void ICloseListener.OnClose() => Quit();

    protected override void OnCreate()
    {
        Registered<App>.Value = this;
        if (version.Value != Config.version)
            version.Value = Config.version;

        ChooseQuality();
        ApplyQualityOption();

        slowMotion.AddListener(static isOn => GameTime.Scale = isOn ? SlowMotionScale : 1f);
        slowMotion.Do();

        InitNotification();
        ClearAllLocalNotifications();
    }

    protected override void OnStart() => startUp = StartRoutine(Init());

    protected override void OnFrame()
    {
        if (!initialized)
            return;

        Manipulation.Instance.OnFrame();
        BlockManager.Instance.OnFrame();
    }

    protected override void OnPhysicsStep()
    {
        BlockManager.Instance.OnPhysicsStep();
        ads?.FixedUpdate();
    }

    protected override void OnDestroy()
    {
        if (GetVerbose())
            Language.LogNotTranslated();
    }

    private void Leave()
    {
        pausedTime = Util.ServerTime.GetUnixTime();
        ScheduleAllLocalNotifications();
        Api.Instance.Pause();
    }

    private void Return()
    {
        Api.Instance.Resume();
        ClearAllLocalNotifications();
        if (Util.ServerTime.GetUnixTime() - pausedTime > LongestAbsenceSeconds)
            RestartApp();
    }
}
