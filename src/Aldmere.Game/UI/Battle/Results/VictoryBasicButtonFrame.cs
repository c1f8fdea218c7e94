using VictoryType = Aldmere.CBasicVictoryInfo.eVictoryType;

namespace Aldmere;

/// <summary>
/// The buttons under a result: back to town, the chapter map, a retry or the next chapter, and the raid's. Before a
/// request it checks the download, the bag, the weapon and the action points.
/// </summary>
public sealed partial class VictoryBasicButtonFrame : Behaviour
{
    private const int TownText = 50008;
    private const int ChapterMapText = 90001;
    private const int RetryText = 50006;
    private const int NextChapterText = 50007;
    private const int RaidExitText = 50162;
    private const int ConfirmText = 50291;
    private const int ScufflesRetryText = 11050;

    private const int TownButton = 0;
    private const int ChapterMapButton = 1;
    private const int RetryButton = 2;
    private const int NextChapterButton = 3;
    private const int RaidExitButton = 4;
    private const int RaidRetryButton = 5;
    private const int ScufflesRetryButton = 6;

    /// <summary>The button places 0 to 6.</summary>
    [Bind]
    public VButton?[] Buttons = [];

    /// <summary>Per place, the cover of a button that cannot be used.</summary>
    [Bind]
    public GameObject?[] ButtonOffs = [];

    [Bind]
    public VButton? ButtonCenter;

    [Bind]
    public GameObject? ButtonCenterOff;

    public CBasicVictoryInfo? VictoryInfo { get; private set; }

    public int NextEpisodeIdx { get; private set; } = -1;

    public int NextChapterIdx { get; private set; } = -1;

    /// <summary>A request is under way; the buttons that make one ignore further clicks.</summary>
    public bool IsClickBtn { get; private set; }

    /// <summary>
    /// Town or the chapter map has been pressed, or the result touched while the countdown's entry of the next chapter
    /// was being asked for: that entry lets go, and the press goes where it says.
    /// </summary>
    public bool IsLeaving { get; private set; }

    // The countdown has asked for the next chapter by itself, and the answer has not yet taken the hero there.
    private bool isAutoEntering;

    public void OnEnter()
    {
        VictoryInfo = VictoryStateManager.Instance.BasicVictoryInfo;
        foreach (var button in Buttons)
            GameUtility.SetActive(button, false);

        foreach (var cover in ButtonOffs)
            GameUtility.SetActive(cover, false);

        GameUtility.SetActive(ButtonCenter, false);
        GameUtility.SetActive(ButtonCenterOff, false);
        Renewal();
        IsClickBtn = false;
        IsLeaving = false;
        isAutoEntering = false;
    }

    public IEnumerator CorEffect()
    {
        yield return null;
    }

    public void OnCompleteEffect() { }

    public void OnCallbackCancelClickBtn()
    {
        IsClickBtn = false;
        isAutoEntering = false;
    }

    /// <summary>
    /// A finger on the result keeps the hero there, as the countdown's notice says, even in the moment after the count
    /// has asked for the next chapter: the press that reaches for Town then still finds the result.
    /// </summary>
    public void OnResultTouched()
    {
        if (isAutoEntering)
            IsLeaving = true;
    }

    public void PlayCancle() => IsClickBtn = false;

    private void Renewal()
    {
        switch (VictoryInfo?.VictoryType)
        {
            case VictoryType.Chapter:
                RenewalChapter();
                break;
            case VictoryType.Raid:
                RenewalRaid();
                break;
            case VictoryType.Pass:
                RenewalPass();
                break;
            case VictoryType.Daily:
                RenewalDaily();
                break;
            case VictoryType.WorldBoss:
                RenewalWorldBoss();
                break;
            case VictoryType.Scuffles:
                RenewalScuffles();
                break;
            case VictoryType.KnightsRaid:
                RenewalKnightsRaid();
                break;
        }
    }

    private void RenewalChapter()
    {
        SetButton(TownButton, TownText, OnTownClick);
        SetButton(ChapterMapButton, ChapterMapText, OnChapterMapClick);
        SetButton(RetryButton, RetryText, OnRetryClick);
        SetButton(NextChapterButton, NextChapterText, OnNextChapterClick);
        var next = VictoryInfo is null
            ? [-1, -1]
            : VData.Instance.EpisodeMng.GetNextChapterIndexer(VictoryInfo.EpisodeID, VictoryInfo.ChapterID);
        NextEpisodeIdx = next[0];
        NextChapterIdx = next[1];
        var hasNext = NextEpisodeIdx >= 0 && NextChapterIdx >= 0;
        if (!hasNext && ButtonAt(NextChapterButton) != null && NextChapterButton < ButtonOffs.Length)
            GameUtility.SetActive(ButtonOffs[NextChapterButton], true);
    }

    private void RenewalRaid()
    {
        SetButton(RaidExitButton, RaidExitText, OnRaidExitClick);
        if (!TutorialManager.IsValid() || !TutorialManager.Instance.IsPendingKnightsTutorial_FirstBlobbetMissionClear())
            SetButton(RaidRetryButton, RetryText, OnRaidRetryClick);
    }

    private void RenewalPass() => SetCenterButton(OnPassConfirmButtonClick);

    private void RenewalDaily()
    {
        SetButton(RaidExitButton, TownText, OnTownClick);
        SetButton(RaidRetryButton, RetryText, OnDailyRetryClick);
    }

    private void RenewalWorldBoss()
    {
        SetButton(RaidExitButton, TownText, OnTownClick);
        SetButton(RaidRetryButton, RetryText, WorldBossRetry);
    }

    private void RenewalScuffles()
    {
        SetButton(RaidExitButton, TownText, OnTownClick);
        SetButton(ScufflesRetryButton, ScufflesRetryText, ScufflesRetry);
    }

    private void RenewalKnightsRaid() => SetCenterButton(BackTown);

    private void SetCenterButton(Action action)
    {
        if (ButtonCenter == null)
            return;

        ButtonCenter.GameObject.SetActive(true);
        ButtonCenter.SetLabelText(ConfirmText);
        ButtonCenter.SetCallback(action);
    }

    private VButton? ButtonAt(int place) => place < Buttons.Length ? Buttons[place] : null;

    private void SetButton(int place, int caption, Action action)
    {
        if (ButtonAt(place) is not { } button)
            return;

        button.GameObject.SetActive(true);
        button.SetLabelText(caption);
        button.SetCallback(action);
    }
}
