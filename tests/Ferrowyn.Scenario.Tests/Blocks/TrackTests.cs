using Ferrowyn.GameServer.Data;
using Ferrowyn.GameServer.Data.Designs;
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

    /// <summary>
    /// The hangar runs no physics step, so what a track lays when it starts must already be a belt. In the battle test
    /// the twin's track is the mirror image of the player's.
    /// </summary>
    [Fact]
    public void A_tracks_pieces_lie_end_to_end_round_its_wheels_in_the_hangar_and_in_battle_mirrored_or_not()
    {
        var builder = new VehicleBuilder(GameData.BuiltIn);
        var hull = builder.Begin("Frame2x4");
        hull.Bottom(0).Add("Track");
        hull.Top(0).Add("Engine");
        using var game = GameDriver.AtBase();
        game.Server.GiveBuiltVehicle(App.Instance.mine.GetUID(), builder.Finish());
        game.Click("ButtonHangar");
        game.WaitForHangar();
        game.Screenshot("hangar-track");
        AssertBelts(flips: [false]);

        game.Click("ButtonClose");
        game.WaitForBattleTest();
        game.RunSeconds(1);
        game.Screenshot("battle-track-and-twin");
        AssertBelts(flips: [false, true]);
    }

    private static void AssertBelts(bool[] flips)
    {
        var tracks = Registry.GetBlocks(block => block.info.ClassID == "Track");
        Assert.Equal(flips, tracks.Select(track => track.flip).Order());
        foreach (var track in tracks)
            AssertBelt(track);
    }

    /// <summary>Neighbours meet end to end and turn a little, one way, once round in all. Cleats face out.</summary>
    private static void AssertBelt(Block track)
    {
        const float MostGap = 0.04f;
        const float MostTurn = 40f;

        // The outline bends a little where a straight run meets a round end.
        const float MostTurnBack = 2f;
        var pieces = track.Object.Subtree().Where(node => node.Template?.Name == "CaterpillarTrack").ToArray();
        var halfLength = track.Object.Require<ActuatorCaterpillar>().trackLength / 2f;
        var middle = pieces.Aggregate(Vector2.Zero, (sum, piece) => sum + piece.Position.XY) / pieces.Length;
        var turns = new float[pieces.Length];
        Assert.True(pieces.Length > 10, $"The track has {pieces.Length} pieces.");
        for (var i = 0; i < pieces.Length; i++)
        {
            var (piece, next) = (pieces[i], pieces[(i + 1) % pieces.Length]);
            var (from, to) = (Heading(piece, next), Heading(next, pieces[(i + 2) % pieces.Length]));
            var gap = Vector2.Distance(piece.Position.XY + from * halfLength, next.Position.XY - to * halfLength);
            var outwards = Vector2.Dot(Angles.Direction(piece.Angle - 90f), piece.Position.XY - middle);
            Assert.True(gap < MostGap, $"{Where(i)} is {gap} from the next.");
            Assert.True(outwards > 0f, $"{Where(i)} has its cleats inwards.");
            turns[i] = Angles.Delta(Angles.Of(from), Angles.Of(to));
        }

        var way = MathF.Sign(turns.Sum());
        Assert.Equal(360f, way * turns.Sum(), tolerance: 1f);
        for (var i = 0; i < pieces.Length; i++)
        {
            var turn = way * turns[i];
            Assert.True(turn is > -MostTurnBack and < MostTurn, $"{Where(i)} turns by {turns[i]} to the next.");
        }

        string Where(int i) => $"Piece {i} of the track (mirrored {track.flip}) at {pieces[i].Position.XY}";

        // Along the piece's length, pointing towards the next piece.
        static Vector2 Heading(SceneObject piece, SceneObject next)
        {
            var along = Angles.Direction(piece.Angle);
            return Vector2.Dot(along, next.Position.XY - piece.Position.XY) < 0f ? -along : along;
        }
    }
}
