namespace Ferrowyn.GameServer;

/// <summary>The server cannot start, for a reason that its message puts in words fit to show.</summary>
public sealed class ServerStartException(string message, Exception? cause = null) : Exception(message, cause)
{
    internal bool IsAboutAddress { get; init; }
}
