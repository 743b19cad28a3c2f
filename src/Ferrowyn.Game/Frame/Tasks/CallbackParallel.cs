namespace Ferrowyn.Game.Frame.Tasks;

/// <summary>Hands out callbacks to work that runs side by side, and reports once when all have answered.</summary>
public sealed class CallbackParallel
{
    private readonly SuccessCounter counter = new();
    private int testCount;

    public Callback GetCallback()
    {
        testCount++;
        return counter.Count;
    }

    /// <summary>
    /// Reports the errors joined, or null, a frame after the last answer. A restart cancels the wait.
    /// </summary>
    public void Wait(Callback d) => App.Instance.StartRoutine(WaitForAnswers(d));

    private IEnumerator<Wait> WaitForAnswers(Callback d)
    {
        int outcome;
        do
        {
            outcome = counter.IsSuccess(testCount);
            yield return Engine.Timing.Wait.NextFrame;
        }
        while (outcome == SuccessCounter.Pending);

        d(outcome == SuccessCounter.Succeeded ? null : counter.message);
    }

    /// <summary>Counts answers, not callbacks: one that answers twice counts twice.</summary>
    public sealed class SuccessCounter
    {
        public const int Pending = -1;
        public const int Failed = 0;
        public const int Succeeded = 1;

        public int successCount { get; private set; }

        public int failCount { get; private set; }

        public string message { get; private set; } = "";

        public void Count(string? error)
        {
            if (error is null)
                successCount++;
            else
                failCount++;

            message += error;
        }

        public int IsSuccess(int resultCount)
        {
            if (successCount + failCount < resultCount)
                return Pending;

            return failCount == 0 ? Succeeded : Failed;
        }
    }
}
