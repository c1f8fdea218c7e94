/*
 * Tests the scenario walk, a guided tour that follows the first adventure and points through the
 * town's mail and the adventure map. SignIn sets the hero and the chapter in progress, StartWalk
 * brings the player to its start page, and Offer gives it the screen as the town does. Tests of
 * later pages jump to them with SetNextTutorialState after building only the widgets those pages
 * need. Whether the walk was taken is kept in the account's preferences, so tests initialize these
 * again to stand for a new launch.
 */
namespace Aldmere.Tests;

public class ScenarioWalkTests : TalkFixture
{
    /// <summary>
    /// SignIn and the later PlayerPrefsManager.Initialize must name the same account, or the check
    /// after a launch would read another player's preferences.
    /// </summary>
    private const int Account = 4;
    private const int FirstAdventure = (int)eTUTORIAL_PROGRESS.BLOBBET_ADVENTRUE;
    private const int Walk = (int)eTUTORIAL_LOCAL_PROGRESS.ADVENTURE;
    /// <summary>
    /// Half a second at 60 frames a second, added to a wait so that its limit is clearly passed.
    /// </summary>
    private const int FramesPast = 30;

    private static TutorialManager Tutorials => TutorialManager.Instance;

    /// <summary>
    /// The preferences are cleared too: a walk kept as taken by one test would no longer be due in
    /// the next.
    /// </summary>
    public override void Dispose()
    {
        Tutorials.ClearTutorial();
        Tutorials.TutorialIndex = 0;
        PlayerPrefsManager.Clear();
        base.Dispose();
    }

    /// <summary>
    /// Both conditions must hold. Chapter 100103 with the adventure done gives 0, and so does the
    /// first chapter without it; these cases stop after that check, as there is no walk to start.
    /// </summary>
    [Theory]
    [InlineData(ScenarioFocusTutorialBaseState.FirstChapter, true, true)]
    [InlineData(ScenarioFocusTutorialBaseState.SecondChapter, true, true)]
    [InlineData(100103, true, false)]
    [InlineData(ScenarioFocusTutorialBaseState.FirstChapter, false, false)]
    public void TheWalkFollowsTheFirstAdventureOnceForAHeroOfTheFirstTwoChapters(
        int chapterInProgress,
        bool isAdventureDone,
        bool isDue
    )
    {
        SignIn(chapterInProgress);
        if (isAdventureDone)
            Tutorials.FinishTutorial(FirstAdventure);

        Assert.Equal(isDue ? Walk : 0, Tutorials.GetDueTutorialId());
        if (!isDue)
            return;

        var player = StartWalk();
        Assert.True(Offer());
        Assert.IsType<ScenarioFocusTutorialStatePage01>(player.CurTutorialState);

        // Cut on its first page, as a game closed there leaves it, the walk is due again at the next launch.
        PlayerPrefsManager.Initialize(Account);
        // Showing the first page must not by itself mark the walk as taken; only its end does.
        Assert.False(ClientTutorials.IsScenarioWalkFinished());
        Assert.Equal(Walk, Tutorials.GetDueTutorialId());
    }

    /// <summary>
    /// The walk is kept as taken, across a launch, once it has shown and ended, followed to its end, skipped or given
    /// up; one that ends on its start page, before the town offered it the screen, was never seen and stays due.
    /// </summary>
    [Theory]
    [InlineData(ScenarioFocusTutorialBaseState.CompletionEvent, true, true)]
    [InlineData("SkipTutorial", true, true)]
    [InlineData("CompleteTutorial", true, true)]
    [InlineData("CompleteTutorial", false, false)]
    public void TheWalkIsKeptAsTakenOnceItHasShownAndEnded(string end, bool isOffered, bool isKept)
    {
        SignIn(ScenarioFocusTutorialBaseState.FirstChapter);
        Tutorials.FinishTutorial(FirstAdventure);
        // StartWalk stops on the start page and only the offer moves past it, so without the offer
        // the walk ends unseen.
        StartWalk();
        if (isOffered)
            Assert.True(Offer());

        // A skip comes through the callback of its question, while the other ends are messages
        // sent by name; a single frame is enough for any of them to let the player go.
        if (end == "SkipTutorial")
            TutorialManager.CallbackStop();
        else
            CutsceneManager.SendEventMessage(end);

        Frames(1);
        Assert.Null(Tutorials.CutSceneTutorialPlayer);
        PlayerPrefsManager.Initialize(Account);
        Assert.Equal(isKept, ClientTutorials.IsScenarioWalkFinished());
        Assert.Equal(isKept ? 0 : Walk, Tutorials.GetDueTutorialId());
    }

