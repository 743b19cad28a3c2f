using System.Globalization;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Ferrowyn.Game.Frame.Utilities;

public static partial class Util
{
    /// <summary>Turns records into compact JSON and back. Nulls are left out, unknown members are ignored.</summary>
    public static class Json
    {
        private static readonly JsonSerializerSettings Settings = new()
        {
            NullValueHandling = NullValueHandling.Ignore,
            MissingMemberHandling = MissingMemberHandling.Ignore,

            // A name or a message that happens to look like a date must stay the text that it is.
            DateParseHandling = DateParseHandling.None,
        };

        /// <summary>Made once: it keeps no state of its own between calls, so both threads that write JSON share it.</summary>
        private static readonly JsonSerializer Serializer = JsonSerializer.Create(Settings);

        /// <summary>The same for whole texts, which also fails on anything after the value.</summary>
        private static readonly JsonSerializer TextSerializer = MakeTextSerializer();

        public static string ToJSON<M>(M target)
        {
            using var text = new StringWriter(new StringBuilder(capacity: 256), CultureInfo.InvariantCulture);
            using (var writer = new JsonTextWriter(text) { Formatting = Formatting.None })
                Serializer.Serialize(writer, target);

            return text.ToString();
        }

        /// <summary>Throws on malformed text.</summary>
        public static M? FromJSON<M>(string json)
        {
            using var reader = new JsonTextReader(new StringReader(json));
            return TextSerializer.Deserialize<M>(reader);
        }

        /// <inheritdoc cref="FromJSON"/>
        public static JToken? Parse(string json) => FromJSON<JToken>(json);

        /// <summary>Reads a node as a record, and throws when it is not one.</summary>
        public static M? Read<M>(JToken jobj) => jobj.ToObject<M>(Serializer);

        /// <summary>A failure is logged and gives null.</summary>
        public static M? ToObject<M>(JToken? jobj)
            where M : class => ToValue<M>(jobj);

        /// <summary>
        /// Turns one record into another with the same member names. A failure is logged and gives null.
        /// </summary>
        public static M? ToObject<M>(object? obj)
            where M : class => Convert(obj, static source => Read<M>(ToTree(source)), null);

        /// <summary>Reads one member of a record. A missing one is logged and gives null.</summary>
        public static M? ToObject<M>(object? obj, string field)
            where M : class =>
            Convert(obj, source => Read<M>(MemberOf(source, field)), null);

        /// <summary>No node gives the default silently; an unreadable one gives it with an error line.</summary>
        public static M? ToValue<M>(JToken? jobj, M? defaultValue = default) => Convert(jobj, Read<M>, defaultValue);

        /// <inheritdoc cref="ToValue"/>
        public static M? GetProperty<M>(JToken? jobj, string key, M? defaultValue = default) =>
            ToValue(jobj?[key], defaultValue);

        /// <summary>Overwrites the fields that the node names, and leaves the others.</summary>
        public static void Populate<M>(JToken value, M target)
            where M : class
        {
            using var reader = value.CreateReader();
            Serializer.Populate(reader, target);
        }

        private static JsonSerializer MakeTextSerializer()
        {
            var serializer = JsonSerializer.Create(Settings);
            serializer.CheckAdditionalContent = true;
            return serializer;
        }

        private static JToken ToTree(object source) => JToken.FromObject(source, Serializer);

        private static JToken MemberOf(object source, string field) =>
            ToTree(source)[field] ?? throw new JsonException($"No member {field}.");

        private static M? Convert<TSource, M>(TSource? source, Func<TSource, M?> read, M? fallback)
            where TSource : class
        {
            try
            {
                return source is null ? fallback : read(source);
            }
            catch (Exception failure)
            {
                Logger.Error(failure);
                return fallback;
            }
        }
    }
}
