/*
 * Drives the trade from choosing an order to sending the request. Init stores the order's type and
 * fills the fixed texts, then RefreshByType loads the ratio, the limits and the greatest count.
 * After that exchangeCount is the shared state: the slider and the plus and minus steps change it,
 * and OnSetValue writes it back to the slider, labels and accept button. RequestExchange sends the
 * type and count to the server, and nothing here lowers the balances itself, so new figures appear
 * only when RefreshByType runs again.
 */
namespace Aldmere;

/// <summary>
/// A trading order: the coin given and the coin received at a fixed ratio, the amount set with a slider or its
/// buttons, within what the player holds and what is left of today's and this month's limits.
/// </summary>
public sealed partial class TradingOrderPopup : UIBase
{
    /// <summary>
    /// The order types also go to TradingOrders.Of and into the exchange request, so their values
    /// must agree with both.
    /// </summary>
    public const int MintPointOrder = 0;
    public const int MintTokenOrder = 1;

    private const int RewardTitleText = 140000108;
    private const int DayLimitText = 140000205;
    private const int MonthLimitText = 140000206;
    private const int TokenQuestionText = 140000202;

    [Bind]
    public Slider? slider;

    [Bind]
    public ProgressBar? progressLimitDay;

    [Bind]
    public ProgressBar? progressLimitMonth;

    [Bind]
    public Label? rewardTitle;

    [Bind]
    public Label? labelExchangeLimitDay;

    [Bind]
    public Label? labelExchangeLimitMonth;

    [Bind]
    public Button? acceptButton;

    [Bind]
    public Picture? textureMaterial;

    [Bind]
    public Picture? textureReward;

    [Bind]
    public Picture? textureRewardLimitDay;

    [Bind]
    public Picture? textureRewardLimitMonth;

    [Bind]
    public Button? btn_before;

    [Bind]
    public Button? btn_after;

    [Bind]
    public Label? popupTitle;

    [Bind]
    public Label? labelExchangeLimitDayValue;

    [Bind]
    public Label? labelExchangeLimitMonthValue;

    [Bind]
    public Label? warning;

    [Bind]
    public Label? warning2;

    [Bind]
    public Label? labelMaterialHoldingValue;

    [Bind]
    public Label? curCountLabel;

    [Bind]
    public Label? rewardCount;

    [Bind]
    public Grid? grid_goods;

    [Bind]
    public GameObject? go_mintPiece;

    [Bind]
    public GameObject? go_mintPoint;

    [Bind]
    public GameObject? go_mintToken;

    [Bind]
    public Label? label_mintPiece;

    [Bind]
    public Label? label_mintPoint;

    [Bind]
    public Label? label_mintToken;

    public int exchangeType { get; private set; }

    /// <summary>
    /// Coins given for each coin received.
    /// </summary>
    public int ratio { get; private set; }

    /// <summary>
    /// Coins received, not given; the steps keep it between 0 and maxCount, and each refresh sets
    /// it back to 0.
    /// </summary>
    public int exchangeCount { get; private set; }

    /// <summary>
    /// The greatest count the player can choose; it stays 0 until the first refresh, which keeps
    /// AddCount from doing anything.
    /// </summary>
    public int maxCount { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        if (acceptButton != null)
            EventDelegate.Add(acceptButton.ClickHandlers, RequestExchange);
        // The accept button is wired before this check, so it works even when the slider or the
        // count label is missing.
        if (slider == null || curCountLabel == null)
            return;

        EventDelegate.Add(slider.ChangeHandlers, OnSliderChanged);
        // During a drag only the numbers follow; on release OnSetValue snaps the handle to a whole
        // count and updates the accept button.
        slider.OnDragFinished = OnSetValue;
        slider.Value = 0;
    }

    public void Init(int type)
    {
        // The type must be stored first, because RefreshByType and ShowBalances read it to choose
        // the order and the balances shown.
        exchangeType = type;
        InitDefaultUI();
        RefreshByType();
    }

    public void InitDefaultUI()
    {
        rewardTitle?.Text = RewardTitleText.ToText(eSTRING_TYPE.UI);
        labelExchangeLimitDay?.Text = DayLimitText.ToText(eSTRING_TYPE.UI);
        labelExchangeLimitMonth?.Text = MonthLimitText.ToText(eSTRING_TYPE.UI);
        curCountLabel?.Text = "0";
        rewardCount?.Text = "0";
    }

