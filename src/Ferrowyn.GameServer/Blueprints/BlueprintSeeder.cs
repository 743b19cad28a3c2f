using Ferrowyn.GameServer.Pictures;
using Ferrowyn.GameServer.Vehicles;

namespace Ferrowyn.GameServer.Blueprints;

/// <summary>Has the computer-made players publish their designs, so that no market is empty on the first day.</summary>
internal sealed class BlueprintSeeder(
    GameData data, Database database, Players players, Hangars hangars, BlueprintStore blueprints,
    PictureStore pictures, TimeProvider clock)
{
    public const int Count = 24;

    // Spread over a year and more, so that every period of the ranking has some.
    private static readonly int[] DaysAgo =
        [0, 0, 1, 2, 3, 4, 6, 9, 12, 15, 19, 24, 28, 35, 50, 70, 95, 130, 170, 210, 260, 310, 350, 420];

    private static readonly Dictionary<string, string> Descriptions = new()
    {
        ["Rammer"] = "Heavy nose, fast wheels. Drive straight at them.",
        ["Artillery"] = "Sits back and lobs shells over walls.",
        ["Flamer"] = "Get close, stay close, keep burning.",
        ["TrackedHeavy"] = "Slow on its tracks, and hard to stop.",
        ["GunTower"] = "A tall mount that sees over the front line.",
        ["Buggy"] = "Light and quick. Hit and run.",
        ["TwinGun"] = "Two guns for twice the trouble.",
        ["Shielded"] = "Armour first, questions later.",
        ["Crawler"] = "Low to the ground, grinding forward.",
        ["Bridge"] = "A long frame that spans the gaps.",
        ["Bulwark"] = "A wall of plates on wheels.",
        ["Scout"] = "Small, cheap and always first to arrive.",
        ["Furnace"] = "Runs hot. Keep the flames pointed away.",
        ["Siege"] = "Brings the heavy guns to the gate.",
        ["Dome"] = "Round armour turns shots aside.",
        ["Wall"] = "Stands its ground and lets them come.",
    };

    /// <summary>Does nothing where they have published already, or where there are none.</summary>
    public void SeedOnce()
    {
        if (database.First($"SELECT 1 FROM blueprints JOIN opponents USING (uid) LIMIT 1", _ => true))
            return;

        var names = data.Vehicles.Opponents.ToDictionary(design => RawJson.Of(design.Value).Text, design => design.Key);
        var authors = database.All($"SELECT uid FROM opponents ORDER BY rowid LIMIT {Count}", row => row.GetString(0));
        var now = (int)clock.GetUtcNow().ToUnixTimeSeconds();
        foreach (var (author, index) in authors.Select(players.Find).OfType<Player>().Select((author, i) => (author, i)))
        {
            if (hangars.Find(author, Hangars.First) is not { } stored || !names.TryGetValue(stored.Text, out var name))
                continue;

            var design = Designs.Read(stored);
            var (offense, rof, defense) = Strength.Of(design, data);
            var item = new BlueprintItem(
                Bpuids.Next(), data.Variables.XPLevelAt(author.Status.Xp), author.Uid, author.Username, name,
                Descriptions.GetValueOrDefault(name, ""), now - DaysAgo[index % DaysAgo.Length] * 86400,
                offense, rof, defense, Access: 1, Shares: (Count - index) % 7 * 2);
            blueprints.Add(item, stored);

            // The game makes the pictures against a server that seeds these, so one that is missing must not stop the
            // start; a test names the design instead, and the market shows its usual preview meanwhile.
            if (DesignPictures.Of(name) is { } picture)
                pictures.Store(author, BlueprintStore.PictureName + item.Bpuid, picture);

            author.Status.Blueprints.Add(item);
        }

        players.SaveChanges();
    }
}
