/*
 * Shows one reward of the total-level race and sends its claim. Init stores the step, state,
 * reward and track, has SetItem fill the icon and amount, then derives the dim, mark and caption
 * from state and purchase. A claim sends those stored values to TotalLvEventState, which makes the
 * server request; the slot itself changes only at the next Init.
 */
namespace Aldmere;

/// <summary>One step of the total-level race: its reward, the dim of a step not yet or no longer claimable, its mark once claimed.</summary>
public sealed class TotalLvEventItem : Behaviour
{
    private const int ReceiveText = 1255;
    private const int ReceivedText = 1256;

    [Bind]
    public IconSlot? TexIcon;

    [Bind]
    public Label? LblCount;

    [Bind]
    public GameObject? go_rewardDim;

    [Bind]
    public GameObject? spr_ReceivedItem;

    [Bind]
    public Label? lbl_rewardTitle;

    /// <summary>
    /// Is -1 until Init runs.
    /// </summary>
    public int RewardOrder { get; private set; } = -1;

    public EventRewardData? RewardData { get; private set; }

    public bool isSpItem { get; private set; }

    public EvenPlanRewardState State { get; private set; }

    public void Init(int rewardOrder, EvenPlanRewardState state, EventRewardData reward, bool isSp, bool isPurchase)
    {
        RewardOrder = rewardOrder;
        RewardData = reward;
        isSpItem = isSp;
        State = state;
        SetItem();
        // True only for a special reward whose track is not bought.
        var isLocked = isSp && !isPurchase;
        // The lock decides the dim only for Receivable: an unbought special reward is dimmed, and
        // a bought one or a normal one is clear. A Received special reward without the purchase
        // has the received caption but no mark. A state not listed is undimmed with the received
        // caption.
        var (isDim, isReceived, caption) = state switch
        {
            EvenPlanRewardState.Unreceivable => (true, false, ReceiveText),
            EvenPlanRewardState.Received => (true, !isSp || isPurchase, ReceivedText),
            EvenPlanRewardState.Receivable => (isLocked, false, ReceiveText),
            _ => (false, false, ReceivedText),
        };
        GameUtility.SetActive(go_rewardDim, isDim);
        GameUtility.SetActive(spr_ReceivedItem, isReceived);
        lbl_rewardTitle?.Text = caption.ToText(eSTRING_TYPE.UI);
    }

    public void SetItem()
    {
        if (RewardData?.event_reward.FirstOrDefault() is not { } first)
            return;

        if (TexIcon != null)
        {
            TexIcon.SetIconSlot(first);
            // LblCount shows the amount, so the icon's own count is hidden.
            GameUtility.SetActive(TexIcon.lbl_Count, false);
        }

        LblCount?.Text = RandomRouletteItem.CountText(first.rewardCount);
    }

    public void OnClickGetReward()
    {
        // The name must match the case in TotalLvEventState, which reads order, rewards and track
        // flag by position.
        if (RewardData?.event_reward.FirstOrDefault() is { } first)
            UIStateManager.SendEventMessage(
                "REQ_EventPlanTotalLv",
                RewardOrder,
                new List<RewardData> { first },
                isSpItem
            );
    }

    public void OnClickIconSlot()
    {
        if (RewardData?.event_reward.FirstOrDefault() is not { } first)
            return;

        // Type and value together identify what to describe; the amount is not passed.
        UIUtility.OpenAlertPopupItemDescription(
            (eREWARD_TYPE)first.rewardType,
            IconTextureManager.OnLoadTexture2D_AlertPopupItemDesc,
            first.rewardValue
        );
    }
}
