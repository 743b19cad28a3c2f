using System.Globalization;
using Microsoft.AspNetCore.Http;

namespace Ferrowyn.GameServer.Protocol;

/// <summary>Refuses the request from beneath its handler.</summary>
internal sealed class RefusalException(int result, string message) : Exception(message)
{
    public int Result => result;

    /// <summary>The HTTP status of the refusal, which is 200 unless the sender must stop sending at once.</summary>
    public int Status { get; private init; } = StatusCodes.Status200OK;

    public static RefusalException Invalid(string message) => new(ResultCodes.INVALID_PARAMETER, message);

    /// <summary>The rest of the body is left unread, and the connection is dropped after the refusal.</summary>
    public bool IsCutOff { get; private init; }

    /// <summary>When a refused sender may send again, if it is told.</summary>
    public TimeSpan? RetryAfter { get; private init; }

    /// <summary>A sender beyond one of its allowances on a shared server.</summary>
    public static RefusalException TooMany(TimeSpan retryAfter) =>
        new(ResultCodes.UNKNOWN, "Too many requests. Try again in a moment.")
        {
            Status = StatusCodes.Status429TooManyRequests,
            RetryAfter = retryAfter,
        };

    /// <summary>A body beyond its endpoint's size. Only a failing status makes a sender give up the rest of it.</summary>
    public static RefusalException TooLarge(bool isCutOff = false) =>
        new(ResultCodes.INVALID_PARAMETER, "The body is too large.")
        {
            Status = StatusCodes.Status413PayloadTooLarge,
            IsCutOff = isCutOff,
        };

    /// <summary>The reply that tells the sender, and when it may send again if it is told, in whole seconds.</summary>
    public Reply Answer(HttpResponse response)
    {
        if (RetryAfter is { } wait)
        {
            response.Headers.RetryAfter =
                int.Max((int)Math.Ceiling(wait.TotalSeconds), 1).ToString(CultureInfo.InvariantCulture);
        }

        return Reply.Refused(Result, Message) with { Status = Status };
    }
}
