namespace Ferrowyn.Game.Battle;

/// <summary>The state of the fight in progress, and the rule that decides it. Side 1 is the player's.</summary>
public sealed partial class Match
{
    /// <summary>The share of its first hit points at which a side is beaten.</summary>
    private const float BeatenShare = 0.2f;

    private const float DriverDelaySeconds = 1.5f;

    private float startTime;

    /// <summary>As the player's side sees it.</summary>
    public enum Result
    {
        NA,
        Win,
        Lose,
        Draw,
    }

    public static Match Instance => Singleton<Match>.Instance;

    /// <summary>Only what has been stored; <see cref="GetResult"/> also decides.</summary>
    public Result result { get; private set; }

    /// <summary>Seconds of game time.</summary>
    public float timeLimit { get; private set; } = 180f;

    public bool started { get; private set; }

    /// <summary>Holds the clock and the drivers, once these have begun.</summary>
    public bool Paused { get; set; }

    public Controller? controllerMine { get; private set; }

    public Controller? controllerEnemy { get; private set; }

    public static string GetResultMessage(Result result) => L.Get(result switch
    {
        Result.Win => "VICTORY",
        Result.Lose => "DEFEAT",
        Result.Draw => "DRAW",
        _ => "N/A",
    });

    public void MakeControllers()
    {
        controllerMine = MakeController(Block.Side.Mine);
        controllerEnemy = MakeController(Block.Side.Enemy);
    }

    public void Init()
    {
        result = Result.NA;
        started = false;
        Paused = false;
        timeLimit = Variables.Instance.To<float>("MatchTimeLimit");
    }

    /// <summary>Has the driver read its side's vehicle again.</summary>
    public void InitMyController() => controllerMine?.Init();

    /// <inheritdoc cref="InitMyController"/>
    public void InitEnemyController() => controllerEnemy?.Init();

    public void Start()
    {
        Init();
        startTime = GameTime.Now;
        TakeFirstSums();
        started = true;
        controllerMine?.OnStart(p1HPMax, p2HPMax);
        controllerEnemy?.OnStart(p2HPMax, p1HPMax);
    }

    public void End() => Init();

    /// <summary>One frame of the fight.</summary>
    public void Update()
    {
        if (!started)
            return;

        if (GameTime.Now - startTime > DriverDelaySeconds)
            UpdateDrivers();

        if (checkHP.Check())
            UpdateSums();
    }

    /// <summary>How the fight stands, which is not stored. Running out of time is the player's defeat.</summary>
    public Result Check() => !started ? Result.NA : (IsBeaten(p1Percentage), IsBeaten(p2Percentage)) switch
    {
        (true, true) => Result.Draw,
        (false, true) => Result.Win,
        (true, false) => Result.Lose,
        _ => GetTimeRemained() <= 0f ? Result.Lose : Result.NA,
    };

    /// <summary>The first decision stands until <see cref="Init"/>.</summary>
    public Result GetResult()
    {
        if (result == Result.NA)
            result = Check();

        return result;
    }

    public void Retreat() => result = Result.Lose;

    public float GetTimeRemained() => started ? MathF.Max(timeLimit - (GameTime.Now - startTime), 0f) : timeLimit;

    /// <summary>What the side's gauge shows: 1 at the start, and 0 once it is beaten.</summary>
    public float GetP1Percentage() => GaugeOf(p1Percentage);

    /// <inheritdoc cref="GetP1Percentage"/>
    public float GetP2Percentage() => GaugeOf(p2Percentage);

    public void RemoveBlock(int uid)
    {
        controllerMine?.RemoveBlock(uid);
        controllerEnemy?.RemoveBlock(uid);
    }

    private static Controller MakeController(Block.Side side)
    {
        var driver = SceneObject.Create($"Controller-{side}").Add<Controller>();
        driver.SetSide(side);
        return driver;
    }

    /// <summary>A side that started with nothing has a share that is not a number.</summary>
    private static bool IsBeaten(float share) => share is <= BeatenShare or float.NaN;

    private static float GaugeOf(float share) =>
        IsBeaten(share) ? 0f : MathF.Min((share - BeatenShare) / (1f - BeatenShare), 1f);

    private void UpdateDrivers()
    {
        if (Paused)
        {
            startTime += GameTime.Delta;
            controllerMine?.OnPause();
            controllerEnemy?.OnPause();
            return;
        }

        controllerMine?.OnUpdate();
        controllerEnemy?.OnUpdate();
    }
}
