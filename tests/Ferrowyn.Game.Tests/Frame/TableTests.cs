/*
 * Checks the readers of game data: variables, keyed tables, level limits, CSV sheets and the JSON
 * helpers beneath them. Most tests parse a small text, load it and compare what the table then
 * returns, including what is left after a load that threw. The tables reached through Instance are
 * shared objects, so a test loads what it needs before it reads.
 */
using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Ferrowyn.Game.Tests.Frame;

public sealed class TableTests : IDisposable
{
    private readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Halves round to the even neighbour, so 7.5 gives 8 and 6.5 gives 6. Text may have spaces
    /// around a whole number but no fraction, and a number beyond the range of int is an error.
    /// Null as the expected value stands for 0 with an error line.
    /// </summary>
    [Theory]
    [InlineData("7.5", 8)]
    [InlineData("6.5", 6)]
    [InlineData("' 12 '", 12)]
    [InlineData("true", 1)]
    [InlineData("'1.5'", null)]
    [InlineData("3000000000", null)]
    [InlineData("[1]", null)]
    [InlineData("null", null)]
    public void A_variable_reads_as_an_integer_or_as_0_with_an_error_line(string value, int? expected)
    {
        Variables.Instance.Load(Parse($"{{ Speed: {{ Value: {value} }} }}"));

        Assert.Equal(expected ?? 0, Variables.Instance.To<int>("Speed"));
        if (expected is null)
            game.ExpectError("Speed");
    }

    [Fact]
    public void Variables_ignore_the_machines_culture_and_keep_arrays_and_dates_as_they_are()
    {
        // German uses a comma for decimals and a point for groups, so reading by the current
        // culture would not give 2.5.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        var variables = Variables.Instance;
        variables.Load(Parse("{ a: { Value: '2.5' }, b: { Value: [1, 2] }, c: { Value: '2027-01-01T00:00:00Z' } }"));

        Assert.Equal(2.5f, variables.To<float>("a"));
        Assert.Equal([1, 2], variables.To<JArray>("b")!.Values<int>());
        // Json.NET by default turns such text into a date; it must stay the same string here.
        Assert.Equal("2027-01-01T00:00:00Z", variables.To<string>("c"));
        Assert.Null(variables.To<string>("missing"));
    }

    [Fact]
    public void A_table_keeps_the_order_of_its_rows_and_survives_a_failed_load()
    {
        Rarity.Instance.Load(Parse("{ '4': { MinUnlockLevel: 9, Extra: 1 }, '1': {} }"));

        // The new rows are not mixed in when one fails: the table keeps its earlier rows whole.
        Assert.ThrowsAny<JsonException>(() => Rarity.Instance.Load(Parse("{ '2': { MinUnlockLevel: 'soon' } }")));

        Assert.Equal(["4", "1"], Rarity.Instance.GetKeys());
        Assert.Equal(9, Rarity.Instance.Get("4")?.MinUnlockLevel);
    }

    [Fact]
    public void Level_limits_hold_as_many_levels_as_the_game_has()
    {
        // The number of levels comes from this variable, so it is loaded before the limits.
        Variables.Instance.Load(Parse("{ MaxXPLevel: { Value: 2 } }"));
        var limits = new LevelLimit();

        Assert.Throws<FormatException>(() => limits.Load(Parse("""
            {
              Wheel: { ID: 'Wheel', Level1: 2, Level2: 4, Level3: 9 },
              Armor: { ID: 'Armor', Level1: 1, Level2: 3 },
              Short: { ID: 'Short', Level1: 5 }
            }
            """)));

        // Level 0 and Level3, which is above the maximum of 2, both read as 0.
        Assert.Equal([0, 2, 4, 0], Enumerable.Range(0, 4).Select(level => limits.Get("Wheel", level)));
        // Rows read before the failing one stay, so level 2 sums to 4 + 3 = 7. Short lacks Level2
        // and is not kept, not even its Level1.
        Assert.Equal((7, 0), (limits.GetSum(2), limits.Get("Short", 1)));
    }

