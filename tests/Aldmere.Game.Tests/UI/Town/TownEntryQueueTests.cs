using AldNet;

namespace Aldmere.Tests;

public class TownEntryQueueTests : PlayerStateTest
{
    private const int StoryOpeners = 4;
    private const int AllOpeners = 15;
    private const int EpisodeId = 3;

    public override void Dispose()
    {
        ApplicationManager.ShowHomeBanner = false;
        UIManager.Instance.InitReserveStateInfo(null);
        TutorialManager.Instance.TutorialIndex = 0;
        base.Dispose();
    }

    [Theory]
    [InlineData(true, StoryOpeners)]
    [InlineData(false, AllOpeners)]
    public void AReservedReturnScreenLeavesOnlyTheStoryOpenersInTheQueue(bool isReserved, int expected)
    {
        // The event panel waits for the lounge tutorial.
        TutorialManager.Instance.FinishTutorial(TownTutorials.Lounge);
        UIManager.Instance.InitReserveStateInfo(isReserved ? typeof(ChapterMapState) : null);

        Assert.Equal(expected, TownFloatingPopupManager.Instance.FuncPopupList.Count);
    }

    [Fact]
    public void TheLoungesPageOpensOverAClearedTownOnceAStartAndLaterVisitsGoOn()
    {
        ApplicationManager.ShowHomeBanner = false;
        var queue = TownFloatingPopupManager.Instance;

        var first = Hear(() => Assert.True(queue.OpenEventPanel()));
        var second = Hear(() => Assert.True(queue.OpenEventPanel()));

        Assert.Equal(["OpenEventMain"], first);
        Assert.True(ApplicationManager.ShowHomeBanner);
        Assert.Equal(["OpenReserveState"], second);
    }

    /// <summary>
    /// The answer to the lounge's page that the queue asked for opens it over a town that still stands bare; one that
    /// finds a screen the player opened meanwhile leaves that screen alone, and the page goes back to the front of the
    /// queue, to come once the town is free. An answer to the player's own asking always opens it.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void TheLoungesAnswerOpensItsPageOnlyOverATownStillBare(bool isScreenOpen, bool opens)
    {
        ApplicationManager.ShowHomeBanner = false;
        var queue = TownFloatingPopupManager.Instance;
        queue.Clear();
        queue.OpenEventPanel();
        if (isScreenOpen)
            UIStateManager.Instance.GetCurState()!.AddPopup(typeof(PlayersScreen));

        var taken = false;
        var heard = Hear(() => taken = queue.TakeLoungeAnswer());
        var isBackInFront = queue.FuncPopupList.FirstOrDefault()?.Method.Name == nameof(queue.OpenEventPanel);

        Assert.Equal(
            (opens, !opens, !opens, opens),
            (taken, isBackInFront, heard.Contains("OpenReserveState"), ApplicationManager.ShowHomeBanner)
        );
        Assert.True(queue.TakeLoungeAnswer(), "an answer to the player's own asking was held back");
    }

    /// <summary>A screen that the player opened over the town, with a view of its own.</summary>
    private sealed class PlayersScreen : UISubState_Base
    {
        public override void OnEnter()
        {
            base.OnEnter();
            UIObj = new GameObject("PlayersScreen");
        }
    }

    [Fact]
    public void ADuelsAdviceMetInTheTownLetsTheQueueGoOnAndWaitsForTheArenasLobby()
    {
        var duelRow = new
        {
            index = 1,
            popup_Type = ePOPUP_TYPE.DEFEAT_PVP,
            condition_Value_1 = 0,
            condition_Value_2 = 99,
        };
        Fill(PopupInfoDataManager.Instance, duelRow);
        var advice = GlowStrongPopupManager.Instance;
        advice.DefeatType = ePOPUP_TYPE.DEFEAT_PVP;
        Assert.NotEmpty(advice.GetPopupDataList(ePOPUP_TYPE.DEFEAT_PVP));

        var heard = Hear(() => Assert.True(TownFloatingPopupManager.Instance.OpenGlowStrongPopup()));

        Assert.Equal(["OpenReserveState"], heard);
        Assert.Equal(ePOPUP_TYPE.DEFEAT_PVP, advice.DefeatType);
        advice.DefeatType = ePOPUP_TYPE.NONE;
    }

