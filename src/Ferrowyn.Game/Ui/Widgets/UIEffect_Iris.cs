namespace Ferrowyn.Game.Ui.Widgets;

/// <summary>Holds its object on the campaign button for as long as that is shown, wherever else it is put.</summary>
public sealed class UIEffect_Iris : Component
{
    private const string TargetName = "ButtonMap";

    private SceneObject? target;

    protected override void OnFrame()
    {
        // The scene is searched only while there is nothing to follow.
        if (target is not { IsActiveInScene: true })
            target = SceneObject.FindInScene(TargetName);

        if (target is not null)
            Object.Position = target.Position;
    }
}
