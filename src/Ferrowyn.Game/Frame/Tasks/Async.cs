namespace Ferrowyn.Game.Frame.Tasks;

/// <summary>Chains steps that report through callbacks, and stops at the first error.</summary>
public static class Async
{
    /// <summary>What a task calls when it is done: with null, or with an error text that ends the chain.</summary>
    public delegate void Callback(string? error);

    /// <summary>A step that calls its continuation exactly once, before it returns or later.</summary>
    public delegate void Task(Callback next);

    public static void Series(Task[] tasks, Callback result)
    {
        if (tasks.Length == 0)
            result("tasks is empty");
        else
            RunFrom(0);

        void RunFrom(int index) => tasks[index](error =>
        {
            if (error is not null || index == tasks.Length - 1)
                result(error);
            else
                RunFrom(index + 1);
        });
    }

    public static void Repeat(Task task, int count, Callback result) =>
        Series([.. Enumerable.Repeat(task, Math.Max(count, 0))], result);

    /// <summary>A self-check that logs the errors of two chains that are meant to fail.</summary>
    public static void Test()
    {
        Series([Succeed, Succeed, next => next("Task3 Error"), Succeed, Succeed], Report);

        var runs = 0;
        Repeat(next => next(++runs == 2 ? "error" : null), 3, Report);

        static void Succeed(Callback next) => next(null);

        static void Report(string? error)
        {
            if (error is not null)
                Logger.Error(error);
        }
    }
}
