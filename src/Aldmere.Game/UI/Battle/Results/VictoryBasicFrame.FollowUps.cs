using VictoryType = Aldmere.CBasicVictoryInfo.eVictoryType;

namespace Aldmere;

// The popups that follow a victory, one after another, and the moves that the result makes by itself afterwards.
public sealed partial class VictoryBasicFrame
{
    private const int FirstTutorialChapter = 100101;
    private const int SecondTutorialChapter = 100102;
    private const int SkillTutorialChapter = 100105;
    private const int SkillTutorialScenario = -4;
    private const int CraftTutorialRow = (int)eTUTORIAL_PROGRESS.CRAFT;
    private const int CardTutorialRow = (int)eTUTORIAL_PROGRESS.CARD;
    private const int NewContentText = 100007520;
    private const int AutoNextCountText = 100007113;

    /// <summary>Frames from the count's end until a press made over the picture of its last second has been read.</summary>
    private const int FramesToAnswerTheEnd = 2;

    /// <summary>The frame and the clock's seconds in which the count reached its end; none while it counts.</summary>
    private (int Frame, float Clock)? countEnd;

    /// <summary>A hidden frame holds its retry at least this many seconds away from its end.</summary>
    private const float HiddenRetryMarginSeconds = 3f;

    public void CheckFirstClearPopup()
    {
        var firstClear = Info?.FirstRewardListData;
        if (firstClear is { m_route: RewardRoute.ChapterFirstClear })
        {
            if (IsAutoPlay)
                DungeonAutoPlayManager.Instance.AddAutoRewardList(firstClear);

            UIStateManager.SendEventMessage("OpenFirstChapterRewardEffect", (Method.FunctionVoid)CheckMvpRewardPopup);
            if (IsAutoPlay)
                AutoRestartTimer += PopupRetrySeconds;
        }
        else if (Info?.RaidRewardItemList is { Count: > 0 })
        {
            UIStateManager.SendEventMessage("OpenFirstChapterRewardEffect", (Method.FunctionVoid)CheckMvpRewardPopup);
        }
        else
        {
            CheckMvpRewardPopup();
        }

        if (!IsAutoPlay)
            return;

        var retry = CoroutineManager.StartCoroutine(GameObject, AutoRetry(), stopExisting: true);
        if (retry is not null)
            retry.IsUpdateOnInactive = true;
    }

    public void CheckMvpRewardPopup()
    {
        if (VictoryStateManager.IsLeavingResult())
            return;

        if (VData.Instance.Dungeon.bossGrade < DungeonData.eBossGrade.Rare)
        {
            CheckLevelUpPopup();
            return;
        }

        UIStateManager.SendEventMessage("OpenMvpRewardEffect", (Method.FunctionVoid)CheckLevelUpPopup);
        if (IsAutoPlay)
            AutoRestartTimer += PopupRetrySeconds;
    }

    public void CheckLevelUpPopup()
    {
        if (VictoryStateManager.IsLeavingResult())
            return;

        var isLevelUp = VData.Instance.UserData.GetActor().chk_LevelUp();
        UIStateManager.SendEventMessage("CheckLevelUpPopup", isLevelUp);
        if (isLevelUp)
        {
            var experience = (long)(Info?.RewardExp ?? 0);
            UIStateManager.SendEventMessage("OpenLevelUpPopup", experience, UIManager.Instance.PanelVell1);
            if (IsAutoPlay)
                AutoRestartTimer += PopupRetrySeconds;

            return;
        }

        if (DungeonManager.IsDungeon(DungeonType.Scenario))
            FollowChapterClear();
        else if (DungeonManager.DungeonType == DungeonType.None)
            CutsceneManager.SendEventMessage("OpenTutorialTicketClear", $"{Info?.ChapterID ?? 0}");
    }

    /// <summary>
    /// The tutorials of the first chapters and the notices of what a clear opened. They wait for a level-up that the
    /// victory owes: a tutorial takes the result, and the card would go unseen under its hand. So a second asking, as
    /// a card closed twice in one frame would make, which finds the rise already taken by the card that stands or
    /// waits its turn, leaves the chain to that card's close.
    /// </summary>
    public static void FollowChapterClear()
    {
        if (IsLevelUpOwed())
            return;

        VictoryStateManager.SetNextContinue(true);
        OpenChapterTutorial();
        OpenUnlockNotices();
        var episodes = VData.Instance.EpisodeMng;
        if (!episodes.isWorldOpen)
            return;

        VictoryStateManager.SetNextContinue(false);
        UIStateManager.SendEventMessage("OpenNewWorld", NewContentText.ToText());
    }

