/*
 * Holds what the details view shows and drives its redraw. Either Init stores the item and where
 * it came from, fills InfoFrame, and then calls Refresh, which rebuilds each area from those
 * properties. Later changes come through UpdateItemInfo or OnMint, which swap the item and refresh
 * again. InitMode, InitHeroInfo and InitDim only store values or switch dims, so a new StateMode
 * or HeroInfo is seen at the next redraw.
 */
using Tab = Aldmere.InvenPanelManager.TapState;

namespace Aldmere;

/// <summary>
/// The view of the item description popup: the item with its card sockets, name, binding and price, the mint panel,
/// the information frame, and the buttons that where it was opened from, its side of the screen and the item allow.
/// </summary>
public sealed partial class ItemDescriptionPopup : Behaviour
{
    [Bind]
    public Panel? Panel;

    [Bind]
    public Sprite? SprBg;

    [Bind]
    public GameObject GoPopupObj = null!;

    [Bind]
    public GameObject? GoDimFull;

    [Bind]
    public GameObject? GoDimLHalf;

    [Bind]
    public GameObject? GoDimRHalf;

    [Bind]
    public GameObject? BottomFrame;

    [Bind]
    public ScrollView? sv_InBoxScrollview;

    [Bind]
    public ItemDescPopupInfoFrame? InfoFrame;

    /// <summary>The places, in order, at which the information blocks are laid out.</summary>
    [Bind]
    public Widget?[] infoFrameLines = [];

    public ItemUnit? ItemUt { get; private set; }

    public InvenPanelManager? InvenPanelMng { get; private set; }

    public CHeroInfo? HeroInfo { get; private set; }

    public bool IsShowMintPanel { get; private set; }

    public bool IsActiveExchangeBuyButton { get; set; }

    public bool IsActiveExchangeSellButton { get; set; }

    /// <summary>
    /// Handed to the slot by InitSlot; InitMode and a linked InitDim replace it.
    /// </summary>
    public ItemSlot.StateMode StateMode { get; private set; } = ItemSlot.StateMode.DescriptionPopup;

    public Vector3 GoPopupObjInitPos { get; private set; }

    public ItemUnit? GetItem => ItemUt;

    /// <summary>An item shown from its row alone, away from the bag: no options or buttons of an owner.</summary>
    public bool IsHideOption => InvenPanelMng is null && ItemUt?.ItemInfo is null;

    /// <summary>
    /// Judged by the sign of the current X: -300 is left, while 0 counts as right. Moving the popup
    /// therefore changes what the equip buttons and the half dims take as its side.
    /// </summary>
    public bool IsLeft => GoPopupObj.Transform.LocalPosition.X < 0;

    public bool IsOpenStorage => InvenPanelMng?.IsOpenStorage ?? false;

    /// <summary>
    /// Without a bag this is Tab.None, which the price code treats as outside storage.
    /// </summary>
    private Tab InvenTab => InvenPanelMng?.GetMode() ?? Tab.None;

    private static bool IsStorageTab(Tab tab) => tab is Tab.ItemStorage or Tab.CardStorage or Tab.CostumeStorage;

    private static AvatarInventory Inventory => VData.Instance.AvatarInvenMng;

    private static ActorData Hero => VData.Instance.UserData.GetActor();

    /// <summary>
    /// Compares unique ids, so a second piece of the same kind does not count as worn. It is false
    /// when the item has no record or row, or when the slot is empty.
    /// </summary>
    public bool IsEquipItem() =>
        ItemUt is { ItemInfo: { } record, TableBaseData: { } row }
        && Inventory.GetEquipItem(row.equip_Slot)?.ItemInfo?.m_uniqueID == record.m_uniqueID;

    public static bool IsOverDrivePointChargeItem(ItemUnit? itemUt) =>
        itemUt?.TableBaseData?.equip_Slot == eEQUIP_SLOT.WEAPON;

    protected override void Awake()
    {
        base.Awake();
        btnMint.SetCallback(OnClickMint);
    }

