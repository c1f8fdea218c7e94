using System.Globalization;

namespace Aldmere;

/// <summary>
/// The staking page: the account's highest hero level, the level-up fund with its steps, and the staking slots, each
/// started with its deposit and collected once it has run.
/// </summary>
public sealed class RubyInvestLevelupEventWnd : EventPanelBase
{
    private const int LevelText = 1232;
    private const int FundBoughtText = 792194;
    private const int BuyFundText = 792193;

    [Bind]
    public Picture? TexMainIcon;

    [Bind]
    public Label? LblMaxLevel;

    [Bind]
    public ScrollView? InvestScrollView;

    [Bind]
    public WrapList? InvestWrapContent;

    /// <summary>The fund's steps, each a row with the level it needs and its reward.</summary>
    [Bind]
    public ScrollView? FundScrollView;

    [Bind]
    public WrapList? FundWrapContent;

    [Bind]
    public Label? LblFundBtn;

    [Bind]
    public Sprite? SprFundBtnDim;

    /// <summary>The fund's steps of the event's row: its reward rows and the levels that open them.</summary>
    public List<(EventRewardData Reward, int Level)> FundSteps { get; private set; } = [];

    public override void Init(EventPanelData eventPanelData)
    {
        base.Init(eventPanelData);
        if (CurrentEventPanelData is null)
            return;

        LblMaxLevel?.Text = string.Format(
            CultureInfo.CurrentCulture,
            LevelText.ToText(eSTRING_TYPE.UI),
            GameUtility.GetMyCharactersMaxLevel()
        );
        SetMainIcon();
        SetFundSteps();
        RefreshFund();
        NetworkManager.Instance.RequestStakingList().WrapNetworkErrors();
    }

    public void SetMainIcon()
    {
        if (CurrentEventPanelData?.EventTableData is { } row)
            LoadPicture(TexMainIcon, PictureOfKind((eEVENT_UX_TYPE)row.event_ux_type));
    }

    public override void RefreshRewardList(bool isReset)
    {
        base.RefreshRewardList(isReset);
        if (InvestWrapContent != null)
        {
            InvestWrapContent.MinIndex = 0;
            InvestWrapContent.MaxIndex = EventData.StakingInfoCount - 1;
            InvestWrapContent.OnInitializeItem = OnInitializeItem;
            if (isReset)
                WidgetUtility.ResetWrapContent(InvestScrollView, InvestWrapContent);
            else
                WidgetUtility.ResetWrapContent(InvestWrapContent);
        }

        RefreshFund();
    }

    public void RefreshInvestData(int invest)
    {
        if (CurrentEventPanelData?.EventData is { } plan)
            plan.m_currentValue = invest;

        RefreshRewardList(false);
    }

    public void RefreshTotalStakingInfo(List<StakingInfoPacket> stakingInfoPackets) => RefreshRewardList(true);

    /// <summary>After a collection, what the slot gave; then the rows as they now stand.</summary>
    public void RefreshStakingInfo(int id, int actionId)
    {
        if (actionId == 2 && EventData.GetStakingInfo(id)?.Reward is { } reward)
        {
            var list = new CRewardList { m_lstReward = [.. reward.event_reward.Select(gift => new CRewardData(gift))] };
            AcquireEffectUtil.ShowAcquireEffectSum(list, 100007107.ToText(), null);
        }

        WidgetUtility.ResetWrapContent(InvestWrapContent);
    }

    public void OnInitializeItem(GameObject go, int wrapIndex, int realIndex)
    {
        if (go.GetComponent<RubyInvestLevelupEventItem>() is not { } row)
            return;

        if (EventData.GetStakingInfo(realIndex + 1) is not { } slot)
        {
            go.SetActive(false);
            return;
        }

        go.SetActive(true);
        row.Init(slot);
    }

    /// <summary>The fund's steps: those whose fifth value names a reward row, each opened by its sixth value's level.</summary>
    private void SetFundSteps()
    {
        if (CurrentEventPanelData?.EventTableData is not { } row)
            return;

        FundSteps =
        [
            .. row
                .event_condition.Select(group =>
                    (Reward: EventRewardDataManager.Instance.Get(group.value5), group.value6)
                )
                .Where(step => step.Reward is not null)
                .Select(step => (step.Reward!, step.value6)),
        ];
    }

    /// <summary>The fund's button while it can be bought, and its steps in the states that its purchase allows.</summary>
    private void RefreshFund()
    {
        var isBought = CurrentEventPanelData?.EventData.purchase == true;
        GameUtility.SetActive(SprFundBtnDim?.GameObject, isBought);
        LblFundBtn?.Text = (isBought ? FundBoughtText : BuyFundText).ToText(eSTRING_TYPE.UI);
        if (FundWrapContent == null)
            return;

        FundWrapContent.MinIndex = 0;
        FundWrapContent.MaxIndex = FundSteps.Count - 1;
        FundWrapContent.OnInitializeItem = OnInitializeFundStep;
        WidgetUtility.ResetWrapContent(FundScrollView, FundWrapContent);
    }

    private void OnInitializeFundStep(GameObject go, int wrapIndex, int realIndex)
    {
        if (go.GetComponent<EventMainRewardSlotLine>() is not { } line)
            return;

        if (GameUtility.OutOfRange(FundSteps, realIndex) || CurrentEventPanelData?.EventTableData is not { } row)
        {
            go.SetActive(false);
            return;
        }

        go.SetActive(true);
        var (reward, level) = FundSteps[realIndex];
        var text = string.Format(CultureInfo.CurrentCulture, LevelText.ToText(eSTRING_TYPE.UI), level);
        line.Init(realIndex, row.id, ePRICE_TYPE.NONE, FundStepState(realIndex, level), reward, text);
    }

    /// <summary>
    /// A step below the fund's current one is received; the current one may be claimed once the fund is bought and the
    /// highest hero has its level; the rest wait.
    /// </summary>
    public EvenPlanRewardState FundStepState(int realIndex, int level)
    {
        var plan = CurrentEventPanelData?.EventData;
        var step = plan?.m_currentStep ?? 0;
        if (realIndex < step)
            return EvenPlanRewardState.Received;

        var isOpen = plan?.purchase == true && realIndex == step && GameUtility.GetMyCharactersMaxLevel() >= level;
        return isOpen ? EvenPlanRewardState.Receivable : EvenPlanRewardState.Unreceivable;
    }
}
