using System.Text;

namespace Ferrowyn.Engine.Storage;

/// <summary>Replaces a file so that a crash leaves either the old content or the new, never a mixture.</summary>
public static class AtomicFile
{
    /// <summary>Writes UTF-8 without a byte-order mark.</summary>
    public static void Write(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Writes beside the file, then renames. A failure is thrown, and leaves the file as it was.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        var draft = Path.Join(Path.GetDirectoryName(path.AsSpan()), $".{Guid.NewGuid():N}.tmp");
        try
        {
            using (var file = new FileStream(draft, FileMode.CreateNew, FileAccess.Write))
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
