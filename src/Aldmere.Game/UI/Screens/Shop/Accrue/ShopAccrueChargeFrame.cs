/*
 * Presents one cumulative event plan in the shop. Init only stores the plan; the drawing happens
 * in OnResEventPlanRewardList, so Init must run first or the texts are not filled. The drawing
 * joins the plan's current value and claim flag, the received state of each tier, and the tier
 * table from EventMainDataManager. The button then follows IsReward, and OnResEventPlanGetReward
 * updates the stored plan and sends the player to the event page.
 */
using AldNet;
using AldNet.Launcher;

namespace Aldmere;

/// <summary>
/// The shop's view of a cumulative charge event: the total charged, the next tier's threshold and rewards, and a
/// button that claims on the event page or opens the shop's currency tab to charge more.
/// </summary>
public sealed class ShopAccrueChargeFrame : Behaviour
{
    public const string DecoPicture = "Event/evtPop_RepImg_RUBY_FIRSTCHARGE_EVENT";
    public const string CashPicture = "ItemIcon/ETC/cash_02";

    private const int NextTierTitle = 8758;
    private const int NextTierSubTitle = 8759;
    private const int ChargeText = 8760;
    private const int ClaimText = 58002;
    private const int ClaimOnEventPageText = 8764;

    [Bind]
    public Label? LblTitleMain;

    [Bind]
    public Label? LblTitleSub;

    [Bind]
    public Label? LblCount;

    [Bind]
    public Label? LblButton;

    [Bind]
    public Picture? TexDeco1;

    [Bind]
    public Picture? TexDeco2;

    [Bind]
    public Grid? GridSlot;

    [Bind]
    public List<ShopAccrueSlot> SlotList = [];

    [Bind]
    public GameObject? GoBtnDim;

    [Bind]
    public GameObject? GoNewIcon;

    public EventPlanData? EvtData { get; private set; }

    public List<EventPlanRewardData>? EvtRewardList { get; private set; }

    public List<RewardData> CurRewardList { get; private set; } = [];

    public Texture2D? LoadTexDeco1 { get; private set; }

    public Texture2D? LoadTexDeco2 { get; private set; }

    /// <summary>
    /// False without a plan. The same flag picks the button's text and the new icon, so what the
    /// button says and what a click does agree.
    /// </summary>
    public bool IsReward => EvtData is { m_isNew: true };

    protected override void Awake()
    {
        base.Awake();
        UIUtility.LoadPicture(TexDeco1, DecoPicture, texture => LoadTexDeco1 = texture);
        UIUtility.LoadPicture(TexDeco2, CashPicture, texture => LoadTexDeco2 = texture);
    }

    /// <summary>The loaders' caches share the pictures with other views, so the frame only lets go of them.</summary>
    protected override void OnDestroy()
    {
        LoadTexDeco1 = null;
        LoadTexDeco2 = null;
        base.OnDestroy();
    }

    public void Init(EventPlanData evtData) => EvtData = evtData;

    public void OnResEventPlanRewardList(List<EventPlanRewardData>? rewardList)
    {
        EvtRewardList = rewardList;
        // Sorts the caller's list in place, and EvtRewardList is that same list. NextTier needs
        // this order, because it takes a position in the list as a tier number.
        SortByPresentOrder(rewardList);
        var row = EvtData is { } plan ? EventMainDataManager.Instance.Get(plan.m_eventPlanIndex) : null;
        // Set before the early return below, so the button's dim is right even when the plan has
        // no table row. The tier count is then 0, and only an empty list dims the button.
        GameUtility.SetActive(GoBtnDim, IsDimmed(rewardList, GetAllEventRewardCount(row)));
        GameObject.SetActive(true);
        if (row is not { event_condition.Count: > 0 } || EvtData is not { } shown)
            return;

        LblCount.OrNull()?.Text = GameUtility.GetCommaThreeDigits(shown.m_currentValue);
        LblButton.OrNull()?.Text = (shown.m_isNew ? ClaimText : ChargeText).ToText(eSTRING_TYPE.UI);
        GameUtility.SetActive(GoNewIcon, shown.m_isNew);
        // An index into event_condition. With three tiers and the first two received it is 2, the
        // third tier. With all three received it is 3, past the end, and the titles and rewards
        // are left as they are.
        var next = NextTier(rewardList);
        if (next >= row.event_condition.Count || IsEmpty(row.event_condition[next]))
            return;

        // value3 goes into the title, value5 into the subtitle, and value4 finds the rewards. When
        // no rewards are found the slots are filled from an empty list.
        var tier = row.event_condition[next];
        LblTitleMain.OrNull()?.Text = Format(NextTierTitle, tier.value3);
        LblTitleSub.OrNull()?.Text = Format(NextTierSubTitle, tier.value5);
        CurRewardList = ShopAccrueSlot.RewardsOf(tier.value4) ?? [];
        ShopAccrueSlot.Fill(SlotList, GridSlot, CurRewardList);
    }

