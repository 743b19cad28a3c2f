/*
 * Turns a vehicle design into JSON and back, token by token. Read goes down through ReadBlocks,
 * ReadBlock and ReadLinks to ReadLink, and Write through WriteBlock to WriteLink. One reader is
 * passed by reference all the way, so a method that takes a value must leave it on that value's
 * last token, or its caller loses its place. ReadInt and its like first move on to the value,
 * while IntOf, StringOf, ReadBlock and ReadLink take the token on which the reader already stands.
 * Form, types and required members are checked here; limits such as the number of blocks are left
 * to VehicleShape.
 */
using System.Buffers.Text;
using System.Collections.ObjectModel;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Ferrowyn.GameServer.Vehicles;

/// <summary>
/// Reads and writes designs as the serializer would with the wire's options, to the byte, and takes and refuses the
/// same JSON; but without its bookkeeping. A save's design was about a quarter of all that the server allocated, most
/// of it the serializer's record of each block's constructor arguments and of the members that it still required.
/// </summary>
/// <remarks>
/// Stored designs and the client rely on the form, so a test holds it to the serializer's own. A refusal names the
/// path only as far as the design.
/// </remarks>
internal sealed class DesignJson : JsonConverter<VehicleDocument>
{
    /// <summary>"-2147483648".</summary>
    private const int LongestIntBytes = 11;

    /// <summary>Each byte of a key escaped as "\u0030" takes six.</summary>
    private const int EscapedIntBytes = 6 * LongestIntBytes;

    /// <summary>
    /// The reader comes in on the design's opening brace and is left on its closing one, as the
    /// serializer demands of a converter.
    /// </summary>
    public override VehicleDocument Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
            throw Malformed();

        // What the JSON leaves out keeps these values, which must match the defaults of
        // VehicleDocument. Only the blocks have none: null here means that they were never sent.
        List<VehicleBlock>? blocks = null;
        var revision = 0;
        float minX = 0f, minY = 0f, maxX = 0f, maxY = 0f;
        var skin = "";
        while (NextMember(ref reader))
        {
            // ValueTextEquals compares the name without making a string of it, and minds the case.
            // Members may come in any order, and one sent twice keeps its last value.
            if (reader.ValueTextEquals("blocks"u8))
                blocks = ReadBlocks(ref reader);
            else if (reader.ValueTextEquals("revision"u8))
                revision = ReadInt(ref reader);
            else if (reader.ValueTextEquals("minx"u8))
                minX = ReadFloat(ref reader);
            else if (reader.ValueTextEquals("miny"u8))
                minY = ReadFloat(ref reader);
            else if (reader.ValueTextEquals("maxx"u8))
                maxX = ReadFloat(ref reader);
            else if (reader.ValueTextEquals("maxy"u8))
                maxY = ReadFloat(ref reader);
            else if (reader.ValueTextEquals("skin"u8))
                skin = ReadString(ref reader);
            else
                SkipValue(ref reader);
        }

