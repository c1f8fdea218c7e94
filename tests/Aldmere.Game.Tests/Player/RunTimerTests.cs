/*
 * Covers counters that move with time or use: dungeon and raid clocks, action point recovery and
 * craft limits. The clock test steps the engine and then calls OnUpdate by hand, as nothing else
 * drives these objects. The other tests set up a state, make their calls and compare the resulting
 * numbers.
 */
namespace Aldmere.Tests;

public sealed class RunTimerTests : PlayerStateTest
{
    [Fact]
    public void RunClocksCountRealTimeAndStopOnceTheyHaveRunOut()
    {
        var guild = new GuildDungeonDataInfo { LimitTime = 0.01f };
        var knights = new KnightsRaidData();
        knights.InitKnightsRaid(new KnightsRaidInfoData { PlayTime = 0.01f, RewardScore = 500 });
        // A time scale of 0 would freeze a clock that used scaled time. The first frame gives 0.01
        // - 0.02 = -0.01, and the two later frames must not lower it further.
        Time.TimeScale = 0;

        for (var frame = 0; frame < 3; frame++)
        {
            EngineLoop.Step(0.02f);
            guild.OnUpdate();
            knights.OnUpdate();
        }

        Assert.Equal(-0.01f, guild.LimitTime, 0.001f);
        Assert.Equal(-0.01f, knights.LimitTime, 0.001f);
    }

    [Fact]
    public void ASecondKnightsRaidStartsFromItsOwnRow()
    {
        var knights = new KnightsRaidData();
        knights.InitKnightsRaid(new KnightsRaidInfoData { PlayTime = 60, RewardScore = 500 });
        knights.AddScore(300);
        knights.AddScore(-50);
        knights.SetGetPoint(12);
        Assert.Equal(250, knights.Score);

        // The second start must clear the score of 300 - 50 = 250 and the 12 points, as well as
        // load the new goal and time.
        knights.InitKnightsRaid(new KnightsRaidInfoData { PlayTime = 90, RewardScore = 800 });

        Assert.Equal((0L, 800L, 90f, 0), (knights.Score, knights.GoalScore, knights.LimitTime, knights.GETPOINT));
    }

    /// <summary>
    /// A step is 600,000 ms. An elapsed 1,950,000 ms holds three steps, so 10 becomes 13 and
    /// 150,000 ms carry over. 550,000 ms is less than a step and is carried whole. At the maximum
    /// of 30 nothing is added and the carried time drops to 0.
    /// </summary>
    [Theory]
    [InlineData(10, 1_950_000L, 13, 150_000L)]
    [InlineData(10, 550_000L, 10, 550_000L)]
    [InlineData(30, 550_000L, 30, 0L)]
    public void ActionPointsCatchUpWithWholeStepsAndCarryThePartStep(int points, long elapsed, int after, long carried)
    {
        Details((BasisType.MaxApPoint, 5, "30"));
        Constants((BasisType.ActionPointRecoveryTime, DataUnit.Long, "600000"));
        var hero = new ActorData();
        hero.setLevel(5);
        hero.user.ActionPoint = points;
        var now = ServerTime.UtcNow;
        hero.user.ApRefreshTime = now.AddMilliseconds(-elapsed);

        KnightsHelper.SetCurrentAp(hero);

        Assert.Equal(after, hero.user.ActionPoint);
        // The clock keeps running during the test, hence the 50 ms allowance.
        Assert.InRange((ServerTime.UtcNow - hero.user.ApRefreshTime).TotalMilliseconds, carried, carried + 50);
    }

    /// <summary>
    /// A null array still counts as initialised, with no records. Three crafts reach a limit of 3,
    /// a limit of 0 means unlimited, and a recipe without a record starts from zero.
    /// </summary>
    [Fact]
    public void CraftRecordsCountPerRecipeAgainstItsLimit()
    {
        var records = new CraftRecordData();
        records.InitRecords((ISFSArray?)null);
        records.UpdateRecord(5, 3);

        Assert.True(records.Initialized);
        Assert.False(records.CanCraft(new ItemCraftData { ID = 5, craft_limit_count = 3 }));
        Assert.True(records.CanCraft(new ItemCraftData { ID = 5, craft_limit_count = 0 }));
        Assert.True(records.CanCraft(new ItemCraftData { ID = 6, craft_limit_count = 1 }));
    }
}
