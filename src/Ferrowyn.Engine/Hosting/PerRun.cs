namespace Ferrowyn.Engine.Hosting;

/// <summary>
/// The one <typeparamref name="T"/> of the current run: made on first use, dropped (and disposed) when the run ends.
/// All changing static state lives behind this, so that one process can start a fresh game many times.
/// </summary>
public static class PerRun<T>
    where T : class, new()
{
    private static T? value;

    public static T Value => value ?? Create();

    private static T Create()
    {
        var loop = GameLoop.Current;
        value = new T();
        loop.AtEnd(Drop);
        return value;
    }

    private static void Drop()
    {
        var dropped = value;
        value = null;
        (dropped as IDisposable)?.Dispose();
    }
}
