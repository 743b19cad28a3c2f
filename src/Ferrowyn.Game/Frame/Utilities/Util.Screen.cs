using System.Globalization;
using System.Net.NetworkInformation;

namespace Ferrowyn.Game.Frame.Utilities;

public static partial class Util
{
    /// <summary>What desktops take a pixel to measure, whatever the monitor.</summary>
    private const float DotsPerInch = 96f;

    /// <summary>The point of the world under a point of the screen, at z = 0.</summary>
    public static Vector3 ToWorldPoint(Vector3 screenPosition) => ToWorldPoint(screenPosition.XY);

    /// <summary>The point of the world under a point of the screen.</summary>
    public static Vector3 ToWorldPoint(Vector2 screenPosition, float z = 0f) =>
        Camera.Main.ScreenToWorld(screenPosition).WithZ(z);

    /// <summary>In screen pixels, with the distance from the camera as z.</summary>
    public static Vector3 ToScreenPoint(Vector3 worldPosition) =>
        ToScreenPoint(worldPosition, worldPosition.Z - Camera.Main.Object.Position.Z);

    public static Vector3 ToScreenPoint(Vector3 worldPosition, float z) =>
        Camera.Main.WorldToScreen(worldPosition.XY).WithZ(z);

    /// <summary>Gives the position as it is.</summary>
    public static Vector3 TransformByPixel(Vector3 position, Vector3 translateBy) => position;

    public static float GetScreenDiagonalInches()
    {
        var (width, height) = GameLoop.Current.Host.DisplaySize;
        return float.Hypot(width, height) / DotsPerInch;
    }

    /// <summary>Saves a picture of the screen, at a multiple of its size, in the data folder.</summary>
    public static void CaptureScreenshot(int scale = 1)
    {
        var fileName = string.Create(
            CultureInfo.InvariantCulture, $"screenshot_{RealTime.Device:yyyy-MM-dd_HH-mm-ss}_x{scale}.png");
        try
        {
            AtomicFile.Write(DataFolder.PathOf(fileName), Display.Capture(scale).EncodePng());
            Log.Plain($"{fileName} saved");
        }
        catch (Exception failure) when (FileFailure.Is(failure))
        {
            Log.Error($"{fileName} could not be saved. {failure.Message}");
        }
    }

    /// <summary>False only when the machine is on no network at all.</summary>
    public static bool IsInternetReachable() => NetworkInterface.GetIsNetworkAvailable();
}
