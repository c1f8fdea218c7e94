/*
 * Checks how reward passes are chosen by license or level, how their rewards are claimed, and how
 * a season that ends is set aside. The constructor fills the pass configuration and sets the
 * current schedules, then each test puts reward ladders into the static AdventureEventData and
 * acts on them through GetReward or SetPrevScheduleWithCurr. Red dots live in a shared dictionary
 * keyed by license. Since this state is static, Dispose must put it back before the base class
 * empties the tables.
 */
namespace Aldmere.Tests;

using static Aldmere.Progression;

public sealed class AdventurePassTests : TableFixture
{
    private const int SeasonLicense = 7001;
    private const int NftLicense = 7002;
    private const int StoryLicense = 9001;

    public AdventurePassTests()
    {
        // Rows of Type 2 are story passes and are deliberately out of order: sorted by Id their
        // licenses run 9001, 9002, 9003, 9004. The Type 1 rows are the level passes 8001 and 8008.
        Fill(
            AdventureEventConfigDataManager.Instance,
            new
            {
                Id = 30,
                Type = 2,
                ShopInfoLicense = 9003,
            },
            new
            {
                Id = 10,
                Type = 2,
                ShopInfoLicense = StoryLicense,
            },
            new
            {
                Id = 20,
                Type = 2,
                ShopInfoLicense = 9002,
            },
            new
            {
                Id = 40,
                Type = 2,
                ShopInfoLicense = 9004,
            },
            new
            {
                Id = 2,
                Type = 1,
                ShopInfoLicense = 8008,
            },
            new
            {
                Id = 1,
                Type = 1,
                ShopInfoLicense = 8001,
            }
        );
        AdventureEventData.CurrSchedule = new() { ShopInfoLicense = SeasonLicense };
        AdventureEventData.CurrScheduleNFT = new() { shop_info_license_codename = NftLicense };
    }

    public override void Dispose()
    {
        AdventureEventData.Init();
        AdventureEventData.CurrSchedule = AdventureEventData.PrevSchedule = null;
        AdventureEventData.CurrScheduleNFT = null;
        RedDotManager.GetAdvrAllRedDots().Clear();
        base.Dispose();
    }

    /// <summary>
    /// The place is counted among the story passes by Id, not by row: 9002 is third in the data but
    /// second by Id, so it is Normal. A license of the other type has no place and gives None.
    /// </summary>
    [Theory]
    [InlineData(9002, Difficulty.Normal)]
    [InlineData(9004, Difficulty.MVP)]
    [InlineData(8001, Difficulty.None)]
    public void AStoryPassTakesItsDifficultyFromItsPlace(int license, Difficulty expected) =>
        Assert.Equal(expected, AdventureEventConfigDataManager.Instance.GetScenarioPassDifficulty(license));

    /// <summary>
    /// By first step, a pass holds until the next one begins: 35 is below 40, so 8001 stays. By
    /// last step, 35 is past 30 and moves on to 8008, while 61 is past 60 and finds no pass, which
    /// is 0.
    /// </summary>
    [Theory]
    [InlineData(1, 8001, 8001)]
    [InlineData(30, 8001, 8001)]
    [InlineData(35, 8001, 8008)]
    [InlineData(61, 8008, 0)]
    public void ALevelPicksItsPassByTheFirstOrTheLastStep(int level, int byFirstStep, int byLastStep)
    {
        (int, int)[] steps = [(8001, 30), (8001, 10), (8008, 40), (8008, 60), (8008, 1500), (8008, 2500)];
        var rewards = Fill(
            AdventureEventRewardDataManager.Instance,
            [.. steps.Select(step => new { ShopInfoLicense = step.Item1, Level = step.Item2 })]
        );

        Assert.Equal(byFirstStep, AdventureEventData.GetGrowthLevelEventLicenseID(level));
        Assert.Equal(byLastStep, rewards.GetLicenseIdByLevel(level));
        // The steps at 1500 and 2500 do not extend the normal range of 8008, or level 61 would
        // still find it; only 2500 is kept as an NFT scenario reward.
        Assert.Equal(2500, rewards.NftScenarioRewards[8008].Single().Level);
    }

