using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Ferrowyn.Game.Server;

public sealed partial class Api
{
    /// <summary>A string's characters, and the JSON of anything else.</summary>
    private static string? TextOf(JToken? value) => value switch
    {
        null or { Type: JTokenType.Null } => null,
        { Type: JTokenType.String } => (string?)value,
        _ => value.ToString(Formatting.None),
    };

    /// <summary>
    /// Reads the members of a reply. One that is missing or unreadable gives null or 0, and so does every member of an
    /// error reply, which is why most requests need no branch for failure.
    /// </summary>
    private sealed class Reply(JObject? body)
    {
        public JObject? Body => body;

        public int Code { get; } = GetResultCode(body);

        public bool IsSuccess => Code == Results.SUCCESS;

        public string? Error => IsSuccess ? null : GetErrorMessage(body);

        public string? ShortError => IsSuccess ? null : GetResultMessage(body);

        public JObject? Data => this["data"] as JObject;

        public Box? Box => Record<Box>("box");

        public User.Progress.Item? Progress => Record<User.Progress.Item>("progress");

        /// <summary>Read from error replies too.</summary>
        public Maintenance? Maintenance => Util.Json.GetProperty<Maintenance>(body, "maintenance");

        public JToken? this[string name] =>
            IsSuccess && body?[name] is { Type: not JTokenType.Null } value ? value : null;

        public int Int(string name, int whenMissing = 0) =>
            this[name] is { } value ? Util.Json.ToValue<int>(value) : whenMissing;

        public string? Text(string name) => TextOf(this[name]);

        public Dictionary<string, int>? Counts(string name) => Record<Dictionary<string, int>>(name);

        public T? Record<T>(string name = "data")
            where T : class => Util.Json.ToObject<T>(this[name]);
    }
}
