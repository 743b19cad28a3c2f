using System.Threading.RateLimiting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.RateLimiting;

namespace Ferrowyn.GameServer.Hosting;

/// <summary>
/// How often one sender may sign up, and send what needs no session, on a server that strangers share; so that no
/// caller can starve the others. Each sender has a bucket that refills at a steady rate and holds a burst.
/// </summary>
internal static class SenderLimits
{
    public const string SignUp = "sign-up";
    public const string WithoutSession = "without-session";

    /// <summary>A household or a classroom behind one address signs up together, and then seldom again.</summary>
    public static readonly Allowance SignUps = new(Burst: 10, PerRefill: 1, Refill: TimeSpan.FromSeconds(10));

    /// <summary>A client's start and its pictures come in a burst; a flood gets the steady rate at most.</summary>
    public static readonly Allowance Sessionless = new(Burst: 100, PerRefill: 20, Refill: TimeSpan.FromSeconds(1));

    /// <summary>The policy that holds the endpoint, or null when it needs a session and is left to it.</summary>
    public static string? PolicyOf(Protocol.Endpoint endpoint) =>
        endpoint.Path == AccountEndpoints.SignUpPath ? SignUp
        : endpoint.HasSession ? null
        : WithoutSession;

    public static void Configure(RateLimiterOptions options)
    {
        options.AddPolicy(SignUp, http => Bucket(http, SignUps));
        options.AddPolicy(WithoutSession, http => Bucket(http, Sessionless));
        options.OnRejected = (context, _) =>
        {
            // The bucket knows when it holds a request again: a second for the most, ten for a sign-up.
            var wait = context.Lease.TryGetMetadata(MetadataName.RetryAfter, out var refill) ? refill : TimeSpan.Zero;
            var response = context.HttpContext.Response;
            return new ValueTask(RefusalException.TooMany(wait).Answer(response).WriteAsync(response));
        };
    }

    private static RateLimitPartition<string> Bucket(HttpContext http, Allowance allowance) =>
        RateLimitPartition.GetTokenBucketLimiter(
            http.Connection.RemoteIpAddress is { } address ? Call.SenderAt(address) : "",
            _ => new TokenBucketRateLimiterOptions
            {
                TokenLimit = allowance.Burst,
                TokensPerPeriod = allowance.PerRefill,
                ReplenishmentPeriod = allowance.Refill,
                QueueLimit = 0,
            });

    public sealed record Allowance(int Burst, int PerRefill, TimeSpan Refill);
}
