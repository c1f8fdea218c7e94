/*
 * Checks how the town's tutorials open, move on and end, whether by a last line, a skip, a page
 * that gives up or being passed over. A case signs a hero in where one is needed, fills the data
 * rows that it depends on, and calls the inherited Start, which leaves the tutorial on its start
 * page. Named events sent through Click and Offer, with stepped frames between them, then drive it
 * from page to page. Results are read from the shared Tutorials state, from the player's
 * CurTutorialState, and from the finish that ClientTutorials or TutorialManager holds. These are
 * shared singletons, so rows and server mode have to be set before the step that reads them.
 */
using AldNet.Launcher;

namespace Aldmere.Tests;

public class TownTutorialTests : TutorialFixture
{
    /// <summary>
    /// Talk code that a started tutorial opens on. Lines registers it together with the codes that
    /// follow it, 702 and at times 703, so that a Next has a further line to go to.
    /// </summary>
    private const int FirstLine = 701;
    /// <summary>
    /// The same number goes to the sign-in and to PlayerPrefsManager.Initialize, so preferences
    /// loaded again are those of the hero who finished the tutorial.
    /// </summary>
    private const int Account = 3;

    [Theory]
    [InlineData(eTUTORIAL_TYPE.WEEKDUNGEON, typeof(DailyDungeonTutorialStatesStart))]
    [InlineData(eTUTORIAL_TYPE.CREFT_DUNGEON, typeof(CraftDungeonTutorialStateStart))]
    [InlineData(eTUTORIAL_TYPE.GUILD, typeof(GuildTutorialStatesStart))]
    [InlineData(eTUTORIAL_TYPE.PVP, typeof(PvPTutorialStateStart))]
    [InlineData(eTUTORIAL_TYPE.RAID, typeof(RaidTutorialStateStart))]
    [InlineData(eTUTORIAL_TYPE.SCUFFLES, typeof(ScufflesTutorialStateStart))]
    [InlineData(eTUTORIAL_TYPE.TOWER_OF_CHALLENGE, typeof(TowerOfChallengeTutorialStateStart))]
    [InlineData(eTUTORIAL_TYPE.WORLDBOSS, typeof(WorldBossTutorialStateStart))]
    [InlineData(eTUTORIAL_TYPE.KNIGHTS, typeof(KnightsTutorialStateStart))]
    [InlineData(eTUTORIAL_TYPE.EXTRACTION, typeof(ExtractionTutorialStateStart))]
    [InlineData(eTUTORIAL_TYPE.PROREGISTRATION, typeof(RegCouponTutorialStateStart))]
    [InlineData(eTUTORIAL_TYPE.CRAFT, typeof(CraftTutorialStateStart))]
    [InlineData(eTUTORIAL_TYPE.CARD, typeof(CardTutorialStateStart))]
    public void EachTownTutorialStartsOnItsOwnPage(eTUTORIAL_TYPE type, Type expected)
    {
        // The id is 9 in all the cases, so only the type can decide which start page comes up.
        var player = Start(9, type);

        Assert.IsType(expected, player.CurTutorialState);
        // A tutorial on its start page does not count as playing: it is set up, but has yet to
        // take the screen through an event.
        Assert.False(Tutorials.IsPlaying());
    }

    [Fact]
    public void TheDailyTalkStartsOverWhenAskedAgainAndAFinishThatFailsEndsItWithThePopupsFree()
    {
        Lines(FirstLine, FirstLine + 1);
        var player = Start((int)eTUTORIAL_PROGRESS.WEEKDUNGEON, eTUTORIAL_TYPE.WEEKDUNGEON, FirstLine);

        Assert.True(Offer("OpenTutorialTown"));
        Assert.IsType<DailyDungeonTutorialStatePage02>(player.CurTutorialState);
        SettleLine();
        Click("NextTutorialTalk");
        Assert.IsType<DailyDungeonTutorialStatePage14>(player.CurTutorialState);
        // Asked on Page14, the tutorial answers no. The craft tutorial, asked the same on its
        // Page02, answers yes and stays on that page.
        Assert.False(Offer("OpenTopTutorialTown"));

        // With no server to record it, the finish fails: the tutorial ends here, unfinished, and lets popups close.
        var heard = Hear(() => Click("NextTutorialTalk"));
        Frames(2);

        Assert.Null(Tutorials.CutSceneTutorialPlayer);
        Assert.Null(Tutorials.TutorialTalk);
        // The click's own events and those in Heard are searched together, so the unlock counts
        // whichever of the two lists it landed in.
        Assert.Contains("SetLockClosePopupSetting", heard.Concat(Heard));
        Assert.False(TutorialManager.IsFinishedTutorial((int)eTUTORIAL_PROGRESS.WEEKDUNGEON));
    }

    [Fact]
    public void ALevelUpAwayFromTheChapterPopupGivesTheDuelTutorialUpUntold()
    {
        // No ChapterManager is added to the scene, which is what puts this level-up away from the
        // chapter popup.
        Start((int)eTUTORIAL_PROGRESS.PVP, eTUTORIAL_TYPE.PVP);

        Click("OpenTutorialTicketClearLevelUp");

        Assert.Null(Tutorials.CutSceneTutorialPlayer);
        // The run is gone but no finish is recorded, which sets giving up apart from completing.
        Assert.False(TutorialManager.IsFinishedTutorial((int)eTUTORIAL_PROGRESS.PVP));
    }

