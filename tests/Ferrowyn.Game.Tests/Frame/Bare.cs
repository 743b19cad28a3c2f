namespace Ferrowyn.Game.Tests.Frame;

/// <summary>Starts games that hold only what one test needs.</summary>
internal static class Bare
{
    /// <summary>
    /// An application that carries routines but never starts up, and a registry of the given templates.
    /// </summary>
    public static GameDriver Game(params Template[] templates) => new(() => SceneObject.Create("App").With(
        new References { prefabReferences = [new(References.PrefabGroup, templates)] },
        new App { Enabled = false }));

    /// <summary>An empty scene whose only assets are the given texts.</summary>
    public static GameDriver WithAssets(params (string Name, string Text)[] files)
    {
        var host = new WindowlessHost();
        host.AssetFolder = Path.Combine(host.DataFolder, "assets");
        foreach (var (name, text) in files)
        {
            var file = new FileInfo(Path.Combine(host.AssetFolder, name));
            file.Directory!.Create();
            File.WriteAllText(file.FullName, text);
        }

        return new GameDriver(host: host);
    }
}
