namespace Ferrowyn.Testing;

/// <summary>
/// A long game from sign-up: matches on auto, and between them, in turn, an upgrade of a block class or an unlock, a
/// purchase in the shop, a won box opened and a change of the vehicle in the hangar, each skipped while it cannot be
/// afforded. After every battle and every step the client must agree with the player that the server has stored, and
/// the game must have logged no error.
/// </summary>
public sealed partial class LongGame : IDisposable
{
    /// <summary>Longer than any match's time limit, with the explosions after it.</summary>
    private const double FightSeconds = 300;

    private readonly TestServer server = new(tutorial: true);

    /// <summary>Signs a new player up, and skips the tutorial as a player can.</summary>
    public LongGame()
    {
        Game = GameDriver.SignedUp(shared: server);
        try
        {
            Game.SkipTutorial();
            Check();
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public GameDriver Game { get; }

    public int Battles { get; private set; }

    public int Wins { get; private set; }

    /// <summary>Visits to the gold mine that found gold to take.</summary>
    public int GoldCollections { get; private set; }

    /// <summary>Upgrades and unlocks of block classes.</summary>
    public int Upgrades { get; private set; }

    public int Purchases { get; private set; }

    public int BoxesOpened { get; private set; }

    public int Redesigns { get; private set; }

    /// <summary>Fights a number of matches, with the steps between them.</summary>
    /// <param name="afterBattle">Told the count of battles after each, once the base is free.</param>
    /// <remarks>A failure leaves a picture of the screen as it was, "long-game-failure".</remarks>
    public void Play(int battles, Action<int>? afterBattle = null)
    {
        try
        {
            for (var battle = 1; battle <= battles; battle++)
            {
                Fight();
                afterBattle?.Invoke(Battles);
                if (battle == battles)
                    break;

                Step(CollectGold, () => GoldCollections++);
                Step(UpgradeOrUnlock, () => Upgrades++);
                Step(Purchase, () => Purchases++);
                Step(OpenABox, () => BoxesOpened++);
                Step(Redesign, () => Redesigns++);
            }
        }
        catch (DriverException)
        {
            Game.Screenshot("long-game-failure");
            throw;
        }
    }

    public void Dispose()
    {
        Game.Dispose();
        server.Dispose();
    }

    /// <summary>How the last battle ended, and how many seconds it took on the game's clock.</summary>
    public (Match.Result Result, double Seconds) LastBattle { get; private set; }

    private void Fight()
    {
        var start = GameTime.Now;
        Game.FightAMatchOnAuto(FightSeconds);
        LastBattle = (Match.Instance.GetResult(), GameTime.Now - start);
        if (LastBattle.Result == Match.Result.Win)
            Wins++;

        Game.LeaveResultToBase();
        Battles++;
        Check();
    }

    /// <param name="step">Whether it was done; false when it could not be afforded, or there was nothing to do.</param>
    private void Step(Func<bool> step, Action count)
    {
        if (step())
            count();

        Game.CloseNotices();
        Check();
    }

    private void Check()
    {
        Game.AssertNoErrors();
        Game.AssertAgreesWithStoredPlayer();
    }
}
