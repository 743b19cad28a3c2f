namespace Ferrowyn.GameServer.Accounts;

/// <summary>The operator's maintenance window, as it stands at this request.</summary>
internal sealed class Maintenance(ServerSettings settings, Call call)
{
    private const int Announced = 0;
    private const int Begun = 1;

    /// <summary>Null when no maintenance lies ahead or is under way.</summary>
    public Notice? Current =>
        settings.Maintenance is { } window && call.Now < window.End.ToUnixTimeSeconds()
            ? new Notice(
                State: call.Now < window.Start.ToUnixTimeSeconds() ? Announced : Begun,
                Type: 0,
                int.CreateSaturating(window.Start.ToUnixTimeSeconds()),
                int.CreateSaturating(window.End.ToUnixTimeSeconds()))
            : null;

    /// <summary>The reply that keeps a player out; null unless the maintenance is under way.</summary>
    public Reply? Refusal => Current is { State: Begun } maintenance
        ? Reply.Refused(ResultCodes.MAINTENANCE, "The server is under maintenance.", new { maintenance })
        : null;

    /// <summary>A maintenance as the client reads it.</summary>
    public sealed record Notice(int State, int Type, int Start, int End);
}
