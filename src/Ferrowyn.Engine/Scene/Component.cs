namespace Ferrowyn.Engine.Scene;

/// <summary>A piece of behaviour or data on a scene object. The engine calls the methods that it overrides.</summary>
public abstract class Component : Destroyable
{
    private SceneObject? owner;
    private bool isCreated;
    private bool isStarted;
    private bool hasRoutines;

    /// <summary>The object that carries this component. It is not known yet in a constructor.</summary>
    public SceneObject Object => owner ?? throw new InvalidOperationException($"{GetType().Name} is on no object yet.");

    /// <summary>A switched-off component gets no start, frame or physics callback; its routines go on.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    /// <summary>True from <see cref="OnEnable"/> to <see cref="OnDisable"/>.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    internal bool IsAttached => owner is not null;

    /// <summary>Where the component stands in the scene's lists of steps; -1 when it is not in them.</summary>
    internal int FrameSlot = -1;
    internal int PhysicsSlot = -1;

    private bool IsObjectActive => !IsDestroyed && owner is { IsActiveInScene: true };

    /// <summary>
    /// Runs steps up to their first wait, and the rest over later frames while the object stays active.
    /// </summary>
    public Routine StartRoutine(IEnumerator<Wait> steps)
    {
        var routine = new Routine(this, steps);
        if (!IsObjectActive)
        {
            Log.Error($"A routine cannot start on the inactive object {Object.Name}.");
            routine.Stop();
            return routine;
        }

        hasRoutines = true;
        PerRun<RoutineScheduler>.Value.Start(routine);
        return routine;
    }

    public void StopAllRoutines()
    {
        if (!hasRoutines)
            return;

        hasRoutines = false;
        PerRun<RoutineScheduler>.Value.StopAllOf(this);
    }

    public sealed override void DestroyNow()
    {
        if (IsDestroyed)
            return;

        IsDestroyed = true;
        Refresh();
        if (isCreated)
            Guard.Call(this, static component => component.OnDestroy());

        owner?.Forget(this);
    }

    public override string ToString() => $"{GetType().Name} of {owner?.Path}";

    internal void Attach(SceneObject target)
    {
        if (owner is not null)
            throw new InvalidOperationException($"{this} cannot be added to a second object.");

        owner = target;
        OnAttached();
    }

    /// <summary>Makes the callbacks that the state of the object and of the switch now ask for.</summary>
    internal void Refresh()
    {
        if (!IsObjectActive)
        {
            StopAllRoutines();
        }
        else if (!isCreated)
        {
            isCreated = true;
            Guard.Call(this, static component => component.OnCreate());
        }

        var shouldRun = Enabled && IsObjectActive;
        if (shouldRun == IsActiveAndEnabled)
            return;

        IsActiveAndEnabled = shouldRun;
        if (shouldRun)
        {
            PerRun<SceneGraph>.Value.Enlist(this, isStarted);
            Guard.Call(this, static component => component.OnEnable());
        }
        else
        {
            PerRun<SceneGraph>.Value.Dismiss(this);
            Guard.Call(this, static component => component.OnDisable());
        }
    }

    internal void StartOnce()
    {
        if (isStarted || !IsActiveAndEnabled)
            return;

        isStarted = true;
        Guard.Call(this, static component => component.OnStart());
    }

    internal void RunFrame() => OnFrame();

    internal void RunPhysicsStep() => OnPhysicsStep();

    /// <summary>
    /// Which steps this kind overrides. Asked once per kind, so that the others cost nothing per frame.
    /// </summary>
    internal (bool Frame, bool Physics) FindOverriddenSteps() => (IsOverridden(OnFrame), IsOverridden(OnPhysicsStep));

    /// <summary>For the engine's own components: runs on being added, even to an object outside the scene.</summary>
    private protected virtual void OnAttached()
    {
    }

    /// <summary>
    /// Runs once, as soon as the object is active in the scene, whether or not the component is enabled.
    /// </summary>
    protected virtual void OnCreate()
    {
    }

    protected virtual void OnEnable()
    {
    }

    /// <summary>Runs once, after creation and before the component's first frame or physics step.</summary>
    protected virtual void OnStart()
    {
    }

    protected virtual void OnFrame()
    {
    }

    /// <summary>Runs before each solve of the physics.</summary>
    protected virtual void OnPhysicsStep()
    {
    }

    protected virtual void OnDisable()
    {
    }

    /// <summary>Runs only for a component whose <see cref="OnCreate"/> has run.</summary>
    protected virtual void OnDestroy()
    {
    }

    private static bool IsOverridden(Action callback) => callback.Method.DeclaringType != typeof(Component);
}
