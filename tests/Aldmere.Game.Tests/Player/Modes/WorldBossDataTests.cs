/*
 * Checks the boxes and clock of a world boss fight, and its season data. The constructor fills
 * three box rows and a play time of 60 seconds before it calls InitWorldBossDungeon, so that the
 * fight starts with them in place. Frame moves engine time and then calls OnUpdate by hand, so one
 * call is one frame of the fight; the season test needs only the clock.
 */
using AldNet;

namespace Aldmere.Tests;

public sealed class WorldBossDataTests : PlayerStateTest
{
    private readonly WorldBossData boss;

    public WorldBossDataTests()
    {
        Fill(
            WorldBossRandomboxSetDataManager.Instance,
            new
            {
                id = 31,
                box_effect_type = (int)eBOX_EFFECT_TYPE.SP,
                effect_time = 4,
                effect_value = 7,
            },
            new
            {
                id = 32,
                box_effect_type = (int)eBOX_EFFECT_TYPE.FEVER,
                effect_time = 5,
                effect_value = 3,
            },
            new
            {
                id = 33,
                box_effect_type = (int)eBOX_EFFECT_TYPE.BONUS_TIME,
                effect_time = 10,
                effect_value = 0,
            }
        );
        Constants((BasisType.WORLD_BOSS_PLAY_TIME, DataUnit.Integer, "60"));
        boss = State.WorldBoss;
        boss.InitWorldBossDungeon();
    }

    private void Frame(float seconds)
    {
        EngineLoop.Step(seconds);
        boss.OnUpdate();
    }

    [Fact]
    public void ANewBoxReplacesTheRunningEffectAndBonusTimeEndsItsStateAtOnce()
    {
        boss.InitRandomBox(eBOX_EFFECT_TYPE.SP);
        Frame(2);
        // The new box sets its own 5 seconds; the 2 left over from the first are not added.
        boss.InitRandomBox(eBOX_EFFECT_TYPE.FEVER);
        Assert.Equal((5f, eBOX_EFFECT_TYPE.FEVER, 3), (boss.BoxTime, boss.BoxState, boss.BoxEffectValue));

        // Two seconds of play left 58 of the 60, and the bonus adds its 10 to make 68. BoxTime
        // still holds the 5 seconds of the fever, so BoxState, not BoxTime, tells whether an
        // effect is running.
        boss.InitRandomBox(eBOX_EFFECT_TYPE.BONUS_TIME);

        Assert.Equal((68f, 5f, eBOX_EFFECT_TYPE.NONE), (boss.LimitTime, boss.BoxTime, boss.BoxState));
        Assert.Equal([31, 32, 33], boss.GainBoxList);
    }

    [Fact]
    public void AnEffectEndsOnTheFrameAfterItsTimeRanOut()
    {
        boss.InitRandomBox(eBOX_EFFECT_TYPE.SP);
        // This uses up exactly the 4 seconds, and the effect still holds; the next frame clears
        // both state and value.
        Frame(4);
        Assert.Equal((eBOX_EFFECT_TYPE.SP, 7), (boss.BoxState, boss.BoxEffectValue));

        Frame(0.1f);

        Assert.Equal((eBOX_EFFECT_TYPE.NONE, 0), (boss.BoxState, boss.BoxEffectValue));
    }

    [Fact]
    public void ABoxOfNoEffectChangesNothing()
    {
        boss.InitRandomBox(eBOX_EFFECT_TYPE.NONE);

        Assert.Equal((60f, 0f, 0), (boss.LimitTime, boss.BoxTime, boss.GainBoxList.Count));
    }

    [Fact]
    public void TheSeasonCountsDownInWholeSecondsFromItsReceiptAndIsFreshForTenSeconds()
    {
        var received = boss.RecvData;
        Assert.True(received.IsRecvTime && received.IsSeasonOff);

        received.Init(new CWorldBossHeroInfo { remainSecond = 100, seasonBossNum = 4 }, []);
        // Of the 100 seconds 90.1 are left, read as 91. IsRecvTime means that data is due again:
        // true before the first Init, false for ten seconds after it, and true once more at 10.1.
        EngineLoop.Run(9.9f);

        Assert.Equal(
            (91, false, false, 4),
            (received.RemainSeasonEndSec, received.IsRecvTime, received.IsSeasonOff, boss.CurrentBossNo)
        );
        EngineLoop.Run(0.2f);
        Assert.True(received.IsRecvTime);
    }
}
