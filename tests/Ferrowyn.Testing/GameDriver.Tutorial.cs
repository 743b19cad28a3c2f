using Ferrowyn.GameServer.Accounts.Documents;

namespace Ferrowyn.Testing;

public sealed partial class GameDriver
{
    /// <summary>Puts a phase of the test's own under a number of the tutorial, until the game is launched again.</summary>
    public static void StandInForPhase(TutorialManager.Progress number, TutorialPhase phase) =>
        TutorialManager.Instance.Register(number, phase);

    /// <summary>
    /// A new player at the base, with the test's own phases put in place before the base opens, so that no lesson of
    /// the game has begun, locked a button or spoken.
    /// </summary>
    public static GameDriver AtBaseStandingIn(TestServer shared, Action standIn) =>
        AtTitle(shared: shared).Prepared(game =>
        {
            standIn();
            game.SignUp();
            game.WaitForBase();
        });

    /// <summary>Changes the player on the server and relaunches to the base, with the test's phases in place again.</summary>
    public void RelaunchStandingIn(Action<Status> change, Action standIn)
    {
        Server.Host.EditPlayer(App.Instance.mine.GetUID(), player => change(player.Status));
        Relaunch();
        RunUntil(static () => Registered<TutorialManager>.Value is not null);
        standIn();
        WaitForBase();
    }
}
