namespace Ferrowyn.Testing;

// The clans that every server is seeded with.
public sealed partial class GameDriver
{
    /// <summary>The record of a seeded clan, as the clan list reads it from the server.</summary>
    public Clan SeededClan(string name)
    {
        Clans? clans = null;
        Api.Instance.GetRandomClans((_, found) => clans = found);
        RunUntil(() => clans is not null);
        return clans!.SingleOrDefault(clan => clan.name == name) ?? throw Failure($"The server has no clan \"{name}\".");
    }
}
