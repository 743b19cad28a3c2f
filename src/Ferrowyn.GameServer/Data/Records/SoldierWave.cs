namespace Ferrowyn.GameServer.Data.Records;

/// <summary>The soldiers that a base sends out at one experience level.</summary>
public sealed record SoldierWave(
    int Level,
    float SpawnInterval,
    string Spawn1 = "",
    string Spawn2 = "",
    string Spawn3 = "",
    string Spawn4 = "",
    string Spawn5 = "",
    string Spawn6 = "")
{
    public IEnumerable<string> Spawns =>
        new[] { Spawn1, Spawn2, Spawn3, Spawn4, Spawn5, Spawn6 }.Where(soldier => soldier != "");
}
