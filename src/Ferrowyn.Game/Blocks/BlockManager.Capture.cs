/*
 * Offers vehicle pictures through the manager, while the VehicleCapture object does the work and
 * holds the settings. The static members reach it through Instance.
 */
namespace Ferrowyn.Game.Blocks;

// Pictures of vehicles, which a class of their own takes.
public sealed partial class BlockManager
{
    /// <summary>
    /// These constants repeat the values of VehicleCapture at compile time, so change them there.
    /// </summary>
    public const string layerCapture = VehicleCapture.layerCapture;
    public const int UsualProfileWidth = VehicleCapture.UsualProfileWidth;
    public const int UsualBlueprintWidth = VehicleCapture.UsualBlueprintWidth;

    public VehicleCapture capture { get; }

    /// <summary>
    /// Static in form, but stored in the single capture object: setting a width changes it for
    /// every user.
    /// </summary>
    public static int profileThumbnailWidth
    {
        get => Instance.capture.profileThumbnailWidth;
        set => Instance.capture.profileThumbnailWidth = value;
    }

    public static int blueprintThumbnailWidth
    {
        get => Instance.capture.blueprintThumbnailWidth;
        set => Instance.capture.blueprintThumbnailWidth = value;
    }

    public static Texture Capture(
        IReadOnlyList<SceneObject> listObjects, bool isBlueprint, bool dev_selection = false) =>
        Instance.capture.Capture(listObjects, isBlueprint, dev_selection);

    public static void Capture(
        string path, IReadOnlyList<SceneObject> listObjects, bool isBlueprint, bool dev_selection = false) =>
        Instance.capture.Capture(path, listObjects, isBlueprint, dev_selection);
}