    [Fact]
    public void ATapWhoseScreenNeverComesEndsTheWalkAndLetsTheHeldScrollMoveAgain()
    {
        SignIn(ScenarioFocusTutorialBaseState.FirstChapter);
        var map = Add<ChallengMapPopup>("ContentMap", UIManager.Instance.RootPanel1);
        map.scrollView_ChallengMapButton = Add<ScrollView>("Strip", map.Transform);
        map.BtnScenario = Add<ChallengeMapButton>("BtnScenario", map.scrollView_ChallengMapButton.Transform);
        map.BtnScenario.GameObject.AddComponent<BoxCollider>();
        map.SprScenarioButton = Add<Sprite>("Rim", map.BtnScenario.Transform);
        var player = StartWalk();
        // Goes straight to the page that points at the map's scenario button. Entering it holds
        // the strip's scroll and raises the focus at once, with no frame in between.
        player.SetNextTutorialState(typeof(ScenarioFocusTutorialStatePage03));
        Assert.False(map.scrollView_ChallengMapButton.Enabled);
        Assert.NotNull(Tutorials.TutorialFocus);

        // The tap is answered, but the chapter map that it should open never comes.
        Click("NextTutorialFocus");
        Assert.Null(Tutorials.TutorialFocus);
        // The tap takes the focus down but not the walk: the same player goes on waiting for the
        // next screen.
        Assert.Same(player, Tutorials.CutSceneTutorialPlayer);
        // Runs past the longest wait for a screen, after which the walk has to give up by itself
        // and undo what it held.
        Frames(SecondsOfFrames(ScenarioFocusTutorialBaseState.MostViewWaitSeconds) + FramesPast);

        Assert.Null(Tutorials.CutSceneTutorialPlayer);
        Assert.True(map.scrollView_ChallengMapButton.Enabled);
        // A holder left behind would keep the network block up with no tutorial left to release
        // it.
        Assert.DoesNotContain("tutorial", UIManager.Instance.NetworkBlockHolders);
    }

    [Fact]
    public void TheWalkPointsIntoAPopupOnlyOnceThePopupHasEasedIn()
    {
        const float EntranceSeconds = 1;
        SignIn(ScenarioFocusTutorialBaseState.FirstChapter);
        var map = Add<ChallengMapPopup>("ContentMap", UIManager.Instance.RootPanel1);
        map.BtnScenario = Add<ChallengeMapButton>("BtnScenario", map.Transform);
        map.BtnScenario.GameObject.AddComponent<BoxCollider>();
        map.SprScenarioButton = Add<Sprite>("Rim", map.BtnScenario.Transform);
        var player = StartWalk();
        player.SetNextTutorialState(typeof(ScenarioFocusTutorialStatePage03));
        Click("NextTutorialFocus");

        // The chapter map that the tap opens grows out of its centre.
        var chapters = Add<ChaptermapManager>("ChapterMap", UIManager.Instance.RootPanel1);
        // Switched off while it is built, so that the tween and the Entrance list are in place
        // when the popup is activated and its entrance begins.
        chapters.GameObject.SetActive(false);
        var window = Add<TweenScale>("Window", chapters.Transform);
        window.From = Vector3.One * 0.88f;
        window.Duration = EntranceSeconds;
        chapters.GameObject.AddComponent<PopupFrame>().Entrance = [window];
        chapters.GameObject.SetActive(true);
        // Thirty frames are half of the one-second entrance: the popup is there but still growing,
        // so the walk must stay on its page.
        Frames(SecondsOfFrames(EntranceSeconds / 2));
        Assert.IsType<ScenarioFocusTutorialStatePage03>(player.CurTutorialState);

        // Past the entrance the walk goes on to the chapter map, which it gives up for this one has no chapters.
        Frames(SecondsOfFrames(EntranceSeconds) + FramesPast);

        Assert.Null(Tutorials.CutSceneTutorialPlayer);
    }

