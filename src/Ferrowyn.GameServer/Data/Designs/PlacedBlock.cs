using Ferrowyn.GameServer.Vehicles;
using Ferrowyn.Rules.Geometry;

namespace Ferrowyn.GameServer.Data.Designs;

/// <summary>A block in a vehicle that is being built. Its sides are named as it lies, turned and flipped.</summary>
internal sealed class PlacedBlock(VehicleBuilder vehicle, int uid, BlockRecord record, BlockShape shape)
{
    private const float DepthStep = 0.3f;
    private const float FullTurn = 360f;
    private const int Decimals = 4;
    private const float CoveredDepth = 2f * LinkGrid.Lap;

    /// <summary>A point belongs to the side from which it faces less than 45 degrees away.</summary>
    private const float SameSideCosine = 0.71f;

    public VehicleBuilder Vehicle { get; } = vehicle;
    public int Uid { get; } = uid;
    public Vector2 Position { get; set; }
    public float Turn { get; init; }
    public bool Flip { get; init; }
    public int Channel { get; init; }

    /// <summary>What the document names it by: its class, or a record of one level.</summary>
    public required string Info { get; init; }

    public IReadOnlyList<Socket> Sockets =>
        field ??= [.. shape.Links.Select((point, index) => new Socket(this, index, point))];

    public Vector2 Min => Extremes().Aggregate(Vector2.Min);
    public Vector2 Max => Extremes().Aggregate(Vector2.Max);

    /// <param name="place">Counted from the left, from 0.</param>
    public Socket Top(int place) => Toward(Vector2.UnitY, place);

    /// <inheritdoc cref="Top"/>
    public Socket Bottom(int place) => Toward(-Vector2.UnitY, place);

    /// <param name="place">Counted from below, from 0.</param>
    public Socket Left(int place) => Toward(-Vector2.UnitX, place);

    /// <inheritdoc cref="Left"/>
    public Socket Right(int place) => Toward(Vector2.UnitX, place);

    public Socket Toward(Vector2 direction, int place) => Sockets
        .Where(socket => socket.Outward == Vector2.Zero || Vector2.Dot(socket.Outward, direction) > SameSideCosine)
        .OrderBy(socket => MathF.Abs(direction.Y) > SameSideCosine ? socket.Position.X : socket.Position.Y)
        .ElementAtOrDefault(place)
        ?? throw new InvalidDataException(FormattableString.Invariant($"{this} has no link {place} on that side."));

    /// <summary>Flips and turns an offset in the block's shape as the block is.</summary>
    public Vector2 Orient(Vector2 offset) => Vector2.Transform(
        Flip ? offset with { X = -offset.X } : offset, Matrix3x2.CreateRotation(float.DegreesToRadians(Turn)));

    /// <summary>Whether it reaches well past one of the other's link points. Wheels never count.</summary>
    public bool Covers(PlacedBlock other) => other.Sockets
        .Where(socket => socket.Outward != Vector2.Zero)
        .Select(socket => socket.Position - socket.Outward * CoveredDepth)
        .Any(point => shape.Bodies.Any(body => Encloses([.. Corners(body)], point)));

    /// <summary>Each block lies in front of those added before it.</summary>
    public VehicleBlock ToDocument() =>
        new(Uid, Info, Round(Position.X), Round(Position.Y), Round(-DepthStep * Uid))
        {
            R = (Turn + FullTurn) % FullTurn,
            Name = FormattableString.Invariant($"{Uid}.{record.ID}"),
            Flip = Flip,
            InputChannel = Channel,
            OutputChannels = new int[record.OutputChannelCount],
            Links = Sockets.Where(socket => socket.Partner is not null).ToDictionary(
                socket => socket.Index,
                socket => new VehicleLink(socket.Partner!.Owner.Uid, socket.Partner.Index, socket.JoinedType)),
        };

    public override string ToString() => FormattableString.Invariant($"{record.ClassID} (block {Uid})");

    private static float Round(float value) => MathF.Round(value, Decimals);

    /// <summary>A line from a point inside an outline crosses it an odd number of times.</summary>
    private static bool Encloses(Vector2[] outline, Vector2 point) => int.IsOddInteger(outline
        .Zip(outline.Skip(1).Concat(outline.Take(1)), (from, to) => (from, to))
        .Count(edge => edge.from.Y > point.Y != edge.to.Y > point.Y
            && point.X < float.Lerp(edge.from.X, edge.to.X, (point.Y - edge.from.Y) / (edge.to.Y - edge.from.Y))));

    private IEnumerable<Vector2> Corners(BodyShape body) =>
        body.Outline.Select(corner => Position + Orient(body.Origin + corner));

    private IEnumerable<Vector2> Extremes() => shape.Bodies.SelectMany(body =>
    {
        var origin = Position + Orient(body.Origin);
        return body.Outline.IsEmpty
            ? [origin - new Vector2(body.Radius), origin + new Vector2(body.Radius)]
            : Corners(body);
    });
}
