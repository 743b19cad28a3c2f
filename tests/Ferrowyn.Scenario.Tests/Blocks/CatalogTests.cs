/*
 * Takes one row for each block class from the built-in data and holds it against the assets,
 * texts, templates and shapes that it names. The name checks need only a game at its title, while
 * the tests that build, measure or picture blocks open a Showroom. BaseOf leads from a row to the
 * template that carries its shape, and LinkNodes lists a block's link objects with nested links
 * before the one that holds them, the order in which the shape's points are compared.
 */
using Ferrowyn.Content.Templates;
using Ferrowyn.GameServer.Data;
using Ferrowyn.GameServer.Data.Records;
using Ferrowyn.Rules.Geometry;

namespace Ferrowyn.Scenario.Tests.Blocks;

/// <summary>The server's block table, the shapes, the templates, the art and the texts must all agree.</summary>
public sealed class CatalogTests
{
    /// <summary>
    /// Distance from a link point at which the colliders are probed.
    /// </summary>
    private const float LinkDepth = 0.12f;

    /// <summary>
    /// Rows can share a ClassID; the first one met stands for its class.
    /// </summary>
    private static readonly BlockRecord[] Classes = [.. GameData.BuiltIn.Blocks.Values.DistinctBy(row => row.ClassID)];
    /// <summary>
    /// Looked up by the row's own Prefab, not through BaseOf, so a skin's block counts only if its
    /// own name has a shape.
    /// </summary>
    private static readonly BlockRecord[] Shaped = [.. Classes.Where(row => BlockShapes.All.ContainsKey(row.Prefab))];
    private static readonly BlockRecord[] Parts =
        [.. Classes.Where(row => row is { Design: not 0, Type: not ("Building" or "Soldier") })];

    [Fact]
    public void Everything_that_a_record_names_exists()
    {
        using var game = GameDriver.AtTitle();

        // A missing asset or text is logged as an error, which fails the test.
        foreach (var row in Classes)
        {
            // A null means that the record names nothing there; OfType drops it, so just the given
            // names are looked up.
            string?[] templates =
                [$"Block{BaseOf(row)}", row.EffectExplosion, row.EffectFlash, row.EffectTrail, row.Shell];
            Assert.All(templates.OfType<string>(), name => Assert.NotNull(References.GetPrefab(name)));

            // The record holds the stem of a clip's name, and the clip itself carries a number,
            // from _00.
            string?[] sounds = [row.SoundActivate, row.SoundHit, row.SoundDestroy];
            Assert.All(sounds.OfType<string>(), name => Assert.NotNull(References.GetAudioClip($"{name}_00")));
        }

        // Every class and kind has a name; only the parts a player builds with are described.
        string[] keys =
        [
            .. Classes.SelectMany(row => new[] { $"Block:{row.ClassID}", $"Category:{row.Type}" }),
            .. Parts.Select(row => $"Block:Desc:{row.ClassID}"),
        ];
        Assert.All(keys, key => Assert.True(Language.Has(key), key));

        // A skin's own block is in its bundle, and is pictured only while the bundle is loaded.
        foreach (var row in Classes.Where(row => row.Skin != ""))
        {
            // Unloading within the same pass keeps a later row from finding its prefab in an
            // earlier row's bundle.
            var bundle = SideSkins.SkinBundleOf(row.Skin);
            AssetBundleManager.LoadBundle(bundle);
            Assert.NotNull(AssetBundleManager.GetPrefab($"Block{row.Prefab}"));
            AssetBundleManager.UnloadBundle(bundle);
        }
    }

    [Fact]
    public void A_part_has_the_link_points_of_its_shape_in_order_and_well_inside_its_colliders()
    {
        using var room = new Showroom();
        var hits = new List<Collider>();
        Assert.All(Parts, row =>
        {
            var block = TemplateLibrary.Get($"Block{BaseOf(row)}").Instantiate();
            var nodes = LinkNodes(block).ToArray();
            var points = BlockShapes.All[BaseOf(row)].Links;

            Assert.True(row is { LinkHP: > 0f, LinkTorque: > 0f } && points.Count > 0);
            // Zip stops at the shorter list, so without this check a missing or surplus link would
            // pass unnoticed.
            Assert.Equal(points.Count, nodes.Length);
            foreach (var (point, node) in points.Zip(nodes))
            {
                Near.Equal(point.Position, node.Position.XY);
                Assert.Equal(point.Kind.ToString(), node.Require<Link>().type.ToString());
                // Probes 24 directions around the point; at 90 degrees, for instance, the probe
                // lies 0.12 above it. The collider found must belong to the object that the link
                // hangs on, so another piece of the same block does not count.
                for (var degrees = 0; degrees < 360; degrees += 15)
                {
                    var reach = Vector2.Transform(new(LinkDepth, 0f), Quaternion.AboutZ(degrees));
                    PhysicsWorld.OverlapPoint(point.Position + reach, hits);
                    Assert.Contains(hits, hit => hit.Object == node.Parent);
                }
            }

            // The parts are all built at the same place, so each must be gone before the next is
            // probed.
            block.DestroyNow();
        });
    }

