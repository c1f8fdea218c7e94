namespace Aldmere;

/// <summary>
/// The base of the rows of an event page: the "received" stamp that lies on the row, if any, and the rewards that a
/// row shows in a list of its own.
/// </summary>
public class EventRewardItemBase : Behaviour
{
    private const int ReceivedText = 7930;
    private const int ClaimText = 7506;
    private const string RubyIcon = "icon_ruby";
    private const string GoldIcon = "icon_mirel";

    public Sprite? SprRewardStamp { get; private set; }

    /// <summary>Puts a new stamp on the row in place of the one it has; with play it lands and ends in the reward.</summary>
    public void CreateSprStampEffect(Transform parent, bool isPlay)
    {
        if (SprRewardStamp != null && SprRewardStamp.GameObject.ActiveSelf)
            ResManager.Destroy(SprRewardStamp.GameObject);

        SprRewardStamp = EventMainStateManager.InstantingSprStamp(parent, isPlay);
    }

    public void SetRewardEffectEnable(bool isActive) => GameUtility.SetActive(SprRewardStamp?.GameObject, isActive);

    /// <summary>The rewards of a reward row that are something, in order.</summary>
    public static List<RewardData> RewardsOf(EventRewardData? rewardData) =>
        [.. rewardData?.event_reward.Where(reward => reward.RewardType != eREWARD_TYPE.NONE) ?? []];

    /// <summary>Binds a row's rewards to its list: a slot for each, the rest of the list's items hidden.</summary>
    public static void BindRewards(ScrollView? scroll, WrapList? wrap, List<RewardData> rewards)
    {
        if (wrap == null)
            return;

        wrap.MinIndex = 0;
        wrap.MaxIndex = rewards.Count - 1;
        wrap.OnInitializeItem = (item, _, realIndex) =>
        {
            if (item.GetComponent<EventMainRewardSlot>() is not { } slot)
                return;

            if (GameUtility.OutOfRange(rewards, realIndex))
            {
                item.SetActive(false);
                return;
            }

            item.SetActive(true);
            slot.Init(rewards[realIndex]);
        };
        WidgetUtility.ResetWrapContent(scroll, wrap);
    }

    /// <summary>
    /// Shows a currency's sprite for rubies or gold; hides it for any other price when asked to, else leaves it.
    /// </summary>
    public static void SetPriceSprite(Sprite? sprite, ePRICE_TYPE type, bool hidesOthers)
    {
        if (sprite == null)
            return;

        switch (type)
        {
            case ePRICE_TYPE.RUBY:
                sprite.GameObject.SetActive(true);
                sprite.SpriteName = RubyIcon;
                break;
            case ePRICE_TYPE.MIREL:
                sprite.GameObject.SetActive(true);
                sprite.SpriteName = GoldIcon;
                break;
            default:
                if (hidesOthers)
                    sprite.GameObject.SetActive(false);
                break;
        }
    }

    /// <summary>
    /// The claim button of a row: its dim while it cannot be claimed, its caption, and a still stamp once received.
    /// </summary>
    protected void SetClaimButton(Sprite? dim, Label? caption, EvenPlanRewardState state)
    {
        GameUtility.SetActive(dim?.GameObject, state != EvenPlanRewardState.Receivable);
        caption?.Text = (state == EvenPlanRewardState.Received ? ReceivedText : ClaimText).ToText(eSTRING_TYPE.UI);
        if (state == EvenPlanRewardState.Received && dim?.Transform.Parent is { } parent)
            CreateSprStampEffect(parent, false);
    }

    /// <summary>The widgets of a counted step that its rows fill alike.</summary>
    protected sealed record StepWidgets(
        Label? Condition,
        Sprite? PriceIcon,
        bool HidesOtherPrices,
        ScrollView? Rewards,
        WrapList? RewardRows,
        Sprite? ClaimDim,
        Label? ClaimCaption
    );

    /// <summary>
    /// Fills a counted step's row: what it asks in its currency, its rewards and its claim button; the rewards that
    /// its claim shows are returned.
    /// </summary>
    protected List<RewardData> FillStep(
        StepWidgets widgets,
        ePRICE_TYPE price,
        string conditionText,
        EventRewardData rewardData,
        EvenPlanRewardState state
    )
    {
        widgets.Condition?.Text = conditionText;
        var rewards = RewardsOf(rewardData);
        BindRewards(widgets.Rewards, widgets.RewardRows, rewards);
        SetPriceSprite(widgets.PriceIcon, price, widgets.HidesOtherPrices);
        SetClaimButton(widgets.ClaimDim, widgets.ClaimCaption, state);
        return rewards;
    }

    /// <summary>The claim of a row, with the rewards that the popup shows afterwards.</summary>
    protected static void RaiseClaim(int eventId, int order, Sprite? dim, List<RewardData> rewards) =>
        UIStateManager.SendEventMessage("REQ_EventPlanGetReward", eventId, order, dim?.Transform.Parent, rewards);
}
