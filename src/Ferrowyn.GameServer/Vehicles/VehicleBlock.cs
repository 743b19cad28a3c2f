using System.Collections.ObjectModel;

namespace Ferrowyn.GameServer.Vehicles;

/// <summary>One block of a design.</summary>
/// <param name="Info">The block's class. Its level is the owner's.</param>
/// <param name="R">Its angle in degrees.</param>
public sealed record VehicleBlock(int Uid, string Info, float X, float Y, float Z = 0f, float R = 0f)
{
    public string? Name { get; init; }
    public bool Flip { get; init; }
    public float Parameter { get; init; }
    public int InputChannel { get; init; }
    public IReadOnlyList<int> OutputChannels { get; init; } = [];

    /// <summary>By the index of the block's own link point.</summary>
    public IReadOnlyDictionary<int, VehicleLink> Links { get; init; } = ReadOnlyDictionary<int, VehicleLink>.Empty;
}
