using Ferrowyn.GameServer.Accounts.Documents;
using Ferrowyn.GameServer.Data;
using Newtonsoft.Json.Linq;
using static Ferrowyn.Scenario.Tests.Blocks.Yard;
using static Ferrowyn.Scenario.Tests.Soldiers.Barracks;

namespace Ferrowyn.Scenario.Tests.Soldiers;

/// <summary>Soldiers on their own: death and celebration, a new life, and the waves of one headquarters.</summary>
public sealed class SoldierLifeTests
{
    [Fact]
    public void Only_a_new_life_takes_a_soldier_out_of_death_and_a_lone_sniper_celebrates_on()
    {
        using var game = OpenBarracks(UI.Layout.Play);
        var sniper = Add("Soldier_Sniper", 0f, 0.6f);
        var fallen = sniper.GetSoldier()!;
        Append(Add("Frame2x4", 6f, 0.9f), "Frame2x4");
        Registry.grouping.RebuildAll();
        Registry.Run();
        game.RunSeconds(1);

        // With nobody left to hunt, the sniper's search would send him to Idle, and a pause would too: yet he stays
        // dead all along, and so lies still, though a dead soldier no longer touches the floor.
        sniper.ApplyDamage(1000f);
        game.RunSeconds(0.5);
        Assert.InRange(fallen.ai.GetCurrentElapsedTime(), 0.45f, 0.5f);
        Registry.Paused = true;
        game.RunSeconds(1);
        Assert.Equal((Soldier.AI.Die, true), (fallen.ai.GetCurrent(), sniper.rigidBodies[0].IsKinematic));
        Assert.InRange(fallen.ai.GetCurrentElapsedTime(), 1.45f, 1.5f);

        // The pool hands the same object to the next sniper, who begins alive and standing.
        Registry.Paused = false;
        game.RunUntil(() => !Block.IsActive(sniper));
        var next = Add("Soldier_Sniper", 2f, 0.6f);
        Assert.Same(fallen, next.GetSoldier());
        Assert.Equal((Soldier.AI.Idle, false), (fallen.ai.GetCurrent(), fallen.animator!.GetFlag("death")));
        next.Run();
        game.RunSeconds(1);
        Assert.False(next.rigidBodies[0].IsKinematic);

        // The player has won: he celebrates, with nobody in sight, until the match is over or the Result screen comes.
        Match.Instance.Start();
        game.RunUntil(() =>
        {
            Match.Instance.Update();
            return Match.Instance.GetResult() != Match.Result.NA;
        });
        game.RunSeconds(0.5);
        Assert.Equal(Soldier.AI.Win, fallen.ai.GetCurrent());
        Assert.InRange(fallen.ai.GetCurrentElapsedTime(), 0.4f, 0.5f);
        Registry.OnEndBattle();
        game.RunSeconds(0.2);
        Assert.Equal((Soldier.AI.Idle, false), (fallen.ai.GetCurrent(), fallen.animator!.GetFlag("win")));
    }

    [Fact]
    public void An_engineer_or_a_medic_who_comes_back_from_the_pool_keeps_no_distance()
    {
        using var game = OpenBarracks(UI.Layout.Play);
        foreach (var (kind, distance) in new[] { ("Soldier_Engineer", -1.5f), ("Soldier_Medic", -3f) })
        {
            var first = Add(kind, 0f, 0.6f);
            game.RunFrames();
            Assert.Equal(distance, first.GetSoldier()!.followingDistance);
            Registry.Remove(first);

            var again = Add(kind, 0f, 0.6f);
            game.RunFrames();
            Assert.Same(first.Object, again.Object);
            Assert.Equal(0f, again.GetSoldier()!.followingDistance);
        }
    }

    [Fact]
    public void An_opponent_from_the_server_brings_the_wave_of_his_experience_at_the_levels_of_his_classes()
    {
        using var game = GameDriver.SignedUp();
        var uid = Api.Instance.uid;
        game.Server.Host.EditPlayer(uid, player =>
        {
            player.Status.Xp = GameData.BuiltIn.Variables.XPLevels[FullWaveLevel - 2];
            player.Status.Inventory["Soldier_Sniper"] = new InventoryItem(Unlocked: 1, Level: 4);
        });

        var opponent = App.Instance.enemy;
        var answer = "none yet";
        opponent.LoadOther(uid, -1, error => answer = error);
        game.RunUntil(() => answer != "none yet");

        Assert.Null(answer);
        Assert.Equal(FullWaveLevel, opponent.GetXPLevel());
        Assert.Equal(5, SoldierInfo.Instance.Get(opponent.GetXPLevel())!.soldiers.Count);
        string[] levelled = [opponent.GetBlockID("Soldier_Sniper"), opponent.GetBlockID("Soldier_Medic")];
        Assert.Equal(["Soldier_Sniper.4", "Soldier_Medic.1"], levelled);
    }

    [Fact]
    public void A_wave_comes_only_in_a_real_fight_at_its_interval_and_skips_an_id_without_a_record()
    {
        using var game = OpenBarracks(UI.Layout.Play);
        SoldierInfo.Instance.Load(JObject.Parse(
            "{ 1: { Level: 1, SpawnInterval: 20, Spawn1: 'Soldier_Ghost', Spawn3: 'Soldier_Ranger' } }"));
        SoldierInfo.Instance.Parse();
        Train(App.Instance.mine, 1, ("Soldier_Ranger", 2));
        Add("Headquarter", 0f, 3.3f);
        Registry.Run();
        game.RunSeconds(1);
        TutorialManager.Instance.SetPhase(TutorialManager.Progress.TestBattle);
        UI.Instance.layout.SetState(UI.Layout.Battle);
        game.RunSeconds(1);
        Assert.Empty(Troops(Block.Side.Mine));

        // The ghost is logged and left out, and the ranger comes half a second after the first place.
        TutorialManager.Instance.SetPhase(TutorialManager.Progress.Done);
        game.RunSeconds(0.3);
        game.ExpectError("Unknown id. Soldier_Ghost.1");
        Assert.Empty(Troops(Block.Side.Mine));
        game.RunSeconds(0.4);
        Assert.Equal(["Soldier_Ranger.2"], Troops(Block.Side.Mine).Select(soldier => soldier.info.ID));

        game.RunSeconds(18.5);
        Assert.Single(Troops(Block.Side.Mine));
        game.RunSeconds(1.5);
        game.ExpectError("Unknown id. Soldier_Ghost.1");
        Assert.Equal(2, Troops(Block.Side.Mine).Count);
    }
}
