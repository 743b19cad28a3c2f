/*
 * Turns whole texts into gzip or bzip2 bytes and back, as UTF-8, with everything held in memory.
 * The gzip methods accept null and log damaged input, while the bzip2 methods let errors reach the
 * caller. Each writer has to close its compressor before the buffer is read, since the end of the
 * compressed data is written only then.
 */
using System.IO.Compression;
using System.Text;
using ICSharpCode.SharpZipLib.BZip2;

namespace Ferrowyn.Game.Frame.Utilities;

public static partial class Util
{
    private const string UnGzipFailure = "Fail to un-gzip.";

    /// <summary>
    /// Disposing the reader also closes the gzip and memory streams under it, so a caller disposes
    /// only what it gets.
    /// </summary>
    private static StreamReader ReadGzip(byte[] bytes) =>
        new(new System.IO.Compression.GZipStream(new MemoryStream(bytes), CompressionMode.Decompress));

    /// <summary>Compresses a whole text at once, and back.</summary>
    public static class Compression
    {
        private const int LargestBZip2Block = 9;

        public static byte[]? GZip(string? text)
        {
            if (text is null)
                return null;

            var output = new MemoryStream();
            // The block must end before ToArray, because closing writes the last data and the
            // trailer. ToArray still works on the closed MemoryStream.
            using (var zip = new System.IO.Compression.GZipStream(output, CompressionLevel.Optimal))
                zip.Write(Encoding.UTF8.GetBytes(text));

            return output.ToArray();
        }

        /// <summary>Damaged bytes are logged and give null.</summary>
        public static string? UnGzip(byte[]? bytes)
        {
            if (bytes is null)
                return null;

            try
            {
                using var reader = ReadGzip(bytes);
                return reader.ReadToEnd();
            }
            catch (Exception failure)
            {
                Logger.Error($"{UnGzipFailure} {failure.Message}");
                return null;
            }
        }

        /// <summary>Hands over each line and then null. Damage is logged and ends it without the null.</summary>
        public static void UnGzip(byte[]? bytes, Action<string?> callback)
        {
            if (bytes is null)
                return;

            using var lines = new UnGzipper(bytes);
            // An empty line is "" and goes to the callback. Only null ends the loop, and HasFailed
            // then tells the real end from damage.
            while (lines.ReadLine() is { } line)
                callback(line);

            if (!lines.HasFailed)
                callback(null);
        }

        public static byte[] BZip2(string data)
        {
            using var output = new MemoryStream();
            BZip2(output, data);
            return output.ToArray();
        }

        /// <summary>Appends to a stream, which stays open.</summary>
        public static void BZip2(MemoryStream mso, string data)
        {
            // Closing on return completes the bzip2 data, so the overload above can copy the
            // buffer straight away.
            using var zip = new BZip2OutputStream(mso, LargestBZip2Block) { IsStreamOwner = false };
            zip.Write(Encoding.UTF8.GetBytes(data));
        }

        /// <summary>Throws on damaged bytes.</summary>
        public static string UnBzip2(byte[] bytes)
        {
            using var reader = new StreamReader(new BZip2InputStream(new MemoryStream(bytes)));
            return reader.ReadToEnd();
        }
    }
}