    /// <summary>
    /// HeroInfo is not touched here; for this overload InitHeroInfo sets it.
    /// </summary>
    public void Init(
        ItemUnit? itemUnit,
        eREQUIREMENT_CLASS itemOwnerClass,
        eREQUIREMENT_JOB itemOwnerJob,
        int itemOwnerJobLevel,
        InvenPanelManager? invenMng,
        bool isShowMintPanel
    )
    {
        // The item and the bag are stored before InfoFrame is filled because IsHideOption is
        // worked out from both.
        ItemUt = itemUnit;
        InvenPanelMng = invenMng;
        IsShowMintPanel = isShowMintPanel;
        InfoFrame?.Init(itemUnit, IsHideOption, itemOwnerClass, itemOwnerJob, itemOwnerJobLevel, invenMng is not null);
        Refresh(isShowMintPanel);
        // The minting status is asked for here and not in Refresh, so redraws do not send the
        // request again.
        if (isShowMintPanel && itemUnit?.ItemInfo is { m_isMinting: true } record)
            NetworkManager.Instance.RequestCheckMintingStatusOnce(record).WrapNetworkErrors();
    }

    /// <summary>Another player's item: that hero's worn pieces light its set, and nothing is compared.</summary>
    public void Init(
        ItemUnit? itemUnit,
        eREQUIREMENT_CLASS itemOwnerClass,
        eREQUIREMENT_JOB itemOwnerJob,
        int itemOwnerJobLevel,
        CBattleHeroInfo? otherHeroInfo,
        bool isShowMintPanel
    )
    {
        ItemUt = itemUnit;
        // With no bag, options stay hidden only if the item also lacks a record; another player's
        // item that has one still shows them.
        InvenPanelMng = null;
        HeroInfo = otherHeroInfo;
        IsShowMintPanel = isShowMintPanel;
        InfoFrame?.Init(
            itemUnit,
            IsHideOption,
            itemOwnerClass,
            itemOwnerJob,
            itemOwnerJobLevel,
            compareEquiped: false,
            otherHeroInfo
        );
        Refresh(isShowMintPanel);
    }

    /// <summary>
    /// The order matters at the end: the minting check tightens what InitMintPanel and InitButtons
    /// have set, and the layout comes last because it places only the blocks that the earlier steps
    /// left active.
    /// </summary>
    public void Refresh(bool isShowMintPanel)
    {
        IsShowMintPanel = isShowMintPanel;
        InitMintPanel();
        InitSellingUI();
        InitSlot();
        InitInfo();
        InitButtons();
        CheckByMinitngProgressStatus();
        RefreshUILayout();
    }

    public void UpdateItemOption(ItemUnit itemUnit) => InfoFrame?.InitOption(itemUnit, InvenPanelMng is not null);

    public void UpdateItemInfo(ItemUnit itemunit)
    {
        ItemUt = itemunit;
        Refresh(IsShowMintPanel);
    }

    /// <summary>
    /// GoPopupObjInitPos keeps this position even if the popup object is moved later.
    /// </summary>
    public void InitPos(Vector3 pos)
    {
        GoPopupObj.Transform.LocalPosition = pos;
        GoPopupObjInitPos = pos;
    }

    public void SetDimFullPos(Vector3 pos)
    {
        if (GoDimFull is not null)
            GoDimFull.Transform.LocalPosition = pos;
    }

    /// <summary>
    /// At most one of the three dims is on. The half dims depend on IsLeft, so the popup must be in
    /// position before this is called. Without a link StateMode keeps its value.
    /// </summary>
    public void InitDim(bool isEnable, bool isFullDim, bool isWithLink)
    {
        GameUtility.SetActive(GoDimFull, isEnable && isFullDim);
        GameUtility.SetActive(GoDimLHalf, isEnable && !isFullDim && IsLeft);
        GameUtility.SetActive(GoDimRHalf, isEnable && !isFullDim && !IsLeft);
        if (isWithLink)
            StateMode = ItemSlot.StateMode.Idle2;
    }

    public void SetPanelSortOrder(int sortOrder) => Panel?.SortingOrder = sortOrder;

    public void InitMode(ItemSlot.StateMode mode) => StateMode = mode;

    public void InitHeroInfo(CHeroInfo? heroInfo) => HeroInfo = heroInfo;

    public void SetActiveExchangeBuyButton(bool isActive) => IsActiveExchangeBuyButton = isActive;

    public void SetActiveExchangeSellButton(bool isActive) => IsActiveExchangeSellButton = isActive;
}
