using System.Text.Json;
using System.Text.Json.Serialization;
using Ferrowyn.GameServer.Vehicles;

namespace Ferrowyn.GameServer.Protocol;

/// <summary>How records are written as JSON, for the client and for the database alike.</summary>
internal static class Wire
{
    public static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        Converters = { new DesignJson() },
    };

    /// <summary>Every field of a form is a text, numbers too.</summary>
    public static readonly JsonSerializerOptions Form = new(Json)
    {
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
    };
}
