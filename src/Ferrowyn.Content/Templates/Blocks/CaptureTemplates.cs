namespace Ferrowyn.Content.Templates.Blocks;

/// <summary>What stands behind a vehicle in its pictures. A flat vehicle rests just above the lower edge.</summary>
[Templates]
public static class CaptureTemplates
{
    public static SceneObject Background_profile() => Backdrop("Background_profile", "capture_profile");

    public static SceneObject Background_bp() => Backdrop("Background_bp", "capture_blueprint");

    private static SceneObject Backdrop(string name, string sprite) =>
        new SceneObject(name) { Layer = Layers.Of(BlockManager.layerCapture) }
            .With(new SpriteView { Sprite = Art.Sprite(sprite) });
}
