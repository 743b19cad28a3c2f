using System.Text.Json;
using Ferrowyn.GameServer.Vehicles;

namespace Ferrowyn.GameServer.Blueprints;

internal static class Designs
{
    /// <summary>A design that the server stored, and so checked, before.</summary>
    public static VehicleDocument Read(RawJson stored) =>
        JsonSerializer.Deserialize<VehicleDocument>(stored.Utf8, Wire.Json)!;
}
