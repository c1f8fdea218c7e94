/*
 * Checks that the emoticon picker sorts rows by id within two groups: those without a costume
 * group, then those with one.
 */
namespace Aldmere.Tests;

public class EmoticonOrderTests
{
    [Fact]
    public void ThePickerShowsWhatEveryHeroHasFirst_AndWhatACostumeUnlocksLast()
    {
        EmoticonData Row(int id, int costumes) => new() { id = id, use_emoticon_group = costumes };
        // Costume group 4 on row 110 and 2 on row 114 show that ids, not group numbers, order the
        // last part.
        EmoticonData[] rows = [Row(115, 0), Row(101, 0), Row(110, 4), Row(109, 0), Row(112, 0), Row(114, 2)];

        Assert.Equal([101, 109, 112, 115, 110, 114], EmotionManager.PickerOrder(rows).Select(row => row.id));
    }
}
