/*
 * Pins down the filter language of lobby searches by parsing a text and running the result against
 * one fixed set of room properties. A null verdict means that Parse returned null, as distinct
 * from a filter that can be read but rejects the room.
 */
using Quiverhall.Server.Rooms;

namespace Quiverhall.Server.Tests;

public class LobbyFilterTests
{
    static readonly Dictionary<string, object?> Room = new()
    {
        ["C0"] = 5,
        ["C1"] = -2,
        ["C3"] = "it's",
    };

    /// <summary>
    /// AND binds tighter than OR: "C0 = 5 OR C0 = 1 AND C1 = 1" holds through its first term
    /// although C1 is -2. C9 is absent and looks up as null, so both "C9 &lt;&gt; 1" and "NOT C9 =
    /// 1" reject. A doubled quote stays inside its string, so the 'x'' case is one long literal
    /// with no OR in it.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("C0 = 5 AND C3 = 'it''s'", true)]
    [InlineData("C0 BETWEEN 5 AND 9 AND C1 IN (1, -2)", true)]
    [InlineData("C0 between 6 and 9", false)]
    [InlineData("C3 NOT IN ('a', 'b')", true)]
    [InlineData("C0 = 5 OR C0 = 1 AND C1 = 1", true)]
    [InlineData("(C0 = 5 OR C0 = 1) AND C1 >= 1", false)]
    [InlineData("C0 = '5'", false)]
    [InlineData("C9 <> 1", false)]
    [InlineData("NOT C9 = 1", false)]
    [InlineData("C3 = 'x'' OR C0 = 5 OR C3 = ''y'", false)]
    [InlineData("C0 =", null)]
    [InlineData("1 = 1", null)]
    [InlineData("C0 IN ()", null)]
    [InlineData("(C0 = 5", null)]
    [InlineData("C3 = 'open", null)]
    [InlineData("C0 = 99999999999", null)]
    [InlineData("C0 = 5; DROP TABLE players", null)]
    public void AcceptsRejectsOrCannotBeRead(string filter, bool? verdict) =>
        Assert.Equal(verdict, LobbyFilter.Parse(filter)?.Accepts(Room.GetValueOrDefault));

    [Fact]
    public void RefusesNestingThatCouldExhaustTheStack() =>
        Assert.Null(LobbyFilter.Parse(new string('(', 900) + "C0 = 5" + new string(')', 900)));
}
