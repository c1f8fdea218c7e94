/*
 * Fills the reward table with one level pass and one story pass, applies progress packets built by
 * Pass and Record through NetworkManager, and reads the rebuilt tracks from the static
 * AdventureEventData. A step's state comes from its server record if it has one, otherwise from
 * the highest level or episode reached.
 */
namespace Aldmere.Tests;

/// <summary>
/// The growth passes' tracks rebuilt from the server's answers: a level pass's steps reached by the highest hero
/// level unless the server names them, and a story pass's easy rows and hard rows read from one list of records.
/// </summary>
public sealed class GrowthPassProgressTests : PlayerStateTest
{
    private const int LevelLicense = 8001;
    private const int StoryLicense = 8101;
    /// <summary>
    /// Has no rows in the reward table, so no track can be built for it.
    /// </summary>
    private const int Unlisted = 8999;

    public GrowthPassProgressTests()
    {
        // For the level pass, Level is a hero level; for the story pass it is an episode number,
        // and the rows from 2001 on go to the hard track.
        Fill(
            AdventureEventRewardDataManager.Instance,
            new
            {
                Id = 1,
                ShopInfoLicense = LevelLicense,
                Level = 10,
            },
            new
            {
                Id = 2,
                ShopInfoLicense = LevelLicense,
                Level = 20,
            },
            new
            {
                Id = 3,
                ShopInfoLicense = LevelLicense,
                Level = 30,
            },
            new
            {
                Id = 4,
                ShopInfoLicense = LevelLicense,
                Level = 40,
            },
            new
            {
                Id = 11,
                ShopInfoLicense = StoryLicense,
                Level = 1001,
            },
            new
            {
                Id = 12,
                ShopInfoLicense = StoryLicense,
                Level = 1003,
            },
            new
            {
                Id = 13,
                ShopInfoLicense = StoryLicense,
                Level = 2001,
            },
            new
            {
                Id = 14,
                ShopInfoLicense = StoryLicense,
                Level = 2002,
            }
        );
    }

    [Fact]
    public void TheHighestHeroLevelReachesTheStepsTheServerDoesNotName_AndAnUnlistedLicenceKeepsOnlyItsFlag()
    {
        // With a highest level of 30, steps 10 and 30 are Done and 40 is still Ing. Step 20 has a
        // record: its normal reward was taken, so it is Rewarded, while its special one is only
        // Done.
        NetworkManager.ApplyLevelUpProgress(
            [Pass(LevelLicense, Record(20, normal: true)), Pass(Unlisted, special: true)],
            highest: 30
        );

        Assert.Equal(
            [
                (10, Progression.Done, Progression.Done),
                (20, Progression.Rewarded, Progression.Done),
                (30, Progression.Done, Progression.Done),
                (40, Progression.Ing, Progression.Ing),
            ],
            AdventureEventData
                .Level[LevelLicense]
                .Select(step => (step.Level, step.NormalProgress, step.SpecialProgress))
        );
        Assert.True(AdventureEventData.IsLevelSpecial[Unlisted]);
        // The flag is kept but no track is added, so code that reads Level by licence has to allow
        // for a missing key.
        Assert.False(AdventureEventData.Level.ContainsKey(Unlisted));
    }

    [Fact]
    public void OneListOfRecordsCoversTheEasyRowsThenTheHardOnes_AndAPassWithoutItsEpisodeStops()
    {
        // One record belongs to the easy rows and one to the hard rows, yet both come in a single
        // list.
        var story = Pass(StoryLicense, Record(1003, special: true), Record(2002, normal: true));
        story.HighestClearedEpisode = 1001;

        Assert.True(NetworkManager.ApplyScenarioProgress([story]));

        // Episode 1001 is Done because it is the highest cleared. 1003 lies beyond it and is Done
        // only because a record names it.
        Assert.Equal(
            [(1001, Progression.Done), (1003, Progression.Done)],
            AdventureEventData.NormalScenario[StoryLicense].Select(step => (step.Level, step.NormalProgress))
        );
        Assert.Equal(Progression.Rewarded, AdventureEventData.NormalScenario[StoryLicense][1].SpecialProgress);
        // 2001 is above the highest cleared episode and has no record, so it stays Ing; 2002 is
        // Rewarded through its record.
        Assert.Equal(
            [(2001, Progression.Ing), (2002, Progression.Rewarded)],
            AdventureEventData.NftScenario[StoryLicense].Select(step => (step.Level, step.NormalProgress))
        );
        // This pass has no highest cleared episode, and the false result tells the caller that the
        // progress was not applied.
        Assert.False(NetworkManager.ApplyScenarioProgress([Pass(Unlisted)]));
    }

    /// <summary>
    /// The same second argument gives slot 1 on the normal line and slot 3 on the special one, so
    /// the server can tell the line from the slot alone.
    /// </summary>
    [Theory]
    [InlineData(AldNet.RewardType.NORMAL, 1)]
    [InlineData(AldNet.RewardType.SPECIAL, 3)]
    public void AClaimNamesItsLineAsASlot(AldNet.RewardType line, int slot) =>
        Assert.Equal(slot, NetworkManager.SlotOf(line, 1));

    private static AdventureEventProgressPacket Pass(int license, params AdventureEventRewardPacket[] records) =>
        new() { LicenseId = license, Rewards = records };

    /// <summary>
    /// Leaves Rewards unset, so this also covers a pass that arrives without a list of records.
    /// </summary>
    private static AdventureEventProgressPacket Pass(int license, bool special) =>
        new() { LicenseId = license, IsSpecial = special };

    /// <summary>
    /// With both flags left false, a record would name a step as reached but with nothing taken
    /// yet.
    /// </summary>
    private static AdventureEventRewardPacket Record(int level, bool normal = false, bool special = false) =>
        new()
        {
            Level = level,
            IsReceivedNormal = normal,
            IsReceivedSpecial = special,
        };
}
