/*
 * Turns one reward and its state into what a slot shows and whether it can be claimed. The page
 * calls Init for each step, which stores the values, fills the icon and amount through SetItem,
 * and switches the marks. A claim sends the values Init stored, so Init has to come first. Seasons
 * differ only in ClaimEvent, which must equal the name their state class listens for.
 */
namespace Aldmere;

/// <summary>
/// One reward of a ten-hero race's step, on its normal or its special track: its claim and claimable mark, its
/// claimed mark, and the dim of a special reward whose track is not bought.
/// </summary>
public class TotalLv10HeroS1Item : Behaviour
{
    [Bind]
    public IconSlot? TexIcon;

    [Bind]
    public Label? LblCount;

    [Bind]
    public GameObject? go_clickButton;

    [Bind]
    public GameObject? go_spItemDim;

    [Bind]
    public GameObject? spr_Receivable;

    [Bind]
    public GameObject? spr_ReceivedItem;

    /// <summary>
    /// Is -1 until Init gives it the step's zero-based index.
    /// </summary>
    public int RewardOrder { get; private set; } = -1;

    public EventRewardData? RewardData { get; private set; }

    public bool isSpItem { get; private set; }

    public EvenPlanRewardState State { get; private set; }

    /// <summary>The event that the row's claim raises, which names its season.</summary>
    protected virtual string ClaimEvent => "REQ_EventPlanTotalLv10HeroS1";

    public void Init(int rewardOrder, EvenPlanRewardState state, EventRewardData reward, bool isSp, bool isPurchase)
    {
        RewardOrder = rewardOrder;
        RewardData = reward;
        isSpItem = isSp;
        State = state;
        SetItem();
        var isLocked = isSp && !isPurchase;
        var isOpen = !isSp || isPurchase;
        // A special reward that is Receivable but not bought gives (false, false, true), so only
        // the dim shows; once bought it gives (true, false, false). A Received one without the
        // purchase stays dimmed and unmarked. A state not listed dims even a normal reward.
        var (isClaimable, isReceived, isDim) = state switch
        {
            EvenPlanRewardState.Unreceivable => (false, false, isLocked),
            EvenPlanRewardState.Received => (false, isOpen, isLocked),
            EvenPlanRewardState.Receivable => (isOpen, false, isLocked),
            _ => (false, false, true),
        };
        GameUtility.SetActive(go_clickButton, isClaimable);
        GameUtility.SetActive(spr_Receivable, isClaimable);
        GameUtility.SetActive(spr_ReceivedItem, isReceived);
        GameUtility.SetActive(go_spItemDim, isDim);
    }

    public void SetItem()
    {
        if (RewardData?.event_reward.FirstOrDefault() is not { } first)
            return;

        if (TexIcon != null)
        {
            TexIcon.SetIconSlot(first);
            // The amount goes to LblCount instead, so the icon's own count is hidden to avoid
            // showing it twice.
            GameUtility.SetActive(TexIcon.lbl_Count, false);
        }

        LblCount?.Text = RandomRouletteItem.CountText(first.rewardCount);
    }

    public void OnClickGetReward()
    {
        // The state reads these by position: order, reward list, then the special-track flag.
        if (RewardData?.event_reward.FirstOrDefault() is { } first)
            UIStateManager.SendEventMessage(ClaimEvent, RewardOrder, new List<RewardData> { first }, isSpItem);
    }

    public void OnClickIconSlot()
    {
        if (RewardData?.event_reward.FirstOrDefault() is not { } first)
            return;

        UIUtility.OpenAlertPopupItemDescription(
            (eREWARD_TYPE)first.rewardType,
            IconTextureManager.OnLoadTexture2D_AlertPopupItemDesc,
            first.rewardValue
        );
    }
}
