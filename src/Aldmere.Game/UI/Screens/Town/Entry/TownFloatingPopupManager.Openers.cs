namespace Aldmere;

// The openers of the entry queue, in the order in which the queue runs them.
public sealed partial class TownFloatingPopupManager
{
    private const string RewardEffectTemplate = "/Effect/FXUI_CommonRewardEffect";
    private const int OpeningRewardTitleText = 15003;
    private const int PremiumRewardTitleText = 33011;
    private const int PackageRewardTitleText = 51000193;

    public bool OpenOpeningTutorialReward()
    {
        if (OpeningTutorialManager.IsValid() && OpeningTutorialManager.Instance.CompleteReward is { } reward)
        {
            ShowOpeningReward(reward);
            return true;
        }

        Reserve();
        if (OpeningTutorialManager.IsValid())
            ResManager.Destroy(OpeningTutorialManager.Instance.GameObject);

        StartActiveTutorial();
        return true;
    }

    private void ShowOpeningReward(CRewardList reward)
    {
        var effect = ResManager.LoadAndInstantiate(
            eResourcePathCategoryTypes.UI,
            RewardEffectTemplate,
            isLocalLoad: false,
            isManaged: true
        );
        GameUtility.AddChild(effect?.Transform, UIManager.Instance.PanelVell3);
        effect
            ?.GetComponent<CommonRewardEffect>()
            ?.OnEnter(
                CommonRewardEffectType.Default,
                reward,
                DescriptionOf(reward),
                OpeningRewardTitleText.ToText(eSTRING_TYPE.UI),
                "",
                CallbackOpeningTutorialReward
            );
        OpeningTutorialManager.Instance.SetRewardPopup(effect);
    }

    private static CommonRewardPopupDescType DescriptionOf(CRewardList reward) =>
        UIUtility.ContainRecvToMailBoxReward(reward)
            ? CommonRewardPopupDescType.RecvMail
            : CommonRewardPopupDescType.RecvInven;

    public bool OpenTopCutSceneTutorial() => AskCutScenes("OpenTopTutorialTown", emptiesQueue: true);

    public bool OpenCutSceneTutorial()
    {
        if (ConnectionManager.Instance.HasResponseQueue(Protocol.TUTORIAL_START.Key))
            return false;

        if (IsDueTutorialTakenDown())
        {
            if (!TownEntryGate.IsTownFree())
                return false;

            isDueTutorialStartedAgain = true;
            StartActiveTutorial();
            return false;
        }

        return AskCutScenes("OpenTutorialTown", emptiesQueue: false);
    }

    /// <summary>Set once the due tutorial has been started again for this entry, so that a refused start is not retried.</summary>
    private bool isDueTutorialStartedAgain;

    /// <summary>
    /// A tutorial is due and no page of it waits for the town: the knights' hints, which the founding leads into,
    /// take down the page that the entry started, and the hints left or ended before their raid bring the player back
    /// to a town that would otherwise offer it nothing until the next entry. It starts again once the town stands
    /// free, and is offered the town then.
    /// </summary>
    private bool IsDueTutorialTakenDown()
    {
        var tutorials = TutorialManager.Instance;
        return !isDueTutorialStartedAgain
            && tutorials.CutSceneTutorialPlayer is null
            && tutorials.GetDueTutorialId() != 0;
    }

    /// <summary>Asks the cut scenes whether a tutorial page takes the screen; one answers with an out-parameter.</summary>
    private bool AskCutScenes(string msg, bool emptiesQueue)
    {
        var message = CutsceneManager.SendEventMessageDontRemove(msg);
        var isAnswered = message?.IsOutParam(0) == true;
        message?.Remove();
        if (isAnswered && emptiesQueue)
            Clear();
        else if (!isAnswered)
            Reserve();

        return true;
    }

    public bool OpenCutSceneQuestComplete()
    {
        var cleared = VData.Instance.EpisodeMng.EpisodeAchievementEvent?.QuestClearList ?? [];
        if (cleared.Count == 0 || QuestDataManager.Instance.Get(cleared[0].m_templateID) is not { } quest)
        {
            Reserve();
            return true;
        }

        var talk = cleared.Count > 1 ? quest.complete_quest_dialog_plural_count : quest.complete_quest_dialog;
        PlayRewardTalk(talk, CallbackQuest);
        return true;
    }

    public bool OpenCutSceneMissionComplete()
    {
        var cleared = VData.Instance.EpisodeMng.EpisodeAchievementEvent?.MissionClearList ?? [];
        if (cleared.Count == 0 || !MissionDataManager.Instance.TryGetValue(cleared[0].m_templateID, out var mission))
        {
            Reserve();
            return true;
        }

        var talk = cleared.Count > 1 ? mission.complete_mission_dialog_plural_count : mission.complete_mission_dialog;
        PlayRewardTalk(talk, CallbackMission);
        return true;
    }

    private static void PlayRewardTalk(int talk, Action<CutscenePlayer.eClickType> onExit)
    {
        UIStateManager.SendEventMessage("CloseAllPopupTown");
        var cutscenes = CutsceneManager.Instance;
        var player = cutscenes.GetPlayer(cutscenes.PlayTalk(talk, CutsceneType.RewardTalk, null)) as CutscenePlayer;
        player?.onExit = onExit;
    }

    public bool OpenAttendance()
    {
        if (IsTutorialPlaying)
            return false;

        if (VData.Instance.UserData.LoginBonusId >= 1)
            UIStateManager.SendEventMessage("OpenConnectionRewardPopup", eATTENDANCE_BTN_TYPE.ATTENDANCE);
        else
            Reserve();

        return true;
    }

    public bool StartKnightsTutorial()
    {
        if (UIUtility.IsTownSubState(typeof(ConnectionRewardPopupState)) || IsTutorialPlaying)
            return false;

        var tutorials = TutorialManager.Instance;
        if (!KnightsData.CanEnter && IsFoundingOffered())
        {
            ApplicationManager.ShowKnightsFounding = true;
            UIStateManager.SendEventMessage("OpenKnights");
        }
        else if (!KnightsData.CanEnter)
            Reserve();
        else if (!tutorials.IsPendingKnightsTutorial())
            Reserve();
        else if (tutorials.SyncKnightsTutorialState())
            RunKnightsHint(tutorials).WrapNetworkErrors();

        return true;
    }

    /// <summary>
    /// Points at the knights' step that waits; when none can be pointed at, as while another tutorial waits for the
    /// town or the errand waits for its level, the queue goes on to the rest, the tutorials among them.
    /// </summary>
    private static async Task RunKnightsHint(TutorialManager tutorials)
    {
        await tutorials.TryRunKnightsTutorial();
        if (!tutorials.IsKnightsHintShown)
            Reserve();
    }

    /// <summary>
    /// The founding is offered by itself once a run, and only while the knights' lines that play over it have not
    /// been ended, read to their last or left, at whichever step: an offer at every return to the town, or at every
    /// launch after them, would come over and over. The town's knights button opens it all the same.
    /// </summary>
    private static bool IsFoundingOffered() =>
        !ApplicationManager.ShowKnightsFounding && !TutorialManager.IsDone((int)eTUTORIAL_PROGRESS.KNIGHTS);

    public bool OpenPushTopicSubscriptionPopup()
    {
        if (IsTutorialPlaying)
            return false;

        if (PushMessagingManager.Instance.CanRequestPushPermission())
            UIStateManager.SendEventMessage("OpenPushTopicSubPopup");
        else
            Reserve();

        return true;
    }
}
