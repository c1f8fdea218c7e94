/*
 * Checks how RedDotManager turns a list of pass licences into marks, tab states and local flags.
 * The constructor fills one open level row, one locked level row and one season schedule, so each
 * test starts from the same three licences. Most tests pass a licence list to
 * InitAdventureEventRedDots, change one input, run a refresh and read the maps or flags again.
 * AdventureEventData.CurrSchedule is shared state that the season tab reads, so tests set it
 * before the call that depends on it.
 */
namespace Aldmere.Tests;

public sealed class RedDotPassTests : PlayerStateTest
{
    private const int SeasonLicense = 900;
    private const int LevelLicense = 7;
    private const int LockedLevelLicense = 8;

    public RedDotPassTests()
    {
        // The rows differ in pass_lock: licence 7 reaches both the level map and the overall map,
        // while licence 8 is kept out of the level map and appears only in the overall one.
        Fill(
            AdventureEventConfigDataManager.Instance,
            new
            {
                Id = 1,
                Type = (int)AdventureEventConfigData.EventType.Level,
                ShopInfoLicense = LevelLicense,
            },
            new
            {
                Id = 2,
                Type = (int)AdventureEventConfigData.EventType.Level,
                ShopInfoLicense = LockedLevelLicense,
                pass_lock = true,
            }
        );
        Fill(AdventureEventSeasonScheduleDataManager.Instance, new { Id = 1, ShopInfoLicense = SeasonLicense });
    }

    [Fact]
    public void TheJoinReplyLightsItsLicencesAndEveryTabThatHasOne()
    {
        // The schedule must be current before the join reply is handled, because the season tab
        // finds its licence 900 through it.
        AdventureEventData.CurrSchedule = AdventureEventSeasonScheduleDataManager.Instance.Get(1);

        var heard = Hear(() => RedDotManager.InitAdventureEventRedDots([SeasonLicense, LevelLicense]));

        Assert.Equal([LevelLicense], RedDotManager.GetAdvrLevelRedDots().Keys);
        Assert.Equal(LocalRedDotType.AdvrPassSeason | LocalRedDotType.AdvrPassLevel, RedDotManager.LocalRedDots);
        Assert.Equal(["SetRedDotAdvrPassSeason", "SetRedDotAdvrPassLevel"], heard);
        // A tab with no licence in the reply stays dark.
        Assert.False(RedDotManager.AdventureEventTabRedDots[(int)eGROW_EVENT_TYPE.PrevNFT]);
    }

    [Fact]
    public void AGrowthTabCopiesTheLicenceMarksIntoItsOwnMap()
    {
        RedDotManager.InitAdventureEventRedDots([LevelLicense]);
        Assert.True(RedDotManager.GetActiveRedDot(LocalRedDotType.AdvrPassLevel));

        // Writing to the overall map alone does not reach the level map. The refresh on the next
        // line carries the value over and then recomputes the flag.
        RedDotManager.GetAdvrAllRedDots()[LevelLicense] = false;
        RedDotManager.RefreshAdvrTabs(eGROW_EVENT_TYPE.Level);

        Assert.False(RedDotManager.GetAdvrLevelRedDots()[LevelLicense]);
        Assert.False(RedDotManager.GetActiveRedDot(LocalRedDotType.AdvrPassLevel));
    }

    [Fact]
    public void ASeasonTabWithoutAScheduleGoesDarkAndLeavesItsFlag()
    {
        AdventureEventData.CurrSchedule = AdventureEventSeasonScheduleDataManager.Instance.Get(1);
        RedDotManager.InitAdventureEventRedDots([SeasonLicense]);
        AdventureEventData.CurrSchedule = null;

        // Without a schedule the refresh darkens the tab entry but does not touch the flag, so the
        // two may disagree afterwards.
        RedDotManager.RefreshAdvrTabs(eGROW_EVENT_TYPE.Adventure);

        Assert.False(RedDotManager.AdventureEventTabRedDots[(int)eGROW_EVENT_TYPE.Adventure]);
        Assert.True(RedDotManager.GetActiveRedDot(LocalRedDotType.AdvrPassSeason));
    }

    [Fact]
    public void APassFlagWithoutItsTabStaysAsItIs()
    {
        // The flag is set directly, since no tab exists here to light it. The rule then has
        // nothing to compute from and ignores the false it is given.
        RedDotManager.UpdateLocalRedDot(LocalRedDotType.AdvrPassScenario, true);

        RedDotManager.UpdateRedDotByLocalRedDotType(LocalRedDotType.AdvrPassScenario, false);

        Assert.True(RedDotManager.GetActiveRedDot(LocalRedDotType.AdvrPassScenario));
    }

    [Fact]
    public void TheLicenceMapsAreBuiltOnceAndKeepTheirKeys()
    {
        var levels = RedDotManager.GetAdvrLevelRedDots();
        var all = RedDotManager.GetAdvrAllRedDots();
        // The maps have already been read, so licence 99 arrives too late to be added to either.
        Fill(
            AdventureEventConfigDataManager.Instance,
            new
            {
                Id = 3,
                Type = (int)AdventureEventConfigData.EventType.Level,
                ShopInfoLicense = 99,
            }
        );

        Assert.Same(levels, RedDotManager.GetAdvrLevelRedDots());
        Assert.Equal([LevelLicense], levels.Keys);
        Assert.Equal([LevelLicense, LockedLevelLicense, SeasonLicense], all.Keys);
    }
}
