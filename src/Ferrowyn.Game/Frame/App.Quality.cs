namespace Ferrowyn.Game.Frame;

public sealed partial class App
{
    private static readonly QualityParameter[] qualityParameters = [new(1280), new(1600), new(QualityParameter.Native)];

    public enum QualityOptions
    {
        Low,
        Medium,
        High,
    }

    public Util.PrefInt quality { get; } = new("QualityOption", (int)QualityOptions.Medium);

    public QualityOptions Quality => (QualityOptions)quality.Value;

    /// <summary>Measured when the quality was first chosen; low-end in every later run.</summary>
    public Util.Platform.DevicePeformance devicePerformance { get; private set; }

    /// <summary>
    /// Draws the world at a width, or at the window's while that is smaller. The window keeps its size.
    /// </summary>
    public static void SetFixedResolution(int fixedWidth) => Display.WorldRenderWidth = fixedWidth;

    public static void RestoreResolution() => Display.WorldRenderWidth = null;

    public void ApplyQualityOption() => ApplyQualityOption(quality.Value);

    public void ApplyQualityOption(int quality)
    {
        if (FixedWidthOf(quality) is var width and > 0)
            SetFixedResolution(width);
        else
            RestoreResolution();
    }

    /// <summary>The size that the stored option asks for, even when the window is smaller.</summary>
    public (int Width, int Height) GetQualityResolution()
    {
        var native = GameLoop.Current.Host.DisplaySize;
        return FixedWidthOf(quality.Value) is var width and > 0
            ? (width, (int)((float)native.Height / native.Width * width))
            : native;
    }

    /// <summary>Draws whether an optional effect is shown, with the chance that goes with the stored option.</summary>
    public bool GetQualityProbability(float low, float medium, float high) =>
        Util.Math.RandomProbability(Quality switch
        {
            QualityOptions.Low => low,
            QualityOptions.Medium => medium,
            QualityOptions.High => high,
            _ => 1f,
        });

    private static int FixedWidthOf(int quality) =>
        qualityParameters.ElementAtOrDefault(quality)?.fixedWidth ?? QualityParameter.Native;

    private void ChooseQuality()
    {
        if (quality.HasStored)
            return;

        devicePerformance = Util.Diagnostics.CheckDevicePerformance();
        var isHighEnd = devicePerformance == Util.Platform.DevicePeformance.HighEnd;
        quality.Value = (int)(isHighEnd ? QualityOptions.Medium : QualityOptions.Low);
    }

    /// <summary>The width in pixels at which the world is drawn.</summary>
    public sealed record QualityParameter(int fixedWidth = 1920)
    {
        public const int Native = -1;
    }
}
