/*
 * Draws one staking slot from its StakingInfo and passes the player's clicks on to it or to the
 * server. Init writes the fixed texts once; RefreshUI redraws whatever depends on the state and is
 * called again after a deposit and when the running time ends. The state lives in StakingInfo and
 * is read anew through currState, so it has to change there before RefreshUI is called. LateUpdate
 * drives the countdown and the step out of InProgress.
 */
using System.Globalization;

namespace Aldmere;

/// <summary>
/// One staking slot of the staking page: the level it needs, its reward, the deposit it takes and, once started, the
/// time it still runs; its action button starts it once deposited and collects it once it has run.
/// </summary>
public sealed class RubyInvestLevelupEventItem : EventRewardItemBase
{
    private const int LevelText = 1232;
    private const int DepositText = 209000087;
    private const int RunningText = 209000088;
    private const int CollectText = 209000089;
    private const int LockedText = 100101041;
    private const int DoneText = 209000086;
    private const int StartAction = 1;
    private const int ClaimAction = 2;
    private const int NoAction = 0;

    [Bind]
    public Label? LblLevel;

    [Bind]
    public ItemSlot? itemSlot;

    [Bind]
    public Label? LblGetCnt;

    [Bind]
    public GameObject? go_Dim;

    [Bind]
    public Label? LblInvestBtn;

    [Bind]
    public Sprite? SprInvestBtnDim;

    [Bind]
    public Sprite? SprNeedItemIcon;

    [Bind]
    public Sprite? SprRewardBtnDim;

    [Bind]
    public Label? labelRewardBtn;

    public StakingInfo? stakingInfo { get; private set; }

    /// <summary>
    /// A row without a slot counts as UnValid, which lets the drawing methods take their locked
    /// branch without a null check of their own.
    /// </summary>
    public StakingInfo.State currState => stakingInfo?.CurrState ?? StakingInfo.State.UnValid;

    public void Init(StakingInfo stakingInfo)
    {
        this.stakingInfo = stakingInfo;
        SetUIData();
        RefreshUI();
    }

    public void SetUIData()
    {
        // Without a first reward nothing is written, not even the level, and the old texts stay.
        if (stakingInfo?.Reward?.event_reward.FirstOrDefault() is not { } reward)
            return;

        LblGetCnt?.Text = GameUtility.GetCommaThreeDigits(reward.rewardCount);
        LblLevel?.Text = Format(LevelText.ToText(eSTRING_TYPE.UI), stakingInfo.availableLevel);
        // rewardValue is used as the item's id here; if no such item is found, the item slot keeps
        // its old content.
        if (itemSlot != null && ItemInfoDataManager.Instance.Get(reward.rewardValue) is { } item)
            itemSlot.Init(item, ItemSlot.StateMode.Idle);
    }

    public void RefreshUI()
    {
        // The pattern also matches a missing slot, so the row is dimmed without one, with one that
        // is not valid, or in the UnValid state.
        GameUtility.SetActive(go_Dim, stakingInfo is not { Valid: true } || currState == StakingInfo.State.UnValid);
        SetRewardBtn();
        SetInvestBtn();
        SetProgressUI();
        if (SprNeedItemIcon != null && stakingInfo is not null)
            SprNeedItemIcon.SpriteName = stakingInfo.NeedRewardSpriteName;

        SetRewardEffect();
    }

    public void SetRewardBtn()
    {
        // NeedDiposit and Available share a caption and differ only in the dim, so the deposit is
        // what lights the button. UnValid and any state not listed get the locked caption and the
        // dim.
        var (caption, isDimmed) = currState switch
        {
            StakingInfo.State.NeedDiposit => (DepositText, true),
            StakingInfo.State.Available => (DepositText, false),
            StakingInfo.State.InProgress => (RunningText, true),
            StakingInfo.State.Complete => (CollectText, false),
            _ => (LockedText, true),
        };
        labelRewardBtn?.Text = caption.ToText();
        GameUtility.SetActive(SprRewardBtnDim?.GameObject, isDimmed);
    }

