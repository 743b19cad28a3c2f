using System.Text;
using Ferrowyn.GameServer.Data;
using Ferrowyn.Scenario.Tests.Blocks;
using Newtonsoft.Json.Linq;

namespace Ferrowyn.Scenario.Tests.Soldiers;

/// <summary>The yard, with the experience levels and the waves of the real game data.</summary>
internal static class Barracks
{
    /// <summary>The first level whose wave holds all five kinds.</summary>
    public const int FullWaveLevel = 9;

    public static GameDriver OpenBarracks(UI.Layout layout = UI.Layout.Battle)
    {
        var game = Yard.Open(layout);
        var served = JObject.Parse(Encoding.UTF8.GetString(GameData.BuiltIn.WriteDocument("")));
        Variables.Instance.Load((JObject)served["variables"]!);
        SoldierInfo.Instance.Load((JObject)served["soldiers"]!);
        SoldierInfo.Instance.Parse();
        return game;
    }

    /// <summary>Gives a player the experience of a level, and the soldiers' classes at levels of their own.</summary>
    public static void Train(User player, int xpLevel, params (string ClassID, int Level)[] classes)
    {
        var xp = xpLevel > 1 ? GameData.BuiltIn.Variables.XPLevels[xpLevel - 2] : 0;
        var inventory = new JObject(classes.Select(owned => new JProperty(owned.ClassID, new JObject { ["level"] = owned.Level })));
        Assert.True(player.Load(new JObject { ["status"] = new JObject { ["xp"] = xp, ["inventory"] = inventory } }));
        Assert.Equal(xpLevel, player.GetXPLevel());
    }

    public static List<Block> Troops(Block.Side side) =>
        Yard.Registry.GetBlocks(block => block.IsSoldier() && block.side == side);

    public static T Kind<T>(Block.Side side)
        where T : Soldier =>
        Troops(side).Select(block => block.GetSoldier()).OfType<T>().First();

    public static List<Block> OfClass(string classID) =>
        Yard.Registry.GetBlocks(block => block.info.ClassID == classID);
}
