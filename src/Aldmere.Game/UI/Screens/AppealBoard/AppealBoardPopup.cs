using System.Globalization;

namespace Aldmere;

/// <summary>
/// The board's popup: the current step's title, its mission with the count against the target, its reward, the
/// button that claims it once done or the one that leads to where it is done, and the board's final reward. Once the
/// last step is claimed it closes itself.
/// </summary>
public sealed class AppealBoardPopup : UIBase
{
    private const int InProgressText = 100200011;
    private const int DoneText = 100059005;
    private const int ShortcutText = 100101052;
    private const string TitleBanner = "tutorial_title_001_";
    private const string FinalBanner = "tutorial_title_002_";

    [Bind]
    public Picture? tex_Title;

    [Bind]
    public Picture? tex_FinalResultTitle;

    [Bind]
    public Label? missionDescription;

    [Bind]
    public Label? missionState;

    [Bind]
    public Label? missionTitle;

    [Bind]
    public Label? missionName;

    [Bind]
    public ProgressBar? progressBar;

    [Bind]
    public Label? progressValue;

    [Bind]
    public IconSlot? currentRewardSlot;

    [Bind]
    public VButton? currentRewardSlotButton;

    [Bind]
    public VButton? currentRewardButton;

    [Bind]
    public GameObject? currentRewardButtonDim;

    [Bind]
    public VButton? btn_shortcut;

    [Bind]
    public Label? lbl_shortcut;

    [Bind]
    public VButton? finalRewardButton;

    /// <summary>The chest on the final banner, which tells what the last step pays as the final reward does.</summary>
    [Bind]
    public VButton? finalRewardChest;

    /// <summary>What a tutorial step of the board points at.</summary>
    [Bind]
    public Widget? widget_tuto_Bg;

    public AppealBoardData.Mission? mission { get; private set; }

    public MissionData? missionTable { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        missionState?.Text = InProgressText.ToText();
        var missions = MissionDataManager.Instance;
        var finalId = BasisType.AppealBoardMissionId.GetInt(missions.AppealMissionCount);
        if (missions.Get(finalId) is not { } final)
            return;

        foreach (var button in (VButton?[])[finalRewardButton, finalRewardChest])
        {
            if (button != null)
                EventDelegate.Add(button.ClickHandlers, () => PopFinalRewardDescription(final));
        }
    }

    public void UpdateAppealBoardCurrentStep()
    {
        if (!AppealBoardData.TryGetValueWithOrder(AppealBoardData.CurrentStep, out var current))
            return;

        mission = current;
        Init(current.Id);
        OnMissionProgressChanged(current.Progress);
    }

    public void Init(int missionId)
    {
        InitTitle();
        mission = AppealBoardData.TryGetValueWithId(missionId, out var found) ? found : null;
        missionTable = MissionDataManager.Instance.Get(missionId);
        if (missionTable is not { } row)
            return;

        missionDescription?.Text = DescriptionOf(row);
        missionName?.Text = row.name.ToText();
        currentRewardSlot?.SetIconSlot(row.Reward);
        ShowProgress(mission?.Progress ?? 0, row.condition_count);
    }

    public void OnMissionProgressChanged(int value)
    {
        var sequence = AppealBoardData.CurrentStep + 1;
        missionTitle?.Text = BasisType.AppealBoardButtonStringId.GetInt(sequence).ToText();
        if (missionTable is not { condition_count: not 0 } row)
        {
            ShowProgress(0, 0);
            return;
        }

        var target = row.condition_count;
        var shown = Math.Clamp(value, 0, target);
        ShowProgress(shown, target);
        GameUtility.SetActive(currentRewardButton, true);
        if (shown == target)
        {
            missionState?.Text = DoneText.ToText();
            GameUtility.SetActive(currentRewardButtonDim, false);
            GameUtility.SetActive(btn_shortcut, false);
        }
        else
        {
            missionState?.Text = InProgressText.ToText();
            GameUtility.SetActive(currentRewardButtonDim, true);
            var hasShortcut = mission is not null && mission.Condition != eCONDITION.NONE;
            GameUtility.SetActive(btn_shortcut, hasShortcut);
            if (hasShortcut)
            {
                GameUtility.SetActive(currentRewardButton, false);
                lbl_shortcut?.Text = string.Format(
                    System.Globalization.CultureInfo.CurrentCulture,
                    ShortcutText.ToText(eSTRING_TYPE.UI),
                    mission!.Condition.ToContentText()
                );
            }
        }

        if (currentRewardButton != null)
            EventDelegate.Set(currentRewardButton.ClickHandlers, value >= target ? GetReward : SayStepNotDone);

        if (currentRewardSlotButton != null)
            EventDelegate.Set(currentRewardSlotButton.ClickHandlers, () => PopRewardDescription(row));

        if (btn_shortcut != null)
            EventDelegate.Set(btn_shortcut.ClickHandlers, OnClickBtnShortcut);
    }

    public void UpdateAppealBoardProgress()
    {
        if (mission is not null)
            OnMissionProgressChanged(mission.Progress);
    }

    /// <summary>A claim has been sent and its answer has not come: a further press on the claim asks for nothing.</summary>
    public bool IsClaiming { get; private set; }