    /// <summary>
    /// The tutorial that a first chapter's clear starts, if any, whether or not the hero rose a level on the way; true
    /// when it is the card tutorial, which holds the result until its start is answered.
    /// </summary>
    public static bool OpenChapterTutorial()
    {
        var info = VictoryStateManager.IsValid() ? VictoryStateManager.Instance.BasicVictoryInfo : null;
        var chapter = info?.ChapterID ?? 0;
        var isFirstClear = info?.ChapterFirstReward == 1;
        var isSkillTutorial = chapter == SkillTutorialChapter && isFirstClear && !ClientTutorials.IsResultHandSkipped();
        var isCraftTutorial = isFirstClear && IsCraftTutorialDue(chapter);
        if (TryStartCardTutorial())
            return true;

        if (chapter is not (FirstTutorialChapter or SecondTutorialChapter) && !isSkillTutorial && !isCraftTutorial)
            return false;

        // The crafting tutorial is kept by the game alone, so its start asks nothing of the server and its player
        // stands, waiting for the victory, before the victory is announced.
        if (isCraftTutorial)
            TutorialManager.Instance.StartRowTutorial(CraftTutorialRow).WrapNetworkErrors();

        if (isSkillTutorial)
        {
            var id = CutsceneManager.Instance.PlayTutorialScenario(SkillTutorialScenario);
            TutorialManager.Instance.CutSceneTutorialPlayer =
                CutsceneManager.Instance.GetPlayer(id) as CutsceneTutorialPlayer;
        }

        CutsceneManager.SendEventMessage("OpenTutorialDungeonClear", chapter);
        return false;
    }

    /// <summary>
    /// Whether the chapter's first clear brings the crafting tutorial: the chapter is its row's, the tutorial is not
    /// finished and no other tutorial runs.
    /// </summary>
    private static bool IsCraftTutorialDue(int chapter) => IsRowTutorialDueAt(CraftTutorialRow, chapter);

    /// <summary>
    /// Whether the row's tutorial follows this chapter's clear: the hero is not done with it, having neither finished
    /// nor left it, and no other tutorial runs. A hero who skipped the hand on Town that such a tutorial begins with
    /// meets it in the town instead, as one whose chapter is cleared.
    /// </summary>
    private static bool IsRowTutorialDueAt(int id, int chapter) =>
        TutorialDataManager.Instance.Get(id) is { } row
        && row.tutorial_conditon_codename == chapter
        && !TutorialManager.IsDone(id)
        && !TutorialManager.Instance.IsPlaying()
        && !ClientTutorials.IsResultHandSkipped();

    /// <summary>
    /// Starts the card tutorial when this victory is its chapter's first clear. It is recorded by the server, so its
    /// player stands once the start is answered, and only then is the victory announced to it; a refused start leaves
    /// it to the town.
    /// </summary>
    public static bool TryStartCardTutorial()
    {
        var info = VictoryStateManager.IsValid() ? VictoryStateManager.Instance.BasicVictoryInfo : null;
        var chapter = info?.ChapterID ?? 0;
        var isFirstClear = info?.ChapterFirstReward == 1;
        if (!isFirstClear || !IsRowTutorialDueAt(CardTutorialRow, chapter))
            return false;

        // The result holds its count to the next chapter meanwhile, and gets it back if the start is refused.
        VictoryStateManager.SetNextContinue(false);
        StartCardTutorial(chapter).WrapNetworkErrors();
        return true;
    }

    // A result left while the start was asked for leaves the started tutorial to the town.
    private static async Task StartCardTutorial(int chapter)
    {
        var isStarted = await TutorialManager.Instance.StartRowTutorial(CardTutorialRow);
        if (VictoryStateManager.IsLeavingResult() || !VictoryStateManager.IsValid())
            return;

        if (isStarted)
            CutsceneManager.SendEventMessage("OpenTutorialDungeonClear", chapter);
        else
            VictoryStateManager.SetNextContinue(true);
    }

