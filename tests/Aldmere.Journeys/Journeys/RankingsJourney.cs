using AldNet;

namespace Aldmere.Journeys;

/// <summary>
/// Every hero on the server has earned some stars: from the town the ranking screen opens on the stars board, which
/// lists the residents and the player in the server's order with medals for the first three and the player's own
/// row at its place; each other tab is clicked in turn and shows its board, and a tab seen before comes back from
/// what the screen kept; the grand prix shows its pool and participants, with a share of 0 while nobody has joined,
/// and is joined once for its knights points; the back key leaves for the town. The clock then passes the season's
/// end: the next look at the board pays the place's reward once, by mail and with its popup, and a second pays nothing.
/// </summary>
internal static partial class RankingsJourney
{
    private const int HeroLevel = 12;
    private const int MedalPlaces = 3;

    // Stars that differ from hero to hero, so the board has an order to show.
    private static readonly string SeedStars =
        "INSERT OR REPLACE INTO chapter_progress (hero, chapter, entered, cleared, stars) "
        + $"SELECT id, {FirstChapterJourney.FirstChapter}, 1, 1, (id * 7) % 9 + 1 FROM heroes";

    public static void Play(Journey journey)
    {
        NewHeroJourney.MakeHero(journey);
        StrongSweepJourney.Raise(journey, HeroLevel, SeedStars);
        Open(journey);
        journey.Shot("rankings-stars");
        AssertStarsBoard();

        var order = State()!.rankingPanel!.rankTypeList.Select(row => row.RankType).ToList();
        foreach (var tab in order.Skip(1))
        {
            journey.Click($"the {tab} tab", () => TabButton(tab));
            journey.Until($"the {tab} board", () => Board() is { typeData: { } row } && row.RankType == tab);
            journey.Wait(1).Shot($"rankings-{tab.ToString().ToLowerInvariant().Replace('_', '-')}");
            AssertOwnRow(tab);
        }

        var first = order[0];
        var kept = State()!.cachedRankData[first];
        journey.Click("the first tab again", () => TabButton(first)).Wait(1);
        Assert.Same(kept.Rows, Board()?.rankingList);
        journey.Shot("rankings-stars-again");

        JoinGrandPrix(journey);
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the town again", () => State() is null).Wait(0.5f).Shot("rankings-closed");
        SeasonEnd(journey);
    }

    private static void Open(Journey journey)
    {
        if (Journey.Shown("TownRANKING") is null)
            journey.Click("TownApps");

        journey.UntilShown("TownRANKING").Click("TownRANKING");
        journey.Until("the stars board", () => Board() is { rankingList.Count: > 0 }).Wait(1);
    }

    // The rows come in the server's order with their places; the own row is the player's at the same place.
    private static void AssertStarsBoard()
    {
        var rows = Board()!.rankingList;
        Assert.Equal(Enumerable.Range(1, rows.Count), rows.Select(row => row.rank1));
        Assert.Equal(rows.Select(row => row.totalPoint).OrderDescending(), rows.Select(row => row.totalPoint));
        var own = Board()!.myRanking!.data!;
        Assert.Equal(NewHeroJourney.HeroName, own.heroName);
        Assert.Equal(own.rank1, rows.FindIndex(row => row.heroName == NewHeroJourney.HeroName) + 1);
        var medals = ShownRows().Where(row => row.data?.rank1 <= MedalPlaces).ToList();
        Assert.All(medals, row => Assert.Equal("icon_ranking_00" + row.data!.rank1, row.SprRank1?.SpriteName));
        Assert.Equal(6, State()!.rankingPanel!.rankTypeList.Count);
        AssertOwnPortraits();
    }

    /// <summary>Each hero row wears the portrait of the class that the server sent for it, and heroes of two classes
    /// two portraits.</summary>
    private static void AssertOwnPortraits()
    {
        var rows = ShownRows().Where(row => row.data is { levelType: eRANK_LEVEL_TYPE.CHARACTER }).ToList();
        foreach (var row in rows)
        {
            var profile = IconTextureManager.GetProfileTextureName(row.data!.Class);
            Assert.Same(IconTextureManager.Instance.GetTexture(IconTexCategory.Job, profile), row.TexJob?.Texture);
        }

        var classes = rows.Select(row => row.data!.Class).Distinct().Count();
        Assert.True(classes > 1, "the board shows heroes of one class only");
        Assert.Equal(classes, rows.Select(row => row.TexJob!.Texture).Distinct().Count());
    }

    // Hero boards show the player's hero; the knights board shows the account's order.
    private static void AssertOwnRow(eRANK_TAB_TYPE tab)
    {
        var own = Board()!.myRanking!.data!;
        if (own.levelType == eRANK_LEVEL_TYPE.CHARACTER)
            Assert.Equal(NewHeroJourney.HeroName, own.heroName);
        else
            Assert.True(tab is eRANK_TAB_TYPE.NFT or eRANK_TAB_TYPE.SHRARE, $"{tab} shows an account's row");

        Assert.Equal(tab, own.tabType);
        Assert.False(string.IsNullOrEmpty(State()!.rankingPanel!.LblSeasonLeft?.Text));
    }

    private static RankingState? State() =>
        UIStateManager.Instance.GetCurState() is TownUI_Running town
            ? town.TownMainState?.FindPopup(typeof(RankingState)) as RankingState
            : null;

    internal static RankingView? Board() => State()?.rankingPanel?.CurrView;

    private static List<RankingMenuItem> Tabs() =>
        [.. TowerAndDailyJourney.Find<RankingMenuItem>().Where(item => item.GameObject.ActiveInHierarchy)];

    private static GameObject? TabButton(eRANK_TAB_TYPE tab) =>
        Tabs().FirstOrDefault(item => item.rankType == tab)?.Transform.Find("Off")?.GameObject;

    private static List<RankingListItem> ShownRows() =>
        [
            .. Board()!
                .wrapContent!.GetComponentsInChildren<RankingListItem>()
                .Where(row => row.GameObject.ActiveInHierarchy),
        ];
}
