namespace Ferrowyn.Game.Frame.Utilities;

public static partial class Util
{
    /// <summary>Small services of the device.</summary>
    public static class Platform
    {
        public enum DevicePeformance
        {
            LowEnd,
            HighEnd,
        }

        public static Api api => Api.Instance;

        /// <summary>Escapes a text for use in a link; a blank becomes "%20".</summary>
        public static string EscapeURL(string url) => Uri.EscapeDataString(url);

        /// <summary>Begins a mail to the support address that names the device's account.</summary>
        public static void OpenEmail() =>
            GameLoop.Current.Host.OpenLink($"mailto:{Config.supportEmail}?body={EscapeURL($"uid: {api.uid}")}");

        public static void CopyToClipboard(string str) => GameLoop.Current.Host.Clipboard = str;
    }
}