    /// <summary>
    /// Claims the step once. The second press of a double click falls on nothing, neither on the claim again nor on
    /// what its answer brings where it lay, as the step's reward or the next step's way; and a press while the answer
    /// is awaited, on a slow server, sends nothing, so that no refusal of a claim already paid stands over the reward.
    /// </summary>
    public void GetReward()
    {
        UICamera.SpendSecondPressOfClick();
        if (mission is null || IsClaiming)
            return;

        Claim(mission.Id).WrapNetworkErrors();
    }

    private async Task Claim(int missionId)
    {
        IsClaiming = true;
        try
        {
            await NetworkManager.Instance.RequestRewardAppealBoardMission(missionId);
        }
        finally
        {
            IsClaiming = false;
        }
    }

    /// <summary>
    /// A press on the dimmed claim of a step that is not done yet says so, in the words of the server's own refusal,
    /// rather than doing nothing.
    /// </summary>
    public static void SayStepNotDone() => ResultCode.MISSION_ING.ShowResultCode();

    /// <summary>Closes the board once no step is left, and tells the analytics that the board is done.</summary>
    public void CheckClosePopup()
    {
        if (AppealBoardData.TryGetValueWithOrder(AppealBoardData.CurrentStep, out _))
            return;

        PushMessagingManager.Instance.RequestEventTracking(eAnalytics.A_EARLY_BLOBBET_COMPLETE);
        CloseThisPopup();
    }

    public void CloseThisPopup() => UIStateManager.SendEventMessage("AppealBoardPopup");

    public void InitTitle()
    {
        ShowBanner(TitleBanner, tex_Title);
        ShowBanner(FinalBanner, tex_FinalResultTitle);
    }

    public static void PopRewardDescription(MissionData? missionInfo)
    {
        if (missionInfo?.Reward is not { } reward)
            return;

        var load = (Action<Texture2D>)IconTextureManager.OnLoadTexture2D_AlertPopupItemDesc;
        var type = (eREWARD_TYPE)reward.rewardType;
        if (type == eREWARD_TYPE.ITEM && ItemInfoDataManager.Instance.Get(reward.rewardValue) is { } item)
            UIUtility.OpenAlertPopupItemDescription(item, load);
        else
            UIUtility.OpenAlertPopupItemDescription(type, load, reward.rewardValue, false);
    }

    /// <summary>
    /// The board's final reward, described by what it pays and when: its amount, and that it comes with the last step,
    /// once every step of the board is done. A reward's own description says neither.
    /// </summary>
    public static void PopFinalRewardDescription(MissionData final)
    {
        if (final.Reward is not { } reward)
            return;

        var type = (eREWARD_TYPE)reward.rewardType;
        var item = type == eREWARD_TYPE.ITEM ? ItemInfoDataManager.Instance.Get(reward.rewardValue) : null;
        var what = item?.item_name.ToText() ?? type.GetName(reward.rewardValue);
        var steps = MissionDataManager.Instance.AppealMissionCount;
        var when = string.Format(
            CultureInfo.CurrentCulture,
            FinalRewardText.ToText(),
            reward.rewardCount.ToString("N0", CultureInfo.CurrentCulture),
            what,
            steps
        );
        var load = (Action<Texture2D>)IconTextureManager.OnLoadTexture2D_AlertPopupItemDesc;
        if (item is not null)
            UIUtility.OpenAlertPopupItemDescription(item, load, when);
        else
            UIUtility.OpenAlertPopupItemDescription(type, load, reward.rewardValue, false, when);
    }

    /// <summary>"{0} {1}, paid with the last step once all {2} steps of the board are done."</summary>
    private const int FinalRewardText = 100700731;

    public static string GetURL() => TitleManager.PatchUrl;

    /// <summary>
    /// Leads to where the step is done, while the board is the screen in front. A press that began on the claim and
    /// ends here as the claim lands, under the step's reward that has just come over the board, is not taken.
    /// </summary>
    public void OnClickBtnShortcut()
    {
        if (mission is not null && IsInFront())
            UIStateManager.SendEventMessage("OnClickShortcut", mission.Condition);
    }

    private bool IsInFront() =>
        UIStateManager.Instance.TopScreen() is AppealBoardPopupState { popup: var shown } && shown == this;

    private static string DescriptionOf(MissionData row) =>
        string.Format(System.Globalization.CultureInfo.CurrentCulture, row.description.ToText(), row.condition_count);

    private void ShowProgress(int shown, int target)
    {
        progressBar.OrNull()?.Value = target == 0 ? 0 : (float)shown / target;
        progressValue?.Text = $"{shown}/{target}";
    }

    /// <summary>A banner that arrives takes its own size; one that cannot be had leaves its place empty.</summary>
    private static void ShowBanner(string name, Picture? picture)
    {
        picture.OrNull()?.Texture = null;
        WWWTextureManager.Instance.GetTextureOrNone(
            TabBanner.AddressOf(name),
            texture =>
            {
                if (texture == null || picture == null)
                    return;

                picture.Texture = texture;
                picture.Width = texture.Width;
                picture.Height = texture.Height;
            }
        );
    }
}
