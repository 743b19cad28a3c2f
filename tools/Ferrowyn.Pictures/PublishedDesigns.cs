using Ferrowyn.GameServer.Data;
using Ferrowyn.Testing;

namespace Ferrowyn.Pictures;

/// <summary>
/// The pictures of the designs that the computer-made players drive and publish as blueprints. Each is drawn in the
/// hangar of a new player and captured twice, as a player's own vehicle is for his profile when he leaves the hangar,
/// and as his blueprint is when he makes one, at the widths that the server asks for.
/// </summary>
internal static class PublishedDesigns
{
    /// <summary>A loaded block's parts start on its first frame, and a track lays its pieces then.</summary>
    private const int SettlingFrames = 5;

    // As the server embeds them.
    private const string BlueprintFolder = "Blueprints";
    private const string ProfileFolder = "Profiles";

    /// <summary>The server's game data, in the repository that holds this program.</summary>
    public static string ServerFolder()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Ferrowyn.slnx")))
            folder = folder.Parent ?? throw new DirectoryNotFoundException("This program runs outside the repository.");

        return Path.Combine(folder.FullName, "src", "Ferrowyn.GameServer", "Data");
    }

    /// <summary>Writes Blueprints/NAME.jpg and Profiles/NAME.jpg for each design, over any that are there.</summary>
    /// <returns>The files, in the order drawn.</returns>
    public static List<string> Draw(string folder)
    {
        var blueprints = Directory.CreateDirectory(Path.Combine(folder, BlueprintFolder)).FullName;
        var profiles = Directory.CreateDirectory(Path.Combine(folder, ProfileFolder)).FullName;
        using var game = GameDriver.AtBase();
        game.Click("ButtonHangar");
        game.WaitForHangar();

        var uid = App.Instance.mine.GetUID();
        var drawn = new List<string>();
        foreach (var (name, design) in GameData.BuiltIn.Vehicles.Opponents)
        {
            game.Server.Host.GiveVehicle(uid, design);
            var loaded = false;
            UI.Instance.ReloadSlot(Block.Slot.Hangar1, () => loaded = true);
            game.RunUntil(() => loaded);
            game.RunFrames(SettlingFrames);
            UI.CaptureCurrent(Path.Combine(blueprints, name + ".jpg"), isBlueprint: true);
            UI.CaptureCurrent(Path.Combine(profiles, name + ".jpg"), isBlueprint: false);
            drawn.Add($"{BlueprintFolder}/{name}.jpg");
            drawn.Add($"{ProfileFolder}/{name}.jpg");
        }

        return drawn;
    }
}
