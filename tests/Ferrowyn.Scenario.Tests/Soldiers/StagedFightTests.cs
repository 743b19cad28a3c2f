/*
 * Runs a whole fight between two trained players and checks that every kind leaves its mark. The
 * scene is prepared so that each job has an object: a damaged wreck to repair, an enemy vehicle to
 * attack and, once the wave is out, a wounded sapper to heal. The fight is then sampled in short
 * steps, and the checks come at the end.
 */
using static Ferrowyn.Scenario.Tests.Blocks.Yard;
using static Ferrowyn.Scenario.Tests.Soldiers.Barracks;

namespace Ferrowyn.Scenario.Tests.Soldiers;

/// <summary>Waves from both headquarters meet over two vehicles, and each kind of soldier does his job.</summary>
public sealed class StagedFightTests
{
    [Fact]
    public void Each_kind_does_its_job_in_waves_from_the_headquarters()
    {
        using var game = OpenBarracks();
        Train(App.Instance.mine, FullWaveLevel);
        Train(App.Instance.enemy, FullWaveLevel, ("Soldier_Ranger", 3));
        Add("Headquarter", -16f, 3.3f);
        Add("Headquarter", 16f, 3.3f, flip: true, side: Block.Side.Enemy);
        var wreck = Append(Add("Frame2x4", -9f, 0.9f), "Frame2x4");
        wreck.hp = 10f;
        var target = Append(Add("Frame2x4", 3f, 0.9f, side: Block.Side.Enemy), "Frame2x4");
        Registry.grouping.RebuildAll();
        Registry.Run();

        // Soldiers leave half a second apart, so the fifth is due about 2 seconds after the first.
        game.RunSeconds(2.3);
        Camera.Main.HalfHeight = 5f;
        Camera.Main.Object.Position = new(-8f, 3f, -200f);
        game.Screenshot("soldiers-wave");
        string[] wave = ["Soldier_Ranger", "Soldier_Sapper", "Soldier_Engineer", "Soldier_Medic", "Soldier_Sniper"];
        Assert.Equal(wave, Troops(Block.Side.Mine).Select(soldier => soldier.info.ClassID));
        Assert.Equal("Soldier_Ranger.3", Troops(Block.Side.Enemy)[0].info.ID);

        // A wounded sapper is the medic's charge, while the ranger and the sapper attack the enemy's vehicle.
        var sapper = OfClass("Soldier_Sapper").First(soldier => soldier.side == Block.Side.Mine);
        sapper.hp = 20f;
        // These keep what was seen at any sample, since a grenade may be gone, or the sapper hurt
        // again, by the end.
        var (healed, thrown, fired, felled) = (false, false, false, 0);
        Camera.Main.Object.Position = new(0f, 3f, -200f);
        for (var tenth = 0; tenth < 120; tenth++)
        {
            game.RunSeconds(0.1);
            healed |= sapper.hp > 20f;
            thrown |= OfClass("Grenade").Count > 0;
            fired |= OfClass("Bullet").Count > 0;
            felled = Math.Max(felled, Registry.GetBlocks(block => block.GetSoldier()?.ai.GetCurrent() == Soldier.AI.Die).Count);
            // The division drops the remainder, so 30 and 75 name their shots 3s and 7s.
            if (tenth is 30 or 75)
                game.Screenshot($"soldiers-fight-{tenth / 10}s");
        }

        Assert.True(healed && thrown && fired);
        Assert.True(felled > 0);
        Assert.True(wreck.hp > 10f);
        // Any block of the group may have taken the hits, so one below its full hit points is
        // enough.
        Assert.Contains(target.GetGroup()!.blocks, block => block.hp < block.info.HP);
    }
}
