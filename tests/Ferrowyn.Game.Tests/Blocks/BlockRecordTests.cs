/*
 * Pins down how the block tables are filled: the wreckage index built while records load, and the
 * initial data recorded from a template. Both work through shared Instance objects, so each test
 * gets its own GameDriver and disposes it afterwards.
 */
using Newtonsoft.Json.Linq;

namespace Ferrowyn.Game.Tests.Blocks;

public sealed class BlockRecordTests : IDisposable
{
    private readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Loading_replaces_the_records_and_the_index_of_their_wreckage()
    {
        var table = BlockInfoManager.Instance;
        table.Load(JObject.Parse("{ old: { ClassID: 'JeepWreckage' } }"));
        // TankWreckage2 and WreckageTank must both land under Tank; a bare Wreckage names no block
        // and d has no class, so neither adds a key.
        table.Load(JObject.Parse("""
            { a: { ClassID: 'TankWreckage2' }, b: { ClassID: 'WreckageTank' }, c: { ClassID: 'Wreckage' }, d: {} }
            """));

        Assert.Null(table.Get("old", verbose: false));
        Assert.Equal(["Tank"], Block.Info.Wreckages.Keys);
        Assert.Equal(["TankWreckage2", "WreckageTank"], Block.Info.Wreckages["Tank"]);
    }

    [Fact]
    public void A_template_is_recorded_once_with_its_hidden_parts()
    {
        var barrel = new SceneObject("Barrel") { LocalPosition = new(1f, 0f, 0f), Active = false }.With(
            new SpriteView { Sprite = Sprite.FromSvg("barrel", "<svg width='2' height='2'/>", "Guns"), FlipX = true });
        var link = new SceneObject("link1").With(
            new SpriteView { Sprite = Sprite.FromSvg("link", "<svg width='2' height='2'/>", "Links") });
        var block = new SceneObject("Gun").With(link, barrel);

        BlockInitialStats.Instance.MakeInitialData(block, "Gun");
        // A second recording would hold x = -1 for the barrel instead of 1.
        barrel.LocalPosition = new(-1f, 0f, 0f);
        BlockInitialStats.Instance.MakeInitialData(block, "Gun");

        var record = BlockInitialStats.Instance.GetInitialData("Gun")!;
        Assert.Equal([0f, 0f, 1f], record.initialPositions.Select(node => node.localInitialPos.X));
        Assert.Equal([false, true], record.renderersFlip);
        // The link's renderer comes first with atlas Links, so the atlas is not simply the first
        // one met.
        Assert.Equal("Guns", record.atlasName);
    }
}
