using System.Globalization;
using Tab = Aldmere.InvenPanelManager.TapState;

namespace Aldmere;

/// <summary>
/// The listing popup of a stall that sells: the item or card with its details, the market's lowest and average price
/// for it, the count and the unit price chosen within their limits, the total, and the stall's fee and what is left
/// after it by the market's one rule. Nothing is sent from here but the price query; the stall's screen keeps the
/// listing.
/// </summary>
public class ItemRegistrationPopup : Behaviour
{
    private const int maxPrice = 99_999_999;
    protected const int CannotListText = 30000202;

    /// <summary>The details of an item that does not stack: its rarity, class, level and abilities.</summary>
    [Bind]
    public ItemDescPopupInfoFrame equipFrame = null!;

    /// <summary>The details of an item that stacks: what it is for.</summary>
    [Bind]
    public ItemDescPopupInfoFrame itemFrame = null!;

    /// <summary>The header of a card, above its abilities and description.</summary>
    [Bind]
    public CardDescriptionInfoBasicFrame cardFrame = null!;

    [Bind]
    public Label? LabelStats;

    [Bind]
    public Label? LabelStatValue;

    [Bind]
    public Label? LabelSubStat;

    [Bind]
    public Label? LabelSubStatValue;

    [Bind]
    public Label? LabelBonusStat;

    [Bind]
    public Label? LabelBonusStatValue;

    [Bind]
    public Label? LabelDescription;

    [Bind]
    public ItemSlot slot2 = null!;

    [Bind]
    public CardSlot cardSlot2 = null!;

    [Bind]
    public Label itemName = null!;

    [Bind]
    public Label minPrice = null!;

    [Bind]
    public Label avgPrice = null!;

    [Bind]
    public InputField enrollCount = null!;

    [Bind]
    public VButton addCount = null!;

    [Bind]
    public VButton subCount = null!;

    [Bind]
    public InputField enrollUnitPrice = null!;

    [Bind]
    public Label inputCount = null!;

    [Bind]
    public Label totalPrice = null!;

    [Bind]
    public Label lbl_sellFee = null!;

    [Bind]
    public Label afterTax = null!;

    public int count { get; protected set; } = 1;

    public int maxCount { get; private set; } = 1;

    public int unitPrice { get; protected set; } = 10;

    public int RegisterSlotIndex { get; private set; } = -1;

    public bool isTicketStall { get; private set; }

    public ItemUnit? Item { get; private set; }

    public ItemCard? Card { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        addCount.ClickHandlers.Add(new EventDelegate(() => ChangeCount(count + 1)));
        subCount.ClickHandlers.Add(new EventDelegate(() => ChangeCount(count - 1)));
    }

    public void SetItem(ItemUnit item, bool isTicket, int registerSlotIndex)
    {
        Item = item;
        Card = null;
        isTicketStall = isTicket;
        RegisterSlotIndex = registerSlotIndex;
        var isStack = item.IsNumerableItem;
        ShowFrame(isStack ? itemFrame.GameObject : equipFrame.GameObject);
        var hero = VData.Instance.UserData.GetActor();
        var frame = isStack ? itemFrame : equipFrame;
        frame.Init(item, false, hero.Class, (eREQUIREMENT_JOB)hero.Job, hero.JobLevel, false);
        SetEnrollCountControllerDim(!isStack);
        slot2.GameObject.SetActive(true);
        cardSlot2.GameObject.SetActive(false);
        slot2.Init(item, ItemSlot.StateMode.IdleNotClick, Tab.None);
        var registrable = ExhibitionItemRegistManager.Instance.GetMaxRegistableCount(item, RegisterSlotIndex);
        maxCount = Math.Max(1, Math.Min(registrable, BasisType.MaxItemCountPerStallSlot.GetInt(-1)));
        var level = item.ItemInfo?.m_item_level ?? 0;
        itemName.Text = level >= 1 ? $"+{level} {item.Name}" : item.Name;
        unitPrice = Math.Max(unitPrice, BasisType.MinPriceInStall.GetInt(-1));
        enrollUnitPrice.Set(unitPrice.ToString(CultureInfo.InvariantCulture), false);
        if (item.TableBaseData is { } row)
            NetworkManager.Instance.RequestTradeItemPrice(row.index).WrapNetworkErrors();
        RefreshTotalPrice();
    }

    /// <summary>A card is listed one at a time, with its header, abilities and description.</summary>
    public void SetItem(ItemCard card, bool isTicket, int registerSlotIndex)
    {
        Item = null;
        Card = card;
        isTicketStall = isTicket;
        RegisterSlotIndex = registerSlotIndex;
        ShowFrame(cardFrame.GameObject);
        cardFrame.RenewalInfo(card);
        slot2.GameObject.SetActive(false);
        cardSlot2.GameObject.SetActive(true);
        cardSlot2.Init(card, CardSlot.StateMode.IdleNotClick, true, Tab.None);
        InitOption(card);
        itemName.Text = card.Name;
        maxCount = 1;
        count = 1;
        unitPrice = Math.Max(unitPrice, BasisType.MinPriceInStall.GetInt(-1));
        enrollUnitPrice.Set(unitPrice.ToString(CultureInfo.InvariantCulture), false);
        if (card.TableBaseData is { } row)
            NetworkManager.Instance.RequestTradeItemPrice(row.index).WrapNetworkErrors();
        RefreshTotalPrice();
        SetEnrollCountControllerDim(true);
    }

