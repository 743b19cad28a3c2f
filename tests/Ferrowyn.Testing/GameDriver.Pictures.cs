/*
 * Renders the game into a bitmap and saves bitmaps as PNG files under the repository's root, found
 * by climbing from the folder the tests run in.
 */
using SkiaSharp;

namespace Ferrowyn.Testing;

public sealed partial class GameDriver
{
    /// <summary>Draws the game as it stands.</summary>
    public SKBitmap TakePicture()
    {
        var (width, height) = Host.DisplaySize;
        var picture = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        // The surface draws straight into the bitmap's own pixels, so the result outlives the
        // surface; the caller has to dispose the bitmap.
        using var surface = SKSurface.Create(picture.Info, picture.GetPixels(), picture.RowBytes);
        Loop.Draw(surface.Canvas);
        return picture;
    }

    /// <summary>Saves a picture of the game as artifacts/screens/NAME.png, for a person to look at.</summary>
    public void Screenshot(string name)
    {
        using var picture = TakePicture();
        SavePicture(picture, name);
    }

    /// <summary>Saves any picture among the screenshots.</summary>
    public static void SavePicture(SKBitmap picture, string name)
    {
        var folder = Directory.CreateDirectory(Path.Combine(RepositoryRoot(), "artifacts", "screens"));
        // Replaces an earlier picture of the same name.
        using var file = File.Create(Path.Combine(folder.FullName, name + ".png"));
        picture.Encode(file, SKEncodedImageFormat.Png, quality: 100);
    }

    private static string RepositoryRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        // The folder that holds the solution file is the root; past the topmost folder Parent is
        // null, which ends the climb with an exception.
        while (!File.Exists(Path.Combine(folder.FullName, "Ferrowyn.slnx")))
            folder = folder.Parent ?? throw new DriverException("The tests do not run inside the repository.");

        return folder.FullName;
    }
}