    [Fact]
    public void ALevelUpLeadsThroughTheChapterPopupsCloseAndTwoTapsOnTheReturnButton()
    {
        // Both targets must be in the scene before the level-up event. Page01_3 points at the
        // chapter's close button and the next two pages at the top bar's return button; a page
        // that finds nothing to tap ends the tutorial instead of waiting.
        var chapter = Add<ChapterManager>("Chapter", UIManager.Instance.RootPanel1);
        chapter.SpriteCloseBtn = Tappable("Close", chapter.Transform);
        var topBar = Add<TownMainManager>("TopBar", UIManager.Instance.RootPanel1);
        topBar.ButtonReturn = Tappable("Return", topBar.Transform).AddComponent<VButton>();
        Lines(FirstLine, FirstLine + 1);
        var player = Start((int)eTUTORIAL_PROGRESS.WORLDBOSS, eTUTORIAL_TYPE.WORLDBOSS, FirstLine);

        Click("OpenTutorialTicketClearLevelUp");
        Assert.IsType<WorldBossTutorialStatePage01_3>(player.CurTutorialState);
        Click("NextTutorialFocus");
        Assert.IsType<WorldBossTutorialStatePage01_4>(player.CurTutorialState);
        Click("NextTutorialFocus");
        Assert.IsType<WorldBossTutorialStatePage01_5>(player.CurTutorialState);
        // The focus still stands on the third tap. The Next after it has to clear the focus and
        // bring up the talk in the same step, which the last two checks confirm.
        Assert.NotNull(Tutorials.TutorialFocus);
        Click("NextTutorialFocus");

        Assert.IsType<WorldBossTutorialStatePage02>(player.CurTutorialState);
        Assert.Null(Tutorials.TutorialFocus);
        Assert.NotNull(Tutorials.TutorialTalk);
    }

    [Theory]
    [InlineData(ServerMode.ServerMode_Battle, false)]
    [InlineData(ServerMode.ServerMode_Lobby, true)]
    public void ARaidSkipAwayFromTheBattleServerWaitsForItsConnection(ServerMode mode, bool waits)
    {
        Lines(FirstLine, FirstLine + 1);
        var player = Start((int)eTUTORIAL_PROGRESS.RAID, eTUTORIAL_TYPE.RAID, FirstLine);
        Assert.True(Offer("OpenTutorialTown"));
        // The mode is set only after the tutorial has taken the screen, so it bears on the skip
        // and not on the opening.
        NetworkManager.Instance.serverMode = mode;

        Click("SkipTutorial");
        Frames(1);
        Assert.Equal(waits, Tutorials.CutSceneTutorialPlayer is not null);
        // The local player variable outlives the run, so its state can be examined in both cases.
        // In the lobby the raid state holds a callback to run once connected; on the battle server
        // the pattern fails on a null state or a null callback alike.
        Assert.Equal(waits, player.CurTutorialState is RaidTutorialBaseState { CallbackConnectBattle: not null });

        // In the lobby case this event releases the waiting skip. In the battle case the tutorial
        // has ended already, and the event must leave it ended.
        Click("EndBattleConnectProcessing");
        Frames(1);
        Assert.Null(Tutorials.CutSceneTutorialPlayer);
    }

    [Fact]
    public void AClientOnlyTutorialIsKeptFinishedAcrossALaunchAndIsNotDueAgain()
    {
        SignIn(level: 20);
        Fill(
            TutorialDataManager.Instance,
            new
            {
                id = (int)eTUTORIAL_PROGRESS.GUILD,
                tutorial_type = eTUTORIAL_TYPE.GUILD,
                tutorial_conditon_type = eTUTORIAL_CONDITON_TYPE.LEVEL,
                tutorial_conditon_count = 20,
            }
        );
        // A level of 20 against a required count of 20 is enough: the condition is met on reaching
        // the level, not on passing it.
        Assert.Equal((int)eTUTORIAL_PROGRESS.GUILD, Tutorials.GetDueTutorialId());
        // The row with its condition is in the table already, so hasRow: false keeps Start from
        // supplying one of its own.
        var player = Start((int)eTUTORIAL_PROGRESS.GUILD, eTUTORIAL_TYPE.GUILD, hasRow: false);

        Click("CompleteGuildTutorial");
        // Compared with the old player rather than with null, because another tutorial may already
        // have taken its place; what matters is that this run is over.
        Assert.NotSame(player, Tutorials.CutSceneTutorialPlayer);

        // Loading the account's preferences again plays the part of a relaunch, so the finish read
        // next has to come from what was stored. With it stored, the row that was due before gives
        // 0, which means none is due.
        PlayerPrefsManager.Initialize(Account);
        Assert.True(ClientTutorials.IsFinished((int)eTUTORIAL_PROGRESS.GUILD));
        Assert.Equal(0, Tutorials.GetDueTutorialId());
    }

