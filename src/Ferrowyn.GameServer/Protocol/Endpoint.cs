using System.Reflection;

namespace Ferrowyn.GameServer.Protocol;

/// <summary>A path, and the handler that holds its rule.</summary>
internal sealed record Endpoint(string Method, string Path, Delegate Handler)
{
    public const int LargestJsonBytes = 512 << 10;

    public IReadOnlyList<ParameterInfo> Parameters { get; } = Handler.Method.GetParameters();

    /// <summary>It takes the caller's player, so its body carries a session.</summary>
    public bool HasSession { get; } =
        Handler.Method.GetParameters().Any(parameter => parameter.ParameterType == typeof(Player));

    public int LargestBodyBytes { get; init; } = LargestJsonBytes;

    /// <summary>The body is a multipart form with a file, in place of JSON.</summary>
    public bool IsUpload { get; init; }

    public bool IsForDevelopers { get; init; }

    /// <summary>It writes nothing of its own, so it is answered beside the writer, unless it proves to need to.</summary>
    public bool IsReading { get; init; }

    public Reply Invoke(object?[] arguments) =>
        (Reply)Handler.Method.Invoke(Handler.Target, BindingFlags.DoNotWrapExceptions, null, arguments, null)!;
}