        // "{}" is refused here, while an empty array of blocks makes a valid, empty design.
        return new VehicleDocument(blocks ?? throw Malformed(), revision, minX, minY, maxX, maxY, skin);
    }

    /// <summary>
    /// The order of the calls is the order of the members in the stored bytes. Read does not depend
    /// on it, but the bytes would change with it.
    /// </summary>
    public override void Write(Utf8JsonWriter writer, VehicleDocument value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        // A null list or skin is left out, not written as null. An empty skin is still written.
        if (value.Blocks is { } blocks)
        {
            writer.WriteStartArray("blocks"u8);
            foreach (var block in blocks)
                WriteBlock(writer, block);

            writer.WriteEndArray();
        }

        writer.WriteNumber("revision"u8, value.Revision);
        WriteFloat(writer, "minx"u8, value.MinX);
        WriteFloat(writer, "miny"u8, value.MinY);
        WriteFloat(writer, "maxx"u8, value.MaxX);
        WriteFloat(writer, "maxy"u8, value.MaxY);
        if (value.Skin is { } skin)
            writer.WriteString("skin"u8, skin);

        writer.WriteEndObject();
    }

    /// <summary>The serializer lets a list hold null, which the shape's check refuses.</summary>
    private static List<VehicleBlock> ReadBlocks(ref Utf8JsonReader reader)
    {
        Require(ref reader, JsonTokenType.StartArray);
        var blocks = new List<VehicleBlock>();
        // ReadBlock ends on its block's own closing brace, so an EndArray seen here can only be
        // the end of this list. JSON that stops short makes ReadValue throw, so the loop cannot
        // run on.
        while (ReadValue(ref reader) != JsonTokenType.EndArray)
            blocks.Add(reader.TokenType == JsonTokenType.Null ? null! : ReadBlock(ref reader));

        return blocks;
    }

    /// <summary>
    /// Expects the reader on the block's first token, because ReadBlocks had to read that token to
    /// tell a block from null or the list's end.
    /// </summary>
    private static VehicleBlock ReadBlock(ref Utf8JsonReader reader)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
            throw Malformed();

        // The nullable locals tell a member that was not sent from one sent as 0: a uid of 0 is
        // accepted, a missing uid is not. The others start at the defaults of VehicleBlock, so
        // absent channels and links read as empty, not null.
        int? uid = null;
        string? info = null;
        float? x = null, y = null;
        float z = 0f, r = 0f, parameter = 0f;
        string? name = null;
        var flip = false;
        var inputChannel = 0;
        IReadOnlyList<int> outputChannels = [];
        IReadOnlyDictionary<int, VehicleLink> links = ReadOnlyDictionary<int, VehicleLink>.Empty;
        while (NextMember(ref reader))
        {
            // Only the name may be null. For any other known member a null fails, since its helper
            // asks for a token of another type.
            if (reader.ValueTextEquals("uid"u8))
                uid = ReadInt(ref reader);
            else if (reader.ValueTextEquals("info"u8))
                info = ReadString(ref reader);
            else if (reader.ValueTextEquals("x"u8))
                x = ReadFloat(ref reader);
            else if (reader.ValueTextEquals("y"u8))
                y = ReadFloat(ref reader);
            else if (reader.ValueTextEquals("z"u8))
                z = ReadFloat(ref reader);
            else if (reader.ValueTextEquals("r"u8))
                r = ReadFloat(ref reader);
            else if (reader.ValueTextEquals("name"u8))
                name = ReadValue(ref reader) == JsonTokenType.Null ? null : StringOf(ref reader);
            else if (reader.ValueTextEquals("flip"u8))
                flip = ReadBool(ref reader);
            else if (reader.ValueTextEquals("parameter"u8))
                parameter = ReadFloat(ref reader);
            else if (reader.ValueTextEquals("inputChannel"u8))
                inputChannel = ReadInt(ref reader);
            else if (reader.ValueTextEquals("outputChannels"u8))
                outputChannels = ReadInts(ref reader);
            else if (reader.ValueTextEquals("links"u8))
                links = ReadLinks(ref reader);
            else
                SkipValue(ref reader);
        }

        // Runs after the whole object is read, since the required members may come last.
        if (uid is not { } requiredUid || info is null || x is not { } requiredX || y is not { } requiredY)
            throw Malformed();

        return new VehicleBlock(requiredUid, info, requiredX, requiredY, z, r)
        {
            Name = name,
            Flip = flip,
            Parameter = parameter,
            InputChannel = inputChannel,
            OutputChannels = outputChannels,
            Links = links,
        };
    }

    private static List<int> ReadInts(ref Utf8JsonReader reader)
    {
        Require(ref reader, JsonTokenType.StartArray);
        var ints = new List<int>();
        // Unlike a block, a null in this list is refused, because IntOf takes nothing but a
        // number.
        while (ReadValue(ref reader) != JsonTokenType.EndArray)
            ints.Add(IntOf(ref reader));

        return ints;
    }

    /// <summary>
    /// A link may be null, as the serializer lets a dictionary's value be; the shape's check refuses it. A key sent
    /// twice keeps its first place and its last link, as with the serializer.
    /// </summary>
    private static Dictionary<int, VehicleLink> ReadLinks(ref Utf8JsonReader reader)
    {
        Require(ref reader, JsonTokenType.StartObject);
        var links = new Dictionary<int, VehicleLink>();
        while (NextMember(ref reader))
        {
            // The key must be taken first: ReadValue moves the reader off the name, and its bytes
            // are then no longer the current token.
            var index = KeyOf(ref reader);
            links[index] = ReadValue(ref reader) == JsonTokenType.Null ? null! : ReadLink(ref reader);
        }

        return links;
    }

    /// <summary>As the serializer reads a number from a key: the whole key, in the parser's own form.</summary>
    private static int KeyOf(ref Utf8JsonReader reader)
    {
        // These are the raw bytes between the quotes, with escapes still in them.
        scoped var key = reader.ValueSpan;
        if (reader.ValueIsEscaped)
        {
            // Unescaping never makes a text longer, so a buffer as long as the raw key is enough.
            // Any int fits the stack buffer even if fully escaped; only a longer key, which may
            // still be padded, costs an array.
            Span<byte> unescaped =
                key.Length <= EscapedIntBytes ? stackalloc byte[EscapedIntBytes] : new byte[key.Length];
            key = unescaped[..reader.CopyString(unescaped)];
        }

        // The parser stops at the first byte that is no digit and still reports success. For "12a"
        // it gives 12 with 2 bytes used of 3, so the lengths must be compared.
        return Utf8Parser.TryParse(key, out int index, out var used) && used == key.Length ? index : throw Malformed();
    }

    /// <summary>
    /// Like ReadBlock, starts on the link's first token, which ReadLinks has already read to test
    /// it for null.
    /// </summary>
    private static VehicleLink ReadLink(ref Utf8JsonReader reader)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
            throw Malformed();

        int? uid = null, index = null, type = null;
        while (NextMember(ref reader))
        {
            if (reader.ValueTextEquals("uid"u8))
                uid = ReadInt(ref reader);
            else if (reader.ValueTextEquals("index"u8))
                index = ReadInt(ref reader);
            else if (reader.ValueTextEquals("type"u8))
                type = ReadInt(ref reader);
            else
                SkipValue(ref reader);
        }

        // All three members are required, and 0 counts as sent; a type of 0 is VehicleLink.Pin.
        // Whether type and index lie in range is for VehicleShape to say.
        return uid is { } partner && index is { } point && type is { } kind
            ? new VehicleLink(partner, point, kind)
            : throw Malformed();
    }

    private static void WriteBlock(Utf8JsonWriter writer, VehicleBlock? block)
    {
        // Writing null keeps the places of the blocks after it, and ReadBlocks reads it back as
        // null.
        if (block is null)
        {
            writer.WriteNullValue();
            return;
        }

        writer.WriteStartObject();
        writer.WriteNumber("uid"u8, block.Uid);
        if (block.Info is { } info)
            writer.WriteString("info"u8, info);

        WriteFloat(writer, "x"u8, block.X);
        WriteFloat(writer, "y"u8, block.Y);
        WriteFloat(writer, "z"u8, block.Z);
        WriteFloat(writer, "r"u8, block.R);
        if (block.Name is { } name)
            writer.WriteString("name"u8, name);

        writer.WriteBoolean("flip"u8, block.Flip);
        WriteFloat(writer, "parameter"u8, block.Parameter);
        writer.WriteNumber("inputChannel"u8, block.InputChannel);
        if (block.OutputChannels is { } outputs)
        {
            writer.WriteStartArray("outputChannels"u8);
            foreach (var output in outputs)
                writer.WriteNumberValue(output);

            writer.WriteEndArray();
        }

        if (block.Links is { } links)
        {
            writer.WriteStartObject("links"u8);
            // One buffer serves all the keys, as the writer copies each name before the next
            // overwrites it. Inside the loop, stackalloc would take more stack for every link.
            Span<byte> key = stackalloc byte[LongestIntBytes];
            foreach (var (index, link) in links)
            {
                // The result can be ignored, since the longest int fits the buffer. Only the bytes
                // in use are passed on: -12 fills 3 of the 11.
                Utf8Formatter.TryFormat(index, key, out var length);
                writer.WritePropertyName(key[..length]);
                WriteLink(writer, link);
            }

            writer.WriteEndObject();
        }

        writer.WriteEndObject();
    }

    private static void WriteLink(Utf8JsonWriter writer, VehicleLink? link)
    {
        if (link is null)
        {
            writer.WriteNullValue();
            return;
        }

        writer.WriteStartObject();
        writer.WriteNumber("uid"u8, link.Uid);
        writer.WriteNumber("index"u8, link.Index);
        writer.WriteNumber("type"u8, link.Type);
        writer.WriteEndObject();
    }

    /// <summary>Not a number is written as a text, as the wire's options have the serializer write it.</summary>
    private static void WriteFloat(Utf8JsonWriter writer, ReadOnlySpan<byte> name, float value)
    {
        // WriteNumber throws for NaN and the infinities, which JSON has no numbers for. NaN is
        // tested by name because it compares false with 0 and would otherwise come out as
        // "-Infinity".
        if (float.IsFinite(value))
            writer.WriteNumber(name, value);
        else
            writer.WriteString(name, float.IsNaN(value) ? "NaN"u8 : value > 0f ? "Infinity"u8 : "-Infinity"u8);
    }

    /// <summary>Moves on to the next member's name; false at the object's end.</summary>
    private static bool NextMember(ref Utf8JsonReader reader) =>
        reader.Read() && reader.TokenType == JsonTokenType.PropertyName;

    /// <summary>
    /// Read gives false when the JSON has ended, which in the middle of a design is a fault.
    /// </summary>
    private static JsonTokenType ReadValue(ref Utf8JsonReader reader) =>
        reader.Read() ? reader.TokenType : throw Malformed();

    /// <summary>Moves on to a member's value, which must be of the type.</summary>
    private static void Require(ref Utf8JsonReader reader, JsonTokenType type)
    {
        if (ReadValue(ref reader) != type)
            throw Malformed();
    }

    private static void SkipValue(ref Utf8JsonReader reader)
    {
        // After this step Skip does nothing for a plain value, but goes to the matching end of an
        // object or array, so that the next token is again a name or the end.
        ReadValue(ref reader);
        reader.Skip();
    }

    private static int ReadInt(ref Utf8JsonReader reader)
    {
        ReadValue(ref reader);
        return IntOf(ref reader);
    }

    /// <summary>
    /// The token's type is tested first because TryGetInt32 throws another exception for anything
    /// but a number. It gives false for 1.5 and for 2147483648, so both are refused, as is a quoted
    /// "5".
    /// </summary>
    private static int IntOf(ref Utf8JsonReader reader) =>
        reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var value) ? value : throw Malformed();

    /// <summary>
    /// Takes back what WriteFloat writes. Of texts only the three exact spellings pass, so a quoted
    /// "1.5" is refused.
    /// </summary>
    private static float ReadFloat(ref Utf8JsonReader reader) => ReadValue(ref reader) switch
    {
        JsonTokenType.Number when reader.TryGetSingle(out var value) => value,
        JsonTokenType.String when reader.ValueTextEquals("NaN"u8) => float.NaN,
        JsonTokenType.String when reader.ValueTextEquals("Infinity"u8) => float.PositiveInfinity,
        JsonTokenType.String when reader.ValueTextEquals("-Infinity"u8) => float.NegativeInfinity,
        _ => throw Malformed(),
    };

    /// <summary>
    /// True and false are token types of their own, so 0, null and a quoted "true" all fall through
    /// to the refusal.
    /// </summary>
    private static bool ReadBool(ref Utf8JsonReader reader) => ReadValue(ref reader) switch
    {
        JsonTokenType.True => true,
        JsonTokenType.False => false,
        _ => throw Malformed(),
    };

    private static string ReadString(ref Utf8JsonReader reader)
    {
        ReadValue(ref reader);
        return StringOf(ref reader);
    }

    /// <summary>
    /// GetString returns null only for a null token, which the test has ruled out.
    /// </summary>
    private static string StringOf(ref Utf8JsonReader reader) =>
        reader.TokenType == JsonTokenType.String ? reader.GetString()! : throw Malformed();

    /// <summary>The serializer adds the path, as far as the design.</summary>
    private static JsonException Malformed() => new();
}
