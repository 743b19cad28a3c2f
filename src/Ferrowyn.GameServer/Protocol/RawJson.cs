using System.Text.Json;
using System.Text.Json.Serialization;

namespace Ferrowyn.GameServer.Protocol;

/// <summary>JSON that the server wrote earlier, which goes into a reply without being parsed again.</summary>
[JsonConverter(typeof(Converter))]
internal sealed record RawJson(string Text)
{
    public static RawJson Of(object value) => new(JsonSerializer.Serialize(value, Wire.Json));

    private sealed class Converter : JsonConverter<RawJson>
    {
        public override RawJson Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            throw new NotSupportedException("JSON from outside must be read into a record that checks it.");

        public override void Write(Utf8JsonWriter writer, RawJson value, JsonSerializerOptions options) =>
            writer.WriteRawValue(value.Text, skipInputValidation: true);
    }
}
