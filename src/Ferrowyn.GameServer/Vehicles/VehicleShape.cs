using System.Text.RegularExpressions;

namespace Ferrowyn.GameServer.Vehicles;

/// <summary>The check that a design passes before it is stored, and so before other players' games load it.</summary>
/// <remarks>It may be empty, or hold loose blocks, or NaN, which the client repairs.</remarks>
public static partial class VehicleShape
{
    public const int MostBlocks = 600;

    private const int MostLinkPoints = 128;
    private const int LastChannel = 8;
    private const int MostOutputs = 16;
    private const int LongestName = 96;

    /// <summary>What is wrong with the design, or null.</summary>
    /// <param name="fixedLevels">
    /// For the game's own enemies, which may name a record ("Cannon.3") to be built at that level for anyone.
    /// </param>
    public static string? FindFault(VehicleDocument vehicle, bool fixedLevels = false)
    {
        if (vehicle.Blocks.Count > MostBlocks)
            return "The vehicle has too many blocks.";

        if (vehicle.Skin != "" && !PlainId().IsMatch(vehicle.Skin))
            return "The skin's name is not a plain one.";

        var uids = new HashSet<int>();
        foreach (var block in vehicle.Blocks)
        {
            if (block is null || !uids.Add(block.Uid))
                return "A block is missing, or has the uid of another.";

            if (FindFault(block, fixedLevels) is { } fault)
                return fault;
        }

        return null;
    }

    private static string? FindFault(VehicleBlock block, bool fixedLevels)
    {
        var isPlainInfo = (fixedLevels ? RecordId() : PlainId()).IsMatch(block.Info);
        if (!isPlainInfo || block.Name?.Length > LongestName)
            return "A block's class or name is not a plain one.";

        if (IsEndless(block.X, block.Y, block.Z, block.R, block.Parameter))
            return "A block has an infinite value.";

        if (block.OutputChannels.Count > MostOutputs || !block.OutputChannels.Append(block.InputChannel).All(IsChannel))
            return "A block uses a channel that does not exist.";

        return block.Links.All(link => IsLinkPoint(link.Key) && IsSound(link.Value)) ? null : "A link is malformed.";
    }

    private static bool IsEndless(params ReadOnlySpan<float> values) =>
        values.ContainsAny(float.PositiveInfinity, float.NegativeInfinity);

    private static bool IsChannel(int channel) => channel is >= 0 and <= LastChannel;

    private static bool IsLinkPoint(int index) => index is >= 0 and < MostLinkPoints;

    private static bool IsSound(VehicleLink? link) =>
        link is { Type: >= VehicleLink.Pin and <= VehicleLink.Disable } && IsLinkPoint(link.Index);

    // No dot: the client takes "Wheel1.10" for that very level, whatever the owner has reached.
    [GeneratedRegex(@"\A[A-Za-z0-9_-]{1,64}\z")]
    private static partial Regex PlainId();

    [GeneratedRegex(@"\A[A-Za-z0-9_-]{1,64}(\.[0-9]{1,2})?\z")]
    private static partial Regex RecordId();
}
