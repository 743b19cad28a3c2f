using System.Globalization;
using Newtonsoft.Json.Linq;

namespace Ferrowyn.Testing;

public sealed partial class GameDriver
{
    /// <summary>
    /// Once every request has been answered, fails unless the client agrees with the player as the server has stored
    /// him, read past the client: the booking that <see cref="AssertAgreesWithServer"/> compares, the rating, the
    /// level, and the design of the chosen slot.
    /// </summary>
    /// <param name="designed">
    /// The design as the hangar left it, whose poses must then be stored too. Without it only the parts, their links,
    /// channels and settings are compared, since the vehicle on the base is in play and moves.
    /// </param>
    public void AssertAgreesWithStoredPlayer(BlockManager.Document? designed = null)
    {
        WaitForReplies();
        var mine = App.Instance.mine;
        var slot = UI.Instance.currentSlot;
        var stored = Server.Host.ReadPlayer(mine.GetUID(), slot.ToString().ToLowerInvariant());
        var server = JObject.Parse(stored.Document)["status"]!;
        List<string> differences = [];
        CompareBooking(server, differences);
        Note(differences, "rating", server.Value<int>("rating"), mine.GetRating());
        Note(differences, "level", stored.Level, mine.GetXPLevel());

        var shown = designed ?? new BlockManager.Document(BlockManager.Instance.GetMyBlocks(slot));
        var (onServer, onClient) = (Design(stored.Vehicle, designed is not null),
            Design(Util.Json.ToJSON(shown), designed is not null));
        foreach (var missing in onServer.Except(onClient))
            differences.Add($"design of {slot}: the server has \"{missing}\", the client not");
        foreach (var extra in onClient.Except(onServer))
            differences.Add($"design of {slot}: the client has \"{extra}\", the server not");

        if (differences.Count > 0)
            throw Failure("The client disagrees with the stored player on " + string.Join("; ", differences));
    }

    /// <summary>
    /// A design's blocks as lines of text, one for each; with their poses, to a hundredth. A block is named by its rank
    /// among the design's uids, since a load may give all the blocks new uids, in the same order.
    /// </summary>
    private static List<string> Design(string? document, bool withPoses)
    {
        var blocks = document is null ? [] : (JObject.Parse(document)["blocks"] as JArray ?? []);
        var rank = blocks.Select(block => block.Value<int>("uid")).Order().Index()
            .ToDictionary(ranked => ranked.Item, ranked => ranked.Index);
        return [.. blocks.Select(Line).Order(StringComparer.Ordinal)];

        string Line(JToken block)
        {
            var links = ((JObject?)block["links"] ?? []).Properties()
                .Where(link => link.Value.HasValues)
                .Select(link => $"{link.Name}>{Rank(link.Value.Value<int>("uid"))}.{link.Value.Value<int>("index")}"
                    + $".{link.Value.Value<int>("type")}")
                .Order(StringComparer.Ordinal);
            var outputs = (block["outputChannels"]?.Values<int>() ?? []).Select(channel => Number(channel));
            var line = $"{Rank(block.Value<int>("uid"))} {block.Value<string>("info")} flip {block.Value<bool>("flip")}"
                + $" setting {Number(block.Value<float>("parameter"))} in {block.Value<int>("inputChannel")}"
                + $" out [{string.Join(' ', outputs)}] links [{string.Join(' ', links)}]";
            if (!withPoses)
                return line;

            var turn = ((MathF.Round(block.Value<float>("r"), 2) % 360f) + 360f) % 360f;
            return line + $" at {Number(block.Value<float>("x"))}, {Number(block.Value<float>("y"))} turned {Number(turn)}";
        }

        string Rank(int uid) => rank.TryGetValue(uid, out var index)
            ? "#" + index.ToString(CultureInfo.InvariantCulture)
            : "uid " + uid.ToString(CultureInfo.InvariantCulture);
    }

    private static string Number(float value) => MathF.Round(value, 2).ToString("0.##", CultureInfo.InvariantCulture);
}
