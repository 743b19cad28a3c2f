namespace Ferrowyn.GameServer;

/// <summary>The operator's choices, which may change while the server runs.</summary>
public sealed record ServerSettings
{
    /// <summary>Lets every player make the developer's requests and use the "cheat" flag.</summary>
    public bool DeveloperMode { get; init; }

    public MaintenanceWindow? Maintenance { get; init; }

    /// <summary>Where players fetch pictures and replays. Null: the address by which each reached the server.</summary>
    public Uri? PublicAddress { get; init; }
}
