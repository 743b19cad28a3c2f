/*
 * Compares two ways of reading and writing a design: the wire's options, and a copy of them
 * stripped of converters that serves as the measure. Outcome turns a reading into a string, so
 * that an accepted design, a null and a refusal can be compared alike. The numbered cases vary one
 * valid design and also record whether it should be taken; a second set has designs without a
 * required member or of the wrong kind. Writing is checked separately, over the built-in vehicles
 * and one design full of extreme values.
 */
using System.Text;
using System.Text.Json;
using Ferrowyn.GameServer.Data;
using Ferrowyn.GameServer.Protocol;
using Ferrowyn.GameServer.Vehicles;

namespace Ferrowyn.GameServer.Tests;

/// <summary>
/// Designs are read and written by a converter of the server's own, and stored designs and the client rely on the
/// serializer's form: the converter must write the same bytes, and take and refuse the same JSON as the serializer.
/// </summary>
public sealed class DesignJsonTests
{
    /// <summary>
    /// A valid block to which a case adds members. Its closing brace is cut off before they are
    /// inserted, so the text must end with that brace.
    /// </summary>
    private const string Block = """{"uid":1,"info":"Frame1x1","x":0.5,"y":1}""";

    /// <summary>The serializer as it reads and writes designs with the wire's options and no converter.</summary>
    private static readonly JsonSerializerOptions Serializer = WithoutConverters();

    /// <summary>A design of one block, with members put in the block and the design; and whether it is taken.</summary>
    private static readonly (string Block, string Design, bool IsTaken)[] Cases =
    [
        ("", "", true),
        ("""
         ,"z":-0.0,"r":90,"name":"1.Frame1x1.1","flip":true,"parameter":0.25,"inputChannel":3,"outputChannels":[1,8],
         "links":{"3":{"uid":2,"index":0,"type":1},"0":{"uid":3,"index":3,"type":0}}
         """,
            ""","revision":4,"minx":-1.5,"miny":0,"maxx":14,"maxy":3.4028235E+38,"skin":"Rust" """, true),
        ("", ""","blocks":null""", false),
        ("", ""","blocks":[null,1]""", false),
        ("", ""","blocks":[null]""", true),
        ("", ""","blocks":{}""", false),
        ("", ""","skin":null""", false),
        ("", ""","skin":3""", false),
        ("", ""","revision":1.5""", false),
        ("", ""","revision":"1" """, false),
        ("", ""","revision":2147483648""", false),
        ("", ""","revision":1e2""", false),
        ("", ""","Revision":"no","REVISION":[{"x":[]}],"other":{"blocks":null}""", true),
        ("", ""","minx":"NaN","miny":"Infinity","maxx":"-Infinity","maxy":"\u004eaN" """, true),
        ("", ""","minx":"nan" """, false),
        ("", ""","minx":"1.5" """, false),
        ("", ""","minx":null""", false),
        ("", ""","minx":1e39,"maxx":-1e39""", true),
        ("", ""","minx":1e-50,"maxx":-1e-50""", true),
        ("", ""","minx":123456789.123456789,"maxx":0.1""", true),
        ("", ""","revision":1,"revision":2""", true),
        (""","x":1,"x":2""", "", true),
        (""","name":null""", "", true),
        (""","info":null""", "", false),
        (""","info":1""", "", false),
        (""","uid":-1""", "", true),
        (""","uid":1.0""", "", false),
        (""","\u0075id":7,"IN\u0046O":1""", "", true),
        (""","flip":1""", "", false),
        (""","flip":"true" """, "", false),
        (""","flip":null""", "", false),
        (""","parameter":"Infinity","z":"-Infinity","r":"NaN" """, "", true),
        (""","outputChannels":[]""", "", true),
        (""","outputChannels":null""", "", false),
        (""","outputChannels":[null]""", "", false),
        (""","outputChannels":[1.5]""", "", false),
        (""","outputChannels":{"0":1}""", "", false),
        (""","links":null""", "", false),
        (""","links":[]""", "", false),
        (""","links":{}""", "", true),
        (""","links":{"1":null}""", "", true),
        ("""
         ,"links":{"2":{"uid":2,"index":0,"type":1},"1":{"uid":3,"index":1,"type":2},"2":{"uid":4,"index":2,"type":3}}
         """, "", true),
        (""","links":{"+1":{"uid":2,"index":0,"type":1}}""", "", true),
        (""","links":{"01":{"uid":2,"index":0,"type":1}}""", "", true),
        (""","links":{"-1":{"uid":2,"index":0,"type":1}}""", "", true),
        (""","links":{"\u0031\u0032":{"uid":2,"index":0,"type":1}}""", "", true),
        (""","links":{" 1":{"uid":2,"index":0,"type":1}}""", "", false),
        (""","links":{"1 ":{"uid":2,"index":0,"type":1}}""", "", false),
        (""","links":{"1.0":{"uid":2,"index":0,"type":1}}""", "", false),
        (""","links":{"a":{"uid":2,"index":0,"type":1}}""", "", false),
        (""","links":{"":{"uid":2,"index":0,"type":1}}""", "", false),
        (""","links":{"2147483648":{"uid":2,"index":0,"type":1}}""", "", false),
        (""","links":{"1":{"uid":2,"index":0}}""", "", false),
        (""","links":{"1":{"uid":2,"index":0,"type":1,"kind":{"a":[1]}}}""", "", true),
        (""","links":{"1":{"uid":2,"index":0,"type":"1"}}""", "", false),
        (""","links":{"1":[]}""", "", false),
    ];

