using static Aldmere.AlertPopupScript;

namespace Aldmere;

/// <summary>
/// The view of the bag: its tabs, the equipment panel, the lists and the storage, which tab is shown, and the items
/// chosen for a sale.
/// </summary>
public partial class InvenPanelManager : Behaviour
{
    /// <summary>The tab being left at the last switch; it lives only while one view is open.</summary>
    public const string TabPreference = "InvenTapMode";

    public const string CardListTemplate = "Town/Inventory/Windows/FrameCardList";

    /// <summary>The strip of the bag's three tabs, above the left frame.</summary>
    private const string TabsName = "InventoryTabs";

    private const eSTRING_TYPE TextKind = (eSTRING_TYPE)100000000;
    private const int SaleText = 10302;
    private const int SetSaleText = 50084;
    private const int PreMintSaleText = 180000006;
    private const int HighGradeAndUpgradedText = 7526;
    private const int HighGradeText = 7006;
    private const int UpgradedText = 7525;

    /// <summary>Cards above this rarity are worth a second question before they are sold.</summary>
    private const eRARITY HighestPlainRarity = eRARITY.RARE;

    [Flags]
    public enum RedDotClearType
    {
        None = 0,
        Equip = 1,
        Card = 2,
        Costume = 4,
        All = -1,
    }

    [Bind]
    public UICommonTabMultiNew? TabItem;

    [Bind]
    public UICommonTabMultiNew? TabCard;

    [Bind]
    public UICommonTabMultiNew? TabCostume;

    [Bind]
    public InvenCardPanel? PnCardEquip;

    [Bind]
    public InvenCardStoragePanel? PnCardStorage;

    [Bind]
    public InvenCardListPanel? PnListCard;

    [Bind]
    public InvenItemPanel? PnItemEquip;

    [Bind]
    public InvenItemStoragePanel? PnItemStorage;

    [Bind]
    public InvenItemListPanel? PnListItem;

    [Bind]
    public InvenCostumeListPanel? PnListCostume;

    [Bind]
    public GameObject? Go_bg;

    public TapState TapMode { get; private set; } = TapState.None;

    public bool IsSellMode { get; private set; }

    public RedDotClearType clearType { get; private set; }

    /// <summary>Whether the offer that the first visit of the card tab may bring was already asked for.</summary>
    public bool IsOpenSuddenPopup { get; private set; }

    private bool checkSubPanel = true;

    private List<ItemBase>? SellWaitList;

    public TapState GetMode() => TapMode;

    public bool IsOpenStorage =>
        PnItemStorage is { } storage && storage.GameObject.ActiveInHierarchy
        || PnCardStorage is { } cards && cards.GameObject.ActiveInHierarchy;

    public static bool IsItemTab(TapState tab) => tab is TapState.ItemEquip or TapState.ItemStorage;

    public static bool IsCostumeTab(TapState tab) => tab is TapState.CostumeEquip or TapState.CostumeStorage;

    public static bool IsCardTab(TapState tab) => tab is TapState.CardEquip or TapState.CardStorage;

    public List<ItemBase> GetSellWaitList() => SellWaitList ??= [];

    /// <summary>The kinds waiting for a sale: a stack counts once for its item, cards each.</summary>
    public int SellWaitCount =>
        SellWaitList is not { } list ? 0
        : IsItemTab(TapMode) || IsCostumeTab(TapMode) ? ItemKinds(list)
        : IsCardTab(TapMode) ? list.OfType<ItemCard>().Count()
        : 0;

    private static int ItemKinds(List<ItemBase> list)
    {
        var items = list.OfType<ItemUnit>().ToList();
        var single = items.Count(item => !item.IsNumerableItem);
        return single + items.Where(item => item.IsNumerableItem).Select(item => item.TemplateID).Distinct().Count();
    }

    protected override void Awake()
    {
        base.Awake();
        Preferences.DeleteKey(TabPreference);
    }

    protected override void OnDestroy()
    {
        Preferences.DeleteKey(TabPreference);
        base.OnDestroy();
    }

    public void Init(TapState tapMode, bool bool_CheckSubPanel)
    {
        if (tapMode == TapMode)
            return;

        SetSellMode(false);
        if (TapMode != TapState.None)
            Preferences.SetInt(TabPreference, (int)TapMode);

        TapMode = tapMode;
        checkSubPanel = bool_CheckSubPanel;
        InitState(true);
        if (IsCardTab(TapMode) && !IsOpenSuddenPopup)
        {
            SuddenPackageDataManager.Instance.OnOpenCardInven();
            IsOpenSuddenPopup = true;
        }

        if (DungeonManager.IsValid() && GameUIManager.IsValid())
        {
            GameUIManager.Instance.setWindowMode(true);
            GameUIManager.Instance.SetTopMenu(true);
        }
    }

