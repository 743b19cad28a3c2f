namespace Ferrowyn.Game.Frame.Utilities;

public static partial class Util
{
    /// <summary>
    /// Delayed calls and waits on real time. They run on an object of their own, so they survive a restart.
    /// </summary>
    public static class Async
    {
        public delegate void DelegateDelayedCall();

        private static DelayedCaller Caller
        {
            get
            {
                if (!Registered<DelayedCaller>.Value.Exists())
                    Registered<DelayedCaller>.Value = SceneObject.Create("Delayed").Add<DelayedCaller>();

                return Registered<DelayedCaller>.Required;
            }
        }

        public static Routine StartRoutine(IEnumerator<Wait> steps) => Caller.StartRoutine(steps);

        /// <summary>After seconds of real time; 0 or less means at the end of this frame.</summary>
        public static Routine CallDelayedTime(float t, DelegateDelayedCall d) =>
            StartRoutine(CallTimeDelayedDelegate(t, d));

        /// <summary>At the end of the frame that many after this one; a negative count means at once.</summary>
        public static Routine CallDelayedTick(int tick, DelegateDelayedCall d) =>
            StartRoutine(CallTickDelegate(tick, d));

        /// <summary>After that many physics steps; 0 or less means at once.</summary>
        public static Routine CallDelayedFixedTick(int tick, DelegateDelayedCall d) =>
            StartRoutine(CallFixedTickDelegate(tick, d));

        public static void StopDelayed(Routine? handle) => handle?.Stop();

        public static IEnumerator<Wait> CallTimeDelayedDelegate(float t, DelegateDelayedCall d) =>
            CallAfter(t > 0f ? Wait.RealSeconds(t) : Wait.EndOfFrame, 1, d);

        public static IEnumerator<Wait> CallTickDelegate(int tick, DelegateDelayedCall d) =>
            CallAfter(Wait.EndOfFrame, tick + 1, d);

        public static IEnumerator<Wait> CallFixedTickDelegate(int tick, DelegateDelayedCall d) =>
            CallAfter(Wait.PhysicsStep, tick, d);

        public static void CallAsync(Func<Task> a) => Forget(a());

        public static async Task YieldFrame(int frame)
        {
            for (var passed = 0; passed < frame; passed++)
                await Task.Yield();
        }

        public static Task YieldForSeconds(float seconds)
        {
            var end = RealTime.Now + seconds;
            return YieldUntil(() => RealTime.Now >= end);
        }

        /// <summary>
        /// Waits as long as a physics step lasts, in real time. It is not tied to the steps themselves.
        /// </summary>
        public static Task YieldFixedUpdate() => YieldForSeconds(GameTime.PhysicsStep);

        /// <summary>Carries the routines.</summary>
        public sealed class DelayedCaller : Component;
    }
}
