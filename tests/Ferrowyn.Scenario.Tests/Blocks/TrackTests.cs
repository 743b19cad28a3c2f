using static Ferrowyn.Scenario.Tests.Blocks.Yard;

namespace Ferrowyn.Scenario.Tests.Blocks;

public sealed class TrackTests
{
    /// <summary>
    /// A replay may scale a block to nothing, and a freed block lies at the origin: then every point of the outline is
    /// exactly the origin, and the outline has no length at all.
    /// </summary>
    [Fact]
    public void A_track_whose_outline_shrank_to_nothing_for_a_while_lays_its_pieces_round_it_again()
    {
        using var game = Open();
        var track = Add("Track", 0f, 1.5f);
        Registry.Run();
        game.RunSeconds(1);
        var belt = track.Object.Require<ActuatorCaterpillar>();
        var pieces = track.Object.Subtree().Where(node => node.Template?.Name == "CaterpillarTrack").ToArray();
        var laid = pieces.Select(piece => piece.Position.XY).ToArray();
        List<SceneObject> course = [.. belt.controlPoints];

        var origin = SceneObject.Create("Origin");
        belt.controlPoints.Clear();
        belt.controlPoints.AddRange(course.Select(_ => origin));
        game.RunSteps(2);
        belt.controlPoints.Clear();
        belt.controlPoints.AddRange(course);
        game.RunSteps(2);

        Assert.NotEmpty(pieces);
        Assert.All(pieces.Zip(laid), piece =>
            Assert.InRange(Vector2.Distance(piece.First.Position.XY, piece.Second), 0f, 0.01f));
    }
}
