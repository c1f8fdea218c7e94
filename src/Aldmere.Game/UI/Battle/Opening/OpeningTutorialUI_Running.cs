using BUTTONTYPE = Aldmere.AlertPopupScript.BUTTONTYPE;

namespace Aldmere;

/// <summary>
/// The opening battle's screen: the battle's own, with a skip button that asks first while the battle has not begun,
/// and a pause that holds the game's time while it asks whether to quit. Leaving always gives time its own pace back.
/// </summary>
public sealed partial class OpeningTutorialUI_Running : DungeonUI_Running
{
    public const string SkipButtonTemplate = "Opening/OpeningTutorialSkipButton";
    private const int SkipQuestionText = 100005117;
    private const int SkipAgainQuestionText = 100005119;
    private const int SkipOkText = 100008104;
    private const int SkipCancelText = 100008105;

    /// <summary>Unscaled seconds that the skip waits at most, once the opening has begun, for a press to be let go.</summary>
    private const float LongestHeldPressSeconds = 2;

    public GameObject? GoSkipBtn { get; private set; }

    /// <summary>The game's time scale from before the pause or the question.</summary>
    public float LastTimeScale { get; private set; } = 1;

    public override void OnEnter()
    {
        GoSkipBtn = ResManager.LoadAndInstantiate(eResourcePathCategoryTypes.UI, SkipButtonTemplate);
        GameUtility.SetInstancingObject(GoSkipBtn, UIManager.Instance.PanelVell3);
        base.OnEnter();
    }

    public override void OnExit()
    {
        base.OnExit();
        if (GoSkipBtn != null)
            ResManager.Destroy(GoSkipBtn);

        GoSkipBtn = null;
        Time.TimeScale = 1;
    }

    public override void OnEvent(EventMessage msg)
    {
        // The battle's own pause would stop the tutorial as if it were a story scene; the opening asks to quit.
        if (msg.Msg == "OnClickPauseButton")
        {
            StopTimeScale();
            UIManager.Instance.ShowGameQuitPopup(RestoreTimeScale);
            return;
        }

        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "DisableOpeningTutorialSkipButton":
                CoroutineManager.StartCoroutineOnManager(HideSkipOnceLetGo());
                break;
            case "OnClickOpeningTutorialSkip":
                OnClickSkip();
                break;
        }
    }

    /// <summary>
    /// The skip goes as the opening begins, once no finger or pointer is down, and no later than the longest a press is
    /// waited for: a press that went down on the skip while it showed fires as it is let go, which on a slow machine
    /// comes a frame or more after the opening began, and it still asks its question.
    /// </summary>
    private IEnumerator HideSkipOnceLetGo()
    {
        var since = Time.Unscaled;
        while (Input.TouchCount > 0 && Time.Unscaled - since < LongestHeldPressSeconds)
            yield return null;

        GameUtility.SetActive(GoSkipBtn, false);
    }

    /// <summary>Asks whether to skip the opening, with the game's time held meanwhile.</summary>
    public void OnClickSkip()
    {
        StopTimeScale();
        var isUnfinished = IsOpeningUnfinished();
        var question = isUnfinished ? SkipQuestionText : SkipAgainQuestionText;
        UIManager.Instance.AlertPopupState(
            question.ToText(),
            BUTTONTYPE.YESORNO,
            CallbackTutorialSkip,
            SkipOkText.ToText(),
            SkipCancelText.ToText(),
            CancelCallback: RestoreTimeScale
        );
    }

    /// <summary>
    /// Whether the hero has yet to finish the opening. The hero's record holds a bit for each finished tutorial, so
    /// the opening's own bit is asked, not the record compared as a number, which any other finished tutorial raises.
    /// </summary>
    public static bool IsOpeningUnfinished() =>
        DataManagerHelper.GetTutorialDataByType(eTUTORIAL_TYPE.OPENING) is { } row
        && (VData.Instance.UserData.GetActor().TutorialIndex & TutorialManager.BitOf(row.id)) == 0;

    public void StopTimeScale()
    {
        if (Time.TimeScale == 0)
            return;

        LastTimeScale = Time.TimeScale;
        Time.TimeScale = 0;
    }

    public void RestoreTimeScale() => Time.TimeScale = LastTimeScale;

    /// <summary>
    /// Skips the opening. The skip is offered from the start of the loading, before the opening's tutorial has begun;
    /// a skip asked for then is kept, and the opening's first page takes it when it begins.
    /// </summary>
    public static void CallbackTutorialSkip()
    {
        Time.TimeScale = 1;
        if (TutorialManager.Instance.CutSceneTutorialPlayer?.CurTutorialState is not OpeningTutorialBaseState)
            OpeningTutorialManager.Instance.IsSkipAsked = true;

        CutsceneManager.SendEventMessage("SkipTutorial");
    }
}
