using Ferrowyn.GameServer.Accounts.Documents;

namespace Ferrowyn.Testing;

public sealed partial class GameDriver
{
    /// <summary>A new player on the base screen. The curtain is up, and the camera has begun to ease out.</summary>
    /// <inheritdoc cref="Launched"/>
    public static GameDriver AtBase(WindowlessHost? host = null, TestServer? shared = null) =>
        SignedUp(host, shared).Prepared(static game => game.WaitForBase());

    /// <summary>Runs until the base screen takes presses, such as after a relaunch.</summary>
    public void WaitForBase() =>
        WaitUntilSettled(() => UI.Instance.layoutFortress.Active && UI.Instance.dialogWaiting.IsHide);

    /// <summary>Changes the player on the server and relaunches to the base, so no new level is celebrated.</summary>
    public void RelaunchWith(Action<Status> change)
    {
        Server.Host.EditPlayer(App.Instance.mine.GetUID(), player => change(player.Status));
        Relaunch();
        WaitForBase();
    }

    /// <summary>The experience at which a level from 2 on begins.</summary>
    public static int XPOfLevel(int level) => Variables.Instance.Numbers("XPLevels")[level - 2];
}
