/*
 * Gives an empty opponents table 48 players that the matchmaker can find. SeedOnce walks the
 * names, spreading them in turn over designs and leagues; Make builds each player's status, and
 * the stores then save the player, the mark and the vehicle. The marks are also what stops a
 * second run.
 */
using Ferrowyn.GameServer.Pictures;
using Ferrowyn.GameServer.Vehicles;

namespace Ferrowyn.GameServer.Battles;

/// <summary>Fills a new database with computer-made players, a few in every league, so that nobody plays alone.</summary>
internal sealed class OpponentSeeder(
    GameData data, Players players, Hangars hangars, PictureStore pictures, Opponents opponents, TimeProvider clock)
{
    private static readonly string[] Fronts = ["Rust", "Iron", "Cog", "Bolt", "Soot", "Gear", "Flint", "Ash"];
    private static readonly string[] Backs = ["jaw", "back", "fang", "wick", "horn", "claw"];

    /// <summary>Does nothing where the server has made its players already.</summary>
    public void SeedOnce()
    {
        var designs = data.Vehicles.Opponents.ToArray();
        if (designs.Length == 0 || opponents.Any())
            return;

        var leagues = data.Variables.RatingLevels.Length + 1;
        var count = Fronts.Length * Backs.Length;
        for (var i = 0; i < count; i++)
        {
            // Design and league both step with i, so neighbouring names differ in both; i /
            // leagues counts the full rounds and so gives the place within the league.
            var (name, design) = designs[i % designs.Length];
            var league = i % leagues;
            var player = Make(Fronts[i / Backs.Length] + Backs[i % Backs.Length], design, league, i / leagues, count / leagues);
            players.Add(player, passwordHash: null);
            opponents.Mark(player);
            hangars.Store(player, Hangars.First, design);

            // The game's own drawing of the design; a design without one shows the profile's empty frame.
            if (DesignPictures.ProfileOf(name) is { } picture)
                pictures.Store(player, Hangars.First, picture);
        }
    }

    /// <param name="league">From 0.</param>
    /// <param name="place">Its place among those of the league, of <paramref name="places"/>.</param>
    private Player Make(string username, VehicleDocument design, int league, int place, int places)
    {
        var variables = data.Variables;
        var floor = league == 0 ? 1 : variables.RatingLevels[league - 1];
        var ceiling = league < variables.RatingLevels.Length ? variables.RatingLevels[league] : floor + 1000;
        // With 7 leagues, 48 / 7 gives 6 places, yet the leftover names reach place 6. The + 2
        // keeps even those below the ceiling, at 7/8 of the span.
        var rating = floor + (ceiling - floor) * (place + 1) / (places + 2);
        var level = int.Min(1 + 2 * league, variables.MaxXPLevel);
        var blockLevel = 1 + league / 2;
        return new Player
        {
            Uid = RandomIds.Next(),
            Username = username,
            TimeCreate = (int)clock.GetUtcNow().ToUnixTimeSeconds(),
            Status = new Status
            {
                Rating = rating,
                RatingHighest = rating,
                Xp = level == 1 ? 0 : variables.XPLevels[level - 2],
                Slot = Hangars.First,
                SlotDefense = Hangars.First,
                Inventory = design.Blocks.Select(block => block.Info).Distinct().ToDictionary(
                    classId => classId,
                    classId => new InventoryItem(Unlocked: 1, Level: HighestLevel(classId, blockLevel))),
            },
        };
    }

    private int HighestLevel(string classId, int wanted)
    {
        var level = wanted;
        // Steps down until the data has a block above level 1, and otherwise settles on 1 without
        // a lookup.
        while (level > 1 && data.FindBlock(classId, level) is not { Level: > 1 })
            level--;

        return level;
    }
}
