namespace Ferrowyn.Game.Frame.Utilities;

public static partial class Util
{
    /// <summary>
    /// Reads gzip-compressed text line by line. A damaged stream gives the whole lines before the damage.
    /// </summary>
    public sealed class UnGzipper : IDisposable
    {
        private StreamReader? reader;

        public UnGzipper(byte[]? bytes)
        {
            if (bytes is null)
                Fail("There are no bytes.");
            else
                reader = ReadGzip(bytes);
        }

        internal bool HasFailed { get; private set; }

        /// <summary>Null at the end, and from the damage on.</summary>
        public string? ReadLine()
        {
            try
            {
                return reader?.ReadLine();
            }
            catch (Exception failure)
            {
                Fail(failure.Message);
                return null;
            }
        }

        public void Dispose()
        {
            reader?.Dispose();
            reader = null;
        }

        private void Fail(string reason)
        {
            Logger.Error($"{UnGzipFailure} {reason}");
            HasFailed = true;
            Dispose();
        }
    }
}
