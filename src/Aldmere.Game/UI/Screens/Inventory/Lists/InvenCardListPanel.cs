using Tab = Aldmere.InvenPanelManager.TapState;

namespace Aldmere;

/// <summary>
/// The grid of the cards: rows of four, tabs by kind and by element that dim what they leave out, a sort menu of the
/// two orders, the count over the size, and the buttons to choose cards for a sale and to sell them. The card growth
/// popups borrow it to pick their cards.
/// </summary>
public partial class InvenCardListPanel : InvenListPanelBase
{
    private const int SellAllText = 10308;
    private const int SellChosenText = 50037;
    private const int LeastPopupRows = 3;
    private const eINVENTORY Kind = eINVENTORY.INVEN_CARD;
    private const int PerRow = InvenCardLine.InvenSlotCntPerLine;

    private static readonly Dictionary<TapState, int> TabNames = new()
    {
        [TapState.All] = 50030,
        [TapState.Weapon] = 50031,
        [TapState.Protect] = 50032,
        [TapState.Costume] = 50136,
    };

    [Bind]
    public Label? LblSort;

    [Bind]
    public Label? LblCount;

    [Bind]
    public Label? LblSellAllBtn;

    [Bind]
    public GameObject? SprSellOff;

    [Bind]
    public GameObject? SprSellAllOff;

    [Bind]
    public GameObject? SprExtendBtn;

    [Bind]
    public GameObject? spr_ExtendDim;

    [Bind]
    public GameObject? SprSellSelectClickBtn;

    [Bind]
    public InvenSortBtnLine? LineAscending;

    [Bind]
    public InvenSortBtnLine? LineDescending;

    [Bind]
    public ScrollView? scrollView;

    [Bind]
    public WrapList? ListSlots;

    [Bind]
    public InvenFilter? Filter;

    private InvenCardListInfo? listInfo;
    private GameObject? ChildObj;

    /// <summary>The tab of the card kind.</summary>
    public TapState TapMode { get; private set; } = TapState.None;

    /// <summary>The tab of the element.</summary>
    public TapState ElementTapMode { get; private set; } = TapState.All;

    /// <summary>Set by the card upgrade popup while it picks its cards from this grid.</summary>
    public CardUpgradePopup? CardUpgradeMng { get; set; }

    /// <summary>Set by the card combine popup while it picks its cards from this grid.</summary>
    public CardCombinePopup? CardCombineMng { get; set; }

    public bool IsCardEvolutionMode { get; private set; }

    public bool IsExchangeMode { get; set; }

    public InvenPanelManager? InvenMng => invenMng;

    public TapState GetMode() => TapMode;

    public TapState GetElementMode() => ElementTapMode;

    public bool IsCardUpradeMode() => CardUpgradeMng is not null;

    public bool IsCardCombineMode() => CardCombineMng is not null;

    private static AvatarInventory Inventory => VData.Instance.AvatarInvenMng;

    public void Init(InvenPanelManager manager, bool isEnable)
    {
        invenMng = manager;
        ChildObj ??= GameUtility.FindChild(Transform, "PanelObj")?.GameObject ?? GameObject;
        ChildObj.SetActive(isEnable);
        if (isEnable)
        {
            InitStateForce(TapMode == TapState.None ? TapState.All : TapMode, false);
            SetOrderBtnLabel();
        }

        Filter?.SetTab(TapMode);
    }

    /// <summary>Chooses a tab; All also clears the element.</summary>
    public void InitState(TapState tab, bool isEvolutionMode)
    {
        if (tab == TapState.All)
            ElementTapMode = TapState.All;

        InitStateForce(tab, isEvolutionMode);
        Filter?.SetTab(tab);
    }

    /// <summary>Shows the grid again from its top, out of sell mode.</summary>
    public void InitState()
    {
        OnClickDropSort(false);
        invenMng?.SetSellMode(false);
        RefreshList(true, false);
    }

    /// <summary>
    /// Takes a kind or an element tab, unless it is the one shown already: after a switch of the bag's tabs, the kind
    /// is taken again while the tab left was another than the one in force.
    /// </summary>
    public void InitStateForce(TapState tab, bool isEvolutionMode)
    {
        switch (tab)
        {
            case TapState.Weapon or TapState.Protect or TapState.Costume:
                if (IsShownAlready(tab, TapMode))
                    return;
                TapMode = tab;
                break;
            case TapState.All:
                TapMode = TapState.All;
                break;
            default:
                if (IsShownAlready(tab, ElementTapMode))
                    return;
                ElementTapMode = tab;
                break;
        }

        LblSort?.Text = TabNames.GetValueOrDefault(TapMode).ToText(TextKind);
        OnClickDropSort(false);
        invenMng?.SetSellMode(false);
        RefreshList(true, isEvolutionMode);
    }

    private bool IsShownAlready(TapState tab, TapState shown)
    {
        if (tab != shown)
            return false;

        if (!Preferences.HasKey(InvenPanelManager.TabPreference))
            return true;

        var left = Preferences.GetInt(InvenPanelManager.TabPreference);
        return left == 0 || left == (int)(invenMng?.GetMode() ?? Tab.None);
    }

    /// <summary>Binds the cards of the tabs; a growth popup that is attached picks from its own list.</summary>
    public void RefreshList(bool isResetPosition, bool isEvolutionMode)
    {
        if (CardUpgradeMng is { } upgrade)
        {
            RefreshList(upgrade, true);
            return;
        }

        if (CardCombineMng is { } combine)
        {
            RefreshList(combine);
            return;
        }

        var exceptEquiped = invenMng?.GetMode() == Tab.CardStorage;
        var cards = Inventory.GetCardList(
            Kind,
            TapMode,
            ElementTapMode,
            ItemSlot.StateMode.Idle,
            exceptEquiped,
            IsExchangeMode
        );
        RefreshList(cards, CardSlot.StateMode.Idle, isResetPosition, isEvolutionMode);
    }

