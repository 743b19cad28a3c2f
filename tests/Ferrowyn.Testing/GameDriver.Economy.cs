using Newtonsoft.Json.Linq;

namespace Ferrowyn.Testing;

public sealed partial class GameDriver
{
    /// <summary>How far apart the two clocks may start the same timer, in seconds.</summary>
    private const int TimerSlack = 2;

    /// <summary>
    /// Reads the own player afresh from the server and fails unless the client's own booking agrees with it: the
    /// wallet, the experience, the classes, the timers, the day's counters and limits, the one-time purchases, the
    /// skins, the missions and the achievements.
    /// </summary>
    /// <returns>The fresh status, for what a test checks further.</returns>
    public JToken AssertAgreesWithServer()
    {
        JObject? fresh = null;
        string? failure = null;
        Api.Instance.My((error, data) => (fresh, failure) = (data, error ?? (data is null ? "no reply" : null)));
        RunUntil(() => fresh is not null || failure is not null);
        if (failure is not null)
            throw Failure("Reading the player afresh failed: " + failure);

        var server = fresh!["status"]!;
        List<string> differences = [];
        CompareBooking(server, differences);
        return differences.Count == 0
            ? server
            : throw Failure("The client disagrees with the server on " + string.Join("; ", differences));
    }

    /// <summary>Notes where the client's booking differs from a status that the server wrote.</summary>
    private static void CompareBooking(JToken server, List<string> differences)
    {
        var mine = App.Instance.mine;
        var client = Util.Json.Parse(Util.Json.ToJSON(mine.document.status))!;

        Compare("gold", server.Value<int>("gold"), mine.Get(Resource.Type.Gold));
        Compare("gem", server.Value<int>("gem"), mine.Get(Resource.Type.Gem));
        Compare("xp", server.Value<int>("xp"), mine.GetXP());
        CompareInventory();
        CompareTimers();
        foreach (var facet in new[] { "dailyCounters", "limitPerDay", "limitPerMonth", "dailymission", "achievements" })
            Compare(facet, Sorted(server[facet]), Sorted(client[facet]));
        foreach (var facet in new[] { "limitedCashItem", "skins" })
            Compare(facet, Set(server[facet]), Set(client[facet]));

        void Compare<T>(string facet, T onServer, T onClient) =>
            Note(differences, facet, onServer, onClient);

        // A class that the server keeps at no level counts as level 1, as it does for the client.
        void CompareInventory()
        {
            static string Of(JToken? inventory) => string.Join(", ",
                ((JObject?)inventory ?? []).Properties()
                    .Select(entry => (entry.Name, entry.Value.Value<int>("unlocked"),
                        int.Max(entry.Value.Value<int?>("level") ?? 1, 1), entry.Value.Value<int>("upgradepoint")))
                    .Order());

            Compare("inventory", Of(server["inventory"]), Of(client["inventory"]));
        }

        // The client starts a timer on its own reading of the server clock, so the ends may lie a moment apart.
        void CompareTimers()
        {
            static Dictionary<string, (int End, string Data)> Of(JToken? progress) =>
                ((JObject?)progress ?? []).Properties().ToDictionary(
                    entry => entry.Name,
                    entry => (entry.Value.Value<int>("starttime") + entry.Value.Value<int>("duration"),
                        Sorted(entry.Value["data"])));

            var (onServer, onClient) = (Of(server["progress"]), Of(client["progress"]));
            Compare("timers", string.Join(", ", onServer.Keys.Order()), string.Join(", ", onClient.Keys.Order()));
            foreach (var (key, (end, data)) in onServer)
            {
                if (!onClient.TryGetValue(key, out var own))
                    continue;
                if (Math.Abs(own.End - end) > TimerSlack)
                    differences.Add($"timer {key}: the server ends it at {end}, the client at {own.End}");
                Compare("timer " + key, data, own.Data);
            }
        }
    }

    /// <summary>
    /// A tree as text with every object's members in name order. A member that is absent, empty, 0 or false is left
    /// out, as one side may write it and the other not.
    /// </summary>
    private static string Sorted(JToken? token) => Normalised(token)?.ToString(Newtonsoft.Json.Formatting.None) ?? "";

    private static JToken? Normalised(JToken? token) => token switch
    {
        null or { Type: JTokenType.Null } => null,
        JValue { Type: JTokenType.Integer or JTokenType.Float } number when number.Value<double>() == 0 => null,
        JValue { Type: JTokenType.Boolean } flag when !flag.Value<bool>() => null,
        JValue { Type: JTokenType.String } text when text.Value<string>() == "" => null,
        JObject members when members.Count == 0 => null,
        JObject members => new JObject(members.Properties()
            .Select(member => (member.Name, Value: Normalised(member.Value)))
            .Where(member => member.Value is not null)
            .OrderBy(member => member.Name, StringComparer.Ordinal)
            .Select(member => new JProperty(member.Name, member.Value))),
        JArray items => new JArray(items.Select(Normalised)),
        _ => token,
    };

    private static void Note<T>(List<string> differences, string facet, T onServer, T onClient)
    {
        if (!EqualityComparer<T>.Default.Equals(onServer, onClient))
            differences.Add($"{facet}: the server has {onServer}, the client {onClient}");
    }

    private static string Set(JToken? list) =>
        string.Join(", ", (list?.Values<string>() ?? []).Order(StringComparer.Ordinal));
}
