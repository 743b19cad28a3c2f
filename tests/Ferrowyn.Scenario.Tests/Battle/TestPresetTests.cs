/*
 * Checks the preset test fights that TankTest.Info lists and that StartTestGame starts by their
 * index. The main test opens five of them in one run, compares the enemy blocks with the built-in
 * design of the same name and goes back to the base each time, since the next start is made from
 * there. The other two cover an index past the end and the life of an added preset.
 */
using System.Globalization;
using Ferrowyn.GameServer.Accounts.Documents;
using Ferrowyn.GameServer.Data;

namespace Ferrowyn.Scenario.Tests.Battle;

public sealed class TestPresetTests
{
    private static UI Screen => UI.Instance;

    [Fact]
    public void Each_preset_loads_its_own_enemy_at_its_own_block_levels_and_costs_nothing()
    {
        using var game = GameDriver.AtBase();
        // A cannon at level 4 tells the player's levels from a preset's own: preset 0 must show
        // level 4, while preset 1 shows the same class at level 1.
        game.RelaunchWith(status => status.Inventory["Cannon"] = new InventoryItem(Unlocked: 1, Level: 4));
        var gold = App.Instance.mine.Get(Resource.Type.Gold);

        // The presets are started as the mission board's test list starts them.
        // The first is built at the player's own levels, the others at their own.
        (int Number, string ClassId, int Level)[] presets =
        [
            (0, "Cannon", 4), (1, "Cannon", 1), (3, "MachineGun", 2), (4, "Cannon", 3), (7, "FlameThrower", 3),
        ];
        // The order matters as much as the names, because the numbers above are indexes into this
        // list.
        Assert.Equal(
            ["Default", "Lv1_Normal", "Lv3Blv2_Normal", "Lv3Blv2_MGs", "Lv5Blv3_2Tank", "Lv5Blv3_Cannons",
                "Lv5Blv3_MGs", "Lv5Blv3_Flamethrower"],
            TankTest.Info.Select(preset => preset.TankName));
        foreach (var (number, classId, level) in presets)
        {
            Screen.readyScreen.StartTestGame(number);
            game.RunUntil(() => Screen.IsLayoutReady() && Screen.readyScreen.readyTime > 0
                && Screen.dialogWaiting.IsHide);
            game.RunFrames(2);

            var design = GameData.BuiltIn.Vehicles.Missions["Test_" + TankTest.Info[number].TankName];
            // Buildings also belong to the enemy's side, so they are left out before the count is
            // compared with the design's.
            var enemy = BlockManager.Instance.GetBlocks(block =>
                block.side == Block.Side.Enemy && !block.info.IsBuilding());
            Assert.Equal(design.Blocks.Count, enemy.Count);
            // This has to hold as well as the level check, which would pass on an empty selection.
            Assert.Contains(enemy, block => block.info.ClassID == classId);
            Assert.All(
                enemy.Where(block => block.info.ClassID == classId), block => Assert.Equal(level, block.info.Level));
            var name = "Test " + number.ToString(CultureInfo.InvariantCulture);
            Assert.Equal(name, game.TextOf("DialogTankStat/TextEnemy"));
            Assert.False(game.IsShown("LayoutMatch/P2Info") || game.IsShown("LayoutReady/ButtonNext"));
            game.Screenshot("ready-test-" + TankTest.Info[number].TankName);

            game.Click("LayoutReady/ButtonBack");
            game.WaitForBase();
        }

        // The gold is compared after all five fights were opened and left, so a charge by any of
        // them would show.
        Assert.Equal(gold, App.Instance.mine.Get(Resource.Type.Gold));
        Assert.Contains("/state/mission", game.Server.Requested);
    }

    [Fact]
    public void A_number_past_the_presets_leads_back_to_the_base()
    {
        using var game = GameDriver.AtBase();
        // Indexes start at 0, so the count itself is the first number without a preset.
        Screen.readyScreen.StartTestGame(TankTest.Info.Count);
        game.WaitForBase();
        Assert.False(game.IsShown("LayoutReady"));
    }

    [Fact]
    public void A_preset_added_in_one_run_is_gone_in_the_next()
    {
        using var game = GameDriver.AtBase();
        TankTest.Instance.Add("Extra", "One more");
        Assert.Equal(("Extra", 9), (TankTest.Info[^1].TankName, TankTest.Info.Count));

        // The list is reached through a static and outlives a single screen, so the relaunch has
        // to bring it back to the eight built-in presets.
        game.Relaunch();

        Assert.Equal(8, TankTest.Info.Count);
    }
}
