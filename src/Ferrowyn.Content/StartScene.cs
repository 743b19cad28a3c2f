/*
 * Sets up the scene that the application needs before it can run. Build names the layers, prepares
 * the sound clips, and then puts four root objects into the scene: the registry of templates,
 * sprites and clips, the camera, the canvas, and last the App, which therefore enters a scene that
 * already holds the others.
 */
using Ferrowyn.Content.Sounds;
using Ferrowyn.Content.Templates;

namespace Ferrowyn.Content;

/// <summary>What the game expects to find when it starts. The application builds everything else itself.</summary>
public static class StartScene
{
    /// <summary>In front of everything that the game draws.</summary>
    private const float CameraDepth = -200f;
    /// <summary>
    /// Half of the view, so the camera shows 12 units from top to bottom.
    /// </summary>
    private const float CameraHalfHeight = 6f;

    private static readonly string[] LayerNames =
    [
        "Block.Mine", "Block.Enemy", "Dynamic.Mine", "Dynamic.Enemy", "Bullet.Mine", "Bullet.Enemy",
        "Environment", "Platform", "Broken", "Block.For.Capture", "UI",
    ];

    public static void Build()
    {
        // The result is dropped: the call is made for its effect on Layers, before any object
        // enters the scene.
        foreach (var name in LayerNames)
            Layers.Of(name);

        // Takes the same list that Registry hands out below; the music loops are kept apart in
        // SoundLibrary.Music.
        SoundClip.Prepare(SoundLibrary.Clips);

        Registry().EnterScene();
        MainCamera().EnterScene();
        Canvas().EnterScene();
        Application().EnterScene();
    }

    private static SceneObject Registry() => new SceneObject("References").With(
        new References
        {
            prefabReferences =
            [
                new(References.PrefabGroup, TemplateLibrary.All()),
                new(References.SpriteGroup, Art.All()),
                new(References.AudioClipGroup, SoundLibrary.Clips),
            ],
        },
        new AutoReferenceUpdate(),
        new Materials { materialTrainEffects = Material.Default });

    private static SceneObject MainCamera() =>
        new SceneObject("MainCamera") { LocalPosition = new(0f, 0f, CameraDepth) }.With(
            new Camera { HalfHeight = CameraHalfHeight },
            new SoundListener(),
            new CameraEffect());

    private static SceneObject Canvas() => new SceneObject("Canvas").With(new Canvas()).With(
        new SceneObject("SafeArea").With(UiRect.Stretched(), new SafeArea()));

    private static SceneObject Application() => new SceneObject("App").With(new App
    {
        materialLerpColor = new Material("LerpColor"),
        materialAdditive = Material.Additive,
        materialDefault = Material.Default,
        materialEncodedAlpha = new Material("EncodedAlpha"),
        materialUber = new Material("Uber"),
        materialAddColor = Material.AddColor,
        materialUIAddColor = new Material("UIAddColor", Blend.AddColor),
    });
}
