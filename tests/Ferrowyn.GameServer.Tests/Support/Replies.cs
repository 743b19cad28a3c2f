namespace Ferrowyn.GameServer.Tests.Support;

/// <summary>Reads replies.</summary>
internal static class Replies
{
    extension(JsonNode reply)
    {
        public int Result => (int)reply["result"]!;

        /// <summary>The member at a dotted path, which must be there. A number steps into an array.</summary>
        public JsonNode At(string path) => path.Split('.').Aggregate(reply, (node, name) =>
            (node is JsonArray list && int.TryParse(name, out var index) ? list.ElementAtOrDefault(index) : node[name])
            ?? throw new KeyNotFoundException($"No {path} in {reply.ToJsonString()}"));

        public int Int(string path) => (int)reply.At(path);

        public string Text(string path) => (string)reply.At(path)!;
    }
}