    [Fact]
    public void ARefusingOpenerGoesBackToTheFrontAndLetsTheTownDecideAgain()
    {
        var queue = TownFloatingPopupManager.Instance;
        queue.Clear();
        var attempts = 0;
        bool Refuse() => ++attempts > 1;
        queue.AddFuncInFirst(Refuse);

        var heard = Hear(() =>
        {
            queue.OpenNextPopup();
            Frames(3);
        });

        Assert.Equal(1, attempts);
        Assert.Equal(Refuse, queue.FuncPopupList.Single());
        Assert.Contains("OpenReserveState", heard);
    }

    [Fact]
    public void AnOpenerThatKeepsRefusingIsTakenBackByTheTownEveryOtherFrameWithoutGarbage()
    {
        UIStateManager.Instance.SetNextState(typeof(TakingTown));
        var queue = TownFloatingPopupManager.Instance;
        queue.Clear();
        var attempts = 0;
        bool Refuse()
        {
            attempts++;
            return false;
        }

        Frames(4);
        var idle = AllocatedOver(frames: 20);
        queue.AddFuncInFirst(Refuse);
        queue.OpenNextPopup();
        Frames(4);
        attempts = 0;
        var retrying = AllocatedOver(frames: 20);

        Assert.Equal(10, attempts);
        Assert.Equal(idle, retrying);
        Assert.Empty(queue.FuncPopupList);
    }

    /// <summary>What stands over the town while what is due wants to come.</summary>
    public enum Standing
    {
        Nothing,
        Popup,
        Request,
    }

    [Theory]
    [InlineData(Standing.Nothing, 1)]
    [InlineData(Standing.Popup, 0)]
    [InlineData(Standing.Request, 0)]
    public void WhatIsDueWaitsUntilTheTownStandsFreeAndComesOneAtATime(Standing standing, int shownMeanwhile)
    {
        UIStateManager.Instance.SetNextState(typeof(TakingTown));
        Frames(1);
        var town = (TakingTown)UIStateManager.Instance.GetCurState()!;
        var queue = TownFloatingPopupManager.Instance;
        queue.Clear();
        var shown = 0;
        bool Show()
        {
            shown++;
            return true;
        }

        queue.AddFuncInFirst(Show);
        queue.AddFuncInFirst(Show);
        var lift = Stand(standing, town);

        // Stray calls, as every reward that closes makes, take no second opener while the first waits.
        for (var call = 0; call < 3; call++)
            queue.OpenNextPopup();
        Frames(5);
        Assert.Equal(shownMeanwhile, shown);

        lift();
        Frames(3);
        Assert.Equal(1, shown);
        Assert.Single(queue.FuncPopupList);
    }

    /// <summary>
    /// A tutorial that is due with no page of it waiting is started again once for an entry. A start that comes to
    /// nothing, as one with no row to play, lets the queue go on to what comes after it, where a start asked again
    /// each time the queue comes back to it would hold the queue, and all that the town has still to show, for good.
    /// </summary>
    [Fact]
    public void ADueTutorialIsStartedAgainOnceForAnEntryAndTheQueueGoesOnPastAStartThatCameToNothing()
    {
        UIStateManager.Instance.SetNextState(typeof(TakingTown));
        Frames(1);
        var tutorials = TutorialManager.Instance;
        tutorials.StoredTutorialIndex = TutorialManager.BitOf(StartedWithoutRow);
        Assert.Equal(StartedWithoutRow, tutorials.GetDueTutorialId());
        var queue = TownFloatingPopupManager.Instance;
        queue.Clear();
        var shown = 0;
        bool Show()
        {
            shown++;
            return true;
        }

        queue.AddFuncInFirst(Show);
        queue.AddFuncInFirst(queue.OpenCutSceneTutorial);
        queue.OpenNextPopup();
        Frames(10);

        tutorials.StoredTutorialIndex = 0;
        Assert.Null(tutorials.CutSceneTutorialPlayer);
        Assert.Equal(1, shown);
    }

