using Ferrowyn.Content;
using Ferrowyn.Content.Sounds;
using Ferrowyn.Content.Templates;
using Ferrowyn.Content.Templates.Blocks;
using Ferrowyn.GameServer.Data;
using Newtonsoft.Json.Linq;

namespace Ferrowyn.Scenario.Tests.Blocks;

/// <summary>The arena and the real blocks, with no screens that would load or clear anything.</summary>
internal static class Yard
{
    /// <summary>The class of a block that has one of everything, with the record <see cref="GadgetRecord"/>.</summary>
    public const string Gadget = "Gadget";

    public static BlockManager Registry => BlockManager.Instance;

    public static Block.Info GadgetRecord => BlockInfoManager.Instance.Get(Gadget)!;

    public static GameDriver Open(UI.Layout layout = UI.Layout.Battle) => new(() =>
    {
        GameRandom.Seed(7);
        Template[] templates = [.. TemplateLibrary.All(), new("Block" + Gadget, BuildGadget), new("Fumes", BuildFumes)];
        new SceneObject("Yard").With(
            new References
            {
                prefabReferences =
                [
                    new(References.PrefabGroup, templates),
                    new(References.SpriteGroup, Art.All()),
                    new(References.AudioClipGroup, SoundLibrary.Clips),
                ],
            },
            new App { Enabled = false, materialAdditive = Material.Additive, materialAddColor = Material.AddColor },
            new UI { Enabled = false },
            new TutorialManager(),
            new Regrouper()).EnterScene();
        new SceneObject("Camera") { LocalPosition = new(0f, 3f, -200f) }
            .With(new Camera { HalfHeight = 4.5f, Background = Color.FromRgb(0x9fd0f2) }).EnterScene();

        LoadTables();
        LoadSkinBundles();
        Link.UpdateSpriteNameByAtlas();
        Registry.Init();
        Util.InstantiatePrefab("Platform", "Platform");
        UI.Instance.layout.SetState(layout);
    });

    /// <summary>A block of the lowest level of its class.</summary>
    public static Block Add(string classID, float x, float y, bool flip = false, Block.Side side = Block.Side.Mine)
    {
        var id = GameData.BuiltIn.FindBlock(classID)?.ID ?? classID;
        return Registry.Add(id, new Vector3(x, y, 0f), Quaternion.Identity, flip, Block.Slot.NA, side)!;
    }

    /// <summary>Adds a block with its leftmost link point on the other's rightmost, and connects the two.</summary>
    public static Block Append(Block left, string classID)
    {
        var block = Add(classID, 0f, 0f);
        block.Move((Rightmost(left).Point - Leftmost(block).Point).WithZ(0f), Block.LinkCheck.None);
        Link.Connect(Rightmost(left), Leftmost(block));
        return block;
    }

    public static Link Leftmost(Block block) => block.links.MinBy(link => link.Point.X)!;

    public static Link Rightmost(Block block) => block.links.MaxBy(link => link.Point.X)!;

    /// <summary>Runs frames until exactly so many more physics steps have passed.</summary>
    public static void RunSteps(this GameDriver game, int count)
    {
        var counter = SceneObject.Create(nameof(StepCounter)).Add<StepCounter>();
        game.RunUntil(() => counter.Steps == count);
        counter.Object.DestroyNow();
    }

    private static void LoadTables()
    {
        var blocks = JObject.FromObject(GameData.BuiltIn.Blocks);
        blocks[Gadget] = JObject.Parse($$"""
            {
                ID: "{{Gadget}}", ClassID: "{{Gadget}}", Prefab: "{{Gadget}}", Design: 1, Flip: 1, HP: 100, Mass: 2,
                LinkHP: 600, LinkTorque: 500, DefaultChannel: 5, OutputChannelCount: 2, EffectTrail: "Fumes",
                SoundDestroy: "block_destroyed"
            }
            """);
        BlockInfoManager.Instance.Load(blocks);
        Skins.Instance.Load(JObject.FromObject(GameData.BuiltIn.Skins));
    }

    /// <summary>Every skin's bundle stays loaded, so that the skins' own blocks are built like any other.</summary>
    private static void LoadSkinBundles()
    {
        AssetBundleManager.Initialize();
        foreach (var skin in Skins.Instance.GetKeys())
            AssetBundleManager.LoadBundle(SideSkins.SkinBundleOf(skin));
    }

    /// <summary>The trail's node comes first, so that what is attached to it shifts all the other parts.</summary>
    private static SceneObject BuildGadget() => new SceneObject(Gadget)
        .With(new Body { IsRotationLocked = true }, new BoxCollider { Size = new(1f, 1f) })
        .With(new Probe(), new Charge(), new DesignParameter())
        .With(new Animator(new MotionClip("idle").Looping().On("flag").X((0f, 0.1f), (1f, 0.1f))))
        .With(
            BlockBuilder.Node("trail", -0.5f, 0.2f),
            BlockBuilder.Node("link", -0.35f),
            BlockBuilder.Node("link", 0.35f),
            BlockBuilder.Fitting("flag", "block_Frame1x1", 0.3f, 0.4f),
            BlockBuilder.Node("arm", 0.2f, 0.6f).With(
                new Body(),
                new CircleCollider { Radius = 0.1f, Offset = new(0.25f, 0f) },
                new LocalRigidbodySetting { mass = 0.5f }))
        .Hinged("arm", new Hinge { MotorOn = true });

    private static SceneObject BuildFumes() =>
        new SceneObject("Fumes").With(new SpriteView { FlipX = true }).With(Emitters.Exhaust());

    /// <summary>Keeps the values that reach it.</summary>
    public sealed class Probe : SignalModule
    {
        public List<int> Values { get; } = [];

        public override void Signal(int param) => Values.Add(param);
    }

    /// <summary>Keeps the age of its block at each contact that reaches it.</summary>
    public sealed class Charge : BlockExplosion
    {
        public List<int> Steps { get; } = [];

        public override void OnCollision(Contact contact) => Steps.Add(block.fixedUpdateCount);
    }

    private sealed class StepCounter : Component
    {
        public int Steps { get; private set; }

        protected override void OnPhysicsStep() => Steps++;
    }

    private sealed class Regrouper : Component
    {
        protected override void OnPhysicsStep() => Registry.grouping.LinkRefresh();
    }
}