    /// <summary>
    /// The deposit button is lit in the one state in which OnClickInvest acts; the two conditions
    /// have to stay alike.
    /// </summary>
    public void SetInvestBtn() =>
        GameUtility.SetActive(SprInvestBtnDim?.GameObject, currState != StakingInfo.State.NeedDiposit);

    public void SetProgressUI()
    {
        if (LblInvestBtn == null || stakingInfo is not { } slot)
            return;

        // With a needCount of 50, NeedDiposit gives 0/50 with the 0 in red, Available gives 50/50
        // in green, and the last case gives 0/50 without colour. The numbers follow from the state
        // alone and do not show how many points the player holds.
        LblInvestBtn.Text = currState switch
        {
            StakingInfo.State.NeedDiposit => Format(
                "[{0}]{1}[{2}]/{3}",
                GameUtility.GetColorString(eUICOLOR.RED),
                0,
                GameUtility.GetColorString(eUICOLOR.WHITE),
                slot.needCount
            ),
            StakingInfo.State.Available => Format(
                "[{0}]{1}/{2}",
                GameUtility.GetColorString(eUICOLOR.GREEN),
                slot.needCount,
                slot.needCount
            ),
            StakingInfo.State.InProgress => slot.RemianTimeText,
            StakingInfo.State.Complete => DoneText.ToText(),
            _ => Format("0/{0}", slot.needCount),
        };
    }

    /// <summary>A completed slot wears a still stamp on its action button; any other hides it.</summary>
    public void SetRewardEffect()
    {
        var isComplete = currState == StakingInfo.State.Complete;
        // The new stamp has to be made before the call below, which acts on whichever stamp the
        // row holds at that moment.
        if (isComplete && SprRewardBtnDim?.Transform.Parent is { } parent)
            CreateSprStampEffect(parent, false);

        SetRewardEffectEnable(isComplete);
    }

    /// <summary>The deposit: only a player who holds the points may put them down; the server takes them at the start.</summary>
    public void OnClickInvest()
    {
        if (stakingInfo is not { } slot || currState != StakingInfo.State.NeedDiposit)
            return;

        if (!slot.CanDiposit())
        {
            UIStateManager.SendEventMessage("NotEnoughCash");
            return;
        }

        // Only marks the deposit on the slot; no request is sent from this method. RefreshUI then
        // redraws the buttons from the state that results.
        slot.SetDipostied(true);
        RefreshUI();
    }

    public void OnClickReward()
    {
        if (stakingInfo is not { } slot)
            return;

        // Available sends 1 to start the run and Complete sends 2 to collect the reward.
        var action = currState switch
        {
            StakingInfo.State.Available => StartAction,
            StakingInfo.State.Complete => ClaimAction,
            _ => NoAction,
        };
        NetworkManager.Instance.RequestStakingAction(action, slot.id).WrapNetworkErrors();
        // The dim goes on at once, without waiting for the answer, and stays until SetRewardBtn
        // next runs and sets it from the state.
        GameUtility.SetActive(SprRewardBtnDim?.GameObject, true);
    }

    /// <summary>The timer of a running slot: its time left, and its end seen in the frame that it comes.</summary>
    protected override void LateUpdate()
    {
        base.LateUpdate();
        // Past this line the slot exists, has a running time above zero and is in progress; in any
        // other case the label is left to SetProgressUI.
        if (stakingInfo is not { initRemainTime: > 0 } slot || currState != StakingInfo.State.InProgress)
            return;

        var canReward = slot.CanReward;
        LblInvestBtn?.Text = slot.RemianTimeText;
        if (!canReward)
            return;

        // The state is updated before the redraw because RefreshUI reads it; the other way round
        // would draw the slot as still running. Once the state has left InProgress, the check at
        // the top ends this work in later frames.
        slot.UpdateCurrState();
        RefreshUI();
    }

    private static string Format(string format, params object[] values) =>
        string.Format(CultureInfo.CurrentCulture, format, values);
}
