namespace Ferrowyn.Engine.Animation;

/// <summary>A value at a time, written as <c>(time, value)</c> or <c>(time, value, ease)</c>.</summary>
/// <param name="Time">Seconds in a clip; for a particle, the fraction of its life.</param>
/// <param name="Ease">How the value comes here from the key before.</param>
public readonly record struct Keyframe<T>(float Time, T Value, Ease Ease = Ease.InOutSine)
{
    public static implicit operator Keyframe<T>((float Time, T Value) key) => new(key.Time, key.Value);

    public static implicit operator Keyframe<T>((float Time, T Value, Ease Ease) key) =>
        new(key.Time, key.Value, key.Ease);
}
