/*
 * Covers two separate handlers, each run directly against State. ApplyChallengeList takes a whole
 * answer from the server, writes one tower level and turns used entries into remaining ones.
 * CountDailyDungeonEntry takes no answer at all: it moves the local counters for one entry,
 * limited by the group row of the current weekday. The constructor supplies the constants and
 * table rows that both depend on.
 */
namespace Aldmere.Tests;

/// <summary>The answers of the solo modes beside the chapters: the challenge tower's state, and a daily dungeon entry.</summary>
public sealed class SoloModeRequestTests : PlayerStateTest
{
    private const int FreeEntries = 3;
    private const int PaidEntries = 5;
    private const int Monday = 2;
    private const int MostPaidOnMonday = 2;

    public SoloModeRequestTests()
    {
        // These strings must match FreeEntries and PaidEntries, from which the tests work out the
        // remaining counts.
        Constants(
            (BasisType.TowerOfChallengeFree, DataUnit.Integer, "3"),
            (BasisType.TowerOfChallengePaid, DataUnit.Integer, "5")
        );
        Fill(TowerOfChallengeDataManager.Instance, new { index = 1 }, new { index = 2 });
        Fill(
            DailyDungeonGroupDataManager.Instance,
            new
            {
                id = 7,
                week_group = Monday,
                daily_cash_max_count = MostPaidOnMonday,
            }
        );
    }

    [Fact]
    public void TheTowersAnswerReplacesItsLevelAndLeavesWhatIsLeftOfTodaysEntries()
    {
        // Difficulty 2 is the second table row, so it lands at list index 1 and index 0 keeps
        // stage 0. Three free entries less 1 used leave 2, and five paid less 4 leave 1.
        NetworkManager.ApplyChallengeList(TowerAnswer(difficulty: 2, freeUsed: 1, paidUsed: 4));

        var tower = State.ChallengeTower;
        var level = tower.UserChallengeList[1];
        Assert.Equal(
            (2, 7, 480, ChallengeState.ING),
            (level.m_templateID, level.m_stage, level.m_heroHP, level.m_state)
        );
        Assert.Equal(0, tower.UserChallengeList[0].m_stage);
        Assert.Equal((6, FreeEntries - 1, PaidEntries - 4, 900), Counts(tower));
    }

    [Fact]
    public void ATowerLevelThatTheTableLacksClearsEveryLevelBeforeTheCountsAreTaken()
    {
        // Puts stage 7 on a level first; without it the cleared stages below would prove nothing.
        NetworkManager.ApplyChallengeList(TowerAnswer(difficulty: 2, freeUsed: 1, paidUsed: 1));

        // Difficulty 9 matches neither table row. The levels are reset, yet the counts of the same
        // answer still arrive: 2 free and 4 paid.
        NetworkManager.ApplyChallengeList(TowerAnswer(difficulty: 9, freeUsed: 1, paidUsed: 1));

        var tower = State.ChallengeTower;
        Assert.All(tower.UserChallengeList, level => Assert.Equal(0, level.m_stage));
        Assert.Equal((6, FreeEntries - 1, PaidEntries - 1, 900), Counts(tower));
    }

    /// <summary>
    /// The free and paid numbers count entries used and go up, while tickets are a stock that goes
    /// down.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 0, 1, 2, 0)] // the day's free entry
    [InlineData(1, 2, 0, 1, 1, 1)] // then a ticket, counted as a paid entry too
    [InlineData(1, 2, MostPaidOnMonday, 1, 1, MostPaidOnMonday)] // the paid entries stop at the group's most
    [InlineData(1, 0, 1, 1, 0, 2)] // no ticket held: only the paid entry
    public void ADailyEntryIsCountedOnTheFreeEntryFirstThenOnTicketsAndPaidEntries(
        int free,
        int tickets,
        int paid,
        int freeAfter,
        int ticketsAfter,
        int paidAfter
    )
    {
        var daily = State.DailyDungeon;
        daily.CDailyDungeon.m_Day = Monday;
        daily.CDailyDungeon.FreeComplete = free;
        daily.CDailyDungeon.m_RubyComplete = paid;
        daily.TicketCount = tickets;

        NetworkManager.CountDailyDungeonEntry(daily);

        Assert.Equal(
            (freeAfter, ticketsAfter, paidAfter),
            (daily.CDailyDungeon.FreeComplete, daily.TicketCount, daily.CDailyDungeon.m_RubyComplete)
        );
    }

    [Fact]
    public void ADayWithoutAGroupRowTakesATicketButCountsNoPaidEntry()
    {
        // The only group row is for Monday, so this day finds no limit. With the free entry used,
        // the ticket goes from 1 to 0 and the paid count stays at 0.
        var daily = State.DailyDungeon;
        daily.CDailyDungeon.m_Day = Monday + 1;
        daily.CDailyDungeon.FreeComplete = 1;
        daily.TicketCount = 1;

        NetworkManager.CountDailyDungeonEntry(daily);

        Assert.Equal((0, 0), (daily.TicketCount, daily.CDailyDungeon.m_RubyComplete));
    }

    private static (int Tickets, int Free, int Paid, int HealthCap) Counts(ChallengeTowerData tower) =>
        (tower.owningPaidTicketCount, tower.RemainFreeCount, tower.RemainPaidCount, tower.CheckMaxHp);

    /// <summary>
    /// Keys 3 and 4 carry entries already used, not entries left; key 2 is the tickets held and key
    /// 5 the health cap.
    /// </summary>
    private static Response TowerAnswer(int difficulty, int freeUsed, int paidUsed) =>
        new(
            new WireObject
            {
                ["1"] = new UserChallengeInfoPacket
                {
                    Difficulty = difficulty,
                    Stage = 7,
                    HP = 480,
                    State = (int)ChallengeState.ING,
                },
                ["2"] = 6,
                ["3"] = freeUsed,
                ["4"] = paidUsed,
                ["5"] = 900,
            }
        );
}
