using Ferrowyn.Content;

namespace Ferrowyn.Testing;

public sealed partial class GameDriver
{
    private TestServer? server;
    private bool ownsServer;

    /// <summary>The server that the whole game plays against. It outlasts a relaunch.</summary>
    public TestServer Server => server ?? throw new DriverException("Only the whole game has a server.");

    /// <summary>The whole game, before its first frame. A missing text fails the test, as an error does.</summary>
    /// <param name="shared">A server that the test keeps for one device after another. Without it, a new one.</param>
    public static GameDriver Launched(WindowlessHost? host = null, TestServer? shared = null)
    {
        var device = host ?? new WindowlessHost();
        var server = shared ?? new TestServer();
        return new GameDriver(BuildScene, device) { server = server, ownsServer = shared is null };

        void BuildScene()
        {
            server.Serve(device);
            TellOfBlueprintTabsOnce();
            StartScene.Build();
            SceneObject.Create(nameof(MissingTextAlarm)).Add<MissingTextAlarm>();
        }
    }

    /// <summary>
    /// A new device has heard the hangar's one-time hint about the blueprint tabs, as a seasoned player has: it would
    /// cover the hangar at the first visit. A test of the hint turns the stored switch off.
    /// </summary>
    private static void TellOfBlueprintTabsOnce()
    {
        const string told = "KeyTutorialBlueprintMarket";
        if (!StoredSettings.Has(told))
            StoredSettings.SetInt(told, 1);
    }

    /// <summary>The whole game on a new device: the splash has gone, and the title screen offers "Play".</summary>
    /// <inheritdoc cref="Launched"/>
    public static GameDriver AtTitle(WindowlessHost? host = null, TestServer? shared = null) =>
        Launched(host, shared).Prepared(static game => game.WaitForPlayButton());

    /// <summary>The whole game, with a player who has just signed up.</summary>
    /// <inheritdoc cref="Launched"/>
    public static GameDriver SignedUp(WindowlessHost? host = null, TestServer? shared = null) =>
        AtTitle(host, shared).Prepared(static game => game.SignUp());

    public void WaitForSplash() => RunUntil(() => App.Instance.initialized);

    public void WaitForPlayButton() => WaitUntilSettled(() => IsShown("LayoutLogin/ButtonLogin"));

    public void WaitForLogin() => WaitUntilSettled(() => UI.Instance.IsLayoutFortress());

    /// <summary>Runs until every queued request has been answered, and the blocker is down.</summary>
    public void WaitForReplies() => RunUntil(() => Api.Instance.rest.GetRequestCount() == 0);

    /// <summary>Goes from the title screen to the base, as a new player does.</summary>
    /// <param name="name">Null accepts the suggested one.</param>
    public void SignUp(string? name = null)
    {
        Click("LayoutLogin/ButtonLogin");
        Submit(name);
        WaitForLogin();
    }

    /// <summary>Confirms the input popup, and waits for the reply to what that sends.</summary>
    /// <param name="text">Typed over what the popup suggests; null keeps that.</param>
    public void Submit(string? text = null)
    {
        if (text is not null)
        {
            Press(Key.A, KeyModifiers.Shortcut);
            Type(text);
        }

        Click("DialogInput/ButtonOK");
        WaitForReplies();
    }

    private void WaitUntilSettled(Func<bool> hasArrived)
    {
        WaitForSplash();
        RunUntil(hasArrived);
        WaitForReplies();
    }

    /// <summary>After a failure here no test holds the driver, and its game would block all later ones.</summary>
    private GameDriver Prepared(Action<GameDriver> prepare)
    {
        try
        {
            prepare(this);
            return this;
        }
        catch
        {
            hasFailed = true;
            Dispose();
            throw;
        }
    }

    private sealed class MissingTextAlarm : Component
    {
        protected override void OnDestroy()
        {
            foreach (var key in Language.notTranslated)
                Log.Error($"There is no text for \"{key}\".");
        }
    }
}
