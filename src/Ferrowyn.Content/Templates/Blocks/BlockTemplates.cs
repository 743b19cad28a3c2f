using Ferrowyn.Rules.Geometry;
using static Ferrowyn.Content.Templates.Blocks.BlockBuilder;

namespace Ferrowyn.Content.Templates.Blocks;

/// <summary>The parts of vehicles that have no family of their own, and what is left of them.</summary>
[Templates]
public static class BlockTemplates
{
    public static IEnumerable<Template> Tiles() =>
        BlockShapes.Tiles.Keys.Select(prefab => new Template($"Block{prefab}", () => Assemble(prefab)));

    // TODO: Engine, and IdleSound with "block_engine_loop".
    public static SceneObject BlockEngine() =>
        Assemble("Engine").With(new Fuel()).With(Node("exhaust", -0.57f, 0.95f).With(Emitters.Exhaust()));

    public static SceneObject BlockFuelTank() => Assemble("FuelTank").With(new Fuel());

    public static SceneObject BlockFrame2x4Wreckage1() => Assemble("Frame2x4Wreckage1").With(new DestroySelf());

    public static SceneObject BlockFrame2x4Wreckage2() => Assemble("Frame2x4Wreckage2").With(new DestroySelf());
}
