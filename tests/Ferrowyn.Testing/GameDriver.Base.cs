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
        WaitUntilSettled(() => UI.Instance.fortressScreen.Panel.Active && UI.Instance.dialogWaiting.IsHide);

    /// <summary>Changes the player on the server and relaunches to the base, so no new level is celebrated.</summary>
    public void RelaunchWith(Action<Status> change)
    {
        Server.Host.EditPlayer(App.Instance.mine.GetUID(), player => change(player.Status));
        Relaunch();
        WaitForBase();
    }

    /// <summary>Drags the sky of the base until the camera looks at a world x.</summary>
    public void PanTo(float x)
    {
        // A strip of sky between the wallet and the bubbles, where a drag pans the base.
        const float skyY = 140f;
        for (var drags = 0; drags < 20 && MathF.Abs(Camera.Main.Object.Position.X - x) > 0.5f; drags++)
        {
            var units = (Camera.Main.Object.Position.X - x) / (2f * Camera.Main.HalfHeight) * Screen.Bounds.Size.Y;
            var from = new Vector2(640f - (float.Clamp(units, -400f, 400f) / 2f), skyY);
            Drag(from, from + new Vector2(float.Clamp(units, -400f, 400f), 0f), frames: 10);

            // A flung view glides on for a moment.
            RunSeconds(0.5);
        }
    }

    /// <summary>The experience at which a level from 2 on begins.</summary>
    public static int XPOfLevel(int level) => Variables.Instance.Numbers("XPLevels")[level - 2];
}
