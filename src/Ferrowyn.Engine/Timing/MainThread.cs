using System.Collections.Concurrent;

namespace Ferrowyn.Engine.Timing;

/// <summary>
/// Brings the continuations of asynchronous game code back to the main loop, at the start of a frame.
/// </summary>
internal sealed class MainThread : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> posted = new();

    public override void Post(SendOrPostCallback d, object? state) => posted.Enqueue((d, state));

    public override void Send(SendOrPostCallback d, object? state) =>
        throw new NotSupportedException("Nothing may block on the main loop.");

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Makes this the calling thread's context until the scope is disposed.</summary>
    public Scope Enter()
    {
        var scope = new Scope(Current);
        SetSynchronizationContext(this);
        return scope;
    }

    /// <summary>What is posted meanwhile waits for the next frame, so a yielding loop runs once a frame.</summary>
    public void RunPosted()
    {
        for (var left = posted.Count; left > 0 && posted.TryDequeue(out var work); left--)
            Guard.Call(work, static work => work.Callback(work.State));
    }

    public readonly struct Scope(SynchronizationContext? outer) : IDisposable
    {
        public void Dispose() => SetSynchronizationContext(outer);
    }
}
