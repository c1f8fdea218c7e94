/*
 * Checks the daily dungeon's remaining time, best clear, group of the day and display texts. Each
 * test builds its own DailyDungeonDataInfo and sets the selected table, day or level on it, since
 * the results are derived from those selections.
 */
namespace Aldmere.Tests;

public sealed class DailyDungeonTests : PlayerStateTest
{
    /// <summary>
    /// A second that has begun is spent: 300 less 120.2 is 179.8 and gives 179. Playing past the
    /// limit gives 0 and not a negative number.
    /// </summary>
    [Theory]
    [InlineData(300, 120.2f, 179)]
    [InlineData(300, 301f, 0)]
    [InlineData(300, 0f, 300)]
    public void TheTimeLeftIsTheLimitLessTheWholeSecondsPlayed(int limit, float played, int left)
    {
        var daily = new DailyDungeonDataInfo
        {
            SelectDailyTable = new DailyDungeonData { clear_time = limit },
            PlayTime = played,
        };

        Assert.Equal(left, daily.GetRemainPlayTime());
    }

    [Fact]
    public void WithoutASelectedDungeonNoTimeIsLeft() =>
        Assert.Equal(0, new DailyDungeonDataInfo().GetRemainPlayTime());

    [Fact]
    public void TheBestClearOnlyGrows()
    {
        var daily = new DailyDungeonDataInfo { SelectLevel = Difficulty.Hard };
        daily.OnClear(new CRewardList());
        // The later, easier clear must not lower the best one.
        daily.SelectLevel = Difficulty.Easy;
        daily.OnClear(new CRewardList());

        Assert.Equal(Difficulty.Hard, daily.HighestClearLevel);
    }

    [Fact]
    public void TodaysGroupIsTheFirstRowOfTheSelectedWeekday()
    {
        Fill(
            DailyDungeonGroupDataManager.Instance,
            new { id = 1, week_group = (int)DAILY.MON },
            new { id = 2, week_group = (int)DAILY.SUN },
            new { id = 3, week_group = (int)DAILY.SUN }
        );
        var daily = new DailyDungeonDataInfo();
        // No day is selected yet, so there is no group. Sunday then matches rows 2 and 3, and the
        // first of them is taken.
        Assert.Null(daily.TodayDailyGroup);

        daily.SelectDay = DAILY.SUN;

        Assert.Equal(2, daily.TodayDailyGroup?.id);
    }

    /// <summary>
    /// Display code gets an empty string and not null or an exception when a day, a level or a
    /// reward's item has nothing to show.
    /// </summary>
    [Fact]
    public void DaysAndLevelsWithoutATextAreEmpty()
    {
        Assert.Equal("", DailyDungeonDataInfo.GetDailyString(DAILY.NONE));
        Assert.Equal("", DailyDungeonDataInfo.GetLevelString(Difficulty.MVP));
        Assert.Equal("", DailyDungeonDataInfo.GetRewardIconName(new RewardData((byte)eREWARD_TYPE.ITEM, 404, 1, 0)));
    }
}