    /// <summary>A mode that the clear opened, else a hero slot that it opened.</summary>
    public static void OpenUnlockNotices()
    {
        var episodes = VData.Instance.EpisodeMng;
        if (episodes.isModeOpen)
        {
            VictoryStateManager.SetNextContinue(false);
            UIStateManager.SendEventMessage("OpenNewMode", NewContentText.ToText(), episodes.isCreateUnlock);
        }
        else if (episodes.isCreateUnlock)
        {
            UIStateManager.SendEventMessage("CreateUnlock");
        }
    }

    // While the frame is hidden its count stands, and is held back from its very end.
    private IEnumerator AutoRetry()
    {
        var elapsed = 0f;
        while (elapsed < AutoRestartTimer)
        {
            yield return null;
            if (GameObject.ActiveInHierarchy && Enabled)
                elapsed += Time.DeltaTime;
            else
                elapsed = MathF.Min(elapsed, AutoRestartTimer - HiddenRetryMarginSeconds);
        }

        if (!IsAutoPlay)
            yield break;

        if (GameUIManager.IsValid())
            GameUIManager.Instance.AutoPlayFrame?.OnReset();

        ButtonFrame.AutoRetry();
    }

    // The countdown to the next chapter. A finger on the screen starts it over, and once the result's buttons are up
    // a touch keeps the hero on the result, as the countdown's notice says: the count stops there for good, and only
    // a button leaves. A touch just after the count has asked for the next chapter, before the answer comes, still
    // keeps the hero: a player reaching for Town as the count ends goes home. A finger on a popup over the result,
    // such as the first-clear reward's touch to go on, is that popup's alone, and so is the second press of a double
    // click on the popup's OK, which finds the result uncovered.
    protected override void Update()
    {
        if (!DungeonManager.IsValid() || !DungeonAutoPlayManager.IsValid())
            return;

        var isTouched = Input.GetMouseButton(Input.LeftButton) && !UICamera.IsSecondPressSpent(Input.MousePosition);
        if (isTouched && !IsResultCovered())
        {
            AutoNextTimeInit();
            IsStaying |= ButtonFrame.GameObject.ActiveInHierarchy;
            ButtonFrame.OnResultTouched();
        }

        if (!CanCountToNextChapter())
            return;

        CurrentCount += Time.DeltaTime;
        var remaining = NextCount - CurrentCount;
        var isNoticeShown = remaining < displayStartTime;
        GameUtility.SetActive(GoAutoNextChapter, isNoticeShown);
        if (isNoticeShown && remaining > 0 && LblAutoNextChapterCount != null)
            LblAutoNextChapterCount.Text = string.Format(AutoNextCountText.ToText(), $"{MathF.Ceiling(remaining)}");

        if (CurrentCount < NextCount || !IsCountEndAnswered())
            return;

        States.IsNextContinue = false;
        AutoNextTimeInit();
        TutorialManager.Instance.IsExistsVictoryPanel = false;
        ButtonFrame.AutoChapterNext();
    }

    // The count has reached its end, and the picture of its last second is still the player's: a press made over it
    // is read a frame later, on a slow machine a long second later, and a player reaching for Town as the count
    // ends goes home. The next chapter is asked for once that picture has had its answer, two frames on and a
    // reading's time of the clock later, and a touch meanwhile keeps the hero on the result.
    private bool IsCountEndAnswered()
    {
        countEnd ??= (Time.FrameCount, Time.RealtimeSinceStartup);
        var (frame, clock) = countEnd.Value;
        return Time.FrameCount >= frame + FramesToAnswerTheEnd
            && Time.RealtimeSinceStartup >= clock + UIStateManager.ReadingSeconds;
    }

    private bool CanCountToNextChapter() =>
        DungeonManager.IsDungeon(DungeonType.Scenario)
        && !IsResultCovered()
        && !IsAutoPlay
        && States.IsNextContinue
        && !IsStaying
        && IsCheckOpenPopup
        && !States.IsTutorial
        && !TutorialManager.Instance.IsPlaying();

    // Whatever stands over the result, a reward, a level-up or a notice, holds the count: it would race the buttons
    // underneath, and goes on from where it stood once the result is uncovered.
    private static bool IsResultCovered() => ResultHost()?.IsCovered() == true;

    // The level-up card stands over the result, is about to, or waits for its turn there.
    private static bool IsLevelUpOwed() => ResultHost()?.IsLevelUpHeld == true;

    private static DungeonUI_ResultSucceed_Basic? ResultHost() =>
        UIStateManager.IsValid()
        && UIStateManager.Instance.GetCurState() is DungeonUI_ResultSucceed { BasicUIState: { } result }
            ? result
            : null;
}
