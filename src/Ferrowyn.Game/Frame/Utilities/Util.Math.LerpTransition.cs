namespace Ferrowyn.Game.Frame.Utilities;

public static partial class Util
{
    public static partial class Math
    {
        /// <summary>A value that closes a share of the gap to its target at every update, whatever the time.</summary>
        public sealed class LerpTransition(float ratio = 0.2f)
        {
            public float ratio { get; set; } = ratio;

            public float target { get; private set; }

            public float value { get; set; }

            public void SetTarget(float v) => target = v;

            public float Get() => value;

            /// <summary>Takes one step, and tells whether there was any way left to go.</summary>
            public bool Update()
            {
                if (Util.IsEqual(value, target))
                    return false;

                value += (target - value) * float.Clamp01(ratio);
                return true;
            }
        }
    }
}