    /// <summary>A card's main, sub and bonus abilities, the bonus only when it has one, and its description.</summary>
    public void InitOption(ItemCard card)
    {
        CardDescriptionPopup.SetAbilityLine(LabelStats, LabelStatValue, card.AbilityMain);
        CardDescriptionPopup.SetAbilityLine(LabelSubStat, LabelSubStatValue, card.AbilitySub);
        var bonus = card.AbilityBonus;
        GameUtility.SetActive(LabelBonusStat?.Transform.Parent?.GameObject, bonus is not null);
        if (bonus is not null)
            CardDescriptionPopup.SetAbilityLine(LabelBonusStat, LabelBonusStatValue, bonus);
        LabelDescription?.Text = card.TableBaseData?.description_name.ToText() ?? "";
    }

    /// <summary>An item's abilities are in its frame already.</summary>
    public void InitOption(ItemUnit item) { }

    private void ShowFrame(GameObject shown)
    {
        equipFrame.GameObject.SetActive(shown == equipFrame.GameObject);
        itemFrame.GameObject.SetActive(shown == itemFrame.GameObject);
        cardFrame.GameObject.SetActive(shown == cardFrame.GameObject);
    }

    public void SetTradeStatistics(int min, int avg)
    {
        minPrice.Text = min.ToStringWithComma();
        avgPrice.Text = avg.ToStringWithComma();
    }

    /// <summary>Keeps the total within the most a listing may ask, and shows the fee and the rest by the market's rule.</summary>
    public virtual void RefreshTotalPrice()
    {
        if ((long)count * unitPrice > maxPrice && unitPrice > 0)
            count = maxPrice / unitPrice;
        enrollCount.Set(count.ToString(CultureInfo.InvariantCulture), false);
        inputCount.Text = count.ToString(CultureInfo.InvariantCulture);
        var total = (long)unitPrice * count;
        var commission = MarketFees.CommissionOf(isMerchantStall: !isTicketStall);
        totalPrice.Text = total.ToString("N0", CultureInfo.InvariantCulture);
        lbl_sellFee.Text = MarketFees.Fee(total, commission).ToString("N0", CultureInfo.InvariantCulture);
        afterTax.Text = MarketFees.Earnings(total, commission).ToString("N0", CultureInfo.InvariantCulture);
    }

    public void SetEnrollCountControllerDim(bool dim)
    {
        addCount.SetActiveDim(dim);
        subCount.SetActiveDim(dim);
        if (enrollCount.GetComponent<Collider>() is { } collider)
            collider.Enabled = !dim;
    }

    public bool CanRegister => unitPrice >= BasisType.MinPriceInStall.GetInt(-1) && count >= 1 && count <= maxCount;

    public void OnChangeCount() => ChangeCount(ReadNumber(enrollCount) ?? 0);

    public void OnSubmitCount() => ChangeCount(ReadNumber(enrollCount) ?? 0);

    public virtual void OnChangeUnitPrice() => TakeUnitPrice(isSubmit: false);

    public virtual void OnSubmitUnitPrice() => TakeUnitPrice(isSubmit: true);

    /// <summary>The unique id of the item or the card being listed.</summary>
    protected long? ListedUniqueId => Item?.ItemInfo?.m_uniqueID ?? Card?.CardInfo?.m_uniqueID;

    /// <summary>Hands the listing to the stall's screen and closes; a count or price out of its limits is refused.</summary>
    public virtual void OnClickRegister()
    {
        if (!CanRegister || ListedUniqueId is not { } listed)
        {
            UIManager.Instance.AlertPopupState(CannotListText.ToText(eSTRING_TYPE.UI));
            return;
        }

        UIStateManager.SendEventMessage("OnClickExhibitRegist", listed, RegisterSlotIndex, count, unitPrice);
        OnclickClose();
    }

    public void OnclickClose() => UIStateManager.SendEventMessage("CloseItemRegisterPopup", this);

    private void ChangeCount(int wanted)
    {
        count = Math.Clamp(wanted, 1, maxCount);
        RefreshTotalPrice();
    }

    private void TakeUnitPrice(bool isSubmit)
    {
        if (ReadNumber(enrollUnitPrice) is not { } price)
        {
            unitPrice = 0;
            return;
        }

        unitPrice = Math.Clamp(price, BasisType.MinPriceInStall.GetInt(-1), maxPrice);
        if (isSubmit)
            enrollUnitPrice.Set(unitPrice.ToString(CultureInfo.InvariantCulture), false);
        RefreshTotalPrice();
    }

    protected static int? ReadNumber(InputField input) =>
        int.TryParse(input.Value, NumberStyles.None, CultureInfo.InvariantCulture, out var value) ? value : null;
}
