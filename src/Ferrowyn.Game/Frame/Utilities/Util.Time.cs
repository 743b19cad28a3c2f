using System.Text;

namespace Ferrowyn.Game.Frame.Utilities;

public static partial class Util
{
    /// <summary>
    /// The device's clock in Unix seconds, and durations as the player reads them. All dates are UTC.
    /// </summary>
    public static class Time
    {
        public const int _m = 60;
        public const int _h = 60 * _m;
        public const int _d = 24 * _h;
        public const int hour = _h;
        public const int hour12 = 12 * _h;
        public const int day = _d;
        public const int day7 = 7 * _d;

        public static int UnixTime() => (int)RealTime.Device.ToUnixTimeSeconds();

        public static double UnixTimePrecise() => DateTimeToUnixTime(RealTime.Device.UtcDateTime);

        public static double DateTimeToUnixTime(DateTime time) => (time - DateTime.UnixEpoch).TotalSeconds;

        public static DateTime UnixTimeToDateTime(double unixTimeStamp) => DateTime.UnixEpoch.AddSeconds(unixTimeStamp);

        public static int UnixTime(int day, int hour, int min, int sec) => day * _d + UnixTime(hour, min, sec);

        public static int UnixTime(int hour, int min, int sec) => hour * _h + min * _m + sec;

        public static void Get(out int day, out int hour, out int min, out int sec, int unixtime) =>
            (day, hour, min, sec) = (unixtime / _d, unixtime % _d / _h, unixtime % _h / _m, unixtime % _m);

        /// <summary>A localised duration in its two largest units. 0 gives the empty text.</summary>
        /// <param name="includeSec">Shows the seconds of every duration under a day.</param>
        public static string ConvertString(int unixtime, bool includeSec = false)
        {
            Get(out var days, out var hours, out var minutes, out var seconds, unixtime);
            var text = new StringBuilder();
            Append(days > 0, days, "Day");
            Append(hours > 0, hours, "Hour");
            Append(days == 0 && minutes > 0, minutes, "Minute");
            Append(days == 0 && (includeSec || (seconds > 0 && hours == 0)), seconds, "Second");
            return text.ToString().TrimEnd();

            void Append(bool isShown, int count, string unit)
            {
                if (isShown)
                    text.Append(count).Append(L.Get(unit)).Append(' ');
            }
        }

        /// <summary>"2d", "3h 5m" or "5m", in every language.</summary>
        public static string ConvertStringSimple(int unixtime)
        {
            Get(out var days, out var hours, out var minutes, out _, unixtime);
            if (days > 0)
                return $"{days}d";

            return hours > 0 ? $"{hours}h {minutes}m" : $"{minutes}m";
        }

        /// <summary>7 March at 09:05 is "3.7 09:05".</summary>
        public static string SimpleDateString(int unixTimeStamp)
        {
            var date = UnixTimeToDateTime(unixTimeStamp);
            return $"{date.Month}.{date.Day} {date.Hour:00}:{date.Minute:00}";
        }

        /// <param name="close">Whether the two ends count as between.</param>
        public static bool IsBetween(int start, int end, int current, bool close = true) =>
            (start < current && current < end) || (close && (current == start || current == end));

        /// <summary>A duration cut down to its largest unit.</summary>
        public static int Quantize(int unixtime) => unixtime - unixtime switch
        {
            >= _d => unixtime % _d,
            >= _h => unixtime % _h,
            >= _m => unixtime % _m,
            _ => 0,
        };

        /// <summary>The seconds left of a timer, on the device's clock.</summary>
        public static int GetRemained(int starttime, int duration) => int.Max(starttime + duration - UnixTime(), 0);

        public static (float Progress, string Text) GetRemainedText(int starttime, int duration)
        {
            var remaining = GetRemained(starttime, duration);
            var progress = duration <= 0 ? 1f : float.Clamp01(1f - remaining / (float)duration);
            return (progress, remaining <= 0 ? L.Get("Completed") : ConvertString(remaining, includeSec: true));
        }
    }
}
