namespace Aldmere;

/// <summary>
/// The popups that want the screen on entering the town, as one queue of openers run one at a time. Each opener
/// either shows something whose closing raises "OpenReserveState", raises it itself, or asks to be tried again.
/// </summary>
public sealed partial class TownFloatingPopupManager : MonoSingletonWithCreate<TownFloatingPopupManager>
{
    private const int DelayFrame = 1;

    public List<Func<bool>> FuncPopupList { get; } = [];

    public bool IsNextOpen => FuncPopupList.Count > 0;

    protected override void Awake()
    {
        base.Awake();
        FillQueue();
    }

    /// <summary>Takes the first opener out of the queue and runs it in the next frame.</summary>
    public void OpenNextPopup()
    {
        if (!IsNextOpen)
            return;

        var opener = FuncPopupList[0];
        FuncPopupList.RemoveAt(0);
        StartRoutine(CorWaitCallFunction(DelayFrame, opener));
    }

    public void AddFuncInFirst(Func<bool> opener) => FuncPopupList.Insert(0, opener);

    public void Clear() => FuncPopupList.Clear();

    private void FillQueue()
    {
        FuncPopupList.AddRange([
            OpenOpeningTutorialReward,
            OpenTopCutSceneTutorial,
            OpenCutSceneQuestComplete,
            OpenCutSceneMissionComplete,
        ]);
        if (UIManager.Instance.GetReserveState is not null)
            return;

        FuncPopupList.AddRange([
            OpenAttendance,
            StartKnightsTutorial,
            OpenPushTopicSubscriptionPopup,
            OpenMonthlyPremiumDailyReward,
            OpenMonthlyPackageDailyReward,
            OpenGlowStrongPopup,
            OpenCutSceneTutorial,
            OpenSuddenPackagePopup,
        ]);
        if (TutorialManager.IsFinishedTutorial(TownTutorials.Lounge))
            FuncPopupList.Add(OpenEventPanel);

        FuncPopupList.AddRange([AlertBlobbetMissionClear, OpenShopConsumeRemainItems]);
    }

    /// <summary>Runs an opener after a few frames; one that refuses goes back to the front, to be tried again.</summary>
    private IEnumerator CorWaitCallFunction(int delayFrame, Func<bool>? opener)
    {
        for (var frame = 0; frame < delayFrame; frame++)
            yield return null;

        if (opener is null || opener())
            yield break;

        yield return null;
        AddFuncInFirst(opener);
        Reserve();
    }

    private static void Reserve() => UIStateManager.SendEventMessage("OpenReserveState");

    private static bool IsTutorialPlaying => TutorialManager.Instance.IsPlaying();
}