    /// <summary>
    /// The number is grouped into text first, so the placeholder in the game's text receives a
    /// string and a numeric format there would have no effect.
    /// </summary>
    private static string Format(int text, int value) =>
        string.Format(text.ToText(eSTRING_TYPE.UI), GameUtility.GetCommaThreeDigits(value));

    public void OnResEventPlanGetReward(int currentStep, int currentValue)
    {
        // The plan object given to Init is changed itself, so other holders of it see the new step
        // and value. The event page is opened even when no plan is stored.
        if (EvtData is { } plan)
        {
            plan.m_currentStep = currentStep;
            plan.m_currentValue = currentValue;
        }

        UIStateManager.SendEventMessage("OpenEventMain");
    }

    /// <summary>
    /// The list is null until the reward list has arrived, so the receiver of this event must allow
    /// for that.
    /// </summary>
    public void OnClickInfoBtn() =>
        UIStateManager.SendEventMessage("OpenShopAccrueChargeListPopup", EvtData, EvtRewardList);

    public void OnClickBtn()
    {
        // With nothing to claim, the button leads to charging more.
        if (!IsReward)
        {
            OpenCurrencyTab();
            return;
        }

        // No claim is sent from here. A receivable tier brings up an alert, unless IsSameServer
        // answers true for the battle server; without such a tier the click does nothing.
        var receivable = EvtRewardList?.Find(reward => reward.m_isGotReward == EvenPlanRewardState.Receivable);
        if (receivable != null && !NetworkManager.Instance.IsSameServer(ServerMode.ServerMode_Battle))
            UIManager.Instance.AlertPopupState(ClaimOnEventPageText.ToText(eSTRING_TYPE.UI));
    }

    private static void OpenCurrencyTab()
    {
        // A shop panel that already exists is switched to the currency tab; otherwise the shop is
        // opened on it.
        if (ShopStateManager.Instance.ShopPanel is { } panel)
            panel.Init(eDISPLAY_TAB.Currency);
        else
            ShopStateManager.Instance.OpenShop(eDISPLAY_TAB.Currency, -1);
    }

    public void MakeSlot(List<RewardData> rewardList) => ShopAccrueSlot.MakeSlot(SlotList, GridSlot, rewardList.Count);

    /// <summary>The tiers of the plan row that are not empty; 0 for no row.</summary>
    public static int GetAllEventRewardCount(EventMainData? tData) =>
        tData?.event_condition.Count(tier => !IsEmpty(tier)) ?? 0;

    /// <summary>
    /// A tier counts as empty when all its values are 0, and also when it has no values. Such tiers
    /// are left out of the tier count, and one reached as the next tier is not drawn.
    /// </summary>
    public static bool IsEmpty(ConditionGroup tier) => tier.Conditions.All(value => value == 0);

    public static void SortByPresentOrder(List<EventPlanRewardData>? rewardList) =>
        rewardList?.Sort((a, b) => a.m_presentOrder.CompareTo(b.m_presentOrder));

    /// <summary>Dimmed once every tier has its state and none waits to be claimed.</summary>
    public static bool IsDimmed(List<EventPlanRewardData>? rewardList, int tierCount) =>
        rewardList != null
        && rewardList.Count == tierCount
        && !rewardList.Exists(reward => reward.m_isGotReward == EvenPlanRewardState.Receivable);

    /// <summary>The tier after the last one received, in the sorted list; the first when none is received.</summary>
    public static int NextTier(List<EventPlanRewardData>? rewardList) =>
        (rewardList?.FindLastIndex(reward => reward.m_isGotReward == EvenPlanRewardState.Received) ?? -1) + 1;
}
