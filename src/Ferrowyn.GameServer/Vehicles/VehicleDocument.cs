using System.Text.Json.Serialization;

namespace Ferrowyn.GameServer.Vehicles;

/// <summary>A vehicle's design. Its bounds may be 0, not a number, or the largest floats.</summary>
public sealed record VehicleDocument(
    IReadOnlyList<VehicleBlock> Blocks,
    int Revision = 0,
    [property: JsonPropertyName("minx")] float MinX = 0f,
    [property: JsonPropertyName("miny")] float MinY = 0f,
    [property: JsonPropertyName("maxx")] float MaxX = 0f,
    [property: JsonPropertyName("maxy")] float MaxY = 0f,
    string Skin = "");
