/*
 * Checks the lookups by name: children in a scene tree, templates, and assets in the reference
 * groups. The game's App holds two groups whose contents are chosen to collide or to sit in the
 * wrong place, so that precedence and kind can be seen. Misses are logged as errors, and the tests
 * collect those through ExpectError.
 */
namespace Ferrowyn.Game.Tests.Frame;

public sealed class LookupTests : IDisposable
{
    private const string Svg = """<svg xmlns="http://www.w3.org/2000/svg" width="8" height="8"/>""";

    private static readonly Sprite Tyre = Sprite.FromSvg("Tyre", Svg);
    /// <summary>
    /// Differs from the first only in case, so a lookup must settle on one of them.
    /// </summary>
    private static readonly Sprite SecondTyre = Sprite.FromSvg("tyre", Svg);
    private static readonly Sprite Bolt = Sprite.FromSvg("bolt", Svg);

    /// <summary>
    /// Bolt is a sprite placed among the prefabs, so neither GetPrefab nor GetSprite may return it.
    /// </summary>
    private readonly GameDriver game = new(() => SceneObject.Create("App").With(new References
    {
        prefabReferences =
        [
            new(References.PrefabGroup, [new Template("spark", () => new SceneObject("")), Bolt]),
            new(References.SpriteGroup, [Tyre, SecondTyre]),
        ],
    }));

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_child_is_found_depth_first_hidden_or_not_and_never_as_its_own_parent()
    {
        var (deep, shallow) = (new SceneObject("X") { Active = false }, new SceneObject("X"));
        // The root is named X as well, so a search that counted its own starting point would
        // return it.
        var go = new SceneObject("X").With(
            new SceneObject("A").With(new SceneObject("C").With(deep)),
            new SceneObject("B").With(shallow)).EnterScene();

        // The branch of A is searched to its end before B, so the deeper X wins over the nearer
        // one.
        Assert.Same(deep, Util.Find(go, "X"));
        Assert.Same(shallow, Util.Find(go, "B/X"));
        // Depth 2 reaches B/X but not A/C/X, which needs 3; at 0 and 1 there is no X in reach.
        Assert.Equal<SceneObject?>([null, null, shallow, deep], [.. Enumerable.Range(0, 4).Select(Depth)]);
        Assert.Null(Util.Find(shallow, "X"));
        Assert.Null(Util.Find(null, "Y"));
        Assert.Null(Util.Find(go, "Z", verbose: false));

        Assert.Equal(2, game.ExpectError("Not found. X"));
        game.ExpectError("Not found. Parent is null. Y");

        SceneObject? Depth(int depth) => Util.Find(go, "X", depth);
    }

    [Fact]
    public void Every_namesake_is_collected_but_only_the_first_under_each_parent_is_reported()
    {
        var (first, second) = (new SceneObject("trail"), new SceneObject("trail"));
        var go = new SceneObject("Block").With(first, second.With(new SceneObject("trail"))).EnterScene();

        var all = new List<SceneObject>();
        Util.FindAll(go, "trail", all);
        var reported = new List<SceneObject>();

        Assert.Equal(3, all.Count);
        // Under Block only the first trail is reported. The second is passed over, yet its own
        // child is still visited and reported, which makes two.
        Assert.Equal(2, Util.FindAll(go, "trail", depth: 3, reported.Add));
        Assert.Equal([first, second.Children[0]], reported);
    }

    [Fact]
    public void A_template_is_found_in_any_case_and_a_miss_is_logged_as_it_was_asked()
    {
        Assert.NotNull(Util.LoadPrefab("SPARK"));
        Assert.Null(Util.LoadPrefab(""));
        Assert.Null(Util.LoadPrefab("Gear"));
        Assert.Null(Util.LoadPrefab("Gear", verbose: false));

        // Just one entry, as the second request for Gear was a quiet one.
        Assert.Equal(1, game.ExpectError("Prefab not fount. Gear"));
    }

    [Fact]
    public void A_group_finds_the_first_asset_of_a_name_in_any_case_and_only_of_its_kind()
    {
        // The case asked for does not matter, nor does it favour the sprite spelled the same way:
        // the earlier one in the group wins.
        Assert.All(["tyre", "TYRE", "tYrE"], name => Assert.Same(Tyre, References.GetSprite(name)));
        Assert.Null(References.GetTexture("tyre"));
        Assert.Null(References.GetSprite("spark"));
        Assert.Null(References.GetPrefab("bolt"));

        // Writing through the indexer is refused with an error, and the lookup below shows that
        // nothing was added.
        new SpriteReference()["bolt"] = Bolt;
        game.ExpectError("Not allowed");
        Assert.Null(References.GetSprite("bolt"));

        var sprites = References.GetObjectReference(References.SpriteGroup)!;
        // The group has already been searched by now, so this also shows that later lookups see
        // the new contents and not remembered ones.
        sprites.Clear();
        sprites.Add(Bolt);
        Assert.Equal((null, Bolt, 1), (References.GetSprite("tyre"), References.GetSprite("Bolt"), sprites.GetCount()));
    }
}
