/*
 * Drives the normal ranking board and the ranking panel with made-up rows and times, and reads the
 * labels and flags they set. The constructor supplies the texts that both look up by id, so the
 * expected strings are built from the English words given there. The board tests get a view with
 * its widgets from View and pass through RefreshList; the season test builds its own panel and
 * calls UpdateTime.
 */
using AldNet;

namespace Aldmere.Tests;

/// <summary>
/// A ranking board's view: the info title follows the kind of the own row, a board of neither kind shows no own row
/// instead of failing, a short board does not scroll, and the season's time is told in its largest units.
/// </summary>
public sealed class RankingViewTests : PlayerStateTest
{
    public RankingViewTests()
    {
        // Two ids carry "h", so the hours read the same whichever of them the panel takes.
        Fill(
            LanguageDataManager.Instance,
            new { id = 100050215, english = "Hero standing" },
            new { id = 100101060, english = "Order standing" },
            new { id = 100007646, english = "Season ends in" },
            new { id = 100101047, english = "Updated {0}" },
            new { id = 100012065, english = "d" },
            new { id = 100012066, english = "h" },
            new { id = 100050288, english = "h" },
            new { id = 100012067, english = "m" }
        );
    }

    [Theory]
    [InlineData(eRANK_LEVEL_TYPE.CHARACTER, "Hero standing", true)]
    [InlineData(eRANK_LEVEL_TYPE.ACCOUNT, "Order standing", true)]
    [InlineData(eRANK_LEVEL_TYPE.NONE, "Order standing", false)]
    public void TheInfoTitleFollowsTheOwnRow_AndABoardWithoutOneHidesIt(
        eRANK_LEVEL_TYPE kind,
        string title,
        bool isOwnShown
    )
    {
        var view = View();
        // NONE is not put into a row here: it stands for a board with no own row at all, and
        // RefreshList gets null. The title then falls back to the one used for accounts.
        var own =
            kind == eRANK_LEVEL_TYPE.NONE
                ? null
                : new CRankInfo
                {
                    levelType = kind,
                    rank1 = 3,
                    heroName = "Ash",
                };

        view.RefreshList(own, [], 0);

        Assert.Equal(title, view.LblInfoTitle!.Text);
        Assert.Equal(isOwnShown, view.myRanking!.GameObject.ActiveSelf);
        // The row list is empty in all three cases, so the no-data mark shows even when the own
        // row does.
        Assert.True(view.GoNoData!.ActiveSelf);
    }

    [Theory]
    [InlineData(4, true)]
    [InlineData(5, false)]
    public void ABoardOfFewerThanFiveRowsHoldsStill(int rowCount, bool holdsStill)
    {
        var view = View();
        // The two cases sit on either side of the limit: 4 rows hold still, 5 may be dragged.
        var rows = Enumerable.Range(1, rowCount).Select(place => new CRankInfo { rank1 = place }).ToList();

        view.RefreshList(new CRankInfo { levelType = eRANK_LEVEL_TYPE.CHARACTER }, rows, 0);

        Assert.Equal(holdsStill, view.scrollView!.DisableDragIfFits);
        Assert.False(view.GoNoData!.ActiveSelf);
    }

    /// <summary>
    /// Units that would be zero at the front are left out: 45 minutes show no hours, 185 minutes
    /// give 3h 5m, and 2941 minutes give 2d 1h 1m.
    /// </summary>
    [Theory]
    [InlineData(45, "Season ends in : 45m")]
    [InlineData(3 * 60 + 5, "Season ends in : 3h 5m")]
    [InlineData(2 * 24 * 60 + 60 + 1, "Season ends in : 2d 1h 1m")]
    public void TheSeasonsTimeIsToldInItsLargestUnits(int minutes, string shown)
    {
        var panel = new GameObject("Ranking").AddComponent<RankingPanel>();
        panel.LblSeasonLeft = new GameObject("SeasonLeft").AddComponent<Label>();
        panel.LblLastUpdate = new GameObject("LastUpdate").AddComponent<Label>();

        // The time left is passed in milliseconds, hence the conversion from minutes. The second
        // argument belongs to the update label, of which only the ending is checked.
        panel.UpdateTime((long)TimeSpan.FromMinutes(minutes).TotalMilliseconds, 0);

        Assert.Equal(shown, panel.LblSeasonLeft.Text);
        Assert.EndsWith(" (UTC+0)", panel.LblLastUpdate.Text);
    }

    private static RankingView_Normal View()
    {
        var view = new GameObject("Board").AddComponent<RankingView_Normal>();
        view.LblInfoTitle = new GameObject("InfoTitle").AddComponent<Label>();
        view.myRanking = new GameObject("OwnRow").AddComponent<RankingListItem>();
        view.GoNoData = new GameObject("NoData");
        view.scrollView = new GameObject("Rows").AddComponent<ScrollView>();
        return view;
    }
}
