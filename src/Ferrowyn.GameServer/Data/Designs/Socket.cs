using Ferrowyn.Rules.Geometry;

namespace Ferrowyn.GameServer.Data.Designs;

/// <summary>A link point of a block in a vehicle that is being built.</summary>
internal sealed class Socket(PlacedBlock owner, int index, LinkPoint point)
{
    public PlacedBlock Owner { get; } = owner;
    public int Index { get; } = index;
    public LinkKind Kind => point.Kind;
    public Socket? Partner { get; private set; }

    public Vector2 Position => Owner.Position + Owner.Orient(point.Position);

    /// <summary>The way out of the block, as that is now turned and flipped. A hub has none.</summary>
    public Vector2 Outward => Owner.Orient(point.Facing switch
    {
        Facing.Top => Vector2.UnitY,
        Facing.Bottom => -Vector2.UnitY,
        Facing.Left => -Vector2.UnitX,
        Facing.Right => Vector2.UnitX,
        _ => Vector2.Zero,
    });

    /// <summary>This end of its connection. Whatever is joined to a wheel or a pin becomes a pin.</summary>
    public int JoinedType => (int)(Kind == LinkKind.Fixed && Partner?.Kind != LinkKind.Fixed ? LinkKind.Pin : Kind);

    /// <summary>Puts a new block on this point.</summary>
    /// <param name="by">Which of the new block's points that face this one goes on it, from the left or below.</param>
    /// <param name="turn">Degrees counter-clockwise, after the flip.</param>
    /// <param name="channel">Without one, the block listens on its default.</param>
    /// <exception cref="InvalidDataException">It does not fit there.</exception>
    public PlacedBlock Add(string classId, int by = 0, float turn = 0f, bool flip = false, int? channel = null) =>
        Owner.Vehicle.Attach(this, classId, by, turn, flip, channel);

    public void Join(Socket other) => (Partner, other.Partner) = (other, this);

    public override string ToString() => FormattableString.Invariant($"link {Index} of {Owner}");
}
