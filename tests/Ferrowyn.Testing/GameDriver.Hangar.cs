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

    /// <summary>Drags a block by its middle until one of its link points lies on another's, and lets go there.</summary>
    public void SnapTo(Block block, Link own, Link target)
    {
        var start = Camera.Main.WorldToScreen(block.BoundsCenter);
        MouseDown(start);
        GlideMouse(start + new Vector2(30f, 0f), frames: 3);
        var mouse = Camera.Main.ScreenToWorld(start + new Vector2(30f, 0f));
        GlideMouse(Camera.Main.WorldToScreen(mouse + target.Point - own.Point), frames: 20);
        MouseUp();
        RunFrames(2);
        if (own.Connected != target)
            throw Failure($"{block} did not snap onto {target}.");
    }
}