    /// <summary>Shows the tab on the tab strip and in every panel.</summary>
    public void InitState(bool closeSubPopup)
    {
        TabItem?.SetEnable(IsItemTab(TapMode));
        TabCard?.SetEnable(IsCardTab(TapMode));
        TabCostume?.SetEnable(IsCostumeTab(TapMode));
        // A storage covers the tabs as it covers the rest of the left frame.
        GameUtility.SetActive(GameUtility.FindChild(Transform, TabsName)?.GameObject, !IsStorageTab(TapMode));
        SetRedDotTab();
        clearType |= BitOf(TapMode);
        InitTabFullIcon();
        if (checkSubPanel)
            CheckSubPanel();

        var isItemTab = IsItemTab(TapMode);
        // A storage takes the worn items' place in the left frame.
        var showsWorn = TapMode is TapState.ItemEquip or TapState.CostumeEquip;
        PnItemEquip?.Init(showsWorn, false, false, IsCostumeTab(TapMode));
        PnCardEquip?.Init(TapMode == TapState.CardEquip);
        PnListItem?.Init(this, isItemTab);
        PnListCostume?.Init(this, IsCostumeTab(TapMode));
        PnListCard?.Init(this, IsCardTab(TapMode));
        if (closeSubPopup)
            UIStateManager.SendEventMessage("RemoveAllSubPopupAtInventory");
    }

    private static RedDotClearType BitOf(TapState tab) =>
        IsItemTab(tab) ? RedDotClearType.Equip
        : IsCardTab(tab) ? RedDotClearType.Card
        : IsCostumeTab(tab) ? RedDotClearType.Costume
        : RedDotClearType.None;

    /// <summary>The card panels are made on the first card tab; a storage opens as a screen of its own beside the bag.</summary>
    public void CheckSubPanel()
    {
        if (IsCardTab(TapMode) && PnCardEquip is null)
            PnCardEquip = MakeSubPanel<InvenCardPanel>(InvenCardPanel.Template, isLeft: true);
        if (TapMode is TapState.ItemStorage or TapState.CostumeStorage)
            UIStateManager.SendEventMessage("OpenItemStorageFrame", this);
        else if (TapMode == TapState.CardStorage)
            UIStateManager.SendEventMessage("OpenCardStorageFrame", this);
        if (IsCardTab(TapMode) && PnListCard is null)
            PnListCard = MakeSubPanel<InvenCardListPanel>(CardListTemplate, isLeft: false);
    }

    private T? MakeSubPanel<T>(string template, bool isLeft)
        where T : Component
    {
        var panel = ResManager.LoadAndInstantiate(eResourcePathCategoryTypes.UI, template, false, true);
        SetSubPanelParent(panel, isLeft);
        return panel?.GetComponent<T>();
    }

    public static bool IsStorageTab(TapState tab) =>
        tab is TapState.ItemStorage or TapState.CardStorage or TapState.CostumeStorage;

    /// <summary>Puts a panel made on demand into the view's left or right frame.</summary>
    public void SetSubPanelParent(GameObject? go, bool isLeft)
    {
        var frame = GameUtility.FindChild(Transform, isLeft ? "FrameLeft" : "FrameRight");
        if (go is null || frame is null)
            return;

        GameUtility.SetInstancingObject(go, frame, isSameParentLayer: true);
    }

    public void SetRedDotTab()
    {
        TabItem?.SetEnableNew(RedDotManager.GetActiveRedDot(LocalRedDotType.NewEquipItem));
        TabCard?.SetEnableNew(RedDotManager.GetActiveRedDot(LocalRedDotType.NewCardItem));
        TabCostume?.SetEnableNew(RedDotManager.GetActiveRedDot(LocalRedDotType.NewCostumeItem));
    }

    /// <summary>Marks each tab while its places are all taken.</summary>
    public void InitTabFullIcon()
    {
        var inventory = VData.Instance.AvatarInvenMng;
        TabItem?.GoIconArr.SetActive(inventory.IsItemFull(0));
        TabCard?.GoIconArr.SetActive(inventory.IsCardFull());
        TabCostume?.GoIconArr.SetActive(inventory.IsCostumeFull());
    }

