/*
 * Checks what damage does to blocks: push, flash, broken links, wreckage, sound, buffs and the
 * offense figure. Tests open a Yard, add blocks at fixed places and hurt them through ApplyDamage,
 * DirectDamage or SplashDamage, then run steps or frames until the result shows. Blocks take
 * damage in the Play layout and not in the Design layout. Curse is a small buff that counts its
 * own updates, for the test of buffs on a dying block.
 */
using static Ferrowyn.Scenario.Tests.Blocks.Yard;

namespace Ferrowyn.Scenario.Tests.Blocks;

public sealed class BlockDamageTests
{
    /// <summary>
    /// With reduction the push fades to 0 at the radius, yet is still 70 of 80 halfway out; without
    /// it the full 80 holds up to and including the radius. At the centre there is no direction to
    /// push in, so the blast pushes straight up. A radius of 0 gives no push, even at the centre.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f, true, 0f, 80f)]
    [InlineData(1f, 2f, true, 70f, 0f)]
    [InlineData(2f, 2f, true, 0f, 0f)]
    [InlineData(2f, 2f, false, 80f, 0f)]
    [InlineData(2.1f, 2f, false, 0f, 0f)]
    [InlineData(0f, 0f, true, 0f, 0f)]
    public void A_blast_pushes_out_to_its_radius(float distance, float radius, bool reduce, float x, float y) =>
        Assert.Equal(new(x, y), Block.CalcDamageForce(new(distance, 0f), Vector2.Zero, 80f, radius, reduce));

    [Fact]
    public void A_hit_flashes_and_takes_what_is_left_but_only_in_a_fight()
    {
        using var game = Open(UI.Layout.Design);
        var block = Add("Frame2x2", 0f, 3f);
        var solid = block.Object.FindChild("solid")!.Require<SpriteView>();
        Assert.Equal(0f, block.ApplyDamage(30f));

        UI.Instance.layout.SetState(UI.Layout.Play);
        Assert.Equal(30f, block.ApplyDamage(30f));
        game.RunFrames();
        Assert.True(solid.Color is { R: > 0.99f, G: > 0.99f, B: > 0.99f });
        game.RunSeconds(0.55);
        Assert.Equal(block.Colors.baseColor, solid.Color);

        block.RestoreHP(1000f);
        // The return value is the damage really taken. Restoring 1000 stops at the block's full
        // hit points, so a hit of 1000 returns just those, and a further hit on the dead block
        // returns 0.
        Assert.Equal(block.info.HP, block.ApplyDamage(1000f));
        Assert.Equal((0f, 0f), (block.hp, block.ApplyDamage(1f)));

        // A contact can still name a shell that an earlier one of the same step has freed.
        var shell = Add("CannonShell", 0f, 3f);
        shell.Remove();
        Assert.Equal(0f, shell.ApplyDamage(1f));
    }

    [Fact]
    public void A_blast_breaks_a_link_and_splits_a_vehicle_in_two()
    {
        using var game = Open();
        App.Instance.quality.Value = (int)App.QualityOptions.High;
        List<Block> row = [Add("Frame2x2", -3f, 0.8f)];
        // Each block is appended to the one before, so the indexes run from left to right.
        foreach (var classID in new[] { "Frame2x4", "ArmorSquare2x2Sand", "Frame2x2" })
            row.Add(Append(row[^1], classID));

        Registry.grouping.RebuildAll();
        Registry.Run();
        game.RunSeconds(0.5);
        Assert.Single(Registry.grouping.GetGroups());

        // A little below the link between blocks 1 and 2, which is the one that has to break.
        var point = Rightmost(row[1]).Point - new Vector2(0f, 0.2f);
        var shell = Add("CannonShell", point.X, point.Y, side: Block.Side.Enemy);
        shell.Explode(point, Vector2.UnitY);
        // The range holds blocks 1 and 2, the pair on either side of that link. Twice the link's
        // hit points leaves enough to break it after the blast has faded with distance.
        foreach (var block in row[1..3])
            block.SplashDamage(10f, point, 2f * block.info.LinkHP, explosiveRadius: 1.6f, isForceReduce: true);

        game.RunSteps(5);
        game.Screenshot("blocks-blast");
        game.RunSteps(20);
        game.Screenshot("blocks-split");

        Assert.False(Block.IsActive(shell));
        Assert.Equal(2, Registry.grouping.GetGroups().Count);
        // Sorting by uid restores the order in which the blocks were added, so the groups can be
        // compared with slices of the row.
        Assert.Equal(row[..2], row[0].GetGroup()!.blocks.OrderBy(block => block.uid));
        Assert.Equal(row[2..], row[3].GetGroup()!.blocks.OrderBy(block => block.uid));
        Assert.True(Leftmost(row[2]).DistanceTo(Rightmost(row[1])) > 0.5f);

        var debris = SceneObject.FindInScene("LinkBrokenFixed")!.Require<SpriteView>();
        Assert.Equal((Material.AddColor, Color.Black), (debris.Material, debris.Color));
    }

