using Ferrowyn.Content.Sounds;

namespace Ferrowyn.Game.Tests.Ui;

/// <summary>A game with a canvas, a camera and the sounds, on which a test puts what it needs.</summary>
public abstract class WidgetBench(params Template[] templates) : IDisposable
{
    protected GameDriver Game { get; } = new(() =>
    {
        SceneObject.Create("App").With(
            new References
            {
                prefabReferences =
                    [new(References.PrefabGroup, templates), new(References.AudioClipGroup, SoundLibrary.Clips)],
            },
            new Camera(),
            new App { Enabled = false });
        SceneObject.Create("Canvas").With(new Canvas());
    });

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static SceneObject Plate(string name, float width = 100f, float height = 40f) =>
        new SceneObject(name).With(new UiRect { Size = new(width, height) }, new Picture());

    /// <summary>Puts a tree in the middle of the screen.</summary>
    protected SceneObject Show(SceneObject tree) => tree.EnterScene(Game.Find("Canvas"));
}
