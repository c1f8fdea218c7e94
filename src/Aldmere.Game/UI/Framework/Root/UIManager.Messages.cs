namespace Aldmere;

public partial class UIManager
{
    private const string NotificationTemplate = "/Common/NotificationPopup/NotificationPopupPanel";
    private const int CentreSide = 8;
    private const float ToastSeconds = 3;
    private const float PatchStripToBarRatio = 1.1f;

    [Bind]
    public GameObject go_NotiPopup = null!;

    [Bind]
    public Label lbl_Noti = null!;

    [Bind]
    public GameObject go_ToastPopup = null!;

    [Bind]
    public Label lbl_Toast = null!;

    [Bind]
    public GameObject go_AddPatchPopup = null!;

    [Bind]
    public Sprite spt_AddPatchBg = null!;

    /// <summary>The strip's fill, which grows to the right from its left edge.</summary>
    [Bind]
    public Sprite spt_AddPatch = null!;

    // The notice that is showing stays at the head until its time is up.
    [NotCloned]
    private readonly Queue<NotiInfo> notiList = [];

    private bool showNoti;
    private Routine? tempCoToast;
    private Routine? tempCoAddPatchLoading;

    public NotificationPopupScript? NotificationPopupScript { get; private set; }

    /// <summary>Queues a notice for the strip, unless a queued one says it already.</summary>
    /// <param name="ofMainScreen">
    /// Whether the notice is the main screen's own, such as the town's, which shows only while nothing is open over
    /// that screen; else it belongs to the screen that is on top when it shows up.
    /// </param>
    public void SetNoti(string text, float delayTime, float showTime, bool ofMainScreen = false)
    {
        if (notiList.Any(queued => queued.Text.Contains(text)))
            return;

        notiList.Enqueue(new NotiInfo(text, delayTime, showTime, ofMainScreen));
        if (!showNoti)
            StartRoutine(ShowNotices());
    }

    /// <summary>Shows a line for a few seconds, in place of the current one.</summary>
    public void SetToast(string text)
    {
        StopRoutine(tempCoToast);
        tempCoToast = StartRoutine(ShowToast(text));
    }

    /// <summary>Shows a floating text that fades in and out.</summary>
    /// <param name="anchor">The side of the screen: 0 to 7 clockwise from the bottom left, and 8 the centre.</param>
    public void NotificationPopup(
        string? msg,
        int anchor = CentreSide,
        int fontSize = 24,
        float duration = 2,
        float fadeInTime = 0.2f,
        float fadeOutTime = 0.5f
    )
    {
        if (string.IsNullOrEmpty(msg))
            return;

        if (NotificationPopupScript == null)
            CreateNotificationPopup();

        NotificationPopupScript?.Init(msg, anchor, fontSize, duration, fadeInTime, fadeOutTime);
    }

    /// <summary>Starts or stops the strip that shows the progress of an additional patch.</summary>
    public void AddPatchLoading(bool isStart)
    {
        StopRoutine(tempCoAddPatchLoading);
        if (isStart)
            tempCoAddPatchLoading = StartRoutine(ShowPatchProgress());
        else
            GameUtility.SetActive(go_AddPatchPopup, false);
    }

    private void CreateNotificationPopup()
    {
        var view = ResManager.LoadAndInstantiate(
            eResourcePathCategoryTypes.UI,
            NotificationTemplate,
            isLocalLoad: false,
            isManaged: true
        );
        GameUtility.SetInstancingObject(view, PanelVell3, isSameParentLayer: true);
        NotificationPopupScript = view?.GetComponent<NotificationPopupScript>();
    }

    private IEnumerator ShowNotices()
    {
        showNoti = true;
        while (notiList.TryPeek(out var notice))
        {
            lbl_Noti?.Text = notice.Text;
            if (notice.DelayTime > 0)
            {
                GameUtility.SetActive(go_NotiPopup, false);
                yield return new WaitForSeconds(notice.DelayTime);
            }

            // A notice belongs to the screen that it shows up on. Another screen opened over that one hides it, so
            // that it never lies over that screen's header, unless the screen has a spot of its own for the strip;
            // it shows again for the rest of its time once its own screen is back on top. The main screen's own
            // notice, as the town's, tells of that screen alone: it shows only while nothing stands over it, and
            // waits, its time held, while a talk or a tutorial runs over that screen, whatever the tutorial opens on
            // it meanwhile, so that it neither stands bright over the dim nor runs out unread beneath it.
            var screen = notice.OfMainScreen ? MainScreen() : ScreenOnTop();
            for (var shown = 0f; shown < notice.ShowTime; )
            {
                var top = ScreenOnTop();
                var isWaiting = notice.OfMainScreen && MainScreen() == screen && IsScreenDimmedByTalk();
                var isShown = (top == screen && !isWaiting) || (!notice.OfMainScreen && HasNoticeSpot(top));
                GameUtility.SetActive(go_NotiPopup, isShown);
                yield return null;
                if (!isWaiting)
                    shown += Time.DeltaTime;
            }

            notiList.Dequeue();
        }

        showNoti = false;
        GameUtility.SetActive(go_NotiPopup, false);
    }

    /// <summary>
    /// A talk's window or a tutorial stands over the screens with its dim: one on its way from the tutorial before
    /// counts, for its first line comes a moment later.
    /// </summary>
    private static bool IsScreenDimmedByTalk()
    {
        if (CutsceneManager.IsValid() && CutsceneManager.Instance.ShownTalk is not null)
            return true;

        return TutorialManager.IsValid()
            && (TutorialManager.Instance.IsPlaying() || TutorialManager.Instance.IsStartingFollowUp);
    }

    private static UIState? ScreenOnTop() => UIStateManager.IsValid() ? UIStateManager.Instance.TopScreen() : null;

    private static UIState? MainScreen() => UIStateManager.IsValid() ? UIStateManager.Instance.GetCurState() : null;

    // The line is hidden for the rest of the frame, so that its entrance plays again.
    private IEnumerator ShowToast(string text)
    {
        GameUtility.SetActive(go_ToastPopup, false);
        lbl_Toast?.Text = text;
        yield return new WaitForEndOfFrame();
        GameUtility.SetActive(go_ToastPopup, true);
        yield return new WaitForSeconds(ToastSeconds);
        GameUtility.SetActive(go_ToastPopup, false);
    }

    private IEnumerator ShowPatchProgress()
    {
        spt_AddPatch.Enabled = false;
        go_AddPatchPopup.SetActive(true);
        var laidOutWidth = 0;
        while (!ResManager.Instance.IsPatchComplete)
        {
            var barLength = spt_AddPatchBg.Width / PatchStripToBarRatio;
            if (spt_AddPatchBg.Width != laidOutWidth)
            {
                laidOutWidth = spt_AddPatchBg.Width;
                spt_AddPatch.Transform.LocalPosition = new Vector3(-barLength / 2, 0, 0);
                yield return new WaitForEndOfFrame();
                spt_AddPatch.Enabled = true;
            }

            spt_AddPatch.Width = (int)(barLength * ResManager.Instance.AssetBundleMgr.TotalProgress());
            yield return new WaitForEndOfFrame();
        }

        AddPatchLoading(false);
    }

    private readonly record struct NotiInfo(string Text, float DelayTime, float ShowTime, bool OfMainScreen);
}
