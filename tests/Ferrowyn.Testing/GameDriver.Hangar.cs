namespace Ferrowyn.Testing;

public sealed partial class GameDriver
{
    /// <summary>A new player in the hangar of the first slot, entered by the base's hangar button.</summary>
    public static GameDriver InHangar() => AtBase().Prepared(static game =>
    {
        game.Click("ButtonHangar");
        game.WaitForHangar();
    });

    /// <summary>Runs until the design screen has loaded the vehicle and takes presses.</summary>
    public void WaitForHangar() =>
        WaitUntilSettled(() => UI.Instance.readyToDesign && UI.Instance.dialogWaiting.IsHide);
}
