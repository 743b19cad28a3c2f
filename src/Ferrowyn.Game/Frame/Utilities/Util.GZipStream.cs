using System.IO.Compression;

namespace Ferrowyn.Game.Frame.Utilities;

public static partial class Util
{
    /// <summary>Compresses text as it is written, into one gzip block in memory. It belongs to one thread.</summary>
    public sealed class GZipStream : IDisposable
    {
        private readonly MemoryStream memOutput = new();
        private readonly StreamWriter writer;

        public GZipStream() =>
            writer = new StreamWriter(new System.IO.Compression.GZipStream(memOutput, CompressionLevel.SmallestSize));

        public void Write(string? text) => writer.Write(text);

        /// <summary>Ends the stream with its trailer and gives all of it. Nothing can be written afterwards.</summary>
        public byte[] Flush()
        {
            writer.Dispose();
            return memOutput.ToArray();
        }

        public void Dispose() => writer.Dispose();
    }
}