    /// <summary>
    /// Hands out positions in Cases rather than the cases themselves, so a new row is picked up
    /// without further change. Numbers shift when a row is inserted above others.
    /// </summary>
    public static TheoryData<int> CaseNumbers => [.. Enumerable.Range(0, Cases.Length)];

    /// <summary>
    /// A case's members go behind those already there, so ,"uid":-1 is a second uid and
    /// ,"blocks":null a second list of blocks; such rows also test repeated members. Limits are
    /// covered from both sides: a revision of 2147483648, one past the largest int, is refused, but
    /// 1e39, beyond the range of a float, is taken.
    /// </summary>
    [Theory]
    [MemberData(nameof(CaseNumbers))]
    public void A_design_is_taken_or_refused_as_the_serializer_does_and_read_alike(int number)
    {
        var (block, design, isTaken) = Cases[number];
        // The row with skin null becomes
        // {"blocks":[{"uid":1,"info":"Frame1x1","x":0.5,"y":1}],"skin":null}.
        var json = $$"""{"blocks":[{{Block[..^1]}}{{block}}}]{{design}}}""";

        var expected = Outcome(json, Serializer);
        // The table is checked against the serializer first. If this fails, the row or the
        // serializer's behaviour has changed; if only the next line fails, the converter differs.
        Assert.True(isTaken == (expected != "refused"), $"The serializer's own answer to {json} was {expected}.");
        Assert.Equal(expected, Outcome(json, Wire.Json));
    }

    /// <summary>
    /// These texts replace the whole design, since a member can't be taken away by adding to Block.
    /// No expected answer is given: the two readings only have to agree, be it a refusal or, for a
    /// bare null, a null.
    /// </summary>
    [Theory]
    [InlineData("""{"revision":1}""")]
    [InlineData("""{"blocks":[{"info":"Frame1x1","x":0,"y":0}]}""")]
    [InlineData("""{"blocks":[{"uid":1,"x":0,"y":0}]}""")]
    [InlineData("""{"blocks":[{"uid":1,"info":"Frame1x1","y":0}]}""")]
    [InlineData("""{"blocks":[{"uid":1,"info":"Frame1x1","x":0}]}""")]
    [InlineData("""{"blocks":[],}""")]
    [InlineData("""[]""")]
    [InlineData("""3""")]
    [InlineData("""null""")]
    public void A_design_that_lacks_a_required_member_or_is_none_is_answered_as_by_the_serializer(string json) =>
        Assert.Equal(Outcome(json, Serializer), Outcome(json, Wire.Json));

    [Fact]
    public void Every_design_is_written_to_the_byte_as_the_serializer_writes_it()
    {
        // Gathers values that are easily written differently: NaN and the infinities, negative
        // zero, the smallest and largest floats, a null block and a null link, and link keys out
        // of order with a negative one among them.
        VehicleDocument odd = new(
        [
            new VehicleBlock(-3, "Wheel1", float.NaN, float.PositiveInfinity, float.NegativeInfinity, -0f)
            {
                // Quotes, markup signs, a letter outside ASCII and a line separator test that both
                // escape text in the same way.
                Name = "<a & 'b'> \"ü\" \u2028",
                Parameter = float.MaxValue,
                OutputChannels = [0, 8],
                Links = new Dictionary<int, VehicleLink> { [-1] = new(2, 3, 1), [127] = null!, [0] = new(0, 0, 0) },
            },
            null!,
            new VehicleBlock(4, "Frame1x1", 1e-45f, 123.456f) { Flip = true },
        ], Revision: int.MinValue, MinX: float.Epsilon, MaxY: float.NaN, Skin: "Rust");
        VehicleDocument[] designs = [.. GameData.BuiltIn.Vehicles.All, odd, new([])];

        // The bytes are turned into strings only so that a failure shows readable JSON.
        Assert.All(designs, design => Assert.Equal(
            Encoding.UTF8.GetString(JsonSerializer.SerializeToUtf8Bytes(design, Serializer)),
            Encoding.UTF8.GetString(JsonSerializer.SerializeToUtf8Bytes(design, Wire.Json))));
    }

    /// <summary>
    /// Whatever options did the reading, the result is written with Serializer, so a difference can
    /// only come from reading. Just JsonException counts as a refusal; another kind of exception
    /// fails the test, even if the converter was right to reject the text.
    /// </summary>
    private static string Outcome(string json, JsonSerializerOptions options)
    {
        try
        {
            return JsonSerializer.Deserialize<VehicleDocument>(json, options) is { } design
                ? JsonSerializer.Serialize(design, Serializer)
                : "null";
        }
        catch (JsonException)
        {
            return "refused";
        }
    }

    /// <summary>
    /// Works on a copy, so Wire.Json keeps its converters. The other settings stay equal, which
    /// leaves the converters as the only difference between the two.
    /// </summary>
    private static JsonSerializerOptions WithoutConverters()
    {
        var options = new JsonSerializerOptions(Wire.Json);
        options.Converters.Clear();
        return options;
    }
}
