namespace Ferrowyn.Game.Frame.Utilities;

public static partial class Util
{
    /// <summary>What the process uses of the machine, and how much the machine can do.</summary>
    public static class Diagnostics
    {
        private const string MobileGraphicsPrefix = "OpenGL ES ";
        private const float BytesPerMebibyte = 1 << 20;

        /// <summary>The percentage of one processor used since the previous call; 0 at the first.</summary>
        public static float GetCurrentCpuUsage()
        {
            var sample = PerRun<Sample>.Value;
            var now = DateTime.UtcNow;
            var processorTime = Environment.CpuUsage.TotalTime.TotalMilliseconds;
            var elapsed = (now - sample.lastTime).TotalMilliseconds;
            var usage = sample.lastProcessorTime != 0 && elapsed > 0
                ? (processorTime - sample.lastProcessorTime) / elapsed * 100
                : 0;

            (sample.lastProcessorTime, sample.lastTime) = (processorTime, now);
            return (float)usage;
        }

        /// <summary>Resident memory, in mebibytes.</summary>
        public static float GetUsedMemory() => Environment.WorkingSet / BytesPerMebibyte;

        /// <summary>A desktop always counts as high-end.</summary>
        public static Platform.DevicePeformance CheckDevicePerformance() =>
            OperatingSystem.IsAndroid() || OperatingSystem.IsIOS()
                ? CheckDevicePerformance(GameLoop.Current.Host.GraphicsVersion)
                : Platform.DevicePeformance.HighEnd;

        /// <summary>A phone's class: high-end from the third version of its graphics interface on.</summary>
        public static Platform.DevicePeformance CheckDevicePerformance(string graphicsVersion) =>
            graphicsVersion.StartsWith(MobileGraphicsPrefix, StringComparison.Ordinal)
            && graphicsVersion.AsSpan(MobileGraphicsPrefix.Length) is [> '2' and <= '9', ..]
                ? Platform.DevicePeformance.HighEnd
                : Platform.DevicePeformance.LowEnd;

        private sealed class Sample
        {
            public double lastProcessorTime;
            public DateTime lastTime;
        }
    }
}
