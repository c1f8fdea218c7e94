namespace Aldmere.Journeys;

/// <summary>
/// The weekly emblem auction, bid by the guild's master: the residents' guilds have bid already; his bid of the least
/// gold drops the funds; when the week has ended and been settled, last week's emblem shows its grade, and its reward
/// is claimed once.
/// </summary>
internal static class GuildEmblemJourney
{
    private static readonly TimeSpan AfterTheSettling = TimeSpan.FromMinutes(2);

    public static void BidAndClaim(Journey journey)
    {
        OpenTheAuction(journey);
        Bid(journey);
        SeeTheWeeksEnd(journey);
        ClaimTheReward(journey);
    }

    private static void OpenTheAuction(Journey journey)
    {
        journey.Click("TabGuildEmblem");
        journey.UntilShown("EmblemRow").Wait(0.8f).Shot("emblem-auction");
        Assert.Equal(LocalServer.ResidentRoster.Guilds.Count, Ranking().Count);
    }

    /// <summary>The popup starts at the least bid; the push that every member hears takes it from the funds.</summary>
    private static void Bid(Journey journey)
    {
        var funds = GuildStateManager.Instance.GuildGold;
        journey.Click("BidOn").UntilShown("BidAdded").Wait(0.6f).Shot("emblem-bid-popup");
        Assert.Equal($"{GuildBiddingWnd.minBiddingPrice:N0}", Journey.TextOf("BidAdded"));
        journey.Click("BidConfirm");
        journey.Until(
            "the funds to fall",
            () => GuildStateManager.Instance.GuildGold == funds - GuildBiddingWnd.minBiddingPrice
        );
        journey.Until("the guild in the ranking", () => Ranking().Count == LocalServer.ResidentRoster.Guilds.Count + 1);
        journey.Wait(0.8f).Shot("emblem-bid");
        Assert.Equal($"{GuildBiddingWnd.minBiddingPrice:N0}", Journey.TextOf("EmblemBidTotal"));

        var asked = NetworkManager.Instance.EmblemListReqTime;
        journey.Wait(BasisType.EmblemRankSearchCooltime.GetFloat() + 0.5f).Click("EmblemRefresh");
        journey.Until("the ranking asked again", () => NetworkManager.Instance.EmblemListReqTime > asked).Wait(1);
    }

    /// <summary>After the week's end the guild's place has won it a grade, which last week's emblem shows.</summary>
    private static void SeeTheWeeksEnd(Journey journey)
    {
        journey.AdvanceClocks(NextMonday(journey.ServerNow) - journey.ServerNow + AfterTheSettling);
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the guild screen to close", () => GuildSteps.MainScreen() is null);
        GuildSteps.Open(journey);
        journey.Until("the guild's page", () => GuildSteps.TownPopup<GuildJoinedState>() is not null);
        journey.Click("TabGuildEmblem");
        journey.UntilShown("ClaimOn").Wait(0.8f).Shot("emblem-week-ended");
        var last = GuildStateManager.Instance.GetInfoEmblemType(GuildEmblemWeekType.Past)!;
        var grade = GuildEmblemRankDataManager.Instance.Get(last.m_rank_grade)!;
        Assert.Equal(grade.reward_desc.ToText(eSTRING_TYPE.NONE), Journey.TextOf("LastGrade"));
        Assert.Equal(grade.id, GuildStateManager.Instance.GuildInfo!.m_emblemID);

        journey.Click("EmblemLastWeek");
        journey.Until(
            "last week's ranking",
            () => Ranking().Any(row => row.m_guildID == GuildStateManager.Instance.GuildID)
        );
        journey.Wait(0.6f).Shot("emblem-last-week");
    }

    /// <summary>The claim mails the grade's reward and leaves nothing to claim again.</summary>
    private static void ClaimTheReward(Journey journey)
    {
        journey.Click("ClaimOn").UntilShown("ClaimedEmblem").Wait(0.8f).Shot("emblem-claimed");
        Assert.Equal(
            AldNet.EmblemAuctionRewardState.REWARD_END,
            GuildStateManager.Instance.GetInfoEmblemType(GuildEmblemWeekType.Past)!.m_reward
        );
        journey.Click("ClaimedOk");
        journey.UntilShown("ClaimOff").Wait(0.4f);
        Assert.Null(Journey.Shown("ClaimOn"));
        journey.Shot("emblem-claimed-once");
    }

    private static List<AldNet.CGuildAuctionRanking> Ranking() =>
        EngineObject.FindObjectsOfType<GuildBidEmblemList>().FirstOrDefault()?.ListInfo ?? [];

    private static DateTimeOffset NextMonday(DateTimeOffset now)
    {
        var day = now.UtcDateTime.Date.AddDays(1);
        while (day.DayOfWeek != DayOfWeek.Monday)
            day = day.AddDays(1);

        return new DateTimeOffset(day, TimeSpan.Zero);
    }
}
