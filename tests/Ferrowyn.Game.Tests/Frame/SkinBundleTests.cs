/*
 * Checks skin bundles, folders whose manifest derives a new template from a base one and whose
 * pictures replace the base's sprites of the same name. The constructor builds the scene that
 * holds the base template and the particle material, then initialises the bundle manager. The
 * tests load bundles by name, make wheels from the derived template and compare sprites,
 * references and lifetimes.
 */
namespace Ferrowyn.Game.Tests.Frame;

public sealed class SkinBundleTests : IDisposable
{
    private const string Svg = """<svg xmlns="http://www.w3.org/2000/svg" width="8" height="8"/>""";
    /// <summary>
    /// The key is the new template's name and the value is the template it is built from.
    /// </summary>
    private const string Manifest = """{ "BlockCandyWheel": "BlockWheel" }""";

    private static readonly Sprite Tyre = Sprite.FromSvg("tyre", Svg);
    private static readonly Sprite Hub = Sprite.FromSvg("hub", Svg);

    /// <summary>
    /// The nested and the outside folder hold a valid manifest, so loading either by mistake would
    /// make wheels available and be noticed.
    /// </summary>
    private readonly GameDriver game = Bare.WithAssets(
        InBundles("skin-candy/templates.json", Manifest),
        InBundles("skin-candy/tyre.svg", Svg),
        InBundles("skin-candy/inner/templates.json", Manifest),
        InBundles("skin-torn/templates.json", "{ nonsense"),
        InBundles("../outside/templates.json", Manifest));

    public SkinBundleTests()
    {
        SceneObject.Create("App").With(
            new References { prefabReferences = [new(References.PrefabGroup, [new Template("BlockWheel", Wheel)])] },
            new Materials { materialTrainEffects = Material.Additive },
            new App { Enabled = false });
        AssetBundleManager.Initialize();
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_skins_template_is_its_base_in_the_bundles_sprites()
    {
        AssetBundleManager.LoadBundle("skin-Candy");
        var candyTyre = AssetBundleManager.GetSprite("SKIN-CANDY", "tyre");

        Assert.Equal("skin-candy", candyTyre?.Texture.Name);
        // The bundle has a tyre but no hub, so only the tyre changes. The base template must keep
        // both of its own sprites.
        Assert.Equal([candyTyre, Hub], SpritesOf(AssetBundleManager.GetPrefab("BlockCandyWheel")!.Prototype));
        Assert.Equal([Tyre, Hub], SpritesOf(Util.LoadPrefab("BlockWheel")!.Prototype));
    }

    [Fact]
    public void Objects_are_reused_and_go_with_the_bundles_last_user()
    {
        AssetBundleManager.LoadBundle("skin-Candy");
        AssetBundleManager.LoadBundle("skin-candy");
        var (used, freed) = (NewWheel()!, NewWheel()!);
        // The wheel was made from another template than the one named here, so this call leaves it
        // active.
        AssetBundleManager.Free(used, "BlockWheel");
        AssetBundleManager.Free(freed, "BlockCandyWheel");
        AssetBundleManager.Free(freed, "BlockCandyWheel");
        Assert.Equal((true, false), (used.Active, freed.Active));

        // The bundle was loaded twice, so the first unload leaves one user and the parked wheel
        // stays usable. It comes back only once although it was freed twice.
        AssetBundleManager.UnloadBundle("skin-candy");
        game.RunFrames();
        Assert.Same(freed, NewWheel());
        Assert.NotSame(freed, NewWheel());

        // With the last user gone, the wheel in use is destroyed along with the parked one, and no
        // new one can be made.
        AssetBundleManager.UnloadBundle("skin-candy");
        game.RunFrames();
        Assert.Equal((false, false, null), (used.Exists(), freed.Exists(), NewWheel()));
    }

    [Fact]
    public void A_name_that_is_no_whole_bundle_in_the_bundles_folder_loads_nothing()
    {
        string[] names = ["skin-plain", "skin-torn", "skin-candy/inner", "skin-candy/../../outside", "../outside"];
        Array.ForEach(names, AssetBundleManager.LoadBundle);

        Assert.Null(NewWheel());
        game.ExpectError("skin-torn cannot be read");
    }

    [Fact]
    public void Particles_get_their_material_on_the_next_frame_or_at_a_restart()
    {
        AssetBundleManager.LoadBundle("skin-candy");
        var first = NewWheel()!.Require<ParticleEmitter>();
        Assert.Null(first.Material);
        game.RunFrames();
        Assert.Same(Material.Additive, first.Material);

        var second = NewWheel()!.Require<ParticleEmitter>();
        // With App's routines stopped and no frame run, only FinishPendingResets can give the
        // second emitter its material.
        App.Instance.StopAllRoutines();
        ResetParticleMaterialAssetbundle.FinishPendingResets();
        Assert.Same(Material.Additive, second.Material);
    }

    private static (string, string) InBundles(string name, string text) => (AssetBundleManager.bundlePath + name, text);

    /// <summary>
    /// The order of the two views matters, since the tests compare the sprites as a list.
    /// </summary>
    private static SceneObject Wheel() => new SceneObject("")
        .With(new SpriteView { Sprite = Tyre }, new SpriteView { Sprite = Hub })
        .With(new ParticleEmitter(), new ResetParticleMaterialAssetbundle());

    private static SceneObject? NewWheel() => AssetBundleManager.InstatiatePrefab("BlockCandyWheel");

    private static IEnumerable<Sprite?> SpritesOf(SceneObject obj) =>
        obj.GetAll<SpriteView>().Select(view => view.Sprite);
}
