namespace Aldmere;

// The banner frame, the knights' hint and the period benefits' popup.
public sealed partial class TownSubManager
{
    public const int KnightsRaidHintText = 100101020;
    public const int KnightsDispatchHintText = 100101015;
    public const int ToCreatureHintText = 100101019;
    private const int CreatureClearHintText = 100101061;

    /// <summary>Fills the banner frame, and again once the banners' pictures have arrived with a newer list.</summary>
    public IEnumerator InitBannerFrame()
    {
        if (BannerFrame == null)
            yield break;

        BannerFrame.Init();
        var banners = CmsEventManager.Instance.BannerList;
        while (!CmsEventManager.Instance.IsCompleteBannerTexture)
            yield return null;

        if (BannerFrame != null && !ReferenceEquals(CmsEventManager.Instance.BannerList, banners))
            BannerFrame.Init();
    }

    /// <summary>
    /// Points at the knights' tab or the step board while one of the knights' tutorials waits, and only while the town
    /// is in view and the step can be taken: the errand waits for the kingdom requests to open. The board's button
    /// steps aside while the tab's hint stands, and comes back with it gone.
    /// </summary>
    public void RunKnightsTutorial()
    {
        if (!GameStateManager.Instance.IsCompletedLoading())
            return;

        UpdateAppealBoard();
        if (!TutorialManager.Instance.IsPendingKnightsTutorial_FirstBlobbetMissionClear() && !IsKnightsStepPending())
        {
            UIStateManager.SendEventMessage("OpenReserveState");
            return;
        }

        if (!IsTownInView() || KnightsHint() is not var (target, text))
            return;

        TutorialManager.Instance.ShowKnightsTutorialPanel(target, text.ToText(), null);
        UpdateAppealBoard();
    }

    /// <summary>The town can point at the knights' step that waits: the town stands in view and the step's widget shows.</summary>
    public bool CanPointAtKnightsStep() => IsTownInView() && KnightsHint() is not null;

    private static bool IsKnightsStepPending()
    {
        var tutorials = TutorialManager.Instance;
        return tutorials.IsPendingKnightsTutorial_Raid()
            || tutorials.IsPendingKnightsTutorial_Dispatch()
            || tutorials.IsPendingKnightsTutorial_ToBlobbet();
    }

    /// <summary>
    /// What the town points at for the knights' step that waits, and with what words: the knights' tab for the raid and
    /// the errand, unless the group waits for share time or the errand for the kingdom requests; the step board after.
    /// None without an order, or while the widget is hidden.
    /// </summary>
    private (Transform Target, int Text)? KnightsHint()
    {
        if (!KnightsData.CanEnter)
            return null;

        var tutorials = TutorialManager.Instance;
        var isRaid = tutorials.IsPendingKnightsTutorial_Raid();
        var isDispatch = tutorials.IsPendingKnightsTutorial_Dispatch();
        if (isRaid || isDispatch)
        {
            var isWaiting = KnightsData.NeedsTimeRecharge() || (!isRaid && !KnightsManager.IsKingdomRequestOpen);
            if (isWaiting || TabKnights == null || !TabKnights.GameObject.ActiveInHierarchy)
                return null;

            return (TabKnights.Transform, isRaid ? KnightsRaidHintText : KnightsDispatchHintText);
        }

        if (AppealBoard == null || !AppealBoard.GameObject.ActiveInHierarchy)
            return null;

        var isToCreature = tutorials.IsPendingKnightsTutorial_ToBlobbet();
        return (AppealBoard.Transform, isToCreature ? ToCreatureHintText : CreatureClearHintText);
    }

    /// <summary>
    /// The town stands with no screen over it, so that a hint on its panel is seen: one drawn under the event centre
    /// or another screen would ring a button that the player cannot reach.
    /// </summary>
    private static bool IsTownInView() =>
        UIStateManager.Instance.GetCurState() is TownUI_Running town && town.GetCurrentPopup() is null or TownMainState;

    /// <summary>Opens the list of period benefits, or closes it when it is open.</summary>
    public void SetActiveDailyBuffPopup(List<AvatarMonthlyInfo> buffs)
    {
        if (dailyBuff == null)
            return;

        if (dailyBuff.GameObject.ActiveSelf)
        {
            dailyBuff.GameObject.SetActive(false);
            GameUtility.SetActive(go_dailyBuff_OnEff, false);
            return;
        }

        dailyBuff.GameObject.SetActive(true);
        GameUtility.SetActive(go_dailyBuff_OnEff, true);
        dailyBuff.Init(buffs);
    }

    public void RefreshDailyBuffs(List<AvatarMonthlyInfo> buffs)
    {
        InitPeriodInfoFrame();
        if (dailyBuff != null && dailyBuff.GameObject.ActiveSelf)
            dailyBuff.Init(buffs);
    }

    /// <summary>Shows or hides the VIP button, and lays out again the row of buttons that it sits in.</summary>
    public void ShowVipButton(bool isShown)
    {
        GameUtility.SetActive(go_vip, isShown);
        bottomButtonGrid?.Reposition();
    }

    /// <summary>Shows the period benefits' button while the player has any.</summary>
    public void InitPeriodInfoFrame()
    {
        var periods = PeriodBuffManager.Instance;
        var hasAny =
            periods.GetValidPremiumList().Count > 0
            || periods.GetValidPackageList().Count > 0
            || periods.GetValidCostumeBuyBuffList().Count > 0
            || periods.FoodBuffDict.Count > 0;
        GameUtility.SetActive(GoPeriodInfoButton, hasAny);
        bottomButtonGrid?.Reposition();
    }
}
