/*
 * Holds two intensities, one for shake and one for shock, which events add to and game time fades.
 * The Apply methods only record an event; OnFrame then fades each intensity and turns what is left
 * into camera movement, or into the strength of the vignette and swirl that OnStart adds. An event
 * counts in full up to 1.5 half-heights to the side, and not at all from 2.5.
 */
namespace Ferrowyn.Game.Battle;

/// <summary>Makes the battle camera react to blasts and impacts: a shake bobs it, a shock warps its picture.</summary>
public sealed class CameraEffect : Component
{
    public const float vignetteMinDefault = 0f;
    public const float vignetteMaxDefault = 3f;

    // Pixels.
    private const float chromaticAberrationMin = Screen.Width * 0.001f;
    private const float chromaticAberrationMax = Screen.Width * 0.005f;

    /// <summary>How far to the side an event counts in full, in halves of the view's height.</summary>
    private const float FullReach = 1.5f;

    /// <summary>
    /// A full shock is gone after 1 / 0.8 = 1.25 seconds.
    /// </summary>
    private const float ShockFadePerSecond = 0.8f;
    private const float SwirlRadius = 2f;
    private const float SwirlDegrees = 30f;
    private const float SwirlSharpness = 5f;

    private const float ShakeFadePerSecond = 2f;
    private const float ShakeStride = 0.2f;
    private const float BobHertz = 7f;
    private const float TremorHertz = 33f;
    private const float TremorShare = 0.5f;
    private const float PullBackWeight = 0.1f;

    private Vignette vca = null!;
    private Swirl vortex = null!;
    private Vector2 shockPosition;
    private float randomSign = 1f;

    public float vignetteMin { get; init; } = vignetteMinDefault;

    public float vignetteMax { get; init; } = vignetteMaxDefault;

    /// <summary>From 0 to 1.</summary>
    public float shockIntensity { get; private set; }

    /// <summary>From 0 to 1.</summary>
    public float shakeIntensity { get; private set; }

    public bool screenEffectEnabled { get; set; } = true;

    /// <summary>How much an event at a point counts, from 0 to 1. Its height does not matter.</summary>
    public float GetIntensity(Vector3 p) =>
        1f - float.Clamp01(MathF.Abs(Object.Position.X - p.X) / Camera.Main.HalfHeight - FullReach);

    public void ApplyShake(Vector3 p, float f) => shakeIntensity = MathF.Min(shakeIntensity + GetIntensity(p) * f, 1f);

    public void ApplyShock(Vector3 p, float f)
    {
        shockIntensity = MathF.Min(shockIntensity + GetIntensity(p) * f, 1f);
        // The latest shock takes over the centre and the turning direction, while its strength is
        // added to what remains of earlier ones.
        shockPosition = p.XY;
        randomSign = Util.Math.RandomSign();
    }

    public void ApplyEffect(Vector3 p, float shake, float shock)
    {
        if (shake > 0f)
            ApplyShake(p, shake);

        // A shock of zero has to be skipped, because ApplyShock would still move the swirl's
        // centre.
        if (shock > 0f)
            ApplyShock(p, shock);
    }

    protected override void OnStart()
    {
        vca = Object.Add(
            new Vignette { Enabled = false, Intensity = vignetteMin, ChromaticAberration = chromaticAberrationMin });
        vortex = Object.Add(new Swirl { Enabled = false });
        // Replaces any value set before the start.
        screenEffectEnabled = App.Instance.Quality == App.QualityOptions.High;
    }

    protected override void OnFrame()
    {
        // Shake adds its offset without scaling it by the time step, so with game time stopped it
        // would push the camera by the same amount every frame.
        if (GameTime.Delta <= 0f)
            return;

        if (shockIntensity > 0f)
            FadeShock();

        if (shakeIntensity > 0f)
            Shake();
        else
            Manipulation.Instance.ClampCamera(PullBackWeight);
    }

    private static float Wave(float hertz) => MathF.Sin(GameTime.Now * float.Tau * hertz);

    private void FadeShock()
    {
        // Comes before the check below, so that a shock also runs out while screen effects are
        // off.
        shockIntensity = MathF.Max(shockIntensity - ShockFadePerSecond * GameTime.Delta, 0f);
        if (!screenEffectEnabled)
            return;

        var (camera, strength) = (Camera.Main, Ease.InOutCubic.At(shockIntensity));
        vca.ChromaticAberration = float.Lerp(chromaticAberrationMin, chromaticAberrationMax, strength);
        vca.Intensity = float.Lerp(vignetteMin, vignetteMax, strength);
        vortex.Center = camera.WorldToViewport(shockPosition);
        vortex.Radius = new Vector2(MathF.Min(SwirlRadius / camera.HalfHeight, 1f));
        // The power keeps the twist to the strongest moments: a strength of 1 gives 30 degrees,
        // 0.5 only about 0.9.
        vortex.Angle = MathF.Pow(strength, SwirlSharpness) * randomSign * SwirlDegrees;
        // The frame whose fade reaches 0 still gets here, which switches both effects off.
        vca.Enabled = vortex.Enabled = strength > 0f;
    }

    private void Shake()
    {
        shakeIntensity = MathF.Max(shakeIntensity - ShakeFadePerSecond * GameTime.Delta, 0f);
        var swing = Wave(BobHertz) + TremorShare * Wave(TremorHertz);
        // The two waves sum to at most 1.5, so a full shake moves the camera by no more than 0.3
        // units a frame, on top of where the last frame left it.
        Object.Position += Vector3.UnitY * (shakeIntensity * swing * ShakeStride);
    }
}
