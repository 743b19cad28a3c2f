using System.Text;
using Ferrowyn.GameServer.Protocol;

namespace Ferrowyn.GameServer.Tests.Support;

/// <summary>Every way of spoiling a good request: its body as a whole, each member in turn, and its form.</summary>
internal static class Spoils
{
    private const int LongTextLength = 400_000;
    private const int Depth = 200;

    /// <summary>Members that take any number, whole or not, and below 0.</summary>
    private static readonly string[] Places = ["x", "y"];

    /// <summary>
    /// Members whose numbers may be below 0: a place, a shift back in time, a lost battle, a private clan, a rating
    /// that is only looked up, and an advert's channel, which nothing reads.
    /// </summary>
    private static readonly string[] Signed = ["x", "y", "time", "result", "type", "clantype", "rating", "channel"];

    /// <summary>Fields of a form that take any text at all, so that only an overlong one spoils them.</summary>
    private static readonly string[] FreeTexts = ["bpname", "bpdescription"];

    private static readonly string[] WrongValues =
    [
        "null", "true", "1.5", "99999999999999999999", "-99999999999999999999", "1e400", "[]", "[null]", "{}",
        "\"\\ud800\"", $"\"{new string('x', 5000)}\"", $"\"{new string('x', LongTextLength)}\"",
        new string('[', Depth) + new string(']', Depth),
        string.Concat(Enumerable.Repeat("{\"a\":", Depth)) + "1" + new string('}', Depth),
    ];

    private static readonly string[] Negatives = ["-1", "-2147483648"];

    private static readonly byte[][] Garbage =
    [
        [], [0xff, 0xfe, 0x00, 0x80], new byte[3 << 20],
        .. new[]
        {
            "null", "7", "[]", "\"text\"", "{", "{}", "{\"sid\":", "--x\r\n", new string('[', 500),
            string.Concat(Enumerable.Repeat("{\"sid\":", 5000)),
        }.Select(Encoding.UTF8.GetBytes),
    ];

    private static readonly string[] ContentTypes =
    [
        "application/json", "multipart/form-data", "multipart/form-data; boundary=x",
        "application/x-www-form-urlencoded; charset=utf-7",
    ];

    /// <summary>Bodies that are no request at all, under every content type.</summary>
    public static IEnumerable<(string Label, Func<HttpContent> Body)> GarbageBodies() =>
        from bytes in Garbage
        from type in ContentTypes
        select ($"{type}: {Preview(Encoding.UTF8.GetString(bytes))}",
            (Func<HttpContent>)(() => new ByteArrayContent(bytes) { Headers = { { "Content-Type", type } } }));

    /// <param name="good">Each member's value as JSON text.</param>
    public static IEnumerable<(string Label, Func<HttpContent> Body)> Of(
        Endpoint endpoint, Dictionary<string, string> good)
    {
        foreach (var member in good.Keys)
        {
            var without = good.Where(other => other.Key != member).ToDictionary();
            yield return ($"without {member}", () => Encode(endpoint, without));

            var isNumber = good[member][0] is not ('"' or '[' or '{');
            var otherType = isNumber ? "\"7\"" : "7";
            var values = WrongValues.Append(otherType).Concat(isNumber && !Signed.Contains(member) ? Negatives : []);
            foreach (var value in values)
            {
                // A form's fields are all texts, so a number sent as one is no spoil; nor is a fraction in a place.
                var isWelcome = (isNumber && endpoint.IsUpload && value == otherType)
                    || (Places.Contains(member) && value == "1.5")
                    || (endpoint.IsUpload && FreeTexts.Contains(member) && value.Length < 100);
                if (!isWelcome)
                {
                    var spoilt = new Dictionary<string, string>(good) { [member] = value };
                    yield return ($"{member}: {Preview(value)}", () => Encode(endpoint, spoilt));
                }
            }
        }

        foreach (var form in Forms(endpoint, good))
            yield return form;
    }

    /// <summary>
    /// The good members and some that no endpoint knows, which are ignored. JSON tells names apart by their letters'
    /// case, and a form does not.
    /// </summary>
    public static Dictionary<string, string> WithUnknownMembers(Endpoint endpoint, Dictionary<string, string> good)
    {
        var members = new Dictionary<string, string>(good) { ["zzz"] = "[1, {\"a\": null}]", ["__proto__"] = "{}" };
        if (!endpoint.IsUpload)
            members["Sid"] = "\"nobody\"";

        return members;
    }

    public static HttpContent Encode(Endpoint endpoint, Dictionary<string, string> members) => endpoint.IsUpload
        ? TestServer.Form(TestServer.FileFor(endpoint.Path), Fields(members))
        : new StringContent($"{{{string.Join(',', members.Select(member => $"\"{member.Key}\":{member.Value}"))}}}");

    /// <summary>An upload without its file, or with one too large; a command's members as a form, not JSON.</summary>
    private static IEnumerable<(string Label, Func<HttpContent> Body)> Forms(
        Endpoint endpoint, Dictionary<string, string> good)
    {
        if (!endpoint.IsUpload)
        {
            yield return ("as a form", () => TestServer.Form(TestServer.Jpeg, Fields(good)));
            yield break;
        }

        var members = $"{{{string.Join(',', good.Select(member => $"\"{member.Key}\":{member.Value}"))}}}";
        yield return ("as JSON", () => new StringContent(members, Encoding.UTF8, "application/json"));
        yield return ("without a file", () => TestServer.Form(null, Fields(good)));
        yield return ("with an empty file", () => TestServer.Form([], Fields(good)));
        yield return ("with a file too large",
            () => TestServer.Form([.. TestServer.Jpeg, .. new byte[endpoint.LargestBodyBytes]], Fields(good)));
    }

    private static (string, string)[] Fields(Dictionary<string, string> members) =>
        [.. members.Select(member => (member.Key, member.Value.Trim('"')))];

    private static string Preview(string text) => text.Length > 40 ? $"{text[..20]}… ({text.Length})" : text;
}