    // A mode's tutorial that its level has made due waits while the mode's own button is still locked; the guild's,
    // which leads to founding a guild, never comes to a hero in one.
    [Theory]
    [InlineData(eTUTORIAL_TYPE.SCUFFLES, 24, 30, false, false)]
    [InlineData(eTUTORIAL_TYPE.SCUFFLES, 30, 30, false, true)]
    [InlineData(eTUTORIAL_TYPE.GUILD, 20, 0, false, true)]
    [InlineData(eTUTORIAL_TYPE.GUILD, 20, 0, true, false)]
    public void ATutorialIsDueOnlyWhileWhatItTeachesIsOpen(
        eTUTORIAL_TYPE type,
        int level,
        int scufflesLevel,
        bool isInGuild,
        bool isDue
    )
    {
        var id = type == eTUTORIAL_TYPE.GUILD ? (int)eTUTORIAL_PROGRESS.GUILD : (int)eTUTORIAL_PROGRESS.SCUFFLES;
        SignIn(level);
        // The scuffles carry two thresholds. At level 24 the hero meets the tutorial row's 20 but
        // not the mode's 30, so 0 comes back; at level 30 both are met and the id comes back. The
        // guild cases pass 0 here and depend on membership instead.
        Fill(ScufflesInfoDataManager.Instance, new { id = ChallengeContents.ScuffleRow, enable_level = scufflesLevel });
        Fill(
            TutorialDataManager.Instance,
            new
            {
                id,
                tutorial_type = type,
                tutorial_conditon_type = eTUTORIAL_CONDITON_TYPE.LEVEL,
                tutorial_conditon_count = 20,
            }
        );
        // Both guild cases have level 20 against the row's 20, so membership alone turns the
        // answer from the guild's id into 0.
        if (isInGuild)
            State.UserData.GetActor().ShortGuildInfo = new CShortGuildInfo { m_guildID = 7 };

        Assert.Equal(isDue ? id : 0, Tutorials.GetDueTutorialId());
    }

    // A tutorial that ends in the town starts the next one due only when that one goes straight on from it, as one due
    // on another's clear does; one due by a level waits for the next return to the town, so that a hero who reached
    // several at once meets them one at a time.
    [Theory]
    [InlineData(eTUTORIAL_CONDITON_TYPE.LEVEL, false)]
    [InlineData(eTUTORIAL_CONDITON_TYPE.TUTORIAL_CLEAR, true)]
    public void AnEndedTutorialStartsTheNextDueOnlyWhenThatOneGoesStraightOn(
        eTUTORIAL_CONDITON_TYPE nextCondition,
        bool startsAtOnce
    )
    {
        const int Guild = (int)eTUTORIAL_PROGRESS.GUILD;
        const int Next = RegCouponTutorialBaseStates.Row;
        SignIn(level: 20);
        PlayerPrefsManager.Initialize(Account);
        // The next row is built to be due under either condition: by LEVEL its count of 20 equals
        // the hero's level, and by TUTORIAL_CLEAR its codename names the guild tutorial that is
        // about to end.
        Fill(
            TutorialDataManager.Instance,
            new
            {
                id = Guild,
                tutorial_type = eTUTORIAL_TYPE.GUILD,
                tutorial_conditon_type = eTUTORIAL_CONDITON_TYPE.LEVEL,
                tutorial_conditon_count = 20,
            },
            new
            {
                id = Next,
                tutorial_type = eTUTORIAL_TYPE.PROREGISTRATION,
                tutorial_conditon_type = nextCondition,
                tutorial_conditon_codename = Guild,
                tutorial_conditon_count = 20,
            }
        );
        StandInTown();
        Start(Guild, eTUTORIAL_TYPE.GUILD, hasRow: false);

        Click("CompleteGuildTutorial");
        // A whole second of game time passes, and two more frames, before the result is read, so
        // the case that expects no start is not merely looked at too early.
        EngineLoop.Step(1);
        Frames(2);

        // The next tutorial is due in both cases. Only whether it has also started differs, so a
        // failure below concerns the start and not the condition.
        Assert.Equal(Next, Tutorials.GetDueTutorialId());
        // With no player the left side compares null with an id and gives false, so the LEVEL case
        // holds with nothing running as well as with another tutorial running.
        Assert.Equal(startsAtOnce, Tutorials.CutSceneTutorialPlayer?.tutoTableIdx == Next);
    }

