using System.Globalization;

namespace Ferrowyn.Game.Frame.Utilities;

public static partial class Util
{
    /// <summary>
    /// The server's clock, for timers that the server started. Before the first login it is the device's.
    /// </summary>
    public static class ServerTime
    {
        /// <summary>The server's date at the last login, as "yyyyMMdd".</summary>
        public static string? today
        {
            get => PerRun<State>.Value.today;
            set => PerRun<State>.Value.today = value;
        }

        public static void SetServerTime(int unixtime)
        {
            PerRun<State>.Value.timeDiff = unixtime - Time.UnixTime();
            today = Time.UnixTimeToDateTime(unixtime).ToString("yyyyMMdd", CultureInfo.InvariantCulture);
        }

        public static int GetUnixTime() => Time.UnixTime() + PerRun<State>.Value.timeDiff;

        private sealed class State
        {
            public int timeDiff;
            public string? today;
        }
    }
}
