namespace Ferrowyn.Game.Frame.Files;

/// <summary>
/// Keeps pictures in the data folder for a while. Expired ones are deleted whenever the cache is used.
/// </summary>
public sealed class LocalFileCache
{
    private readonly Util.Expiry expiry = new();

    public static LocalFileCache Instance => Singleton<LocalFileCache>.Instance;

    /// <summary>
    /// Names come from the server, so none may lead out of the folder or onto the game's other files.
    /// </summary>
    public static bool IsCacheName(string? fileName) =>
        FileName.IsPlain(fileName) && !OwnFiles.Includes(fileName);

    /// <exception cref="IOException">The name is not one that the cache may use.</exception>
    public static string GetPath(string fileName) =>
        IsCacheName(fileName)
            ? DataFolder.PathOf(fileName)
            : throw new IOException($"\"{fileName}\" cannot be the name of a cached file.");

    public void Init() => expiry.Load();

    /// <summary>Keeps bytes for some seconds. A failure to write is thrown.</summary>
    public void Save(string fileName, byte[] bytes, int _expiry = Util.Time.hour)
    {
        AtomicFile.Write(GetPath(fileName), bytes);
        expiry.Add(fileName, _expiry);
        Flush();
    }

    /// <summary>Null when the file is unknown, expired or unreadable.</summary>
    public byte[]? Open(string fileName)
    {
        Flush();
        try
        {
            return expiry.IsExpired(fileName) ? null : File.ReadAllBytes(GetPath(fileName));
        }
        catch (Exception failure) when (FileFailure.Is(failure))
        {
            return null;
        }
    }

    /// <summary>Moves a file, with its expiry, over any file of the new name. A failure is logged.</summary>
    public void Rename(string source, string target)
    {
        if (Try(() => File.Move(GetPath(source), GetPath(target), overwrite: true)))
            expiry.Move(source, target);

        Flush();
    }

    public void Flush()
    {
        foreach (var fileName in expiry.GetKeys().Where(expiry.IsExpired))
            Try(() => File.Delete(GetPath(fileName)));

        expiry.Save();
    }

    private static bool Try(Action change)
    {
        try
        {
            change();
            return true;
        }
        catch (Exception failure) when (FileFailure.Is(failure))
        {
            Logger.Error($"The file cache could not be changed. {failure.Message}");
            return false;
        }
    }
}