    [Fact]
    public void Destroyed_blocks_leave_wreckage_or_break_off_and_some_pop()
    {
        using var game = Open();
        var chassis = Add("Frame2x4", -5f, 2f);
        // Twelve plates give both kinds of death a chance to occur, and alternating heights keep
        // neighbours apart.
        Block[] plates = [.. Enumerable.Range(0, 12).Select(i => Add("ArmorSlope1x2", -2f + 0.8f * i, 1f + i % 2))];
        Registry.Run();
        chassis.rigidBodies[0].Velocity = new(0f, 8f);

        foreach (var block in plates.Prepend(chassis))
            block.DirectDamage(block.hp, explosiveForce: 0f, Vector3.Zero);

        var wreckage = Registry.GetBlocks(block => block.info.Type == "Wreckage");
        var popped = Array.FindAll(plates, block => block.Object.Layer == Layers.Of("Broken"));
        Assert.False(Block.IsActive(chassis));
        Assert.Equal(2, wreckage.Count);
        // The pieces must carry on with the chassis's velocity of 8 upwards, set just before it
        // was destroyed.
        Assert.All(wreckage, piece => Assert.Equal(new(0f, 8f), piece.rigidBodies[0].Velocity));
        Assert.All(wreckage, piece => Assert.Equal(Layers.Of("Dynamic.Mine"), piece.Object.Layer));
        // Some plates pop and others do not, so at least one and at most eleven are expected
        // rather than a fixed number.
        Assert.InRange(popped.Length, 1, plates.Length - 1);

        game.RunSeconds(0.2);
        game.Screenshot("blocks-destroyed");
        Assert.All(popped, block => Assert.True(block.Object.Scale.X > 1.2f && block.movement.Y > 0f));

        game.RunSeconds(2);
        Assert.DoesNotContain(plates, Block.IsActive);
    }

    [Fact]
    public void A_block_that_broke_off_is_heard_to_go_where_it_was()
    {
        using var game = Open();
        var block = Add(Gadget, 30f, 5f);
        // Takes exactly what is left, so the block dies from this one hit.
        block.ApplyDamage(block.hp);

        game.RunUntil(() => !Block.IsActive(block));

        var source = Assert.Single(SceneObject.AllInScene<SoundSource>(), source => source.IsPlaying);
        Near.Equal(new(30f, 5f), source.Object.Position.XY);
    }

    [Fact]
    public void Paralysis_drops_signals_until_it_ends_and_buffs_stop_with_the_block_that_they_kill()
    {
        using var game = Open();
        var gadget = Add(Gadget, 0f, 3f);
        // The curse does no damage and lasts one second, so the wait of 1.1 seconds below outlives
        // it.
        gadget.AddBuff(new Curse(BlockBuff.Type.PARALYZE, damage: 0f));
        gadget.Signal(-1);
        game.RunSeconds(1.1);
        gadget.SignalOnce();
        game.RunSeconds(0.2);
        // The -1 sent during the paralysis is missing for good, not delayed. SignalOnce accounts
        // for both values: 1, then 0 by itself.
        Assert.Equal([1, 0], gadget.Object.Require<Probe>().Values);

        var chassis = Add("Frame2x4", 5f, 3f);
        // The first fire takes all the hit points in one update, so the second must not get an
        // update at all.
        Curse[] fires = [new(BlockBuff.Type.DAMAGEOVERTIME, chassis.hp), new(BlockBuff.Type.DAMAGEOVERTIME, 1f)];
        Array.ForEach(fires, chassis.AddBuff);
        game.RunFrames(2);
        Assert.Equal([1, 0], fires.Select(fire => fire.Ticks));
    }

    /// <summary>
    /// The first row is 40 damage a shot, three shots and a reload of 2 seconds: 40 × 3 / 2 = 60. A
    /// reload of 0 has to give 0 and not a division by zero.
    /// </summary>
    [Theory]
    [InlineData(true, 0f, 2f, 3, 60f)]
    [InlineData(true, 0f, 0f, 1, 0f)]
    [InlineData(false, 0f, 2f, 0, 5f)]
    [InlineData(false, 3f, 2f, 5, 15f)]
    [InlineData(false, 3f, 0f, 1, 0f)]
    public void Offense_is_damage_a_second(bool fires, float sustain, float reload, int shots, float offense)
    {
        using var game = Open();
        var (record, shell) = (GadgetRecord, BlockInfoManager.Instance.Get("CannonShell.1")!);
        (record.ShotSustain, record.ReloadTime, record.ShotCount) = (sustain, reload, shots);
        record.Projectile = fires ? shell.ID : null;
        (record.DirectDamage, shell.DirectDamage, shell.SplashDamage) = (40f, 30f, 10f);

        Assert.Equal(offense, Add(Gadget, 0f, 3f).GetOffense());
    }

    /// <summary>
    /// Lasts one second and deals a fixed damage to its block at each update. The count goes up
    /// before the damage, so the update that kills the block is included.
    /// </summary>
    private sealed class Curse : BlockBuff
    {
        private readonly float damage;

        public Curse(Type type, float damage)
            : base(duration: 1f) => (this.type, this.damage) = (type, damage);

        public int Ticks { get; private set; }

        public override void OnUpdate()
        {
            Ticks++;
            block.ApplyDamage(damage);
        }
    }
}
