namespace Ferrowyn.Game.Tutorial;

/// <summary>
/// One stage of the tutorial, which the manager starts on the base screen and runs every frame until it reports that
/// it is complete. Its static helpers lock and unlock the buttons that a stage is not about.
/// </summary>
public abstract class TutorialPhase
{
    /// <summary>How far below an object the button locks reach, the object itself being the first level.</summary>
    private const int ButtonDepth = 10;

    public enum Completed
    {
        /// <summary>Set up, and waiting for the base screen.</summary>
        NO = 0,
        RUNNING = 1,

        /// <summary>Completed or skipped: the manager moves on.</summary>
        YES = 2,
    }

    public Completed State { get; set; }

    /// <summary>Sets the interactable flag of every button on an object and below it, hidden ones included.</summary>
    public static void SetOnlyButtonInteractive(SceneObject? go, bool b)
    {
        if (go is null)
            return;

        foreach (var button in ComponentsBelow<Button>(go))
            button.Interactable = b;
    }

    /// <summary>The same, and also switches the buttons that act as soon as they are pressed.</summary>
    public static void SetButtonInteractive(SceneObject? go, bool b)
    {
        if (go is null)
            return;

        SetOnlyButtonInteractive(go, b);
        foreach (var button in ComponentsBelow<ButtonOnPress>(go))
            button.Enabled = b;
    }

    /// <summary>Locks the base screen's wallet, menus and resources. The design screen is left as it is.</summary>
    public static void DisableMainUIButtons()
    {
        var ui = UI.Instance;
        SetOnlyButtonInteractive(ui.layoutUserInfo, false);
        SetOnlyButtonInteractive(ui.layoutFortress, false);
        SetOnlyButtonInteractive(ui.layoutResources, false);
    }

    /// <summary>Runs an action beside a button's own, until it is removed again.</summary>
    public static void AddButtonListener(SceneObject? obj, Action call)
    {
        if (obj?.Get<Button>() is { } button)
            button.Clicked += call;
    }

    public static void RemoveButtonListener(SceneObject? obj, Action call)
    {
        if (obj?.Get<Button>() is { } button)
            button.Clicked -= call;
    }

    /// <summary>Whether the battle's auto-pilot may drive the player's controls now; no lesson of a phase wants it.</summary>
    public virtual bool AllowsAutoPilot => false;

    public virtual void OnInitialize() => State = Completed.NO;

    public virtual void Start()
    {
    }

    public virtual void OnUpdate()
    {
    }

    public virtual void OnEndBattle(Match.Result result)
    {
    }

    /// <summary>Hears every control signal of either side, before the blocks do.</summary>
    public virtual void OnSignal(int channel, int param)
    {
    }

    /// <summary>Leaves the phase's current step, when the player has chosen to skip it.</summary>
    public virtual void OnSkip()
    {
    }

    private static List<T> ComponentsBelow<T>(SceneObject go)
        where T : class
    {
        var list = new List<T>();
        Util.GetComponentsInChildren(list, go, ButtonDepth);
        return list;
    }
}
