namespace Ferrowyn.Engine.Storage;

/// <summary>The folder that holds everything the game keeps between runs.</summary>
public static class DataFolder
{
    public static string Root => GameLoop.Current.Host.DataFolder;

    /// <summary>The path of a file directly inside the folder.</summary>
    /// <exception cref="IOException">The name is not plain, which fails as an unusable file does.</exception>
    public static string PathOf(string fileName) =>
        FileName.IsPlain(fileName)
            ? Path.Combine(Root, fileName)
            : throw new IOException($"\"{fileName}\" is not a plain file name.");
}
