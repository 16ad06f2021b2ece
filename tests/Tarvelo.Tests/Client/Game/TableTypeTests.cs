/*
 * Checks how a table's type is read from JSON: a null type means quick, while an unknown name or a
 * number in quotes is refused, expected here as null.
 */
using Tarvelo.Client.Game;

namespace Tarvelo.Tests.Client.Game;

public sealed class TableTypeTests
{
    [Theory]
    [InlineData("""{ "type": null }""", GameMode.quick)]
    [InlineData("""{ "type": "furious4" }""", GameMode.furious4)]
    [InlineData("""{ "type": "blitz" }""", null)]
    [InlineData("""{ "type": "2" }""", null)]
    public void A_table_without_a_type_is_quick_and_an_unknown_type_is_refused(string table, GameMode? expected) =>
        Assert.Equal(expected, GameExtensions.TryReadMode(Json.Read<TableVo>(table)!.type, out var mode) ? mode : null);
}
