/*
 * Checks two static rules of the tower's entry with plain values: EntryOf, which picks the next
 * step from the weapon, the climb's state, the free and paid entries, tickets and rubies, and
 * ClipHeightFor, which gives the floor list its height.
 */
using AldNet;

namespace Aldmere.Tests;

/// <summary>What entering the tower costs, and how tall its list of floors stands on a screen.</summary>
public sealed class TowerEntryTests
{
    private const int Price = 30;

    /// <summary>
    /// The rows pin the order of the questions. A missing weapon stops even a running climb; a
    /// running climb costs nothing; a free entry of either kind comes before a paid one; with no
    /// paid entry left, 3 tickets and 999 rubies do not help; a ticket goes before rubies. At a
    /// price of 30, 29 rubies are too few and 30 are enough.
    /// </summary>
    [Theory]
    [InlineData(false, ChallengeState.ING, 0, 0, 0, 0, 999, ChallengeTowerStageSelectState.EntryStep.NoWeapon)]
    [InlineData(true, ChallengeState.ING, 0, 0, 0, 0, 0, ChallengeTowerStageSelectState.EntryStep.Enter)]
    [InlineData(true, ChallengeState.DISABLE, 0, 1, 0, 0, 0, ChallengeTowerStageSelectState.EntryStep.Enter)]
    [InlineData(true, ChallengeState.DISABLE, 1, 0, 0, 0, 0, ChallengeTowerStageSelectState.EntryStep.Enter)]
    [InlineData(true, ChallengeState.DISABLE, 0, 0, 0, 3, 999, ChallengeTowerStageSelectState.EntryStep.NoPaidEntry)]
    [InlineData(true, ChallengeState.DISABLE, 0, 0, 2, 1, 0, ChallengeTowerStageSelectState.EntryStep.AskWithTicket)]
    [InlineData(true, ChallengeState.DISABLE, 0, 0, 2, 0, 29, ChallengeTowerStageSelectState.EntryStep.LackRubies)]
    [InlineData(true, ChallengeState.DISABLE, 0, 0, 2, 0, 30, ChallengeTowerStageSelectState.EntryStep.AskWithRubies)]
    public void AClimbGoesOnFree_ANewOneTakesAFreeEntryThenATicketOrRubiesWithinThePaidOnes(
        bool hasWeapon,
        ChallengeState climb,
        int benefitFree,
        int free,
        int paidLeft,
        int tickets,
        int rubies,
        ChallengeTowerStageSelectState.EntryStep step
    )
    {
        var tower = new ChallengeTowerData
        {
            ChallengeTowerIndex = 1,
            nRemainFreeEntrances = free,
            RemainPaidCount = paidLeft,
            owningPaidTicketCount = tickets,
        };
        // The climb carries the same id as the tower's index, 1.
        tower.UserChallengeList.Add(
            new CUserChallenge
            {
                m_templateID = 1,
                m_stage = 3,
                m_state = climb,
            }
        );

        var entry = ChallengeTowerStageSelectState.EntryOf(hasWeapon, tower, benefitFree, rubies, Price);

        Assert.Equal(step, entry);
    }

    /// <summary>
    /// The height is 1280 * height / width, but at least 720: 1024x768 gives 960, while 2560x1080
    /// would give 540 and stays at 720.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 720)]
    [InlineData(1920, 1080, 720)]
    [InlineData(2560, 1080, 720)]
    [InlineData(1024, 768, 960)]
    public void TheFloorsTakeTheScreensHeightOfADesignWidthOf1280(int width, int height, float clip) =>
        Assert.Equal(clip, ChallengeTowerStageListPopup.ClipHeightFor(width, height), 0.01f);
}