    /// <summary>Reads the order's ratio, limits and balances again, and sets the amount back to nothing.</summary>
    public void RefreshByType()
    {
        // The count is cleared before the new limits are read, so an amount chosen under the old
        // ones cannot carry over.
        exchangeCount = 0;
        OnSetValue();
        var order = TradingOrders.Of(exchangeType);
        var user = VData.Instance.UserData;
        ratio = order.Ratio;
        var (dayLeft, monthLeft) = order.Remaining(user);
        SetButton(btn_before, order.MaterialDescription(this));
        SetButton(btn_after, order.RewardDescription(this));
        SetIcon(order.Material, textureMaterial);
        SetIcon(order.Reward, textureReward, textureRewardLimitDay, textureRewardLimitMonth);
        var holding = (int)user.GetPoint(order.Material);
        labelMaterialHoldingValue?.Text = $"{holding}";
        ShowLimit(labelExchangeLimitDayValue, progressLimitDay, order.DayLimit, dayLeft);
        ShowLimit(labelExchangeLimitMonthValue, progressLimitMonth, order.MonthLimit, monthLeft);
        popupTitle?.Text = order.TitleText.ToText(eSTRING_TYPE.UI);
        warning?.Text = order.WarningText.ToText(eSTRING_TYPE.UI);
        warning2?.Text = order.SecondWarningText.ToText(eSTRING_TYPE.UI);
        // Needs the holding, the ratio and both remainders read above, so it has to come after
        // them.
        maxCount = TradingOrders.MostCount(holding, ratio, dayLeft, monthLeft);
        ShowBalances();
        // Runs a second time because the first call still used the previous maxCount; the slider
        // and labels now match the new order.
        OnSetValue();
    }

    /// <summary>The amount follows the slider, halves going to the even neighbour; the button keeps its state.</summary>
    private void OnSliderChanged()
    {
        if (slider == null)
            return;

        // The slider holds a fraction of maxCount, so the same position means a different count
        // once the limits change.
        exchangeCount = ItemCraftManager.CountAt(slider.Value, maxCount);
        ShowCounts();
    }

    /// <summary>The slider snaps to the amount, and the button is dimmed while the amount is nothing.</summary>
    public void OnSetValue()
    {
        // A count of 3 out of 4 puts the slider at 0.75, and a maxCount of 0 gives 0 instead of
        // dividing by zero. Notification is off so that OnSliderChanged does not work the count
        // out again from the fraction.
        slider?.Set(maxCount > 0 ? (float)exchangeCount / maxCount : 0, notify: false);
        ShowCounts();
        acceptButton?.IsEnabled = exchangeCount > 0;
    }

    public void AddCount()
    {
        // Stops at the limit, so the slider's fraction never passes 1 through this step.
        if (exchangeCount >= maxCount)
            return;

        exchangeCount++;
        OnSetValue();
    }

    public void SubtractCount()
    {
        if (exchangeCount <= 0)
            return;

        exchangeCount--;
        OnSetValue();
    }

    /// <summary>Mint points are traded at once; tokens, which leave for the wallet, only after a question.</summary>
    public void RequestExchange()
    {
        if (exchangeCount < 1)
            return;

        // The confirmation runs later, so it uses these copies: the player's yes applies to the
        // amount chosen when the question opened, even if a refresh has since reset the count.
        var (type, count) = (exchangeType, exchangeCount);
        if (type == MintPointOrder)
        {
            NetworkManager.Instance.RequestMintExchange(type, count).WrapNetworkErrors();
            return;
        }

        // Any type other than MintPointOrder comes here, and its request is sent only from the
        // popup's callback.
        UIManager.Instance.AlertPopupState(
            TokenQuestionText.ToText(eSTRING_TYPE.UI),
            AlertPopupScript.BUTTONTYPE.YESORNO,
            () => NetworkManager.Instance.RequestMintExchange(type, count).WrapNetworkErrors()
        );
    }

    public void OnClickMintPower() => UIUtility.OpenAlertPopupItemDescription(eREWARD_TYPE.KNIGHTS_POINT, null, 0);

    public void OnClickSharePoint() => UIUtility.OpenAlertPopupItemDescription(eREWARD_TYPE.MINT_POINT, null, 0);

    public void OnClickMintToken() => UIUtility.OpenAlertPopupItemDescription(eREWARD_TYPE.MINT_TOKEN, null, 0);
}