    /// <summary>A tutorial of the first rows, started on the server, whose row the game lacks.</summary>
    private const int StartedWithoutRow = 2;

    private static Action Stand(Standing standing, TakingTown town)
    {
        switch (standing)
        {
            case Standing.Popup:
                var popup = town.AddPopup(typeof(Covering));
                return () => town.RemovePopup(popup);
            case Standing.Request:
                var root = UIManager.Instance;
                root.NetBlockObject = new GameObject().AddComponent<NetworkBlock>();
                root.NetBlockCollider = root.NetBlockObject.GameObject.AddComponent<BoxCollider>();
                root.ClearNetworkBlockStackable();
                root.SetNetworkBlock(true, "mail list");
                return () => root.SetNetworkBlock(false, "mail list");
            default:
                return () => { };
        }
    }

    /// <summary>A popup with a view of its own, such as the wallet.</summary>
    private sealed class Covering : UISubState_Base
    {
        public override void OnEnter() => UIObj = new GameObject();
    }

    private long AllocatedOver(int frames)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(frames);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>A screen that goes on with the entry queue on "OpenReserveState", as the running town does.</summary>
    private sealed class TakingTown : UIState_Base
    {
        public override void OnEvent(EventMessage msg)
        {
            if (msg.Msg == "OpenReserveState")
                TownFloatingPopupManager.Instance.OpenNextPopup();
        }
    }

    [Fact]
    public void AQuestTalksRewardOpensTheQuestsEvenWhenTheEpisodesArriveAfterTheListIsEmptied()
    {
        var episodes = State.EpisodeMng;
        episodes.Init();
        var quest = new CUserQuest { m_templateID = 7, m_episodeID = EpisodeId };
        episodes.EpisodeList!.Add(
            new EpisodeData(new EpisodeInfo(EpisodeId, true, 0, 0, default)) { QuestList = [quest] }
        );
        episodes.EpisodeAchievementEvent!.QuestClearList.Add(quest);
        Fill(QuestDataManager.Instance, new { id = 7 });
        episodes.IsLoadComplete = false;

        var heard = Hear(() =>
        {
            TownFloatingPopupManager.Instance.CallbackQuest(CutscenePlayer.eClickType.Reward);
            Assert.Empty(episodes.EpisodeAchievementEvent.QuestClearList);
            episodes.IsLoadComplete = true;
            Frames(2);
        });

        Assert.Contains("OpenQuest", heard);
    }

    /// <summary>
    /// A quest or mission talk lets the queue go on however it closes, a talk with no line to show among them, which
    /// closes by itself: only a quest's Reward that opens the quests leaves it to their closing.
    /// </summary>
    [Theory]
    [InlineData(CutscenePlayer.eClickType.Next)]
    [InlineData(CutscenePlayer.eClickType.Stop)]
    [InlineData(CutscenePlayer.eClickType.None)]
    [InlineData(CutscenePlayer.eClickType.Reward)]
    public void AQuestOrMissionTalkLetsTheQueueGoOnHoweverItCloses(CutscenePlayer.eClickType click)
    {
        State.EpisodeMng.Init();
        State.EpisodeMng.IsLoadComplete = true;
        var missions = State.EpisodeMng.EpisodeAchievementEvent!.MissionClearList;
        var quests = State.EpisodeMng.EpisodeAchievementEvent.QuestClearList;
        missions.Add(new CUserMission());
        quests.Add(new CUserQuest { m_templateID = 7, m_episodeID = EpisodeId });

        var afterMission = Hear(() => TownFloatingPopupManager.Instance.CallbackMission(click));
        var afterQuest = Hear(() => TownFloatingPopupManager.Instance.CallbackQuest(click));

        Assert.Contains("OpenReserveState", afterMission);
        Assert.Contains("OpenReserveState", afterQuest);
        Assert.Empty(missions);
        Assert.Empty(quests);
    }
}
