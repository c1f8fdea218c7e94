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

    /// <summary>Set while a routine puts its refused opener back and lets the town decide again.</summary>
    private bool isPuttingBack;

    /// <summary>The opener that the town took next meanwhile, which that routine runs instead of a new one.</summary>
    private Func<bool>? takenBack;

    /// <summary>How many routines hold an opener that waits for its turn; the next is taken only when none does.</summary>
    private int waiting;

    /// <summary>The frame in which the last opener ran: the next runs in a later frame, once the town has answered.</summary>
    private int lastRunFrame = int.MinValue;

    /// <summary>A tutorial has stood over the town in this entry, so far: its queue lives as long as the entry.</summary>
    public bool HasTutorialTakenTheTown { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        FillQueue();
    }

    protected override void Update()
    {
        base.Update();
        HasTutorialTakenTheTown |= IsTutorialPlaying;
    }

    /// <summary>
    /// Takes the first opener out of the queue and runs it once the town stands free for it, at the soonest in the
    /// next frame. While one waits, a further call takes nothing: what is due comes one at a time, once each.
    /// </summary>
    public void OpenNextPopup()
    {
        if (!IsNextOpen)
            return;

        if (isPuttingBack)
        {
            takenBack ??= TakeFirst();
            return;
        }

        if (waiting > 0)
            return;

        waiting++;
        StartRoutine(CorWaitCallFunction(DelayFrame, TakeFirst()));
    }

    private Func<bool> TakeFirst()
    {
        var opener = FuncPopupList[0];
        FuncPopupList.RemoveAt(0);
        return opener;
    }

    public void AddFuncInFirst(Func<bool> opener) => FuncPopupList.Insert(0, opener);

    public void Clear() => FuncPopupList.Clear();

    /// <summary>
    /// Empties the queue for a screen that the town opens before it, as a result's chapter map button asks. The chapter
    /// map runs the queue once it stands: a tutorial that is due, or begun and cut off, is started and offered the
    /// town there, so that it comes at this entry and not only at a later one that the map does not open. The
    /// screens of a room with other heroes keep the town to themselves.
    /// </summary>
    public void LeaveTo(Type screen)
    {
        Clear();
        if (screen == typeof(ChapterMapState) && TutorialManager.Instance.GetDueTutorialId() != 0)
            FuncPopupList.AddRange([OpenOpeningTutorialReward, OpenCutSceneTutorial]);
    }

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
    /// <remarks>
    /// A refusing opener is retried every other frame for as long as it refuses, so the routine that put it back runs
    /// what the town takes next itself, rather than a new routine each time.
    /// </remarks>
    private IEnumerator CorWaitCallFunction(int delayFrame, Func<bool>? opener)
    {
        var isWaiting = true;
        while (opener is not null)
        {
            for (var frame = 0; frame < delayFrame; frame++)
                yield return null;

            while (!IsTurnOf(opener))
                yield return null;

            // An opener put back after refusing is retried by this routine without holding the queue for the others.
            if (isWaiting)
            {
                waiting--;
                isWaiting = false;
            }

            lastRunFrame = Time.FrameCount;
            if (opener())
                yield break;

            yield return null;
            opener = PutBack(opener);
        }
    }

    private bool IsTurnOf(Func<bool> opener) =>
        Time.FrameCount > lastRunFrame + 1 && TownEntryGate.IsFreeFor(opener.Method.Name);

    /// <summary>Puts a refused opener back at the front and lets the town decide again.</summary>
    /// <returns>The opener that the town took at once, for the calling routine to run; null when it took none.</returns>
    private Func<bool>? PutBack(Func<bool> opener)
    {
        AddFuncInFirst(opener);
        (isPuttingBack, takenBack) = (true, null);
        try
        {
            Reserve();
            return takenBack;
        }
        finally
        {
            (isPuttingBack, takenBack) = (false, null);
        }
    }

    private static void Reserve() => UIStateManager.SendEventMessage("OpenReserveState");

    /// <summary>A tutorial runs, or a knights hint rings a widget of the town, which a popup would cover.</summary>
    private static bool IsTutorialPlaying =>
        TutorialManager.Instance.IsPlaying() || TutorialManager.Instance.TutorialFocus is not null;
}
