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

    private const eSTRING_TYPE TextKind = (eSTRING_TYPE)100000000;
    private const int SaleText = 10302;
    private const int SetSaleText = 50084;
    private const int PreMintSaleText = 180000006;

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
    public UICommonTabMultiNew? TabCostume;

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

    private bool checkSubPanel = true;

    private List<ItemBase>? SellWaitList;

    public TapState GetMode() => TapMode;

    public bool IsOpenStorage => PnItemStorage is { } storage && storage.GameObject.ActiveInHierarchy;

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
        TabCostume?.SetEnable(IsCostumeTab(TapMode));
        SetRedDotTab();
        clearType |= BitOf(TapMode);
        InitTabFullIcon();
        if (checkSubPanel)
            CheckSubPanel();

        var isItemTab = IsItemTab(TapMode);
        // A storage takes the worn items' place in the left frame.
        var showsWorn = TapMode is TapState.ItemEquip or TapState.CostumeEquip;
        PnItemEquip?.Init(showsWorn, false, false, IsCostumeTab(TapMode));
        PnListItem?.Init(this, isItemTab);
        PnListCostume?.Init(this, IsCostumeTab(TapMode));
        if (closeSubPopup)
            UIStateManager.SendEventMessage("RemoveAllSubPopupAtInventory");
    }

    private static RedDotClearType BitOf(TapState tab) =>
        IsItemTab(tab) ? RedDotClearType.Equip
        : IsCardTab(tab) ? RedDotClearType.Card
        : IsCostumeTab(tab) ? RedDotClearType.Costume
        : RedDotClearType.None;

    /// <summary>The storage opens as a screen of its own beside the bag.</summary>
    public void CheckSubPanel()
    {
        if (TapMode is TapState.ItemStorage or TapState.CostumeStorage)
            UIStateManager.SendEventMessage("OpenItemStorageFrame", this);
    }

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
        TabCostume?.SetEnableNew(RedDotManager.GetActiveRedDot(LocalRedDotType.NewCostumeItem));
    }

    /// <summary>Marks the item and the costume tab while their places are all taken.</summary>
    public void InitTabFullIcon()
    {
        var inventory = VData.Instance.AvatarInvenMng;
        TabItem?.GoIconArr.SetActive(inventory.IsItemFull(0));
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
        if (IsItemTab(TapMode))
            UIStateManager.SendEventMessage("RefreshItemInvenList", false, mode);
        else if (IsCostumeTab(TapMode))
            UIStateManager.SendEventMessage("RefreshCostumeInvenList", false, mode);
    }

    public void AddSellWaitItem(ItemBase item) => GetSellWaitList().Add(item);

    public void RemoveSellWaitItem(ItemBase item) => SellWaitList?.Remove(item);

    /// <summary>Asks the player to confirm the sale of every waiting item, at its price in gold.</summary>
    public void ReqSellWaitItem()
    {
        var items = GetSellWaitList().OfType<ItemUnit>().ToList();
        if (!VData.Instance.AvatarInvenMng.IsPossibleSell(items))
            return;

        var price = GetSellWaitList().Sum(PriceOf);
        var text =
            items.Any(item => item.IsPreMint()) ? PreMintSaleText
            : items.Any(item => item.IsSetItem) ? SetSaleText
            : SaleText;
        SellCards(string.Format(text.ToText(TextKind), GetSellWaitList().Count), price);
    }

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

    public void OnClickInventoryTabCostume() => UIStateManager.SendEventMessage("OnClickInventoryTabCostume");
}
