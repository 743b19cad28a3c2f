namespace Ferrowyn.Game.Frame.Utilities;

public static partial class Util
{
    /// <summary>Small services of the device.</summary>
    // TODO: the support e-mail.
    public static class Platform
    {
        public enum DevicePeformance
        {
            LowEnd,
            HighEnd,
        }

        /// <summary>Escapes a text for use in a link; a blank becomes "%20".</summary>
        public static string EscapeURL(string url) => Uri.EscapeDataString(url);

        public static void CopyToClipboard(string str) => GameLoop.Current.Host.Clipboard = str;
    }
}
