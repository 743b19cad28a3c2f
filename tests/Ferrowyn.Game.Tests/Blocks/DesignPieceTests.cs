/*
 * Checks two pieces of the block editor: the slider parameter that moves a part along its joint's
 * travel, and the blueprint grid that builds its own lines. The game holds only templates for the
 * four kinds of line, and every other object is assembled inside the test that uses it. The grid's
 * lines are then told apart by name, so the template names and the filters below must stay in
 * step.
 */
using Ferrowyn.Game.Tests.Frame;

namespace Ferrowyn.Game.Tests.Blocks;

public sealed class DesignPieceTests : IDisposable
{
    private static readonly string[] LineTemplates =
    [
        "BackgroundBlueprint_vert", "BackgroundBlueprint_vert_bold", "BackgroundBlueprint_horz",
        "BackgroundBlueprint_horz_bold",
    ];

    private readonly GameDriver game =
        Bare.Game([.. LineTemplates.Select(name => new Template(name, () => new SceneObject(name)))]);

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_slider_parameter_moves_its_part_by_the_travel_and_a_reused_block_starts_at_0()
    {
        var part = new SceneObject("slider") { LocalPosition = new(1f, 0.5f, 0f) };
        var joint = new SliderJoint { LowerLimit = 0.5f, UpperLimit = 2f };
        var parameter = new DesignParameterSlider();
        new SceneObject("Piston").With(new Body { IsKinematic = true }, joint, parameter).With(part).EnterScene();

        // The value is held to 1, and the travel is 2 - 0.5 = 1.5, so the part goes from x = 1 to
        // 1 + 1 * 1.5 = 2.5.
        parameter.Set(1.5f);
        Assert.Equal((1f, new Vector3(2.5f, 0.5f, 0f)), (parameter.Get(), part.LocalPosition));

        // The same value again is no change, so the part is not put back.
        part.LocalPosition = Vector3.Zero;
        parameter.Set(1f);
        Assert.Equal(Vector3.Zero, part.LocalPosition);

        ((IPoolListener)parameter).OnNew();
        // The part was last put at zero, so its return to x = 1 shows that the starting place is
        // remembered and not read back from the part.
        Assert.Equal((0f, new Vector3(1f, 0.5f, 0f)), (parameter.Get(), part.LocalPosition));
    }

    [Fact]
    public void The_grid_has_a_line_every_unit_with_bold_edges_and_a_bold_mark_at_the_centre()
    {
        var grid = new SceneObject("BackgroundBlueprint") { Active = false }.With(new BackgroundBlueprint()).With(
            new SceneObject("bg") { LocalPosition = new(10f, 6f, 1f) },
            new SceneObject("blueprint"),
            new SceneObject("panel"));
        grid.EnterScene();
        // Switched on twice, because a second set of lines would upset the counts below.
        grid.Active = true;
        grid.Active = false;
        grid.Active = true;

        SceneObject[] children = [.. grid.Children];
        var lines = children.Where(child => child.Name.StartsWith("BackgroundBlueprint_", StringComparison.Ordinal))
            .ToList();
        var vertical = lines.Where(line => line.Name.Contains("vert", StringComparison.Ordinal)).ToList();
        var horizontal = lines.Where(line => line.Name.Contains("horz", StringComparison.Ordinal)).ToList();
        var xs = vertical.Select(static line => line.LocalPosition.X).ToList();
        var ys = horizontal.Select(static line => line.LocalPosition.Y).ToList();
        // The lines are not even about the centre (10, 6): they reach 22 units left and 21 right,
        // 12 down and 11 up.
        Assert.Equal((-12f, 31f), (xs.Min(), xs.Max()));
        Assert.Equal((-6f, 17f), (ys.Min(), ys.Max()));
        Assert.Equal(BackgroundBlueprint.sizeX + 2, vertical.Count);
        Assert.Equal(BackgroundBlueprint.sizeY + 2, horizontal.Count);

        // Both endings, vert_bold and horz_bold, are nine characters long. A set makes the order
        // of the children irrelevant.
        var bold = lines.Where(line => line.Name.EndsWith("_bold", StringComparison.Ordinal))
            .Select(line => (line.Name[^9..], line.LocalPosition, line.LocalScale)).ToHashSet();
        Assert.Equal(
            [
                ("vert_bold", new(10f, 6f, 0.8f), Vector3.One), ("horz_bold", new(10f, 6f, 0.8f), Vector3.One),
                ("vert_bold", new(0f, 6f, 0.7f), new(1f, 12f, 1f)),
                ("vert_bold", new(20f, 6f, 0.7f), new(1f, 12f, 1f)),
                ("horz_bold", new(10f, 0f, 0.7f), new(20f, 1f, 1f)),
                ("horz_bold", new(10f, 12f, 0.7f), new(20f, 1f, 1f)),
            ],
            bold);

        var panel = grid.Part("panel");
        // Centred at 17.75 and 4.5 wide, the panel spans x = 15.5 to 20 and so ends at the right
        // edge.
        Assert.Equal((new(17.75f, 6f, 0.8f), new(4.5f, 12f, 1f)), (panel.LocalPosition, panel.LocalScale));
    }
}
