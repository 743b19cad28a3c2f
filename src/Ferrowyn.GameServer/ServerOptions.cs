namespace Ferrowyn.GameServer;

/// <summary>What a server is started with.</summary>
/// <param name="DataFolder">Where the database is kept. It is made if it is missing.</param>
public sealed record ServerOptions(string DataFolder)
{
    public const int UsualPort = 8200;
    public const int AnyPort = 0;

    /// <summary>The port on the loopback address. If it is taken, a free one is used.</summary>
    public int Port { get; init; } = UsualPort;

    /// <summary>Addresses to listen on in place of the loopback port. These are never exchanged for others.</summary>
    public IReadOnlyList<string> Urls { get; init; } = [];

    public ServerSettings Settings { get; init; } = new();

    /// <summary>
    /// Strangers share it, so each sender's sign-ups and requests without a session are limited. The game's own server,
    /// which only its machine reaches, has no such limits.
    /// </summary>
    public bool IsShared { get; init; }

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Told, on any thread, of the server's own faults. A refused request is not one.</summary>
    public Action<string> LogError { get; init; } = Console.Error.WriteLine;

    /// <summary>
    /// Changes each new account before its first login is counted, such as to let a test begin past the tutorial.
    /// </summary>
    public Action<Player>? PrepareNewPlayer { get; init; }

    /// <summary>Stands in for the built-in game data.</summary>
    internal GameData? Data { get; init; }
}
