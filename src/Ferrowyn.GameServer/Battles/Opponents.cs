namespace Ferrowyn.GameServer.Battles;

/// <summary>The players that the server made, so that a lone player has someone to fight.</summary>
internal sealed class Opponents(Database database)
{
    public bool IsComputerMade(string uid) =>
        database.First($"SELECT 1 FROM opponents WHERE uid = {uid}", _ => true);

    public bool Any() => database.First($"SELECT 1 FROM opponents LIMIT 1", _ => true);

    public void Mark(Player player) => database.Execute($"INSERT INTO opponents (uid) VALUES ({player.Uid})");
}