    // The back key over a line asks the skip's question, as the skip button does, and so it does over a line that
    // hides its skip; before a tutorial has taken the screen it asks nothing.
    [Fact]
    public void TheBackKeyAsksToSkipALineWithOrWithoutItsSkip()
    {
        Lines(FirstLine, FirstLine + 1);
        Start((int)eTUTORIAL_PROGRESS.WEEKDUNGEON, eTUTORIAL_TYPE.WEEKDUNGEON, FirstLine);
        // On the start page the back key is not taken: the call returns false and no popup is
        // asked for.
        var heard = Hear(() => Assert.False(Tutorials.AnswerBackKey()));
        Assert.DoesNotContain("OpenAlertPopup", heard);

        Assert.True(Offer("OpenTutorialTown"));
        SettleLine();
        Assert.True(SkipShown());
        heard = Hear(() => Assert.True(Tutorials.AnswerBackKey()));
        Assert.Contains("OpenAlertPopup", heard);

        // Only the button is hidden here, while the line stays up. The question must come again,
        // which shows that the back key does not depend on the button being visible.
        Tutorials.TutorialTalk!.TalkWnd!.SetSkipBtn(false);
        heard = Hear(() => Assert.True(Tutorials.AnswerBackKey()));
        Assert.Contains("OpenAlertPopup", heard);
    }

