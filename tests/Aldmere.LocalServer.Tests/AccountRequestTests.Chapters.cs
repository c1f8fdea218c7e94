namespace Aldmere.LocalServer.Tests;

// The chapter requests' answers to a refusal: the chapter list's wait ends, and a refused result leaves the battle.
public sealed partial class AccountRequestTests
{
    private const int UnknownEpisode = 99_999;

    [Fact]
    public void ARefusedChapterListEndsTheWaitForIt()
    {
        JoinTown("Edda");
        NetworkManager.LoadEpisode = 0;
        heard.Clear();

        Lockstep.Finish(Requests.EnableChapterList(UnknownEpisode));

        Assert.Equal(-1, NetworkManager.LoadEpisode);
        Assert.Equal(["OpenAlertPopup"], heard);
    }

    [Fact]
    public void ARefusedResultShowsItsCodeAndReturnsToTown()
    {
        JoinTown("Edda");
        heard.Clear();

        Lockstep.Finish(
            Requests.ResultSingleChapter(
                new CSendResultChapter
                {
                    m_bClear = 1,
                    m_episodeID = 1001,
                    m_chapterID = 1,
                }
            )
        );

        Assert.Equal(["OpenAlertPopup"], heard);
        Assert.True(GameStateManager.Instance.IsCurMainState(typeof(TownState_Ready)));
    }
}