    /// <summary>The cards that the upgrade popup may take, under its own marks.</summary>
    public void RefreshList(CardUpgradePopup? cardUpgradeMng, bool UpgradeMode)
    {
        if (cardUpgradeMng is null || ListSlots is null)
            return;

        var cards = Inventory.GetUnEquipCardList(Kind, TapMode, ElementTapMode, ItemSlot.StateMode.Idle, UpgradeMode);
        var mode = UpgradeMode ? CardSlot.StateMode.UpgradeNoCheck : CardSlot.StateMode.Idle;
        listInfo = new InvenCardListInfo(cards, mode, Inventory.GetInvenCount(Kind), cardUpgradeMng, null);
        BindFromTop(OnInitializeItemCardUpMode);

        // The cards fed to a growth leave the bag, so its count is drawn again with the list.
        SetInvenCountLbl();
    }

    /// <summary>The cards that the combine popup may take: shown cards of its target's rarity on no page.</summary>
    public void RefreshList(CardCombinePopup? cardCombineMng)
    {
        if (cardCombineMng is null || ListSlots is null)
            return;

        var cards = Inventory
            .GetUnLockCardList(Kind, TapMode, ElementTapMode, ItemSlot.StateMode.Idle, false)
            .Where(card =>
                IsShownForCombining(card)
                && cardCombineMng.EqualsTargetCardRarityType(card)
                && !AvatarInventory.IsQuickSlotEquipCard(card.CardInfo)
            )
            .ToList();
        listInfo = new InvenCardListInfo(
            cards,
            CardSlot.StateMode.CombineNoCheck,
            Inventory.GetInvenCount(Kind),
            null,
            cardCombineMng
        );
        BindFromTop(OnInitializeItemCardCombineMode);
        SetInvenCountLbl();
    }

    private static bool IsShownForCombining(ItemCard card) =>
        DataManagerHelper.GetCardChangeData(card.CardRarity, card.CardType) is not { change_show_bool: false };

    private void BindFromTop(Action<GameObject, int, int> filler)
    {
        var capacity = Inventory.GetInvenCount(Kind);
        var most = Math.Max(Inventory.GetInvenMaxCount(Kind), capacity);
        ListSlots!.OnInitializeItem = filler;
        ListSlots.MinIndex = 0;
        ListSlots.MaxIndex = PopupRowsOf(capacity, most) - 1;
        ListSlots.ResetToStart();
    }

    /// <summary>Binds a list of cards to the grid, one row past the usable places.</summary>
    public void RefreshList(
        List<ItemCard> cardList,
        CardSlot.StateMode slotMode,
        bool isResetPosition,
        bool isEvolutionMode
    )
    {
        if (ListSlots is null)
            return;

        IsCardEvolutionMode = isEvolutionMode;
        var usable =
            Inventory.GetInvenCount(Kind) + Inventory.GetQuickSlotCardListCount() - Inventory.GetOriginCardListCount();
        var (mode, filler) =
            CardUpgradeMng is not null
                ? (CardSlot.StateMode.UpgradeNoCheck, (Action<GameObject, int, int>)OnInitializeItemCardUpMode)
            : CardCombineMng is not null ? (CardSlot.StateMode.CombineNoCheck, OnInitializeItemCardCombineMode)
            : (slotMode, OnInitializeItem);
        listInfo = new InvenCardListInfo(cardList, mode, usable, CardUpgradeMng, CardCombineMng);
        ListSlots.OnInitializeItem = filler;
        ListSlots.MinIndex = 0;
        ListSlots.MaxIndex = (usable / PerRow) + 1 - 1;
        if (isResetPosition)
            ListSlots.ResetToStart();
        else
            ListSlots.Refresh();

        SetInvenCountLbl();
        SetButtons();
    }

    /// <summary>Rows of a growth popup's list: at least three, and one past the size while it can grow.</summary>
    public static int PopupRowsOf(int capacity, int most)
    {
        var slots = (capacity / PerRow * PerRow) + PerRow;
        return slots < LeastPopupRows * PerRow ? LeastPopupRows : Math.Min(slots, most) / PerRow;
    }

    /// <summary>The count turns red when the cards fill every place.</summary>
    public void SetInvenCountLbl() => ShowTaken(LblCount, Kind);

    public override void SetButtons()
    {
        var isSellMode = invenMng?.IsSellMode == true;
        LblChoiceSellBtn?.Text = (isSellMode ? ChoosingText : ChooseText).ToText(TextKind);
        GameUtility.SetActive(SprSellSelectClickBtn, isSellMode);
        LblSellAllBtn?.Text = (isSellMode ? SellChosenText : SellAllText).ToText(TextKind);
        GameUtility.SetActive(spr_ExtendDim, !Inventory.CanExtendInven(Kind) || isSellMode);
    }

    public override void SetOrderBtnLabel()
    {
        var isDescending = ApplicationManager.IsValid() && ApplicationManager.Instance.LocalInfo.IsDescendOrderCard;
        LineAscending?.Init(!isDescending);
        LineDescending?.Init(isDescending);
    }

    /// <summary>Covers the sale buttons while a growth popup borrows the grid.</summary>
    public void SetSellButtonDim(bool isDim)
    {
        GameUtility.SetActive(SprSellOff, isDim);
        GameUtility.SetActive(SprSellAllOff, isDim);
    }

    public void SetActiveExtendBtn(bool isActive) =>
        GameUtility.SetActive(spr_ExtendDim, !(isActive && Inventory.CanExtendInven(Kind)));
}
