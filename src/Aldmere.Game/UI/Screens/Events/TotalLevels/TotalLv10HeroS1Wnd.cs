/*
 * Draws a race page from one condition list whose entries differ by index: the first are steps, 6
 * and 7 hold class ids, and 8 holds the product id. Init stores EventTableData before calling the
 * setters, which all read it, and RefreshRewardList runs Init again with the data found for Kind.
 * A purchase runs apart from this: the click loads the product's picture, and its callback sends
 * the message that leads the state to the buy popup.
 */
using System.Globalization;

namespace Aldmere;

/// <summary>
/// A ten-hero race's page: the ten classes that count, their heroes' summed level, and for each step the level it
/// needs with its normal reward and its special reward, the special track shut until its product is bought.
/// </summary>
public class TotalLv10HeroS1Wnd : EventPanelBase
{
    private const int NeededLevelText = 37004;
    private const int BuyTrackText = 37013;
    private const int TrackBoughtText = 37014;
    private const int ClassGroup = 6;
    private const int MoreClassGroup = 7;
    private const int ProductGroup = 8;
    private const int ClassesPerGroup = 5;

    [Bind]
    public Label[] lbl_Class = [];

    [Bind]
    public Label[] lbl_ConditionLv = [];

    [Bind]
    public TotalLv10HeroS1Item[] items = [];

    [Bind]
    public TotalLv10HeroS1Item[] spItems = [];

    [Bind]
    public Label? lbl_TotalLv;

    [Bind]
    public Label? lbl_PurchaseTitle;

    [Bind]
    public GameObject? go_PurchaseDim;

    public EventMainData? EventTableData { get; private set; }

    /// <summary>
    /// Replaced on each purchase click; the picture's callback checks against it to drop a late
    /// answer.
    /// </summary>
    public CShopInfo? cachedShopInfo { get; private set; }

    /// <summary>
    /// Selects both the panel data and the reward states, so a season's page must override it to
    /// match its state class.
    /// </summary>
    protected virtual eEVENT_UX_TYPE Kind => eEVENT_UX_TYPE.TOTAL_LV_10_HERO_S1_EVENT;

    /// <summary>
    /// Read from the plan on each use, so a purchase shows only after the plan is updated and Init
    /// runs again.
    /// </summary>
    private bool IsPurchase => CurrentEventPanelData?.EventData.purchase ?? false;

    public override void Init(EventPanelData eventPanelData)
    {
        base.Init(eventPanelData);
        if (CurrentEventPanelData is null)
            return;

        EventTableData = CurrentEventPanelData.EventTableData;
        SetClassName();
        SetTotalGroupLv();
        SetItems();
        GameUtility.SetActive(go_PurchaseDim, IsPurchase);
        lbl_PurchaseTitle?.Text = (IsPurchase ? TrackBoughtText : BuyTrackText).ToText(eSTRING_TYPE.UI);
    }

    /// <summary>The page draws itself again whole, from the plan as the last answer left it.</summary>
    public override void RefreshRewardList(bool isReset)
    {
        base.RefreshRewardList(isReset);
        if (EventMainStateManager.GetEventPanelData(Kind) is { } data)
            Init(data);
    }

    /// <summary>The names of the ten classes whose heroes count, five from each of two conditions.</summary>
    public void SetClassName()
    {
        if (EventTableData is not { } row)
            return;

        // Order matters, since labels are filled by position: with two full groups, labels 0 to 4
        // come from entry 6 and labels 5 to 9 from entry 7.
        var classes = new[] { ClassGroup, MoreClassGroup }
            .Select(group => row.event_condition.ElementAtOrDefault(group))
            .SelectMany(group => group.Conditions.Take(ClassesPerGroup))
            .ToList();
        // Stops at the shorter of the two; surplus labels keep their text.
        for (var index = 0; index < lbl_Class.Length && index < classes.Count; index++)
            lbl_Class[index].Text = BasisType.ClassString.GetInt(classes[index]).ToText(eSTRING_TYPE.NONE);
    }

    public void SetTotalGroupLv() =>
        lbl_TotalLv?.Text = EventData.GetTotalGroupLv(EventTableData).ToString(CultureInfo.CurrentCulture);

    public void SetItems()
    {
        if (EventTableData is not { } row)
            return;

        var total = EventData.GetTotalGroupLv(row);
        // The number of bound items limits the steps, so it must end them before entry 6, where
        // the class ids begin.
        for (var step = 0; step < items.Length && step < row.event_condition.Count; step++)
        {
            var group = row.event_condition[step];
            if (step < lbl_ConditionLv.Length)
                lbl_ConditionLv[step].Text = string.Format(
                    CultureInfo.CurrentCulture,
                    NeededLevelText.ToText(eSTRING_TYPE.UI),
                    group.value1
                );

            // Reaching the level exactly is enough: a total of 300 opens steps needing 200 and
            // 300, but not one needing 301.
            var reached = total >= group.value1;
            // value2 is the normal reward's id; when no reward row has it, the slot is left as it
            // was.
            if (EventRewardDataManager.Instance.Get(group.value2) is { } normal)
                items[step].Init(step, GetTotalLvRewardState(Kind, step, false, reached), normal, false, IsPurchase);

            // The special reward, named by value3, shares the step's level test but asks for its
            // own track's state.
            if (step < spItems.Length && EventRewardDataManager.Instance.Get(group.value3) is { } special)
                spItems[step].Init(step, GetTotalLvRewardState(Kind, step, true, reached), special, true, IsPurchase);
        }
    }

    /// <summary>Offers the special track's product, once its picture is in; a product the shop lacks offers nothing.</summary>
    public void OnClickPurchase()
    {
        // Without a table row the lookup runs with product id 0.
        var productId = EventTableData?.event_condition.ElementAtOrDefault(ProductGroup).value1 ?? 0;
        cachedShopInfo = ShopStateManager.Instance.GetShopInfo(productId);
        if (cachedShopInfo is not { } product)
            return;

        var address = GetURL() + product.m_iconUrl;
        WWWTextureManager.Instance.GetTexture(
            address,
            texture =>
            {
                // The picture may arrive after another click. If picture A was asked for and the
                // cached product now uses picture B, the addresses differ and A's callback stops
                // here.
                if (cachedShopInfo is not { } still || GetURL() + still.m_iconUrl != address)
                    return;

                // Stored before the message goes out, because that message sets the buy popup in
                // motion.
                ShopStateManager.Instance.ShopBuyItemInfo = new ShopBuyItemInfo(
                    still.m_productName,
                    (eDISPLAY_TAB)still.m_productType,
                    texture,
                    address
                );
                // Nothing is bought yet: the state first checks the mailbox for the product's
                // package, then opens the popup.
                UIStateManager.SendEventMessage("OnClickBuySpItem", still);
            }
        );
    }
}
