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

    /// <summary>The residents' guilds rank already; a tap on the first opens its information.</summary>
    private static void OpenTheAuction(Journey journey)
    {
        journey.Click("TabGuildEmblem");
        journey.UntilShown("EmblemRow").Wait(0.8f).Shot("emblem-auction");
        Assert.Equal(LocalServer.ResidentRoster.Guilds.Count, Ranking().Count);

        var first = Ranking()[0];
        journey.Click("EmblemRow");
        journey.Until("the first guild's information", () => GuildInfoPopup()?.guildName.Text == first.m_guild_name);
        journey.Wait(0.6f).Shot("emblem-guild-info");
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the guild's information to close", () => GuildInfoPopup() is null);
    }

    /// <summary>
    /// The gold is typed: less than the least bid stands while it is typed and goes back to none when it is sent; the
    /// least bid, typed digit by digit, is sent, and the push that every member hears takes it from the funds.
    /// </summary>
    private static void Bid(Journey journey)
    {
        var funds = GuildStateManager.Instance.GuildGold;
        journey.Click("BidOn").UntilShown("BidAdded").Wait(0.6f).Shot("emblem-bid-popup");
        Assert.Equal("0", Journey.TextOf("BidAdded"));
        journey.Type("BidAdded", $"{GuildBiddingWnd.minBiddingPrice / 2}");
        Assert.Equal($"{GuildBiddingWnd.minBiddingPrice / 2:N0}", Journey.TextOf("BidAdded"));
        journey.Click("BidConfirm");
        journey.Until("a bid too small to go back to none", () => Journey.TextOf("BidAdded") == "0");
        Assert.Equal(funds, GuildStateManager.Instance.GuildGold);
        journey.Click("BidPlusSmall");
        journey.Until(
            "a step of the least bid",
            () => Journey.TextOf("BidAdded") == $"{GuildBiddingWnd.minBiddingPrice:N0}"
        );
        journey.Click("BidMinusSmall");
        journey.Until("a step back to none", () => Journey.TextOf("BidAdded") == "0");
        journey.Type("BidAdded", $"{GuildBiddingWnd.minBiddingPrice}");
        Assert.Equal($"{GuildBiddingWnd.minBiddingPrice:N0}", Journey.TextOf("BidAdded"));
        journey.Wait(0.4f).Shot("emblem-bid-typed");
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

    private static GuildSearchInfoPopup? GuildInfoPopup() =>
        EngineObject
            .FindObjectsOfType<GuildSearchInfoPopup>()
            .FirstOrDefault(popup => popup.GameObject.ActiveInHierarchy);

    private static DateTimeOffset NextMonday(DateTimeOffset now)
    {
        var day = now.UtcDateTime.Date.AddDays(1);
        while (day.DayOfWeek != DayOfWeek.Monday)
            day = day.AddDays(1);

        return new DateTimeOffset(day, TimeSpan.Zero);
    }
}
