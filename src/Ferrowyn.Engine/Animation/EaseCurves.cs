namespace Ferrowyn.Engine.Animation;

/// <summary>The curves behind <see cref="Ease"/>.</summary>
public static class EaseCurves
{
    private const float BackOvershoot = 1.70158f;

    /// <summary>How far the change has come when a fraction of its time has passed. Neither is clamped.</summary>
    public static float At(this Ease ease, float t) => ease switch
    {
        Ease.Linear => t,
        Ease.InQuad => t * t,
        Ease.OutQuad => t * (2f - t),
        Ease.OutSine => float.SinPi(t / 2f),
        Ease.InOutSine => (1f - float.CosPi(t)) / 2f,
        Ease.InOutCubic => InOut(t, power: 3),
        Ease.InOutQuint => InOut(t, power: 5),
        Ease.OutBack => 1f + (t - 1f) * (t - 1f) * ((BackOvershoot + 1f) * (t - 1f) + BackOvershoot),
        _ => throw new ArgumentOutOfRangeException(nameof(ease)),
    };

    /// <summary>Holds for odd powers only.</summary>
    private static float InOut(float t, int power) =>
        t < 0.5f ? MathF.Pow(2f * t, power) / 2f : MathF.Pow(2f * t - 2f, power) / 2f + 1f;
}