    [Fact]
    public void A_sheet_fills_the_fields_that_its_header_names_and_stops_at_a_repeated_key()
    {
        var sheet = new SheetManager<Part>();

        // Colour has no field and Kind is a constant, so both columns are passed over. An empty or
        // missing cell leaves the field's initial value, so bolt costs 1.
        Assert.Throws<ArgumentException>(() =>
            sheet.LoadFromCSV("Name,Mass,Colour,Cost,Kind\nbolt,0.5,red,,screw\nnut,,,3\nbolt"));

        Assert.Equal(
            [new Part { Name = "bolt", Mass = 0.5f }, new Part { Name = "nut", Cost = 3 }], sheet.GetItems().Values);
        Assert.Null(sheet.Get("gear"));
        game.ExpectError("Unknown id. gear");
    }

    /// <summary>
    /// A single quote stands for a double one, and a bar separates the expected fields. In the
    /// second case the doubled quote before hi becomes one, while the pair before the comma ends
    /// the field. An unclosed field is dropped, text before a stray quote is lost, and a backslash
    /// with n becomes a line break.
    /// </summary>
    [Theory]
    [InlineData("'Hello, world',x", "Hello, world|x")]
    [InlineData("'He said''hi'', left'", "He said'hi| left'")]
    [InlineData("a,'b,c", "a")]
    [InlineData("'a,'b,c',d", "b,c|d")]
    [InlineData(@"a,'',b\nc", "a||b\nc")]
    public void Quoted_fields_are_undone_piece_by_piece(string line, string fields) =>
        Assert.Equal(fields.Replace('\'', '"').Split('|'), CSVParser.ParseLine(line.Replace('\'', '"')));

    [Fact]
    public void Json_readers_log_what_they_cannot_read_but_not_what_is_absent()
    {
        var node = Parse("{ Cost: 'free' }");

        Assert.Equal(3, Util.Json.GetProperty(node, "Mass", 3));
        Assert.Equal(7, Util.Json.GetProperty(node, "Cost", 7));
        Assert.Null(Util.Json.ToObject<Part>(new Part(), "Missing"));
        // The absent Mass gives its default silently; only the unreadable Cost and the object that
        // is no JSON are logged.
        Assert.Equal(2, game.ExpectError("Exception"));

        var part = new Part { Cost = 4 };
        Util.Json.Populate(Parse("{ Mass: 2 }"), part);
        Assert.Equal("""{"Mass":2.0,"Cost":4}""", Util.Json.ToJSON(part));
    }

    [Fact]
    public void Json_keeps_extreme_floats_big_integers_and_the_order_of_members()
    {
        var part = new Part { Mass = float.NaN, Cost = 3 };
        var extreme = Util.Json.FromJSON<Part>(Util.Json.ToJSON(part with { Mass = float.MaxValue }))!;
        // The large number is 2^53 + 1, which a double cannot hold, so it shows whether integers
        // pass through floating point.
        var tree = Parse("""{ "z": 9007199254740993, "a": 1.0, "m": 2 }""");

        Assert.True(float.IsNaN(Util.Json.FromJSON<Part>(Util.Json.ToJSON(part))!.Mass));
        Assert.Equal(float.MaxValue, extreme.Mass);
        Assert.Equal(9007199254740993L, (long)tree["z"]!);
        Assert.Equal(["z", "a", "m"], tree.Properties().Select(member => member.Name));
        Assert.Equal(
            [JTokenType.Integer, JTokenType.Float, JTokenType.Integer],
            tree.Properties().Select(member => member.Value.Type));
    }

    private static JObject Parse(string json) => (JObject)Util.Json.Parse(json)!;

    /// <summary>
    /// Being a record, it compares by its fields, which lets the tests check whole rows. Cost
    /// starts at 1 so that a cell left empty differs from 0.
    /// </summary>
    private sealed record Part
    {
        public const string Kind = "part";

        public string? Name;
        public float Mass;
        public int Cost = 1;
    }
}
