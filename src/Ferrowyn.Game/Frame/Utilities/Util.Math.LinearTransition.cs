namespace Ferrowyn.Game.Frame.Utilities;

public static partial class Util
{
    public static partial class Math
    {
        /// <summary>A value that follows its target at a steady pace.</summary>
        /// <param name="duration">Seconds of game time for each unit of change.</param>
        public sealed class LinearTransition(float duration = 1f)
        {
            public float duration { get; set; } = duration;

            public float target { get; private set; }

            public float value { get; set; }

            public void SetTarget(float v) => target = v;

            public float Get() => value;

            /// <summary>1 on the way up and at the target, -1 on the way down.</summary>
            public int GetDirection() => SignToInt(target - value);

            /// <summary>Takes this frame's step, and tells whether there was any way left to go.</summary>
            public bool Update()
            {
                if (Util.IsEqual(value, target))
                    return false;

                value = Converge(value, target, GameTime.Delta / duration);
                return true;
            }
        }
    }
}
