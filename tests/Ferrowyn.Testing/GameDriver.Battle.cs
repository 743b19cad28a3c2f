using Ferrowyn.GameServer.Vehicles;

namespace Ferrowyn.Testing;

public sealed partial class GameDriver
{
    /// <summary>A new player in a battle test, whose curtain has just gone. The copy attacks 11 seconds on.</summary>
    /// <param name="vehicle">May hold any blocks. Null keeps the starter vehicle.</param>
    public static GameDriver InBattleTest(VehicleDocument? vehicle = null) => AtBase().Prepared(game =>
    {
        if (vehicle is not null)
            game.Server.Host.GiveVehicle(App.Instance.mine.GetUID(), vehicle);

        UI.Instance.layout.SetState(UI.Layout.Play);
        game.WaitForBattleTest();
    });

    /// <summary>Finds a match from the base, attacks at once and lets the auto-pilot fight until the Result screen.</summary>
    public void FightAMatchOnAuto(double withinSeconds)
    {
        ClickWhenFree("ButtonMatch");
        RunUntil(() => UI.Instance.IsLayoutReady() && UI.Instance.readyScreen.readyTime > 0
            && UI.Instance.dialogFindMatch.IsHide);
        RunFrames(2);
        AttackOnAuto(withinSeconds);
    }

    /// <summary>Attacks from the Ready screen and lets the auto-pilot fight until the Result screen.</summary>
    public void AttackOnAuto(double withinSeconds)
    {
        ClickWhenFree("LayoutReady/ButtonAttack");
        RunUntil(() => UI.Instance.layout.GetCurrent() == UI.Layout.Battle);

        // The switch is remembered from the last fight, so it is pressed only while it is off.
        if (!UI.Instance.onScreenControls.autoButton.isOn)
            Click("ControllerAutoButton");

        RunUntil(() => UI.Instance.layout.GetCurrent() == UI.Layout.Result, withinSeconds);
    }

    /// <summary>Closes the Result screen as soon as its button shows, and waits for the base.</summary>
    public void LeaveResult()
    {
        RunUntil(() => IsShown("LayoutResult/ButtonClose"));
        Click("LayoutResult/ButtonClose");
        WaitForBase();
    }

    public void WaitForBattleTest() =>
        WaitUntilSettled(() => UI.Instance.playScreen.Panel.Active && UI.Instance.dialogWaiting.IsHide);

    /// <summary>Holds the mouse down on one half of a pad, until <see cref="MouseUp"/>.</summary>
    /// <param name="direction">-1 for left and 1 for right.</param>
    public void HoldPad(int channel, int direction) => MouseDown(PointOnPad(channel, direction));

    /// <summary>Holds the mouse down on the push button of a channel from 5 to 8, until <see cref="MouseUp"/>.</summary>
    public void HoldButton(int channel) => MouseDown(PointOn(UI.Instance.onScreenControls.GetControl(channel)));

    /// <summary>Long enough for a physics step to see it.</summary>
    public void PressButton(int channel)
    {
        HoldButton(channel);
        RunSeconds(GameTime.PhysicsStep);
        MouseUp();
    }

    /// <summary>Holds the key that sends a value on a channel, for a while.</summary>
    public void HoldKey(int channel, int value, double seconds)
    {
        var key = OnScreenControls.GetChannelKey(channel, value);
        KeyDown(key);
        RunSeconds(seconds);
        KeyUp(key);
    }

    public Vector2 PointOnPad(int channel, int direction)
    {
        var pad = UI.Instance.onScreenControls.GetControl(channel);
        return PointOn(pad) + Vector2.UnitX * direction * pad.Require<UiRect>().Width / 4f;
    }
}
