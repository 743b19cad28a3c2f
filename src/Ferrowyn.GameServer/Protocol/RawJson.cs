using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Ferrowyn.GameServer.Protocol;

/// <summary>JSON that the server wrote earlier, which goes into a reply without being parsed again.</summary>
/// <remarks>
/// It is kept in UTF-8, as the file holds it and the reply sends it. As a string, a design took twice the room while
/// its save waited for the writer, and each collection moves all that the waiting requests hold.
/// </remarks>
[JsonConverter(typeof(Converter))]
internal sealed class RawJson(byte[] utf8)
{
    public RawJson(string text)
        : this(Encoding.UTF8.GetBytes(text))
    {
    }

    public byte[] Utf8 => utf8;

    public string Text => Encoding.UTF8.GetString(utf8);

    public static RawJson Of(object value) => new(JsonSerializer.SerializeToUtf8Bytes(value, Wire.Json));

    private sealed class Converter : JsonConverter<RawJson>
    {
        public override RawJson Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            throw new NotSupportedException("JSON from outside must be read into a record that checks it.");

        public override void Write(Utf8JsonWriter writer, RawJson value, JsonSerializerOptions options) =>
            writer.WriteRawValue(value.Utf8, skipInputValidation: true);
    }
}
