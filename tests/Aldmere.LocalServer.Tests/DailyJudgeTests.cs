/*
 * Judges claims directly through DailyJudge.Failure, without a server, where a null answer means a
 * clear. The cases stand on both sides of a goal's edge, such as 8 kills against 7.
 */
namespace Aldmere.LocalServer.Tests;

/// <summary>The four goals of a daily run, each met or missed by the client's account of it.</summary>
public sealed class DailyJudgeTests
{
    /// <summary>
    /// Works in opposite directions: clearing all monsters at 61 seconds is too late, while
    /// surviving 59 is too short.
    /// </summary>
    private const int Limit = 60;
    private const int NamedMonster = 77;
    private const int Kills = 8;

    [Theory]
    [InlineData(eCLEAR_TYPE.MONSTER_ALL_KILL, 30, 100, 0, 0, true)]
    [InlineData(eCLEAR_TYPE.MONSTER_ALL_KILL, 61, 100, 0, 0, false)]
    [InlineData(eCLEAR_TYPE.MONSTER_ALL_KILL, 30, 0, 0, 0, false)]
    [InlineData(eCLEAR_TYPE.CLEAR_MONSTER_KILL, 30, 100, NamedMonster, 0, true)]
    [InlineData(eCLEAR_TYPE.CLEAR_MONSTER_KILL, 30, 100, NamedMonster + 1, 0, false)]
    [InlineData(eCLEAR_TYPE.MONSTER_KILL_COUNT, 30, 100, 0, Kills, true)]
    [InlineData(eCLEAR_TYPE.MONSTER_KILL_COUNT, 30, 100, 0, Kills - 1, false)]
    [InlineData(eCLEAR_TYPE.SURVIVAL_CHARACTER, Limit, 1, 0, 0, true)]
    [InlineData(eCLEAR_TYPE.SURVIVAL_CHARACTER, Limit - 1, 100, 0, 0, false)]
    public void ARunIsAClearWhenTheHeroLivesAndItsGoalIsMet(
        eCLEAR_TYPE goal,
        int seconds,
        int health,
        int monster,
        int kills,
        bool isClear
    )
    {
        // The level carries the values of all the goals at once, so a case also shows that the
        // others are ignored: an all-kill run passes with monster 0 and no kills.
        var level = new DailyDungeonData
        {
            clear_type = (int)goal,
            clear_time = Limit,
            clear_monster = NamedMonster,
            clear_count = Kills,
        };

        var failure = DailyJudge.Failure(level, new DailyClaim(seconds, health, monster, kills));

        Assert.Equal(isClear, failure is null);
    }
}
