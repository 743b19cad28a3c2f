using System.Globalization;
using System.Text;

namespace Ferrowyn.Desktop.Services;

/// <summary>Writes the log to the console and to a file, beside which the previous run's is kept.</summary>
internal sealed class LogFile : IDisposable
{
    private readonly Lock gate = new();
    private readonly TextWriter console;
    private readonly FileStream file;

    public LogFile(string folder, TextWriter console)
    {
        this.console = console;
        Path = System.IO.Path.Combine(folder, OwnFiles.Log);
        if (File.Exists(Path))
            File.Move(Path, System.IO.Path.Combine(folder, OwnFiles.PreviousLog), overwrite: true);

        // Unbuffered, so that the last lines before a crash are there.
        file = new FileStream(Path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);
    }

    public string Path { get; }

    public void Write(string text, string stackTrace, LogKind kind)
    {
        var time = DateTime.Now.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture);
        var entry = $"{time} [{kind}] {text}\n{stackTrace}".TrimEnd() + '\n';
        lock (gate)
        {
            try
            {
                console.Write(entry);
                if (file.CanWrite)
                    file.Write(Encoding.UTF8.GetBytes(entry));
            }
            catch (IOException)
            {
                // A full disk must not stop the game, and there is nowhere left to report it.
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
            file.Dispose();
    }
}
