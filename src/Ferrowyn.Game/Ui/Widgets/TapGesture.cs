/*
 * Turns Show and Hide into targets of one transition, which OnFrame advances and maps to the
 * picture's alpha. On the way out OnFrame also changes scale and position, and deactivates the
 * object at 0. Show puts back the scale, but not the position that sinking has shifted.
 */
namespace Ferrowyn.Game.Ui.Widgets;

/// <summary>Marks where the editor is touched. It fades in, and swells and sinks as it fades out.</summary>
public sealed class TapGesture : Component
{
    private const float FadeSeconds = 0.15f;
    private const float GrowthPerSecond = 0.5f;
    private const float SinkUnitsPerSecond = 100f;

    private readonly Util.Math.LinearTransition transition = new(FadeSeconds);
    private Vector3? initialScale;

    private Picture image => field ??= Object.Require<Picture>();

    public void Show()
    {
        transition.SetTarget(1f);
        Object.Active = true;
        // Until OnCreate has stored a scale, this changes nothing.
        Object.LocalScale = initialScale ?? Object.LocalScale;
    }

    public void Hide() => transition.SetTarget(0f);

    public void SetOpacity(float a) => image.Color = image.Color.WithAlpha(a);

    protected override void OnCreate() => initialScale = Object.LocalScale;

    protected override void OnStart() => SetOpacity(0f);

    protected override void OnFrame()
    {
        if (!transition.Update())
            return;

        if (transition.GetDirection() < 0)
        {
            // A full fade of 0.15 seconds adds about 0.075 to the scale and sinks about 15 units.
            Object.LocalScale += new Vector3(GrowthPerSecond * GameTime.Delta);
            Object.LocalPosition -= Vector3.UnitY * SinkUnitsPerSecond * GameTime.Delta;
        }

        SetOpacity(Ease.OutSine.At(transition.Get()));
        if (Util.IsEqual(transition.Get(), 0f))
            Object.Active = false;
    }
}
