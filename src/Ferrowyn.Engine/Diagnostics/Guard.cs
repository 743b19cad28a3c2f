namespace Ferrowyn.Engine.Diagnostics;

/// <summary>Calls into game code so that a failure is logged and ends only that one call.</summary>
public static class Guard
{
    public static void Call(Action callback) => Call(callback, static callback => callback());

    /// <summary>The form for hot paths: with a static lambda it allocates nothing.</summary>
    public static void Call<T>(T argument, Action<T> callback)
    {
        try
        {
            callback(argument);
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }
    }
}
