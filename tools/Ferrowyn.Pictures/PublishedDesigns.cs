using Ferrowyn.GameServer.Data;
using Ferrowyn.Testing;

namespace Ferrowyn.Pictures;

/// <summary>
/// The pictures of the designs that the computer-made players publish as blueprints. Each is drawn in the hangar of a
/// new player and captured as a player's own blueprint is when he makes one, at the width that the server asks for.
/// </summary>
internal static class PublishedDesigns
{
    /// <summary>A loaded block's parts start on its first frame, and a track lays its pieces then.</summary>
    private const int SettlingFrames = 5;

    /// <summary>Where the server keeps them, in the repository that holds this program.</summary>
    public static string ServerFolder()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Ferrowyn.slnx")))
            folder = folder.Parent ?? throw new DirectoryNotFoundException("This program runs outside the repository.");

        return Path.Combine(folder.FullName, "src", "Ferrowyn.GameServer", "Data", "Blueprints");
    }

    /// <summary>Writes NAME.jpg for each design, over any that is there.</summary>
    /// <returns>The designs' names, in the order drawn.</returns>
    public static List<string> Draw(string folder)
    {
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
            UI.CaptureCurrent(Path.Combine(folder, name + ".jpg"), isBlueprint: true);
            drawn.Add(name);
        }

        return drawn;
    }
}
