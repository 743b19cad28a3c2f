/*
 * Stages small scenes in the yard, one for each behaviour, and reads the outcome from hit points,
 * AI states and positions. Each test opens its own game in the Play layout, places blocks by hand,
 * starts them with Run and then advances game time. Blocks added after the registry has been
 * started are run one by one.
 */
using static Ferrowyn.Scenario.Tests.Blocks.Yard;
using static Ferrowyn.Scenario.Tests.Soldiers.Barracks;

namespace Ferrowyn.Scenario.Tests.Soldiers;

/// <summary>What each kind does in a test play, where nobody walks forwards.</summary>
public sealed class SoldierWorkTests
{
    [Fact]
    public void A_ranger_fires_bursts_of_three_ahead_and_never_at_what_is_behind_him()
    {
        using var game = OpenBarracks(UI.Layout.Play);
        var ranger = Add("Soldier_Ranger", 0f, 0.6f);
        var ai = ranger.GetSoldier()!.ai;
        // The ranger faces towards positive x, so an enemy at -3 is behind him, and three seconds
        // pass without a bullet.
        Add("Frame2x4", -3f, 0.9f, side: Block.Side.Enemy).Run();
        Registry.Run();
        game.RunSeconds(3);
        Assert.Empty(OfClass("Bullet"));

        Add("Frame2x4", 4.5f, 0.9f, side: Block.Side.Enemy).Run();
        game.RunUntil(() => ai.GetCurrent() == Soldier.AI.Attack);
        // A bullet is seen in many frames, so its uid goes into a set that counts it once.
        var (start, rounds) = (GameTime.Now, new HashSet<int>());
        while (ai.GetCurrent() == Soldier.AI.Attack)
        {
            game.RunFrames();
            rounds.UnionWith(OfClass("Bullet").Select(bullet => bullet.uid));
        }

        // Rounds at 0, 0.2 and 0.4 seconds, and the burst is over at 0.6: a step may end it, but never fires again.
        Assert.Equal(3, rounds.Count);
        // The burst is seen to end only at a step, which allows up to two physics steps beyond 0.6
        // seconds.
        Assert.InRange(GameTime.Now - start, 0.6f, 0.6f + 2f * GameTime.PhysicsStep);
        Assert.Equal(0f, ranger.GetPosition().X, tolerance: 0.1f);
        game.Screenshot("soldiers-ranger-burst");
    }

    [Fact]
    public void A_medic_heals_the_most_wounded_other_soldier_with_a_shot_that_takes_a_second()
    {
        using var game = OpenBarracks(UI.Layout.Play);
        var medic = Add("Soldier_Medic", 0f, 0.6f).GetSoldier() as Soldier_Medic;
        // The other medic has the fewest hit points, 10, but is passed over, so the choice falls
        // on the ranger with 60 before the sapper with 100.
        var (otherMedic, ranger, sapper) =
            (Add("Soldier_Medic", 1.2f, 0.6f), Add("Soldier_Ranger", 2.4f, 0.6f), Add("Soldier_Sapper", 3.6f, 0.6f));
        (otherMedic.hp, ranger.hp, sapper.hp) = (10f, 60f, 100f);
        Registry.Run();

        game.RunUntil(() => medic!.projectile is not null);
        Assert.Same(ranger, medic!.targetBlock);
        game.RunSeconds(0.5);
        // The shot flies for one second to a point one unit above the ranger's position, so after
        // 0.5 seconds it should be at the midpoint.
        var halfway = Vector3.Lerp(medic.projectileOrigin, ranger.GetPosition() + Vector3.UnitY, 0.5f);
        Near.Equal(halfway.XY, medic.projectile!.Position.XY, tolerance: 0.15f);
        game.Screenshot("soldiers-medic-heals");

        game.RunUntil(() => medic.projectile is null);
        Assert.Equal((ranger.info.HP, 10f), (ranger.hp, otherMedic.hp));
    }

    [Fact]
    public void A_falling_block_that_is_heavy_or_part_of_something_crushes_a_soldier()
    {
        using var game = OpenBarracks(UI.Layout.Play);
        var engineer = Add("Soldier_Engineer", 0f, 0.6f);
        Registry.Run();
        game.RunSeconds(1);

        // A lone small frame falls on him first and costs no hit points; the larger one below,
        // also on its own, kills him.
        Add("Frame1x1", 0f, 3.5f, side: Block.Side.Enemy).Run();
        game.RunSeconds(1.5);
        Assert.Equal(engineer.info.HP, engineer.hp);

        Add("Frame2x4", 0f, 5f, side: Block.Side.Enemy).Run();
        game.RunSeconds(1.5);
        Assert.Equal(Soldier.AI.Die, engineer.GetSoldier()!.ai.GetCurrent());
    }

    [Fact]
    public void A_vehicle_that_runs_into_a_soldier_from_the_side_pushes_him_and_does_not_crush_him()
    {
        using var game = OpenBarracks(UI.Layout.Play);
        var engineer = Add("Soldier_Engineer", 0f, 0.6f);
        var vehicle = Append(Add("Frame2x4", 2.5f, 0.9f, side: Block.Side.Enemy), "Frame2x4");
        // Groups must be rebuilt after the append, since the loop below reaches the vehicle's
        // bodies through its group.
        Registry.grouping.RebuildAll();
        Registry.Run();
        game.RunSeconds(1);

        // All bodies of the group get the same speed, so that no part holds the others back.
        foreach (var body in vehicle.GetGroup()!.blocks.SelectMany(block => block.rigidBodies))
            body.Velocity = new(-8f, 0f);

        game.RunSeconds(1);
        Assert.True(engineer.GetPosition().X < -0.5f);
        Assert.Equal((engineer.info.HP, Soldier.AI.Idle), (engineer.hp, engineer.GetSoldier()!.ai.GetCurrent()));
    }
}
