using AldNet;

namespace Aldmere.Journeys;

// The adventure board and the quests: the town offers the board when its step is done, a claim moves the board on a
// step, and a finished quest's reward is taken on the quest screen.
internal static partial class DailyLoopJourney
{
    private const int FirstQuest = 1;

    /// <summary>The town's notice of a done step opens the board; its claim pays the step and shows the next.</summary>
    internal static void ClaimBoardStepFromNotice(Journey journey, string shot)
    {
        journey.UntilShown(Routes.AlertOk, 30).Wait(0.5f).Shot($"{shot}-notice");
        journey.Click(Routes.AlertOk);
        ClaimBoardStep(journey, shot);
    }

    /// <summary>The town's board button glows while its step's reward waits, and opens the board.</summary>
    internal static void ClaimBoardStepFromButton(Journey journey, string shot)
    {
        journey
            .Until("the board's glow", () => Journey.Shown("BoardGlow") is not null)
            .Wait(0.5f)
            .Shot($"{shot}-button");
        journey.Click("AppealBoard");
        ClaimBoardStep(journey, shot);
    }

    internal static void ClaimBoardStep(Journey journey, string shot)
    {
        var step = AppealBoardData.CurrentStep;
        journey.Until("the board", () => Board() is { } board && board.missionTable is not null).Wait(0.6f);
        journey.Shot($"{shot}-board");
        var pay = (eREWARD_TYPE)Board()!.missionTable!.Reward.rewardType;
        journey.Click("ClaimStep");
        journey.Until("the next step", () => AppealBoardData.CurrentStep == step + 1);
        TopBarCounts.UntilShowsHeld(journey, pay);

        // The step's reward says to tap it, and stays until it is tapped.
        journey.Until("the step's reward", () => Journey.Shown(RewardTap) is not null).Wait(RewardHeldSeconds);
        journey.Shot($"{shot}-reward");
        Assert.True(Journey.Shown(RewardTap) is not null, "the step's reward went away with no tap");
        journey.Click(RewardTap);
        CloseRewards(journey);
        journey.Until("the next step shown", () => Board()?.mission?.Order == step + 1).Wait(0.6f);
        journey.Shot($"{shot}-next-step");
        Assert.Equal(Progression.Rewarded, StepState(step));
        journey.Click("Close");
        journey.Until("the town", () => Board() is null);
    }

    /// <summary>The first chapter's quest is done: the quest screen opens on it, and its button takes its reward.</summary>
    private static void TakeQuestReward(Journey journey)
    {
        journey.Click("TownQUEST");
        journey.Until("the quests", () => Quests()?.QuestMng is not null && Selected()?.m_templateID == FirstQuest);
        journey.Wait(0.6f).Shot("quest-done");
        AssertQuestsNameTheirChapters();
        Assert.Equal(UserQuestState.DONE, Selected()!.m_questState);
        var gold = VData.Instance.UserData.Gold;
        journey.Click("QuestAction");
        journey.Until("the quest rewarded", () => QuestOf(FirstQuest)?.m_questState == UserQuestState.REWARDED);
        journey.Until("its gold", () => VData.Instance.UserData.Gold > gold).Wait(1).Shot("quest-rewarded");
        CloseRewards(journey);
        journey.Wait(0.4f).Shot("quest-after");
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the town", () => Quests() is null);

        // Closing the quests lets the town's entry queue go on to the tutorials that the chapter opened.
        journey.PassTownTutorials();
    }

    /// <summary>After a relaunch the quest screen, which loads the quests as it opens, holds the first one rewarded.</summary>
    private static void SeeQuestStillRewarded(Journey journey)
    {
        journey.Click("TownQUEST");
        journey.Until("the quests again", () => Quests()?.QuestMng is not null && QuestOf(FirstQuest) is not null);
        Assert.Equal(UserQuestState.REWARDED, QuestOf(FirstQuest)!.m_questState);
        journey.Wait(0.4f).Shot("quest-after-relaunch");
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the town", () => Quests() is null);
    }

    internal static AppealBoardPopup? Board() =>
        UIStateManager.Instance.GetCurState() is TownUI_Running { TownMainState: { } town }
            ? (town.FindPopup(typeof(AppealBoardPopupState)) as AppealBoardPopupState)?.popup
            : null;

    private static Progression? StepState(int order) =>
        AppealBoardData.TryGetValueWithOrder(order, out var mission) ? mission.State : null;

    // A quest that a chapter's clear finishes tells of that chapter's fight: it goes by the chapter's own name, which
    // the chapter writes after its number.
    private static void AssertQuestsNameTheirChapters()
    {
        var quests = QuestDataManager.Instance.EntireItems.Where(quest => quest.quest_Condition_Chapter_Codename > 0);
        Assert.All(
            quests,
            quest =>
            {
                var chapter = DataManagerHelper.GetChapterData(
                    quest.quest_condition_episode_codename,
                    quest.quest_Condition_Chapter_Codename
                );
                var name = chapter.chapter_String.ToText();
                Assert.EndsWith($" {quest.quest_Title.ToText()}", name, StringComparison.OrdinalIgnoreCase);
            }
        );
    }

    private static QuestState? Quests() =>
        UIStateManager.Instance.GetCurState() is TownUI_Running town
            ? town.FindSubPopup(typeof(QuestState)) as QuestState
            : null;

    private static CUserQuest? Selected() => QuestStateManager.Instance.FreshQuestSelectData;

    private static CUserQuest? QuestOf(int id) =>
        QuestStateManager.Instance.CapitalFreshQuestList?.Find(quest => quest.m_templateID == id);
}
