namespace Ferrowyn.Engine.Animation;

/// <summary>Reads a value off keys that are in order of time.</summary>
internal static class Keyframes
{
    /// <summary>The first value holds before the first key, and the last after the last.</summary>
    public static T ValueAt<T>(this Keyframe<T>[] keys, float time, Func<T, T, float, T> mix)
    {
        if (time < keys[0].Time)
            return keys[0].Value;

        for (var i = 1; i < keys.Length; i++)
        {
            var (from, to) = (keys[i - 1], keys[i]);
            if (time < to.Time)
                return mix(from.Value, to.Value, to.Ease.At(float.InverseLerp(from.Time, to.Time, time)));
        }

        return keys[^1].Value;
    }
}
