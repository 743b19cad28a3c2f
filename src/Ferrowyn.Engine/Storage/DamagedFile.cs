namespace Ferrowyn.Engine.Storage;

/// <summary>Moves an unreadable file out of the way, so that a new one does not overwrite what is left.</summary>
public static class DamagedFile
{
    private const string Suffix = ".damaged";

    /// <summary>The damage is logged, and so is a failure to move the file.</summary>
    public static void SetAside(string path, Exception damage)
    {
        Log.Error($"{path} is damaged, and is set aside as {Suffix}. {damage.Message}");
        try
        {
            File.Move(path, path + Suffix, overwrite: true);
        }
        catch (Exception failure) when (FileFailure.Is(failure))
        {
            Log.Error($"{path} could not be set aside. {failure.Message}");
        }
    }
}
