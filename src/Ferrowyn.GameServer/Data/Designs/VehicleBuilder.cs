using Ferrowyn.GameServer.Vehicles;
using Ferrowyn.Rules.Geometry;

namespace Ferrowyn.GameServer.Data.Designs;

/// <summary>Assembles one vehicle by link point, as a player would, and refuses a block that does not fit.</summary>
/// <param name="blockLevel">
/// Above 0, every block that has levels is written as its record at that level, which the client builds as it stands.
/// Otherwise it names only its class, and is built at the level of whoever it is loaded for.
/// </param>
internal sealed class VehicleBuilder(GameData data, int blockLevel = 0)
{
    private const float AreaWidth = 20f;
    private const float AreaHeight = 12f;

    /// <summary>
    /// A vehicle that reaches further runs off the base screen, and in the lowest league starts too near its opponent.
    /// </summary>
    private const float FurthestFront = 12.5f;

    private const float SamePointDistance = 0.01f;

    /// <summary>The editor joins points this near, so any that miss each other must miss by more.</summary>
    private const float CaptureDistance = 0.12f;

    private readonly List<PlacedBlock> blocks = [];

    public PlacedBlock Begin(string classId, float turn = 0f, bool flip = false)
    {
        Require(blocks.Count == 0, "The vehicle has been begun already.");
        blocks.Add(Make(classId, turn, flip, channel: null));
        return blocks[0];
    }

    /// <summary>Starts a second vehicle in the same design, which stands a gap behind all that is built.</summary>
    /// <remarks>Its first block stands at the height of the first vehicle's, and is best of the same shape.</remarks>
    public PlacedBlock BeginBehind(string classId, float gap)
    {
        Require(blocks.Count > 0, "There is no vehicle to stand behind.");
        var block = Make(classId, turn: 0f, flip: false, channel: null);
        var rear = blocks.Select(other => other.Min.X).Min();
        block.Position = new Vector2(rear - gap - block.Max.X, blocks[0].Position.Y);
        blocks.Add(block);
        return block;
    }

    /// <inheritdoc cref="Socket.Add"/>
    public PlacedBlock Attach(Socket target, string classId, int by, float turn, bool flip, int? channel)
    {
        var block = Make(classId, turn, flip, channel);
        block.Position = target.Position - block.Toward(-target.Outward, by).Position;
        foreach (var socket in block.Sockets)
            JoinWhatItMeets(socket);

        foreach (var other in blocks)
            Require(!block.Covers(other) && !other.Covers(block), $"{block} and {other} overlap.");

        blocks.Add(block);
        return block;
    }

    /// <summary>Puts the vehicle in the middle of the design area, or as near it as its length allows.</summary>
    /// <param name="clearance">The gap beneath it, through which it drops when it is started.</param>
    public VehicleDocument Finish(float clearance = 0.1f)
    {
        var min = blocks.Select(block => block.Min).Aggregate(Vector2.Min);
        var size = blocks.Select(block => block.Max).Aggregate(Vector2.Max) - min;
        var corner = new Vector2(MathF.Min((AreaWidth - size.X) / 2f, FurthestFront - size.X), clearance);
        Require(corner.X >= 0f && clearance + size.Y <= AreaHeight, "The vehicle is too large for the design area.");

        foreach (var block in blocks)
            block.Position += corner - min;

        return new(
            [.. blocks.Select(block => block.ToDocument())],
            MinX: corner.X, MinY: corner.Y, MaxX: corner.X + size.X, MaxY: corner.Y + size.Y);
    }

    private static void Require(bool holds, string fault)
    {
        if (!holds)
            throw new InvalidDataException(fault);
    }

    private PlacedBlock Make(string classId, float turn, bool flip, int? channel)
    {
        if (data.FindBlock(classId, int.Max(blockLevel, 1)) is not { Design: not 0 } record
            || !BlockShapes.All.TryGetValue(record.Prefab, out var shape))
            throw new InvalidDataException($"{classId} is not a part for vehicles.");

        Require(turn == 0f || record.Rotation != 0, $"{classId} cannot be turned.");
        Require(!flip || record.Flip is 1 or 4, $"{classId} cannot be flipped.");
        return new(this, uid: blocks.Count + 1, record, shape)
        {
            Info = blockLevel > 0 ? record.ID : record.ClassID,
            Turn = turn,
            Flip = flip,
            Channel = channel ?? record.DefaultChannel,
        };
    }

    private void JoinWhatItMeets(Socket socket)
    {
        foreach (var other in blocks.SelectMany(block => block.Sockets))
        {
            var distance = Vector2.Distance(socket.Position, other.Position);
            if (distance > CaptureDistance)
                continue;

            Require(other.Partner is null, $"{socket} lies on {other}, which is taken.");
            Require(distance < SamePointDistance, $"{socket} just misses {other}.");
            socket.Join(other);
        }
    }
}
