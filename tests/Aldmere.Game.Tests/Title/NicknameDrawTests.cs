/*
 * Checks the drawing of a random nickname from a list of rows, with and without the filter of
 * banned words. The filter's words come from a table that the test fills first.
 */
namespace Aldmere.Tests;

public class NicknameDrawTests : TableFixture
{
    private static readonly Random Seeded = new(7);

    /// <summary>
    /// The last row is left out unless it is the only one, so "Spare" never comes up. A banned word
    /// counts in any letter case and anywhere in the name, as in "AdminWren".
    /// </summary>
    [Theory]
    [InlineData(new string[0], "")]
    [InlineData(new[] { "Wren" }, "Wren")]
    [InlineData(new[] { "Wren", "Admin", "Spare" }, "Wren")]
    [InlineData(new[] { "AdminWren", "Moderator", "Spare" }, "")]
    public void TheDrawEndsWithACleanNameOrNone(string[] names, string expected)
    {
        Fill(
            NicknameFilterDataManager.Instance,
            new { ID = 1, BanWord = "admin" },
            new { ID = 2, BanWord = "MODERATOR" }
        );

        var drawn = NicknameDraw.Draw(Rows(names), skipBanned: true, Seeded);

        Assert.Equal(expected, drawn);
    }

    [Fact]
    public void TheLastRowOfALongerListIsNeverDrawn()
    {
        var rows = Rows(["Wren", "Tamsin", "Spare"]);

        // With two names to draw from, 200 draws make it all but impossible to miss one by chance.
        var drawn = Enumerable
            .Range(0, 200)
            .Select(_ => NicknameDraw.Draw(rows, skipBanned: false, Seeded))
            .ToHashSet();

        Assert.Equal(["Tamsin", "Wren"], drawn.Order());
    }

    private static List<RandomNicknameData> Rows(string[] names) =>
        [.. names.Select((name, index) => new RandomNicknameData { ID = index + 1, Nickname = name })];
}
