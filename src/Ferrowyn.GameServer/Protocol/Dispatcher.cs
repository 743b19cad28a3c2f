using Ferrowyn.GameServer.Accounts.Security;
using Ferrowyn.GameServer.Economy;
using Ferrowyn.GameServer.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.DependencyInjection;

namespace Ferrowyn.GameServer.Protocol;

/// <summary>What surrounds every endpoint: the body, the login check, the transaction and the error reply.</summary>
internal sealed class Dispatcher(Action<string> logError)
{
    public async Task AnswerAsync(Endpoint endpoint, HttpContext http)
    {
        Reply reply;
        var isCutOff = false;
        try
        {
            reply = await RunAsync(endpoint, http);
        }
        catch (RefusalException refusal)
        {
            reply = refusal.Answer(http.Response);
            isCutOff = refusal.IsCutOff;
        }
        catch (Exception failure)
        {
            logError($"{endpoint.Method} {endpoint.Path} failed: {failure}");
            reply = HttpMethods.IsGet(endpoint.Method)
                ? Reply.Unavailable
                : Reply.Refused(ResultCodes.INTERNAL, "The server failed.");
        }

        await reply.WriteAsync(http.Response);

        // Otherwise the web server may wait for the rest of a body that it will never read, and its sender with it.
        if (isCutOff)
        {
            await http.Response.CompleteAsync();
            http.Abort();
        }
    }

    private static async Task<Reply> RunAsync(Endpoint endpoint, HttpContext http)
    {
        var services = http.RequestServices;
        var call = services.GetRequiredService<Call>();
        await call.ReceiveAsync(endpoint, http);
        if (endpoint.IsForDevelopers && !services.GetRequiredService<ServerSettings>().DeveloperMode)
            return Reply.Refused(ResultCodes.AUTHENTICATION, "This server takes no developer requests.");

        // A read goes beside the writer. Should it need to write after all, such as to keep a session alive, it is
        // undone and answered again in the writer's turn, in a scope of its own so that nothing of the try is kept.
        if (endpoint.IsReading)
        {
            using var attempt = services.CreateScope();
            attempt.ServiceProvider.GetRequiredService<Call>().Repeat(call);
            try
            {
                return await AnswerAsync(endpoint, attempt.ServiceProvider, isReading: true);
            }
            catch (SqliteException failure) when (DatabaseFile.IsReadOnlyFault(failure))
            {
            }
        }

        return await AnswerAsync(endpoint, services, isReading: false);
    }

    private static async Task<Reply> AnswerAsync(Endpoint endpoint, IServiceProvider services, bool isReading)
    {
        // Requests take turns at the database, so all that can be done without it comes first. A player with too many
        // requests under way is refused once the session is read, before the rest of the body, such as a design.
        var call = services.GetRequiredService<Call>();
        var claim = endpoint.HasSession ? call.Read<SessionClaim>() : null;
        using var place = claim is null
            ? null
            : services.GetRequiredService<PlayerLines>().Enter(claim.Sid, call.Sender)
                ?? throw RefusalException.TooMany(PlayerLines.RetryAfter);

        var arguments = await PrepareArgumentsAsync(endpoint, call, services, claim);
        using var lookup = claim is null
            ? null
            : services.GetRequiredService<UnknownSessions>().Enter(call.Sender)
                ?? throw RefusalException.TooMany(SenderLimits.Sessionless.Refill);

        var database = services.GetRequiredService<Database>();
        if (!isReading)
        {
            return await database.WriteAsync(
                transaction => Answer(endpoint, arguments, services, transaction, lookup),
                place?.Party ?? call.Sender);
        }

        using var reading = await database.BeginReadingAsync();
        return Answer(endpoint, arguments, services, reading, lookup);
    }

    private static Reply Answer(
        Endpoint endpoint,
        object?[] arguments,
        IServiceProvider services,
        Transaction transaction,
        UnknownSessions.Lookup? lookup)
    {
        var isResumptionChanged = false;
        for (var i = 0; i < arguments.Length; i++)
        {
            if (arguments[i] is SessionClaim claim)
                arguments[i] = Identify(claim, services, lookup!, ref isResumptionChanged);
        }

        // The session is found, and the request's own work takes no share of the sender's allowance.
        lookup?.Dispose();

        var player = Array.Find(arguments, argument => argument is Player) as Player;
        var players = services.GetRequiredService<Players>();
        var lastReplies = services.GetRequiredService<LastReplies>();

        // A read does nothing of its own, so it is answered anew when it is sent again.
        var keepsReply = player is not null && !endpoint.IsReading;
        if (isResumptionChanged)
        {
            // What the resumption of the session changed is no part of the request, which may have been done before.
            players.SaveChanges(isFinal: false);
        }

        if (keepsReply)
        {
            if (lastReplies.Find(player!) is { } earlier)
            {
                transaction.Commit();
                return earlier;
            }

            lastReplies.Begin();
        }

        var reply = endpoint.Invoke(arguments);
        if (reply.IsSuccess)
        {
            reply = JudgeAchievements(player, services, reply);
            players.SaveChanges();
            if (keepsReply)
                lastReplies.Keep(player!, reply);

            transaction.Commit();
        }

        return reply;
    }

    private static async Task<object?[]> PrepareArgumentsAsync(
        Endpoint endpoint, Call call, IServiceProvider services, SessionClaim? claim)
    {
        var arguments = new object?[endpoint.Parameters.Count];
        foreach (var parameter in endpoint.Parameters)
        {
            var argument =
                parameter.ParameterType == typeof(Player) ? claim
                : parameter.Name == "body" ? call.Read(parameter.ParameterType)
                : services.GetRequiredService(parameter.ParameterType);
            if (argument is IPrepared slow)
                await slow.PrepareAsync();

            arguments[parameter.Position] = argument;
        }

        return arguments;
    }

    /// <param name="isChanged">
    /// Set when the resumption changed the player: a new day, or an achievement earned. Only then is he saved before
    /// the request, since writing him is a long step of a turn.
    /// </param>
    private static Player Identify(
        SessionClaim claim, IServiceProvider services, UnknownSessions.Lookup lookup, ref bool isChanged)
    {
        if (services.GetRequiredService<Sessions>().Resume(claim.Sid) is not { } player)
        {
            lookup.IsUnknown = true;
            throw new RefusalException(ResultCodes.SESSION_FAILED, "The session is unknown or has ended.");
        }

        services.GetRequiredService<PlayerLines>().Note(claim.Sid, player);

        var storedDay = player.Day;
        services.GetRequiredService<Calendar>().CatchUp(player);

        // Judged before as well, so that a reading of the document already holds what the player has earned.
        var achievements = services.GetRequiredService<Achievements>();
        achievements.Judge(player);
        isChanged |= player.Day != storedDay || achievements.Unlocked.Count > 0;
        return player;
    }

    /// <summary>The client books an achievement from the reply of the request that earned it.</summary>
    private static Reply JudgeAchievements(Player? player, IServiceProvider services, Reply reply)
    {
        if (player is null)
            return reply;

        var achievements = services.GetRequiredService<Achievements>();
        achievements.Judge(player);
        return achievements.Unlocked.Count == 0 ? reply : reply.Adding(new { achievements = achievements.Unlocked });
    }

    private sealed record SessionClaim(string Sid = "");
}
