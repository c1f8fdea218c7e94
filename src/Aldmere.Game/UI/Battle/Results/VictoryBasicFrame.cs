using AldNet;
using VictoryType = Aldmere.CBasicVictoryInfo.eVictoryType;

namespace Aldmere;

/// <summary>
/// The result of a won chapter, raid or ticket clear: it reveals its title, records, level, buttons and rewards in
/// turn, walks the popups that follow a victory, and then moves on by itself to the next chapter or a retry.
/// </summary>
public sealed partial class VictoryBasicFrame : Behaviour
{
    /// <summary>The notice of the automatic move shows only while fewer seconds than this remain.</summary>
    public const float displayStartTime = 5.0f;

    private const float TitleWaitSeconds = 2f;
    private const float HundredthsPerSecond = 100f;
    private const float AutoRetrySeconds = 5f;

    /// <summary>What each follow-up popup adds to the wait of the automatic retry.</summary>
    private const float PopupRetrySeconds = 5f;

    [Bind]
    public GameObject? GoProtector;

    [Bind]
    public Sprite? SpriteDim;

    [Bind]
    public VictoryBasicTitleFrame TitleFrame = null!;

    [Bind]
    public VictoryBasicRecordFrame RecordFrame = null!;

    [Bind]
    public VictoryBasicLevelFrame LevelFrame = null!;

    /// <summary>The frame that holds the level and the records, which comes with them rather than empty before them.</summary>
    [Bind]
    public GameObject? ResultPanel;

    [Bind]
    public VictoryBasicRewardFrame RewardFrame = null!;

    [Bind]
    public VictoryBasicButtonFrame ButtonFrame = null!;

    /// <summary>The notice that counts down to the next chapter.</summary>
    [Bind]
    public GameObject? GoAutoNextChapter;

    [Bind]
    public Label? LblAutoNextChapterCount;

    /// <summary>Seconds until the result moves on to the next chapter by itself.</summary>
    public float NextCount { get; private set; }

    public float CurrentCount { get; private set; }

    /// <summary>The player has touched the screen since the buttons came: the result no longer moves on by itself.</summary>
    public bool IsStaying { get; private set; }

    /// <summary>The follow-up popups have been started; they start once per frame object.</summary>
    public bool IsCheckOpenPopup { get; private set; }

    /// <summary>Seconds until a retry under auto play; each follow-up popup adds to it.</summary>
    public float AutoRestartTimer { get; private set; } = AutoRetrySeconds;

    public Action? ShowMenuItem { get; private set; }

    private static VictoryStateManager States => VictoryStateManager.Instance;

    private static CBasicVictoryInfo? Info => States.BasicVictoryInfo;

    private static bool IsAutoPlay => DungeonAutoPlayManager.Instance.IsAutoPlay;

    private IEnumerable<Behaviour> SubFrames => [TitleFrame, RecordFrame, LevelFrame, RewardFrame, ButtonFrame];

    public void OnEnter()
    {
        States.IsCompleteEffect = false;
        IsStaying = false;
        NextCount = BasisType.AutoPlayTime.GetInt() / HundredthsPerSecond;
        GameUtility.SetActive(GoProtector, false);
        GameUtility.SetActive(ResultPanel, false);
        foreach (var frame in SubFrames)
            GameUtility.SetActive(frame, false);

        TitleFrame.OnEnter();
        RecordFrame.OnEnter();
        LevelFrame.OnEnter();
        RewardFrame.OnEnter();
        ButtonFrame.OnEnter();
    }

    public void OnEffect(Action? showMenuItem)
    {
        ShowMenuItem = showMenuItem;
        StartRoutine(CorEffect());
    }

    public void OnSkip()
    {
        if (!States.IsCompleteEffect)
            CompleteEffect();

        UIStateManager.SendEventMessage("OnPassPopopEffectEnd");
        States.IsCompleteEffect = true;
        CheckOpenPopup();
    }

    public void CompleteEffect()
    {
        StopAllRoutines();
        TitleFrame.OnCompleteEffect();
        RecordFrame.OnCompleteEffect();
        LevelFrame.OnCompleteEffect();
        RewardFrame.OnCompleteEffect();
        ButtonFrame.OnCompleteEffect();
        GameUtility.SetActive(ResultPanel, true);
        foreach (var frame in SubFrames)
            GameUtility.SetActive(frame, true);

        ShowMenuItem?.Invoke();
    }

    /// <summary>Starts the popups that follow a victory, unless they have started.</summary>
    public void CheckOpenPopup()
    {
        if (IsCheckOpenPopup)
            return;

        IsCheckOpenPopup = true;
        CheckFirstClearPopup();
    }

    public void AutoNextTimeInit()
    {
        GameUtility.SetActive(GoAutoNextChapter, false);
        CurrentCount = 0;
        countEnd = null;
    }

    public void SetDimActive(bool isActive) => GameUtility.SetActive(SpriteDim, isActive);

    public void SetRewardScrollViewSize(Vector2 size) => RewardFrame.SetRewardScrollViewSize(size);

    public void SetRewardScrollViewLocalPosition(Vector3 localPosition) =>
        RewardFrame.SetScrollViewLocalPosition(localPosition);

    public void SetRecordLocalPosition(Vector3 localPosition) => RecordFrame.Transform.LocalPosition = localPosition;

    public void SetLevelLocalPosition(Vector3 localPosition) => LevelFrame.Transform.LocalPosition = localPosition;

    private IEnumerator CorEffect()
    {
        var isPass = Info?.VictoryType == VictoryType.Pass;
        if (!isPass)
            yield return new WaitForSeconds(TitleWaitSeconds);

        GameUtility.SetActive(TitleFrame, true);
        yield return StartRoutine(TitleFrame.CorEffect());
        if (!isPass)
            yield return new WaitForSeconds(TitleWaitSeconds);

        GameUtility.SetActive(ResultPanel, true);
        GameUtility.SetActive(LevelFrame, true);
        StartRoutine(LevelFrame.CorEffect());
        GameUtility.SetActive(RecordFrame, true);
        StartRoutine(RecordFrame.CorEffect());
        GameUtility.SetActive(ButtonFrame, true);
        GameUtility.SetActive(RewardFrame, true);
        yield return StartRoutine(RewardFrame.CorEffect());

        States.IsCompleteEffect = true;
        UIStateManager.SendEventMessage("OnPassPopopEffectEnd");
        CompleteEffect();
        CheckOpenPopup();
    }
}