    public void SetSellMode(bool isSellMode)
    {
        if (isSellMode == IsSellMode)
            return;

        IsSellMode = isSellMode;
        if (SellWaitList is { } list)
        {
            foreach (var waiting in list.Where(entry => entry.TableBaseData is { main_Type: not eITEM_MAIN_TYPE.CARD }))
                waiting.SellCount = 0;
            list.Clear();
        }

        var mode = isSellMode ? ItemSlot.StateMode.Sell : ItemSlot.StateMode.Equip;
        var cardMode = isSellMode ? CardSlot.StateMode.Sell : CardSlot.StateMode.Idle;
        if (IsItemTab(TapMode))
            UIStateManager.SendEventMessage("RefreshItemInvenList", false, mode);
        else if (IsCostumeTab(TapMode))
            UIStateManager.SendEventMessage("RefreshCostumeInvenList", false, mode);
        else if (IsCardTab(TapMode))
            UIStateManager.SendEventMessage("RefreshCardInvenList", false, cardMode);
    }

    public void AddSellWaitItem(ItemBase item) => GetSellWaitList().Add(item);

    public void RemoveSellWaitItem(ItemBase item) => SellWaitList?.Remove(item);

    /// <summary>
    /// Asks the player to confirm the sale of every waiting item, at its price in gold; rare or raised cards are asked
    /// about once more first.
    /// </summary>
    public void ReqSellWaitItem()
    {
        var isItems = IsItemTab(TapMode) || IsCostumeTab(TapMode);
        var items = isItems ? GetSellWaitList().OfType<ItemUnit>().ToList() : [];
        if (isItems && !VData.Instance.AvatarInvenMng.IsPossibleSell(items))
            return;

        var price = GetSellWaitList().Sum(PriceOf);
        var text =
            items.Any(item => item.IsPreMint()) ? PreMintSaleText
            : items.Any(item => item.IsSetItem) ? SetSaleText
            : SaleText;
        var message = string.Format(text.ToText(TextKind), GetSellWaitList().Count);
        int? warning = (IsHighGradeCheck(), IsUpgradeCheck()) switch
        {
            (true, true) => HighGradeAndUpgradedText,
            (true, false) => HighGradeText,
            (false, true) => UpgradedText,
            _ => null,
        };
        if (warning is not { } warned)
        {
            SellCards(message, price);
            return;
        }

        UIManager.Instance.AlertPopupState(
            warned.ToText(TextKind),
            BUTTONTYPE.YESORNO,
            () => SellCards(message, price)
        );
    }

    /// <summary>Some waiting card is rarer than rare.</summary>
    public bool IsHighGradeCheck() =>
        GetSellWaitList().OfType<ItemCard>().Any(card => card.CardRarity > HighestPlainRarity);

    /// <summary>Some waiting card was raised past its first level.</summary>
    public bool IsUpgradeCheck() => GetSellWaitList().OfType<ItemCard>().Any(card => card.CardInfo?.m_level > 1);

    /// <summary>What the waiting entries fetch: a stack of the item and costume tabs at its chosen count.</summary>
    public int GetSellPriceSum() =>
        IsItemTab(TapMode) || IsCostumeTab(TapMode)
            ? GetSellWaitList().Sum(PriceOf)
            : GetSellWaitList().Sum(entry => entry.SellPrice);

    private static int PriceOf(ItemBase item) =>
        item.SellPrice * (item.TableBaseData?.stack_Bool == true ? item.SellCount : 1);

    public void SellCards(string alertMsg, int price) =>
        UIManager.Instance.AlertPopupStateWithPrice(
            alertMsg,
            eREWARD_TYPE.GOLD,
            price,
            BUTTONTYPE.YESORNO,
            OnConfirmSellWaitItem
        );

    public void OnConfirmSellWaitItem()
    {
        var isItems = IsItemTab(TapMode) || IsCostumeTab(TapMode);
        var sales = GetSellWaitList()
            .Select(entry => new CSellInfo(
                UniqueIdOf(entry),
                isItems && entry.TableBaseData?.stack_Bool == true ? entry.SellCount : 1
            ))
            .ToArray();
        NetworkManager.Instance.RequestItemSell(sales, !isItems).WrapNetworkErrors();
        SetSellMode(false);
    }

    private static long UniqueIdOf(ItemBase entry) =>
        entry switch
        {
            ItemUnit { ItemInfo: { } info } => info.m_uniqueID,
            ItemCard { CardInfo: { } card } => card.m_uniqueID,
            _ => 0,
        };

    public void OnClickInventoryTabItem() => UIStateManager.SendEventMessage("OnClickInventoryTabItem");

    public void OnClickInventoryTabCard() => UIStateManager.SendEventMessage("OnClickInventoryTabCard");

    public void OnClickInventoryTabCostume() => UIStateManager.SendEventMessage("OnClickInventoryTabCostume");
}
