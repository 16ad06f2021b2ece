/*
 * Fixes the rules by which Json turns text into records and back: what it converts, ignores, drops
 * or refuses. Several tests read into Sample, which has a field for each kind of value under test.
 * Refused text is also passed through the socket and response records, because they report the
 * failure differently from Json itself.
 */
using System.Text.Json;

namespace Tarvelo.Tests.Model.Shell;

public sealed class JsonTests
{
    [Fact]
    public void Numbers_and_texts_stand_in_for_each_other()
    {
        var read = Json.Read<Sample>("""
            { "count": "12", "rounded": 2.7, "amount": "0.10", "text": 49.50, "flag": "true", "colour": "green", "texts": [1, "b"] }
            """)!;

        // The fraction 2.7 is rounded to 3, not cut to 2. The number 49.50 keeps its written
        // digits when it lands in a text field, and the colour's name matches in spite of its
        // lower case.
        Assert.Equal((12, 3, 0.1m, "49.50", true, PlayerColors.Green),
            (read.count, read.rounded, read.amount, read.text, read.flag, read.colour));
        Assert.Equal(["1", "b"], read.texts);
    }

    [Fact]
    public void Unknown_keys_are_ignored_and_missing_keys_keep_their_defaults()
    {
        var player = Json.Read<BoardPlayerVo>("""{ "other": { "deep": [1] }, "Lives": 9, "profileAvatar": 11 }""")!;

        // Keys are case-sensitive, so "Lives" is an unknown key and lives stays at 0.
        Assert.Equal((0, 12, 11), (player.lives, player.maxAvatarCount, player.GetAvatarIndex()));
    }

    [Fact]
    public void A_null_lands_only_where_one_is_declared()
    {
        var read = Json.Read<Sample>("""
            { "count": null, "amount": "", "text": null, "flag": null, "colour": null, "texts": [null, "a", null], "optional": null }
            """)!;
        var table = Json.Read<TableVo>("""{ "players": [null, { "stats": null }] }""")!;

        // A null leaves a non-nullable text at its initial value but overwrites the nullable one.
        // An empty text counts as zero for a number.
        Assert.Equal((0, 0m, "default", false, null), (read.count, read.amount, read.text, read.flag, read.optional));
        Assert.Equal(["a"], read.texts);
        // The null player is dropped from the list, and the null stats leave the player's own
        // object in place.
        Assert.NotNull(Assert.Single(table.players).stats);
    }

    /// <summary>
    /// Conversion has limits: 99999999999 exceeds an int and 1e99 a decimal, an enum is not read
    /// from a number, and half a surrogate pair is not valid text.
    /// </summary>
    [Theory]
    [InlineData("<html>")]
    [InlineData("[1]")]
    [InlineData("""{ "count": "many" }""")]
    [InlineData("""{ "count": 99999999999 }""")]
    [InlineData("""{ "amount": 1e99 }""")]
    [InlineData("""{ "ratio": "NaN" }""")]
    [InlineData("""{ "colour": 7 }""")]
    [InlineData("""{ "texts": "a" }""")]
    [InlineData("""{ "text": "\ud83d" }""")]
    public void What_does_not_fit_is_refused(string text)
    {
        Assert.ThrowsAny<JsonException>(() => Json.Read<Sample>(text));
        Assert.False(Json.TryRead<Sample>(text, out _));
        Assert.Null(new SocketResVo { data = text }.GetData<Sample>());
        // A response answers unreadable data with a record of defaults, where the socket message
        // above gives null.
        Assert.Equal("default", new ResponseVo { Data = text }.GetData<Sample>()!.text);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("null")]
    public void No_text_is_no_record(string? text)
    {
        // Having nothing to read is not an error for Read, which returns null without throwing.
        // TryRead still reports false, so a true result means that there is a record.
        Assert.Null(Json.Read<Sample>(text));
        Assert.False(Json.TryRead<Sample>(text, out _));
    }

    [Fact]
    public void Fields_are_written_in_order_with_their_nulls_and_without_derived_members()
    {
        Assert.Equal("""{"pawn":"PW1-2","dice":6,"tableId":null}""", Json.Write(new MovePawnReqVo { pawn = "PW1-2", dice = 6 }));
        Assert.Equal("""{"main":"10","bonus":"5"}""", Json.Write(new SignupBonus { main = "10", bonus = "5" }));
        // Decimal arithmetic makes the sum exactly 0.3. The rupee sign is written as it is, and
        // quotes get a backslash.
        Assert.Equal("""{"fee":0.3,"note":"₹ \"x\"","by":{"a":1}}""",
            Json.Write(new { fee = 0.1m + 0.2m, note = "₹ \"x\"", by = new Dictionary<string, int> { ["a"] = 1 } }));
    }

    [Fact]
    public void A_socket_message_takes_a_record_ready_text_or_nothing()
    {
        Assert.Equal("""{"tableId":""}""", new SocketReqVo("rollDice", new TableIdSpecificVo()).data);
        // Text counts as finished JSON and is not quoted a second time.
        Assert.Equal("{}", new SocketReqVo("rollDice", "{}").data);
        Assert.Null(new SocketReqVo("leaveWaitingTable").data);
    }

    public sealed class Sample
    {
        public int count, rounded;
        public float ratio;
        public decimal amount;
        /// <summary>
        /// This field and the next start from the same default and differ in being nullable, which
        /// is what the null test compares.
        /// </summary>
        public string text = "default";
        public string? optional = "default";
        public bool flag;
        public PlayerColors colour;
        public List<string> texts = [];
    }
}
