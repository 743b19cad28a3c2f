namespace Ferrowyn.Game.Ui.Overlays;

/// <summary>The turning picture by which an overlay shows that the game is busy.</summary>
internal sealed class Spinner(Picture picture)
{
    private const float DegreesPerSecond = 45f;

    private float r;

    public Picture Picture => picture;

    /// <summary>Null for an overlay without one.</summary>
    public static Spinner? Of(SceneObject overlay) =>
        Util.Find<Picture>(overlay, OverlayParts.ImageSpinner, verbose: false) is { } picture
            ? new Spinner(picture)
            : null;

    public void MakeTransparent() => picture.Color = Color.White.WithAlpha(0f);

    /// <summary>Call it once a frame.</summary>
    public void Turn()
    {
        r = Angles.Wrap(r + DegreesPerSecond * GameTime.Delta);
        picture.Object.LocalAngle = r;
    }
}
