namespace Aldmere.LocalServer.Tests;

// The chapter requests' answers to a refusal: the chapter list's wait ends, and a refused result leaves the battle.
public sealed partial class AccountRequestTests
{
    private const int UnknownEpisode = 99_999;
    private const int FirstEpisode = 1001;
    private const int FirstChapter = 100101;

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

    /// <summary>A chapter list from the server names no price: each chapter takes its action points from the table.</summary>
    [Fact]
    public void AListedChapterCostsTheActionPointsThatItsTableRowAsks()
    {
        WithBuiltTables(() =>
        {
            JoinTown("Edda");

            Lockstep.Finish(Requests.EnableChapterList(FirstEpisode));

            var episode = VData.Instance.EpisodeMng.EpisodeList!.Single(listed =>
                listed.TableData.season_Episode == FirstEpisode
            );
            Assert.NotEmpty(episode.ChapterList);
            Assert.All(
                episode.ChapterList,
                chapter =>
                    Assert.Equal(
                        DataManagerHelper.GetChapterData(FirstEpisode, chapter.m_templateID).action_Point_Cost,
                        chapter.m_cost_action_point
                    )
            );
            Assert.All(episode.ChapterList, chapter => Assert.True(chapter.m_cost_action_point > 0));
        });
    }

    /// <summary>
    /// An entry that the server grants to another hero than the one this client plays owes no result, keeps the
    /// town and says that it failed, so that the player can try again.
    /// </summary>
    [Fact]
    public void AnEntryGrantedToAnotherHeroChangesNothingHere()
    {
        WithBuiltTables(() =>
        {
            JoinTown("Edda");
            var playedHero = Account.HeroIndex;
            Account.HeroIndex = playedHero + 1;
            NetworkManager.CanSendResultSingleChapter = false;
            heard.Clear();

            Lockstep.Finish(Requests.EnterSingleChapter(FirstEpisode, FirstChapter));

            Assert.False(NetworkManager.CanSendResultSingleChapter);
            Assert.Equal(["OpenAlertPopup"], heard);
            Assert.True(GameStateManager.Instance.IsCurMainState(typeof(TownState_Running)));
        });
    }

    /// <summary>Runs a test with the game's built tables loaded, for client and server alike, and clears them after.</summary>
    private static void WithBuiltTables(Action test)
    {
        BuiltTables.In(Checkout.PathOf("artifacts/content")).LoadAll();
        try
        {
            test();
        }
        finally
        {
            foreach (var table in TableRegistry.All)
                table.ClearData();
        }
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
