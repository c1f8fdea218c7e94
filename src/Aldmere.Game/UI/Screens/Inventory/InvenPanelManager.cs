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

    /// <summary>The kind of the texts that the view's questions and results are written in.</summary>
    private const eSTRING_TYPE TextKind = (eSTRING_TYPE)100000000;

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

    public RedDotClearType clearType { get; private set; }

    /// <summary>Whether the offer that the first visit of the card tab may bring was already asked for.</summary>
    public bool IsOpenSuddenPopup { get; private set; }

    private bool checkSubPanel = true;

    public TapState GetMode() => TapMode;

    public bool IsOpenStorage =>
        PnItemStorage is { } storage && storage.GameObject.ActiveInHierarchy
        || PnCardStorage is { } cards && cards.GameObject.ActiveInHierarchy;

    public static bool IsItemTab(TapState tab) => tab is TapState.ItemEquip or TapState.ItemStorage;

    public static bool IsCostumeTab(TapState tab) => tab is TapState.CostumeEquip or TapState.CostumeStorage;

    public static bool IsCardTab(TapState tab) => tab is TapState.CardEquip or TapState.CardStorage;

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

    public void OnClickInventoryTabItem() => UIStateManager.SendEventMessage("OnClickInventoryTabItem");

    public void OnClickInventoryTabCard() => UIStateManager.SendEventMessage("OnClickInventoryTabCard");

    public void OnClickInventoryTabCostume() => UIStateManager.SendEventMessage("OnClickInventoryTabCostume");
}