    [Theory]
    [InlineData(eGROW_EVENT_TYPE.Adventure, SeasonLicense, false, Done, Done)]
    [InlineData(eGROW_EVENT_TYPE.Adventure, SeasonLicense, true, Rewarded, Rewarded)]
    [InlineData(eGROW_EVENT_TYPE.NFT, NftLicense, true, Rewarded, Done)]
    public void ClaimingAllTakesTheSpecialLineOnlyWhereItWasGranted(
        eGROW_EVENT_TYPE type,
        int license,
        bool holdsSpecial,
        Progression first,
        Progression second
    )
    {
        AdventureEventData.IsCurrSpecial = AdventureEventData.IsCurrSpecialNFT = holdsSpecial;
        // GetRewards hands out the live list, so adding to it sets up the very ladder that the
        // claim will change.
        var ladder = AdventureEventData.GetRewards(license, Difficulty.None)!;
        ladder.AddRange(Ladder(Done, Done, Ing));

        // Claiming all ignores the level of 0 and takes each Done step, leaving Ing alone. The
        // list [2] holds back the special line of level 2 for the NFT pass, whereas the Adventure
        // pass takes both lines despite it.
        AdventureEventData.GetReward(type, license, 0, false, Difficulty.None, true, [2]);

        Assert.Equal([(Rewarded, first), (Rewarded, second), (Ing, Ing)], Lines(ladder));
    }

    [Fact]
    public void AStoryPassKeepsItsRedDotUntilItsLastRewardIsClaimed()
    {
        var redDots = RedDotManager.GetAdvrAllRedDots();
        redDots[StoryLicense] = true;
        // Claims under Easy work on this ladder. The one under Hard leaves level 2 unclaimed here,
        // so the dot must stay lit until Easy claims it too.
        AdventureEventData.NormalScenario[StoryLicense] = Ladder(Done, Done);

        Claim(1, Difficulty.Easy);
        Claim(2, Difficulty.Hard);
        Assert.True(redDots[StoryLicense]);

        Claim(2, Difficulty.Easy);
        Assert.False(redDots[StoryLicense]);
        Assert.Throws<ArgumentOutOfRangeException>(() => Claim(1, Difficulty.Expert));

        static void Claim(int level, Difficulty difficulty) =>
            AdventureEventData.GetReward(
                eGROW_EVENT_TYPE.Scenario,
                StoryLicense,
                level,
                false,
                difficulty,
                false,
                null
            );
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void AnEndedSeasonKeepsTheRewardsThatItReached(int level, bool hasReward)
    {
        // The dot starts at the opposite of the expected value, so the final check passes only if
        // ending the season really writes it.
        RedDotManager.GetAdvrAllRedDots()[SeasonLicense] = !hasReward;
        // Level 1 is already claimed and level 2 is Done. A season that ended at level 1 therefore
        // has nothing left to claim, and one that ended at level 2 has.
        AdventureEventData.CurrAdventure.AddRange(Ladder(Rewarded, Done));
        AdventureEventData.CurrAdventureLevel = level;
        AdventureEventData.IsCurrSpecial = true;

        AdventureEventData.SetPrevScheduleWithCurr();

        Assert.Equal(
            [(Rewarded, Rewarded), (Done, Done)],
            Lines(AdventureEventData.GetRewards(SeasonLicense, Difficulty.None)!)
        );
        // The current ladder keeps its two steps but starts again at Ing, so the ended season must
        // have its own reward objects; sharing them would wipe its progress too.
        Assert.Equal([(Ing, Ing), (Ing, Ing)], Lines(AdventureEventData.CurrAdventure));
        Assert.Equal(
            (0, level, true),
            (
                AdventureEventData.CurrAdventureLevel,
                AdventureEventData.PrevAdventureLevel,
                AdventureEventData.IsSpecial(SeasonLicense)
            )
        );
        Assert.Equal(hasReward, RedDotManager.GetAdvrAllRedDots()[SeasonLicense]);
    }

    /// <summary>
    /// Order counts from 0 and Level from 1, and both lines start with the same progress, so a
    /// difference afterwards comes from the code under test.
    /// </summary>
    private static List<AdventureEventData.Reward> Ladder(params Progression[] steps) =>
        [
            .. steps.Select(
                (progress, order) =>
                    new AdventureEventData.Reward
                    {
                        Order = order,
                        Level = order + 1,
                        NormalProgress = progress,
                        SpecialProgress = progress,
                    }
            ),
        ];

    private static IEnumerable<(Progression, Progression)> Lines(List<AdventureEventData.Reward> ladder) =>
        ladder.Select(step => (step.NormalProgress, step.SpecialProgress));
}
