/*
 * Holds JsonText.Parse to standard JSON plus comments and trailing commas, and to nothing looser.
 * Accepted text becomes a tree that keeps members in their written order; refused text raises a
 * JsonTextException that names a line.
 */
namespace Tarvelo.Tests.Engine.Platform;

public sealed class JsonTextTests
{
    [Fact]
    public void Reads_every_kind_of_value_with_the_comments_and_trailing_commas_that_people_leave()
    {
        // In a raw string the backslashes reach the parser untouched, so it is the parser that
        // resolves the escapes.
        var document = JsonText.Parse("""
            {
              // A line comment, and a block one that spans lines:
              /* "hidden": 1,
                 "also": 2 */
              "text": "a \"quoted\" \\ \/ \b\f\n\r\t é \u00e9 \ud83d\ude00",
              "numbers": [0, -12, 3.25, -0.5e3, 1E+2, 2147483648,],
              "flags": { "on": true, "off": false, "none": null, },
              "empty": [{}, []]
            }
            """);

        Assert.Equal(["text", "numbers", "flags", "empty"], document.Members.Select(member => member.Key));
        var (text, numbers, flags, empty) = (document.Members[0].Value, document.Members[1].Value, document.Members[2].Value,
            document.Members[3].Value);
        Assert.Equal("a \"quoted\" \\ / \b\f\n\r\t é é 😀", text.ToString());
        // Numbers keep their spelling: 1E+2 is not rewritten as 100.
        Assert.Equal(["0", "-12", "3.25", "-0.5e3", "1E+2", "2147483648"], numbers.Items.Select(number => number.ToString()));
        // Only 0 and -12 convert. 1E+2 is refused although its value is whole, and 2147483648 is
        // one above int.MaxValue.
        Assert.Equal([true, true, false, false, false, false], numbers.Items.Select(number => number.TryGetInt32(out _)));
        Assert.Equal(-500f, numbers.Items[3].GetSingle());
        Assert.Equal([JsonKind.True, JsonKind.False, JsonKind.Null], flags.Members.Select(member => member.Value.Kind));
        Assert.Equal("[{}, []]", empty.ToString());
    }

    [Theory]
    [InlineData("", 1)]
    [InlineData("{", 1)]
    [InlineData("{\n  oops", 2)]
    [InlineData("{ \"a\": 1 \"b\": 2 }", 1)]
    [InlineData("{ \"a\" 1 }", 1)]
    [InlineData("{ a: 1 }", 1)]
    [InlineData("[1,,2]", 1)]
    [InlineData("[1 2]", 1)]
    [InlineData("{} {}", 1)]
    [InlineData("\"a\tb\"", 1)]
    [InlineData("\"a\nb\"", 1)]
    [InlineData("\"\\x\"", 1)]
    [InlineData("\"\\u12\"", 1)]
    [InlineData("\"open", 1)]
    [InlineData("\"\\", 1)]
    [InlineData("01", 1)]
    [InlineData("1.", 1)]
    [InlineData("-", 1)]
    [InlineData(".5", 1)]
    [InlineData("1e", 1)]
    [InlineData("tru", 1)]
    [InlineData("nulls", 1)]
    [InlineData("[\n1,\n/* never closed\n2]", 3)]
    [InlineData("// only a comment", 1)]
    [InlineData("/* one\ntwo */ oops", 2)]
    [InlineData("[1, // two\n oops]", 2)]
    public void Text_that_is_not_json_is_refused_with_the_line_where_it_stops_being_json(string text, int line)
    {
        var refusal = Assert.Throws<JsonTextException>(() => JsonText.Parse(text));

        Assert.Equal($"line {line} is not valid JSON.", refusal.Message);
    }

    [Fact]
    public void A_key_given_twice_or_nesting_beyond_reason_is_refused()
    {
        var twice = Assert.Throws<JsonTextException>(() => JsonText.Parse("{ \"a\": 1, \"b\": { \"a\": 2 },\n \"a\": 3 }"));
        Assert.Equal("The key a appears twice, on line 2.", twice.Message);

        Assert.Equal(JsonKind.Array, JsonText.Parse(new string('[', 64) + new string(']', 64)).Kind);
        // This has to end in an exception that can be caught, since a stack overflow would take
        // down the whole test process.
        Assert.Throws<JsonTextException>(() => JsonText.Parse(new string('[', 100_000)));
    }
}
