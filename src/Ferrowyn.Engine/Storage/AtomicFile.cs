using System.Text;

namespace Ferrowyn.Engine.Storage;

/// <summary>Replaces a file so that a crash leaves either the old content or the new, never a mixture.</summary>
public static class AtomicFile
{
    /// <summary>Writes UTF-8 without a byte-order mark.</summary>
    public static void Write(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Writes beside the file, then renames. A failure is thrown, and leaves the file as it was.</summary>
    /// <param name="ownerOnly">Whether other users are kept from reading it. On Windows its folder decides.</param>
    public static void Write(string path, ReadOnlySpan<byte> bytes, bool ownerOnly = false)
    {
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (ownerOnly && !OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        var draft = Path.Join(Path.GetDirectoryName(path.AsSpan()), $".{Guid.NewGuid():N}.tmp");
        try
        {
            using (var file = new FileStream(draft, options))
            {
                file.Write(bytes);
                // Otherwise the rename could reach the disk before the content does.
                file.Flush(flushToDisk: true);
            }

            File.Move(draft, path, overwrite: true);
        }
        finally
        {
            if (File.Exists(draft))
                File.Delete(draft);
        }
    }
}
