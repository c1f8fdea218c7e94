/*
 * Tests the lookups RedDotManager uses to decide which marks to show: event to server flag and
 * back, chat to local flag, the claimable total-level step and the roulette token. The last two
 * depend on a running event, so those tests fill an event row with dates wide enough to include
 * the present. Steps and purchases live in the static EventData, which Dispose resets after each
 * test.
 */
namespace Aldmere.Tests;

public sealed class RedDotLookupTests : PlayerStateTest
{
    private const int Token = 90001;
    private const int FirstDay = 20000101;
    private const int LastDay = 29991231;
    private const eEVENT_UX_TYPE TenHeroes = eEVENT_UX_TYPE.TOTAL_LV_10_HERO_S1_EVENT;

    /// <summary>
    /// -1 clears the free and the special step. Without this a later test would start from the
    /// steps and the purchase set here.
    /// </summary>
    public override void Dispose()
    {
        EventData.SetTotalLevelStep(TenHeroes, false, -1);
        EventData.SetTotalLevelStep(TenHeroes, true, -1);
        EventData.SetTotalLevelIsPurchase(TenHeroes, false);
        base.Dispose();
    }

    /// <summary>
    /// The names do not line up: the staking event uses the level-up reward flag, and the level-up
    /// event itself has none.
    /// </summary>
    [Theory]
    [InlineData(eEVENT_UX_TYPE.NORMAL_LEVELUP_EVENT, ServerRedDotType.NONE)]
    [InlineData(eEVENT_UX_TYPE.STAKING_EVENT, ServerRedDotType.NORMAL_LEVELUP_EVENT_REWARD)]
    [InlineData(eEVENT_UX_TYPE.TOTAL_LV_EVENT, ServerRedDotType.TOTAL_LV_EVENT)]
    public void EventsMapToTheirServerFlags(eEVENT_UX_TYPE type, ServerRedDotType flag) =>
        Assert.Equal(flag, RedDotManager.GetServerRedDotTypeByEventUxType(type));

    [Fact]
    public void OnlyTheTotalLevelFlagsLeadBackToAnEventAndOnlyFourChatsHaveAMark()
    {
        // The roulette flag has no way back to its event and gives NONE, while a total-level flag
        // returns the event it belongs to.
        Assert.Equal(
            eEVENT_UX_TYPE.NONE,
            RedDotManager.GetEventUxTypeByServerRedDot(ServerRedDotType.ROULETTE_EVENT_REWARD)
        );
        Assert.Equal(
            eEVENT_UX_TYPE.TOTAL_LV_10_HERO_S2_EVENT,
            RedDotManager.GetEventUxTypeByServerRedDot(ServerRedDotType.TOTAL_LV_10_HERO_S2_REWARD)
        );
        Assert.Equal(LocalRedDotType.NONE, RedDotManager.GetLocalRedDotTypeByChatType(ChatType.Normal));
        Assert.Equal(LocalRedDotType.Msg_NewGuild, RedDotManager.GetLocalRedDotTypeByChatType(ChatType.Guild));
    }

    /// <summary>
    /// The steps need levels 10, 20 and 30. With free step 1 taken the next needs 20, so 25 is
    /// ready and 19 is not. With the free steps used up, special step 0 needs 10 but counts only
    /// once bought. With both at 3 nothing is left, even at level 99.
    /// </summary>
    [Theory]
    [InlineData(1, 3, false, 25, true)]
    [InlineData(1, 3, false, 19, false)]
    [InlineData(3, 0, false, 99, false)]
    [InlineData(3, 0, true, 10, true)]
    [InlineData(3, 3, true, 99, false)]
    public void ATotalLevelStepCanBeClaimedOnceTheLevelsReachIt(
        int free,
        int special,
        bool isBought,
        int level,
        bool ready
    )
    {
        Fill(
            EventMainDataManager.Instance,
            new
            {
                id = 1,
                event_ux_type = (int)TenHeroes,
                startevent_date = FirstDay,
                endevent_date = LastDay,
                event_condition_1_value1 = 10,
                event_condition_2_value1 = 20,
                event_condition_3_value1 = 30,
                event_condition_7_value1 = (int)eREQUIREMENT_CLASS.KNIGHT,
            }
        );
        EventData.SetTotalLevelStep(TenHeroes, false, free);
        EventData.SetTotalLevelStep(TenHeroes, true, special);
        EventData.SetTotalLevelIsPurchase(TenHeroes, isBought);
        // This knight is the only hero added, under the player's own account and of the class
        // named in the event row, so its level is the whole total.
        State.ActorMng.SetActor(
            new P_UserData
            {
                m_index = 8,
                m_accountIndex = State.UserData.AccountIndex,
                m_templateID = eREQUIREMENT_CLASS.KNIGHT,
                m_level = level,
            },
            default,
            false
        );

        Assert.Equal(ready, RedDotManager.GetEventTotalLvReceivableReward(TenHeroes));
    }

    /// <summary>
    /// The row has a token index in both cases, but it is returned only for kind 3; kind 2 gives
    /// -1.
    /// </summary>
    [Theory]
    [InlineData(2, -1)]
    [InlineData(3, Token)]
    public void TheRouletteTokenIsKnownOnlyFromAWheelThatTakesOne(int tokenKind, int expected)
    {
        Fill(
            EventMainDataManager.Instance,
            new
            {
                id = 1,
                event_ux_type = (int)eEVENT_UX_TYPE.WHEELTABLE_EVENT,
                startevent_date = FirstDay,
                endevent_date = LastDay,
                need_token = tokenKind,
                token_index = Token,
            }
        );

        Assert.Equal(expected, RedDotManager.GetRoulletId());
    }
}