    [Theory]
    [InlineData("SkipTutorial")]
    [InlineData("CompleteSkillTutorial")]
    public void TheFirstSkillShownAtLevelOneGetsItsLevelBackWhenTheTutorialEnds(string end)
    {
        var skill = SkillOfLevel(4);
        var player = StartSkillTutorial();
        Click("NextTutorialTalk");
        Assert.IsType<SkillTutorialStatePage03>(player.CurTutorialState);

        // The 1 is written into the very CHeroSkillInfo that the hero owns, not into a copy for
        // display. Whichever way the tutorial ends, it has to write the 4 back, or the hero would
        // be left with a lowered skill.
        SkillTutorialBaseState.LowerFirstSkill();
        Assert.Equal(1, skill.m_skillLevel);
        Click(end);

        Assert.Equal(4, skill.m_skillLevel);
        Assert.Null(Tutorials.CutSceneTutorialPlayer);
        Assert.True(ClientTutorials.IsFinished((int)eTUTORIAL_PROGRESS.SKILL));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void TheSkillTutorialIsNotDueToAHeroWhoHasRaisedASkill(int level, bool isDue)
    {
        var skill = SkillOfLevel(level);
        // SkillOfLevel puts the skill into SkillDict only. The same object goes into the user's
        // skill list too, so its level reads the same through either.
        State.UserData.GetActor().user.m_skillList = [skill];
        const int Skill = (int)eTUTORIAL_PROGRESS.SKILL;
        Fill(
            TutorialDataManager.Instance,
            new
            {
                id = Skill,
                tutorial_type = eTUTORIAL_TYPE.SKILL,
                tutorial_conditon_type = eTUTORIAL_CONDITON_TYPE.LEVEL,
                tutorial_conditon_count = 1,
            }
        );

        // The hero's level of 9 meets the row's 1 in both cases, so the answer turns on the skill
        // alone: at level 1 the tutorial is due, at level 2 it is not.
        Assert.Equal(isDue ? Skill : 0, Tutorials.GetDueTutorialId());
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(1, true)]
    public void ASkillTutorialWaitingForTheTownIsPassedByOnceTheHeroHasRaisedASkill(int level, bool isTaught)
    {
        // The skill starts at 1 so that the tutorial begins as wanted. Its level is changed only
        // after Start, because the decision under test is the one taken when the town makes its
        // offer.
        var skill = SkillOfLevel(1);
        State.UserData.GetActor().user.m_skillList = [skill];
        Lines(FirstLine, FirstLine + 1, FirstLine + 2);
        var player = Start((int)eTUTORIAL_PROGRESS.SKILL, eTUTORIAL_TYPE.SKILL, FirstLine);

        // The board's step took the player to the skill panel before the town offered the tutorial the screen; an
        // earlier tutorial had been skipped. What the tutorial hears meanwhile is no offer of the town's.
        skill.m_skillLevel = level;
        Tutorials.IsSkip = true;
        Click("NextTutorialTalk");
        Frames(1);
        Assert.True(
            ReferenceEquals(player, Tutorials.CutSceneTutorialPlayer)
                && player.CurTutorialState is SkillTutorialStateStart,
            "the tutorial waiting for the town ended on an event that was no offer of the town's"
        );

        var isTaken = Offer("OpenTutorialTown");
        Frames(2);

        // At skill level 2 the offer is refused and the tutorial is kept as left; at level 1 it is
        // taken and Page02 opens. Neither path may change the skill's level.
        Assert.Equal(isTaught, isTaken);
        Assert.Equal(isTaught, player.CurTutorialState is SkillTutorialStatePage02);
        Assert.Equal(!isTaught, ClientTutorials.IsLeft((int)eTUTORIAL_PROGRESS.SKILL));
        Assert.Equal(level, skill.m_skillLevel);
        // The flag is looked at only for the tutorial passed by: the true left from the earlier
        // skip must have been cleared. For the one that is taught, the condition is met whatever
        // the flag holds.
        Assert.False(!isTaught && Tutorials.IsSkip, "the tutorial passed by was kept as skipped");
    }

    [Fact]
    public void ASkillTutorialGivenUpAfterShowingLevelOnePutsTheLevelBackUnfinished()
    {
        var skill = SkillOfLevel(4);
        StartSkillTutorial();
        Click("NextTutorialTalk");

        // The town's menu is not there for the skill button, so the page that lowered the level gives up.
        Click("NextTutorialTalk");
        Frames(2);

        Assert.Equal(4, skill.m_skillLevel);
        Assert.Null(Tutorials.CutSceneTutorialPlayer);
        Assert.False(ClientTutorials.IsFinished((int)eTUTORIAL_PROGRESS.SKILL));
    }

    [Fact]
    public void ASkillTutorialEndedBeforeItSavedALevelLeavesTheSkillAlone()
    {
        var skill = SkillOfLevel(4);
        StartSkillTutorial();

        // The skip comes on the first talk page, before any level was lowered. An ending that
        // wrote a saved level back regardless would overwrite the 4 with a value that nobody had
        // saved.
        Click("SkipTutorial");

        Assert.Equal(4, skill.m_skillLevel);
        Assert.True(ClientTutorials.IsFinished((int)eTUTORIAL_PROGRESS.SKILL));
    }

    [Theory]
    [InlineData(ServerMode.ServerMode_Battle, true)]
    [InlineData(ServerMode.ServerMode_Lobby, false)]
    public async Task TheScufflesTutorialStartsOnlyOnTheBattleServer(ServerMode mode, bool starts)
    {
        const int Scuffles = (int)eTUTORIAL_PROGRESS.SCUFFLES;
        Fill(TutorialDataManager.Instance, new { id = Scuffles, tutorial_type = eTUTORIAL_TYPE.SCUFFLES });
        NetworkManager.Instance.serverMode = mode;
        // Both cases make this call first, which leaves the server mode as the only difference
        // behind the answer of StartRowTutorial.
        Tutorials.StartTutorial(Scuffles);

        Assert.Equal(starts, await Tutorials.StartRowTutorial(Scuffles));
    }

    /// <summary>
    /// The knights' talk starts on its own event, once, and shows its skip on both lines: with the words and their
    /// Next, never alone on a window that has not yet written its line.
    /// </summary>
    [Fact]
    public void TheKnightsTalkStartsOnItsOwnEventOnceAndShowsItsSkipOnBothLines()
    {
        Lines(FirstLine, FirstLine + 1);
        var player = Start((int)eTUTORIAL_PROGRESS.KNIGHTS, eTUTORIAL_TYPE.KNIGHTS, FirstLine);
        // The town's general offer is turned down; this talk opens only on StartKnightsTutorial.
        Assert.False(Offer("OpenTutorialTown"));

        Click("StartKnightsTutorial");
        Assert.IsType<KnightsTutorialStatePage01>(player.CurTutorialState);
        AssertSkipComesWithTheLine();
        // The event is repeated while the first line stands. It must neither advance the talk nor
        // restart it, so the page stays Page01.
        Click("StartKnightsTutorial");
        Assert.IsType<KnightsTutorialStatePage01>(player.CurTutorialState);

        Click("NextTutorialTalk");
        Assert.IsType<KnightsTutorialStatePage02>(player.CurTutorialState);
        AssertSkipComesWithTheLine();
    }

    /// <summary>A frame of a game at its pace, and one of a game starved of its processor.</summary>
    private const float PacedFrameSeconds = 1f / 60;

    /// <summary>
    /// Four frames a second. A delay counted in frames and one counted in seconds come apart at
    /// this pace, which can show a button for a moment that it should not have.
    /// </summary>
    private const float StarvedFrameSeconds = 0.25f;

    /// <summary>Game time in which a first line's buttons have long come, at either pace.</summary>
    private const float FirstLineSeconds = 3;

    /// <summary>
    /// Pairs each lesson with its row and with whether its first line offers a skip, then adds it
    /// at both paces: six lessons give twelve cases. A lesson whose opening line gains or loses its
    /// skip has to be changed here too.
    /// </summary>
    public static TheoryData<eTUTORIAL_TYPE, int, bool, float> FirstLines()
    {
        (eTUTORIAL_TYPE Type, eTUTORIAL_PROGRESS Row, bool OffersSkip)[] lines =
        [
            (eTUTORIAL_TYPE.BATTLE, eTUTORIAL_PROGRESS.BATTLE, false),
            (eTUTORIAL_TYPE.SCENARIO, eTUTORIAL_PROGRESS.BLOBBET_ADVENTRUE, false),
            (eTUTORIAL_TYPE.SKILL, eTUTORIAL_PROGRESS.SKILL, false),
            (eTUTORIAL_TYPE.CRAFT, eTUTORIAL_PROGRESS.CRAFT, false),
            (eTUTORIAL_TYPE.EXTRACTION, eTUTORIAL_PROGRESS.EXTRACTION, false),
            (eTUTORIAL_TYPE.WEEKDUNGEON, eTUTORIAL_PROGRESS.WEEKDUNGEON, true),
        ];
        TheoryData<eTUTORIAL_TYPE, int, bool, float> cases = [];
        foreach (var line in lines)
        {
            cases.Add(line.Type, (int)line.Row, line.OffersSkip, PacedFrameSeconds);
            cases.Add(line.Type, (int)line.Row, line.OffersSkip, StarvedFrameSeconds);
        }

        return cases;
    }

    // The potion, board, skill, forge and extraction lessons open on Next alone, where the back key still asks to
    // leave them; the daily dungeons' talk opens with its skip beside Next. Neither comes or goes while the first line
    // stands, however long the game's frames.
    [Theory]
    [MemberData(nameof(FirstLines))]
    public void AFirstLineOffersItsSkipOnlyWhereItsLessonDoes(
        eTUTORIAL_TYPE type,
        int row,
        bool offersSkip,
        float frameSeconds
    )
    {
        SignIn(level: 9);
        Lines(FirstLine, FirstLine + 1, FirstLine + 2);
        Start(row, type, FirstLine);
        Assert.True(Offer("OpenTutorialTown"));

        // Turns game time into a number of frames, dropping any fraction: 3 seconds at 0.25 give
        // 12 frames, and about 180 at the paced rate. Both paces therefore cover the same stretch
        // of game time.
        var frames = (int)(FirstLineSeconds / frameSeconds);
        for (var frame = 0; frame < frames; frame++)
        {
            EngineLoop.Step(frameSeconds);
            // The skip is judged only in frames where Next is visible. Until then the line is
            // still coming in, and this loop makes no demand on the skip.
            if (LineShown())
                Assert.True(SkipShown() == offersSkip, $"the first line's skip {ShownOrNot()} in frame {frame}");
        }

        // Without this check a line that never appeared would pass, since the loop would have
        // compared nothing.
        Assert.True(LineShown(), "the first line never offered its Next");
        // While a line stands, the current code already names the one after it. So 702 means that
        // 701 is still on screen and that nothing moved the talk on by itself.
        Assert.Equal(FirstLine + 1, Tutorials.CurrentTalkCode);
    }

    /// <summary>Frames in which a line's backdrop and talkers have come in, and its words stand.</summary>
    private const int LineFrames = 120;

    /// <summary>
    /// Steps until Next shows, up to 120 frames, and fails if the skip is visible in a frame before
    /// that. Both buttons are then checked with no frame in between, so a skip that came even one
    /// frame after the line fails too. Call it right after entering a page, before other frames are
    /// run.
    /// </summary>
    private static void AssertSkipComesWithTheLine()
    {
        for (var frame = 0; frame < LineFrames && !LineShown(); frame++)
        {
            Assert.False(SkipShown(), $"the skip stood alone in frame {frame}, before its line");
            Frames(1);
        }

        Assert.True(LineShown(), "the line did not come");
        Assert.True(SkipShown(), "the line came without its skip");
    }

    /// <summary>
    /// A talk, window or button that is not there reads as not shown: the chain yields null, and
    /// null == true is false. Callers can therefore ask at any moment of a tutorial, even after it
    /// has ended.
    /// </summary>
    private static bool LineShown() => Tutorials.TutorialTalk?.TalkWnd.OrNull()?.NextBtn.OrNull()?.ActiveSelf == true;

    // The coupon tutorial has no number that the server keeps: its last line and its skip both end it on the client,
    // where it stays finished.
    [Theory]
    [InlineData("SkipTutorial")]
    [InlineData("CompleteRegCouponTutorial")]
    public void TheCouponTutorialEndsOnTheClientByItsLastLineOrItsSkip(string end)
    {
        SignIn(level: 9);
        var player = Start(RegCouponTutorialBaseStates.Row, eTUTORIAL_TYPE.PROREGISTRATION);

        Click(end);

        // Only this run has to be over; the check leaves room for another tutorial to have
        // followed it.
        Assert.NotSame(player, Tutorials.CutSceneTutorialPlayer);
        Assert.True(ClientTutorials.IsFinished(RegCouponTutorialBaseStates.Row));
    }

    [Fact]
    public void TheCraftTalkOpensWithoutItsSkipStartsOverAndGivesUpWithoutTheTownsCraftButton()
    {
        SignIn(level: 9);
        Lines(FirstLine, FirstLine + 1);
        var player = Start((int)eTUTORIAL_PROGRESS.CRAFT, eTUTORIAL_TYPE.CRAFT, FirstLine);

        Assert.True(Offer("OpenTutorialTown"));
        Assert.IsType<CraftTutorialStatePage02>(player.CurTutorialState);
        Assert.False(SkipShown());
        // The second question is taken as well and leads to Page02 again, so asking twice neither
        // advances the talk nor ends it.
        Assert.True(Offer("OpenTopTutorialTown"));
        Assert.IsType<CraftTutorialStatePage02>(player.CurTutorialState);

        SettleLine();
        // The scene holds no craft button, so the step after this line has nothing to point at.
        // The run ends and no finish is kept.
        Click("NextTutorialTalk");

        Assert.Null(Tutorials.CutSceneTutorialPlayer);
        Assert.False(ClientTutorials.IsFinished((int)eTUTORIAL_PROGRESS.CRAFT));
    }

    // The crafting tutorial too is kept by the game alone.
    [Theory]
    [InlineData("SkipTutorial")]
    [InlineData("CompleteCraftTutorial")]
    public void TheCraftTutorialEndsOnTheClientByItsLastLineOrItsSkip(string end)
    {
        SignIn(level: 9);
        var player = Start((int)eTUTORIAL_PROGRESS.CRAFT, eTUTORIAL_TYPE.CRAFT);

        Click(end);

        Assert.NotSame(player, Tutorials.CutSceneTutorialPlayer);
        Assert.True(ClientTutorials.IsFinished((int)eTUTORIAL_PROGRESS.CRAFT));
    }

    // A card popup that lacks the child its page points at gives the tutorial up, as a missing widget does, instead
    // of leaving the run on a page with nothing to tap and every popup locked.
    [Theory]
    [InlineData(typeof(CardTutorialStatePage20), typeof(CardDescriptionPopup), 2)]
    [InlineData(typeof(CardTutorialStatePage31), typeof(CardUpgradePopup), 2)]
    [InlineData(typeof(CardTutorialStatePage32), typeof(AlertPopupScript), 3)]
    public void ACardPageWhosePopupLacksItsChildEndsTheTutorialWithThePopupsFree(Type page, Type popup, int panel)
    {
        SignIn(level: 9);
        var root = panel == 2 ? UIManager.Instance.PanelVell2 : UIManager.Instance.PanelVell3;
        var view = new GameObject("CardPopup");
        GameUtility.SetInstancingObject(view, root);
        view.AddComponent(popup);
        // Gives the popup a child that is not the wanted one, so the page has to search by what it
        // needs and cannot settle for whatever it finds.
        Add<Widget>("Unrelated", view.Transform);
        var player = Start((int)eTUTORIAL_PROGRESS.CARD, eTUTORIAL_TYPE.CARD);
        // Popups are locked before the page is entered, so the page gives up with the lock on and
        // has something to release.
        UIStateManager.SendEventMessage("SetLockClosePopupSetting", true);

        var heard = Hear(() => player.SetNextTutorialState(page));
        Frames(2);

        Assert.Null(Tutorials.CutSceneTutorialPlayer);
        Assert.Null(Tutorials.TutorialFocus);
        Assert.Contains("SetLockClosePopupSetting", heard.Concat(Heard));
        Assert.False(TutorialManager.IsFinishedTutorial((int)eTUTORIAL_PROGRESS.CARD));
    }

    // A card grows on the strengthening screen, among the screens rather than the popups: the upgrade pages find its
    // gauge and its button there and point at them, instead of giving the tutorial up.
    [Theory]
    [InlineData(typeof(CardTutorialStatePage29))]
    [InlineData(typeof(CardTutorialStatePage31))]
    public void TheUpgradePagesPointAtTheGrowthOnTheStrengtheningScreen(Type page)
    {
        var root = UIManager.Instance.Transform;
        // Adds separate panels under the UI root by name. The comparison below confirms that the
        // two differ; if they were one object, a page searching the popups' panel would find the
        // screen by accident and the case would prove nothing.
        _ = new GameObject("Panel_Vell1", root);
        _ = new GameObject("Panel_Vell2", root);
        SignIn(level: 9);
        Assert.NotSame(UIManager.Instance.PanelVell1, UIManager.Instance.PanelVell2);
        var screen = new GameObject("EquipStrengthenPanel");
        GameUtility.SetInstancingObject(screen, UIManager.Instance.PanelVell1);
        var frame = screen.AddComponent<CardUpgradeInfoFrame>();
        frame.WidgetTutorialGaugeAndLevel = Add<Widget>("Gauge", screen.Transform);
        screen.AddComponent<CardUpgradePopup>();
        // The widget takes its name from the page's own constant, so the page still finds it if
        // that name changes. It also gets a collider, since a target that cannot be tapped ends
        // the tutorial.
        Tappable(CardTutorialStatePage31.UpgradeButton, screen.Transform);
        var player = Start((int)eTUTORIAL_PROGRESS.CARD, eTUTORIAL_TYPE.CARD);

        player.SetNextTutorialState(page);
        Frames(2);

        Assert.Same(player, Tutorials.CutSceneTutorialPlayer);
        Assert.IsType(page, player.CurTutorialState);
        Assert.NotNull(Tutorials.TutorialFocus);
    }

    // The line after a card's growth waits for the growth to have played: a Next that comes while it plays, before
    // the line stands, moves nothing on, and the line comes once the growth is over.
    [Fact]
    public void TheLineAfterACardsGrowthTakesNoNextUntilItStands()
    {
        SignIn(level: 9);
        var screen = new GameObject("EquipStrengthenPanel");
        GameUtility.SetInstancingObject(screen, UIManager.Instance.PanelVell1);
        var growth = screen.AddComponent<CardUpgradePopup>();
        Lines(FirstLine, FirstLine + 1, FirstLine + 2);
        var player = Start((int)eTUTORIAL_PROGRESS.CARD, eTUTORIAL_TYPE.CARD, FirstLine);
        // The growth is set going before the page is entered, so the page meets it already running
        // and has to hold its line back.
        growth.StartUpgradeEffect(new CCardInfo(), new CardInventory());
        player.SetNextTutorialState(typeof(CardTutorialStatePage32.CardTutorialStatePage33));
        Frames(2);

        Click("NextTutorialTalk");
        Frames(1);

        // Guards the set-up: had the growth ended before the press, the page would have been free
        // to move on, and staying on it would say nothing about waiting.
        Assert.True(growth.Eff!.IsRunning, "the growth was over before the press, which the test means to overlap");
        Assert.IsType<CardTutorialStatePage32.CardTutorialStatePage33>(player.CurTutorialState);
        for (var frame = 0; frame < LineFrames; frame++)
        {
            // Fails only in a frame where Next is visible and the growth is still running. Either
            // one alone is allowed.
            Assert.False(
                LineShown() && growth.Eff.IsRunning,
                $"the line's Next stood over the growth in frame {frame}"
            );
            Frames(1);
        }
    }

    [Theory]
    [InlineData("SkipTutorial")]
    [InlineData("CompleteCardTutorial")]
    public void TheCardTutorialIsReportedOnceByItsLastLineOrItsSkipAndClosesTheBagsSubPopups(string end)
    {
        SignIn(level: 9);
        var player = Start((int)eTUTORIAL_PROGRESS.CARD, eTUTORIAL_TYPE.CARD);

        var heard = Hear(() => Click(end));
        Frames(2);

        Assert.NotSame(player, Tutorials.CutSceneTutorialPlayer);
        // The last line and the skip must both send these two bag events, during the click or in
        // the frames after it.
        Assert.Contains("RemoveAllSubPopupAtInventory", heard.Concat(Heard));
        Assert.Contains("RefreshCardInvenList", heard.Concat(Heard));
    }

    [Fact]
    public void TheCouponTutorialWaitsForItsChapterToBeCleared()
    {
        const int Chapter = 100104;
        SignIn(level: 9);
        Fill(
            TutorialDataManager.Instance,
            new
            {
                id = RegCouponTutorialBaseStates.Row,
                tutorial_type = eTUTORIAL_TYPE.PROREGISTRATION,
                tutorial_conditon_codename = Chapter,
            }
        );
        var player = Start(RegCouponTutorialBaseStates.Row, eTUTORIAL_TYPE.PROREGISTRATION, hasRow: false);

        // The refused offer leaves the same run on its start page. It has to survive the refusal,
        // because the second offer below is put to it without another Start.
        Assert.False(Offer("OpenTutorialTown"));
        Assert.IsType<RegCouponTutorialStateStart>(player.CurTutorialState);

        // The cleared chapter carries the id that the row's codename holds, 100104. That match,
        // with m_bClear at 1, turns the next offer from refused to taken.
        var episode = new EpisodeData(new EpisodeInfo())
        {
            ChapterList = [new CChapterEnterInfo { m_templateID = Chapter, m_bClear = 1 }],
        };
        State.EpisodeMng.EpisodeList!.Add(episode);
        Assert.True(Offer("OpenTutorialTown"));
        Assert.IsType<RegCouponTutorialStatePage02>(player.CurTutorialState);
    }

    /// <summary>
    /// Signs a hero in at level 9 and puts the skill into the first ActiveA slot. The object
    /// returned is the one the hero holds, so a caller sees any later change of its level. Call it
    /// before StartSkillTutorial, which does not sign anyone in.
    /// </summary>
    private CHeroSkillInfo SkillOfLevel(int level)
    {
        SignIn(level: 9);
        var skill = new CHeroSkillInfo { m_skillLevel = level };
        State.UserData.GetActor().SkillDict[UserSkillType.ActiveA][0] = skill;
        return skill;
    }

    /// <summary>
    /// Starts the skill tutorial and has it take the town's offer, so callers begin on Page02 and
    /// one Next leads to Page03.
    /// </summary>
    private CutsceneTutorialPlayer StartSkillTutorial()
    {
        Lines(FirstLine, FirstLine + 1, FirstLine + 2);
        var player = Start((int)eTUTORIAL_PROGRESS.SKILL, eTUTORIAL_TYPE.SKILL, FirstLine);
        Assert.True(Offer("OpenTutorialTown"));
        return player;
    }

    /// <summary>Asks the running tutorial whether it takes the screen, as the town's queue does.</summary>
    private static bool Offer(string question)
    {
        // The message is kept after sending so that the listener's answer can still be read from
        // its out parameter, and is removed only afterwards. No message, or an answer not set,
        // counts as not taken.
        var message = CutsceneManager.SendEventMessageDontRemove(question);
        var isTaken = message?.IsOutParam(0) == true;
        message?.Remove();
        return isTaken;
    }

    private static string ShownOrNot() => SkipShown() ? "stood" : "was missing";

    private static bool SkipShown() => Tutorials.TutorialTalk?.TalkWnd.OrNull()?.SkipBtn.OrNull()?.ActiveSelf == true;

    private static GameObject Tappable(string name, Transform parent)
    {
        var widget = Add<Widget>(name, parent);
        // The collider makes the widget something that can be touched. A step that points at a
        // target without one ends its tutorial instead of waiting for the tap.
        widget.GameObject.AddComponent<BoxCollider>();
        return widget.GameObject;
    }

    private static void SignIn(int level) => SignInSwordsman(Account, cid: 10, level);
}