    [Fact]
    public void AMailListThatNeverComesEndsTheWalkAsAScreenThatNeverComesDoes()
    {
        SignIn(ScenarioFocusTutorialBaseState.FirstChapter);
        var town = Add<TownSubManager>("Town", UIManager.Instance.RootPanel1);
        town.TownSubMenuModule = Add<SubMenuModule>("Menu", town.Transform);
        // For a hero in the first chapter the mail is a main button standing in the menu itself;
        // the second chapter's test puts a sub button inside the foldable apps instead.
        var mail = Add<TownMainButton>("Mail", town.TownSubMenuModule.Transform);
        mail.buttonType = TownMainButton.ButtonType.MAIL;
        mail.GameObject.AddComponent<BoxCollider>();
        var player = StartWalk();
        player.SetNextTutorialState(typeof(ScenarioFocusTutorialStatePage01_01));
        Assert.NotNull(Tutorials.TutorialFocus);

        // The mail screen is asked for, but its list never comes.
        Click("NextTutorialFocus");
        Frames(SecondsOfFrames(ScenarioFocusTutorialBaseState.MostViewWaitSeconds) + FramesPast);

        Assert.Null(Tutorials.CutSceneTutorialPlayer);
        Assert.Null(Tutorials.TutorialFocus);
    }

    /// <summary>
    /// The walk to a later chapter unfolds the town's menu to reach the mail in it; skipped there, it folds the menu
    /// again, and leaves one that the player had unfolded as it stands.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASkippedWalkFoldsTheMenuThatItUnfoldedForTheMail(bool isUnfoldedByThePlayer)
    {
        SignIn(ScenarioFocusTutorialBaseState.SecondChapter);
        var town = Add<TownSubManager>("Town", UIManager.Instance.RootPanel1);
        var menu = town.TownSubMenuModule = Add<SubMenuModule>("Menu", town.Transform);
        var apps = menu.GoApps = new GameObject("Apps", menu.Transform);
        // The state before the walk decides the one after it: apps folded here are unfolded by the
        // page and must be folded again, while apps already open must stay open after the skip.
        apps.SetActive(isUnfoldedByThePlayer);
        var mail = Add<TownSubButton>("Mail", apps.Transform);
        mail.buttonType = TownSubButton.ButtonType.MAIL;
        mail.GameObject.AddComponent<BoxCollider>();
        var player = StartWalk();
        player.SetNextTutorialState(typeof(ScenarioFocusTutorialStatePage01_01));
        Assert.True(apps.ActiveSelf);

        TutorialManager.CallbackStop();
        Frames(1);

        Assert.Equal(isUnfoldedByThePlayer, apps.ActiveSelf);
    }

    /// <summary>
    /// Counts frames at 60 a second and drops any fraction: 0.5 seconds gives 30.
    /// </summary>
    private static int SecondsOfFrames(float seconds) => (int)(seconds * 60);

    /// <summary>
    /// Starts the walk and returns its player on the start page, before any offer. SignIn comes
    /// first in each test. The table gets the first adventure's row and none for the walk, whose
    /// player is asked for by its local progress id.
    /// </summary>
    private CutsceneTutorialPlayer StartWalk()
    {
        Fill(
            TutorialDataManager.Instance,
            new { id = FirstAdventure, tutorial_type = eTUTORIAL_TYPE.BLOBBET_ADVENTRUE }
        );
        Lines(2100013, 2100014);
        var player = (CutsceneTutorialPlayer)Cutscenes.GetPlayer(Cutscenes.PlayTutorialPlayer(Walk))!;
        Tutorials.CutSceneTutorialPlayer = player;
        Frames(1);
        Assert.IsType<ScenarioFocusTutorialStateStart>(player.CurTutorialState);
        return player;
    }

    /// <summary>
    /// Tells whether a page took the screen. No message back and a message with slot 0 unset both
    /// count as not taken.
    /// </summary>
    private static bool Offer()
    {
        var message = CutsceneManager.SendEventMessageDontRemove("OpenTutorialTown");
        var isTaken = message?.IsOutParam(0) == true;
        message?.Remove();
        return isTaken;
    }

    /// <summary>
    /// Signs in a level 1 hero whose only chapter is the one given, in progress. The order matters:
    /// the map row has to be there before SetEpisode, and the episode list must exist before its
    /// first entry's chapters can be replaced.
    /// </summary>
    private void SignIn(int chapterInProgress)
    {
        SignInSwordsman(Account, cid: 11, level: 1);
        Fill(
            MapScenarioInfoDataManager.Instance,
            new
            {
                id = 11,
                select_Level = eSELECT_LEVEL.EASY,
                season_1_episode = 1001,
                season_1_open = true,
            }
        );
        var episodes = State.EpisodeMng;
        episodes.SetEpisode();
        episodes.EpisodeList![0].ChapterList =
        [
            new CChapterEnterInfo { m_templateID = chapterInProgress, m_chapter_state = AldNet.ChapterState.ING },
        ];
    }
}
