/*
 * Checks the stall's packed state and the choice of the merchant's opening skill. A stage assigned
 * to StallData.State is merged into what is there and replaces only its own half, ticket or
 * merchant. The skill tests use State.StallData, whose answer depends on the heroes added through
 * AddHero, the skill tables and the current hero's index.
 */
namespace Aldmere.Tests;

public sealed class StallDataTests : PlayerStateTest
{
    private const long Merchant = 41;
    private const long Knight = 42;
    private const int OpenSkillGroup = 7;
    private const int SharingLevel = 3;

    /// <summary>
    /// The stored numbers are sums of flags: WorkingTicket is 2, PreparingMerchant 16 and
    /// StoppedMerchant 64. So 18 holds both halves, and closing the ticket stall leaves 16. In the
    /// last row None takes the merchant stage away.
    /// </summary>
    [Theory]
    [InlineData(new[] { StallState.WorkingTicket, StallState.PreparingMerchant }, 18)]
    [InlineData(new[] { StallState.WorkingTicket, StallState.PreparingMerchant, StallState.ClosedTicket }, 16)]
    [InlineData(new[] { StallState.PreparingMerchant, StallState.ClosedMerchant }, 0)]
    [InlineData(new[] { StallState.WorkingTicket, StallState.StoppedMerchant }, 66)]
    [InlineData(new[] { StallState.WorkingMerchant, StallState.None }, 0)]
    public void EachStageChangesOnlyItsOwnStallsHalf(StallState[] writes, int stored)
    {
        var stall = new StallData();
        foreach (var write in writes)
            stall.State = write;

        Assert.Equal(stored, (int)stall.State);
    }

    [Fact]
    public void OnlyAMerchantStallBeingPreparedOrWorkingCounts()
    {
        var stall = new StallData { State = StallState.WorkingTicket };
        // The working ticket stall remains in the state, so the False below shows that neither it
        // nor a stopped merchant stall counts.
        stall.State = StallState.StoppedMerchant;
        Assert.False(stall.HasMerchantStall());

        stall.State = StallState.PreparingMerchant | StallState.WorkingMerchant;

        Assert.True(stall.HasMerchantStall());
    }

    [Theory]
    [InlineData(2, Merchant, true)]
    [InlineData(2, Knight, false)]
    [InlineData(SharingLevel, Knight, true)]
    public void TheOpeningSkillIsSharedWithTheOtherHeroesOnlyFromItsSharingLevel(int level, long current, bool found)
    {
        Constants((BasisType.StallOpenSkillSharingLevel, DataUnit.Integer, $"{SharingLevel}"));
        Fill(
            SkillActiveDataManager.Instance,
            new
            {
                id = 70,
                grade_Group = "SKILLGROUP_PASSIVE_MERCHANT_1",
                level,
            }
        );
        // The hero's skill level stays 1 and picks skill 70; what is held against the sharing
        // level of 3 is the level in that skill's own row. At 2 only the merchant has the skill,
        // at 3 the knight gets it too.
        Fill(SkillGroupDataManager.Instance, new { id = OpenSkillGroup, skill_group_1 = 70 });
        AddHero(
            Merchant,
            eREQUIREMENT_CLASS.MERCHANT,
            [new CHeroSkillInfo { m_skillGroupID = OpenSkillGroup, m_skillLevel = 1 }]
        );
        AddHero(Knight, eREQUIREMENT_CLASS.KNIGHT, []);
        State.UserData.HeroIndex = current;

        Assert.Equal(found, State.StallData.OpenSkill?.id == 70);
    }

    [Fact]
    public void AnAccountWithoutAMerchantHasNoOpeningSkill()
    {
        AddHero(Knight, eREQUIREMENT_CLASS.KNIGHT, []);
        State.UserData.HeroIndex = Knight;

        Assert.Null(State.StallData.OpenSkill);
    }

    /// <summary>
    /// The hero carries the current account's index, which makes it one of the account's own.
    /// </summary>
    private static void AddHero(long index, eREQUIREMENT_CLASS heroClass, List<CHeroSkillInfo> skills) =>
        State.ActorMng.SetActor(
            new P_UserData
            {
                m_index = index,
                m_accountIndex = State.UserData.AccountIndex,
                m_templateID = heroClass,
                m_skillList = skills,
            },
            default,
            false
        );
}
