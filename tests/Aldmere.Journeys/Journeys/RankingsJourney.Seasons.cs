/*
 * Plays the last part of the rankings journey, on the ranking screen that the rest of the class
 * opens. JoinGrandPrix needs that screen open, since it clicks a tab there, and it leaves the
 * screen open for its caller to close. SeasonEnd starts from the town with the screen closed,
 * moves the clocks past the month's end, and opens and closes the board twice to compare popup and
 * mail count. Both check what the screen shows against the client's data or the server's tables.
 */
using Microsoft.Data.Sqlite;

namespace Aldmere.Journeys;

// The grand prix and the season's end.
internal static partial class RankingsJourney
{
    /// <summary>
    /// The pool before anyone joins; a join adds its cost on top, so a cost of 50 would make 10050.
    /// </summary>
    private const int DefaultPool = 10000;
    private const int GuidePages = 2;
    private const string RewardTitle = LocalServer.RankSeasons.RewardTitle;

    /// <summary>The pool and the participants, a share of 0 with nobody in, then one join for its knights points.</summary>
    private static void JoinGrandPrix(Journey journey)
    {
        journey.Click("the grand prix tab", () => TabButton(eRANK_TAB_TYPE.SHRARE));
        journey.UntilShown("GrandPrixJoin").Wait(1).Shot("rankings-grand-prix");
        var view = GrandPrixView();
        Assert.Equal((long)DefaultPool, view.cachedTotalMPPool);
        Assert.Equal(0, view.cachedParticipants);
        Assert.Equal(
            DefaultPool.ToString("N0", System.Globalization.CultureInfo.CurrentCulture),
            view.lbl_poolValue!.Text
        );
        // Fed with the view's own figures, so zero participants must give 0 and no reward slot.
        Assert.Equal(0, view.GetParticipationRewardCount(view.cachedTotalMPPool, view.cachedParticipants));
        Assert.Equal(0, view.participationReward!.curSlotInfo.Count);

        ReadRewardGuide(journey);
        // Points and cost are read before the click, because the later waits compare against their
        // difference.
        var points = KnightsData.KnightsPoint;
        var cost = view.GetParticipationCost();
        journey.Click("GrandPrixJoin").UntilShown(Routes.AlertYes).Wait(0.3f).Shot("rankings-grand-prix-ask");
        journey.Click(Routes.AlertYes);
        journey.Until("the grand prix joined", () => GrandPrixView().cachedParticipants == 1);
        journey.Until("the knights points paid", () => KnightsData.KnightsPoint == points - cost);
        // The top bar's label is waited for separately, as it may change later than the data
        // behind it.
        journey.Until("the top bar to show the points left", () => TopBarKnightsPoints() == points - cost).Wait(1);
        journey.Shot("rankings-grand-prix-joined");
        Assert.Null(Journey.Shown("GrandPrixJoin"));
        Assert.Equal((long)DefaultPool + cost, GrandPrixView().cachedTotalMPPool);
        Assert.Equal("1 order joined", GrandPrixView().lbl_participants!.Text);
        Assert.Equal(1L, journey.Server.Count("SELECT COUNT(*) FROM grand_prix_joins"));
    }

    /// <summary>The reward guide's pictures come from the server, a page at a time.</summary>
    private static void ReadRewardGuide(Journey journey)
    {
        journey.Click("GrandPrixGuide");
        // The picture's texture stays null until the page has arrived, so this wait must come
        // before the shot.
        journey.Until("the guide's first page", () => GrandPrixView().tex_rewardPage!.Texture is not null).Wait(0.5f);
        journey.Shot("rankings-grand-prix-guide");
        Assert.Equal(GuidePages, GrandPrixView().textureCount);
        Journey.AssertInTheCorner("GrandPrixGuideClose", "GrandPrixGuidePanel");
        journey.Click("GrandPrixGuideNext").Wait(0.5f).Shot("rankings-grand-prix-guide-next");
        // The page index counts from 0, so one step forward in a guide of two pages gives 1.
        Assert.Equal(GuidePages - 1, GrandPrixView().currPageIdx);
        journey
            .Click("GrandPrixGuideClose")
            .Until("the guide closed", () => Journey.Shown("GrandPrixGuideClose") is null);
    }

    /// <summary>Past the month's end the next look pays the place once, told by its popup and sent by mail.</summary>
    private static void SeasonEnd(Journey journey)
    {
        var now = ServerTime.UtcNow;
        // AddMonths carries December into January. From 20 March 12:00 the target is 1 April
        // 00:00, and the clocks move on to 00:05.
        var nextMonth = new DateTime(now.Year, now.Month, 1, 0, 0, 0, DateTimeKind.Utc).AddMonths(1);
        journey.AdvanceClocks(nextMonth - now + TimeSpan.FromMinutes(5));
        // Counted before the board opens, because opening it is what brings the reward.
        var mails = RewardMails(journey);
        Open(journey);
        journey.Until("the place's reward told", () => EngineObject.FindObjectOfType<CommonRewardEffect>() is not null);
        journey.Wait(0.8f).Shot("rankings-season-reward");
        journey.Until("the reward's mail", () => RewardMails(journey) > mails);
        var paid = RewardMails(journey);
        // The first Escape closes the popup and the second the ranking screen; the wait between
        // keeps them apart.
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the reward to close", () => EngineObject.FindObjectOfType<CommonRewardEffect>() is null);
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the town again", () => State() is null);

        Open(journey);
        // The two seconds give a second popup time to appear, without which the null check would
        // prove little.
        journey.Wait(2).Shot("rankings-second-look");
        Assert.Null(EngineObject.FindObjectOfType<CommonRewardEffect>());
        Assert.Equal(paid, RewardMails(journey));
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the town again", () => State() is null);
    }

    // The knights points that the top bar reads, as the player sees them.
    private static long? TopBarKnightsPoints() =>
        Scenes
            .AllRoots()
            .SelectMany(root => root.GetComponentsInChildren<TownMenuKnightsPoint>())
            .FirstOrDefault(menu => menu.GameObject.ActiveInHierarchy)
            ?.LabelCount?.Text
            is { } shown
        && long.TryParse(shown.Replace(",", "", StringComparison.Ordinal), out var count)
            ? count
            : null;

    /// <summary>
    /// The cast throws on another board, so call this only while the grand prix tab is showing.
    /// </summary>
    private static RankingView_GrandPrix GrandPrixView() => (RankingView_GrandPrix)Board()!;

    /// <summary>
    /// Counts the mails of all heroes by title, so callers compare two counts instead of expecting
    /// a fixed number.
    /// </summary>
    private static long RewardMails(Journey journey) =>
        journey.Server.Count($"SELECT COUNT(*) FROM mails WHERE title = '{RewardTitle}'");
}