    [Fact]
    public void A_block_has_just_the_layers_that_its_coloring_paints()
    {
        using var room = new Showroom();
        Assert.All(Shaped, row =>
        {
            var template = TemplateLibrary.Get($"Block{row.Prefab}").Prototype;
            // Coloring 0 has neither layer, 3 has both, and other values have only the solid one.
            Assert.Equal(row.Coloring != 0, template.FindDescendant("solid") is not null);
            Assert.Equal(row.Coloring == 3, template.FindDescendant("camouflage") is not null);
        });
    }

    [Fact]
    public void The_blocks_and_the_first_vehicles_are_pictured()
    {
        const float sheetWidth = 27f;
        using var room = new Showroom();
        var place = Vector3.Zero;
        foreach (var row in Shaped)
        {
            // The picture's width and a gap of 0.3 make one cell.
            var width = TemplateLibrary.Get($"Block{row.Prefab}").Prototype.FindChild("picture")!
                .Require<SpriteView>().Bounds.Width + 0.3f;
            // Wraps before placing: at X = 25 a cell 3 wide would reach 28, past 27, so it starts
            // a new row 3.4 lower.
            if (place.X + width > sheetWidth)
                place = new(0f, place.Y - 3.4f, 0f);

            // place.X is the cell's left edge, while a block is shown by its centre.
            Showroom.Show(row.ClassID, place + new Vector3(width / 2f, 0f, 0f));
            place.X += width;
        }

        // place.Y is that of the last row, zero or negative, so half of it is the middle of the
        // sheet.
        room.Screenshot("blocks", sheetWidth / 2f, place.Y / 2f, halfHeight: 7.8f);

        var vehicles = GameData.BuiltIn.Vehicles;
        // The vehicles stand to the right of the sheet, which ends at 27; subtracting MinY sets
        // both on one level.
        foreach (var (vehicle, x) in new[] { (vehicles.Starter!, 40f), (vehicles.Missions["tutorial01_tank"], 48f) })
        {
            foreach (var block in vehicle.Blocks)
                Showroom.Show(block.Info, new(block.X + x, block.Y - vehicle.MinY, block.Z), block.R, block.Flip);
        }

        room.Screenshot("first-vehicles", 53.7f, 2f, halfHeight: 4.5f);
    }

    [Fact]
    public void The_effects_show_and_are_over_before_the_pool_takes_them_back()
    {
        string[] names =
        [
            .. Classes.SelectMany(row => new[] { row.EffectExplosion, row.EffectFlash }).OfType<string>().Distinct(),
            "FX_Pin_Attach", "fx_PinChange",
        ];
        using var room = new Showroom();

        // Each row of the picture was started later than the one below it.
        var effects = new List<SceneObject>();
        // The waits add up, so at the picture the rows are 0.59, 0.24 and 0.07 seconds old from
        // the bottom up.
        foreach (var (row, seconds) in new[] { 0.35, 0.17, 0.07 }.Index())
        {
            effects.AddRange(names.Select((name, column) =>
                TemplateLibrary.Get(name).Instantiate(new(4f * column, 5f * row, 0f), Quaternion.Identity)));
            room.Game.RunSeconds(seconds);
        }

        // The columns run from 0 to 4 * (n - 1), so their middle is 2n - 2.
        room.Screenshot("block-effects", 2f * names.Length - 2f, 5.5f, halfHeight: 8.5f);
        // Only the youngest row must still show; the older ones may have ended by now.
        Assert.All(effects[^names.Length..], effect =>
            Assert.Contains(effect.GetAllInSubtree<ParticleEmitter>(), IsShowing));

        room.Game.RunSeconds(2);
        Assert.DoesNotContain(SceneObject.AllInScene<ParticleEmitter>(), IsShowing);
    }

    /// <summary>
    /// The template whose shape and links a block has: its own, or for a skin's block the registered one that its
    /// bundle dresses in the skin's pictures.
    /// </summary>
    private static string BaseOf(BlockRecord row)
    {
        if (row.Skin == "")
            return row.Prefab;

        // The bundle's folder has a lower-case name, and its templates.json maps template to
        // template. An entry with the value "BlockFrame2x2" would give "Frame2x2", the prefix
        // being cut off.
        var bundle = SideSkins.SkinBundleOf(row.Skin).ToLowerInvariant();
        var folder = AssetFiles.FindFolder(AssetBundleManager.bundlePath + bundle)!;
        var manifest = Util.Json.FromJSON<Dictionary<string, string>>(
            File.ReadAllText(Path.Combine(folder, "templates.json")));
        return manifest![$"Block{row.Prefab}"]["Block".Length..];
    }

    private static bool IsShowing(ParticleEmitter emitter) => emitter.ParticleCount > 0;

    /// <summary>In the order in which a block numbers them.</summary>
    private static IEnumerable<SceneObject> LinkNodes(SceneObject node) => node.Children.ToArray().SelectMany(child =>
        child.Name.StartsWith("link", StringComparison.Ordinal) ? LinkNodes(child).Append(child) : LinkNodes(child));
}
