/*
 * Offers to open one more card socket on an item. Init draws the before and after rows and works
 * out the price, which stays in priceType and pricevalue until OnClickOK checks it against the
 * player's gold or rubies. OnClickOK then finds where the item is kept and sends the request; it
 * changes neither the item nor the popup itself. CardSlotExpandPopupState creates this view and
 * closes it, on the cancel message or on the server's reply.
 */
namespace Aldmere;

/// <summary>
/// The sockets of a piece before and after one more opens, and its price in gold or rubies: a plain socket kind has
/// two places, a set three, a costume none.
/// </summary>
public sealed class CardSlotExpandPopup : Behaviour
{
    public const int SECOND_SLOT = 2;
    public const int THIRD_SLOT = 3;
    /// <summary>
    /// InitSlots indexes all four object arrays up to this number, so each needs at least three
    /// entries in the layout.
    /// </summary>
    private const int Positions = 3;
    private const int CostText = 10340;
    private const int OkText = 10343;
    private const int CancelText = 10344;

    [Bind]
    public ItemSlot itemSlot = null!;

    [Bind]
    public GameObject[] BeforeCardSlotNone = [];

    [Bind]
    public GameObject[] BeforeCardSlotLock = [];

    [Bind]
    public GameObject[] AfterCardSlotNone = [];

    [Bind]
    public GameObject[] AfterCardSlotLock = [];

    [Bind]
    public Label LblBtnOK = null!;

    [Bind]
    public Label LblBtnCancel = null!;

    [Bind]
    public Label LblCost = null!;

    [Bind]
    public Label LblPriceValue = null!;

    [Bind]
    public Sprite SprPriceType = null!;

    private ItemUnit? ItemUt;
    /// <summary>
    /// InitInfo writes the price type and value and OnClickOK reads them, so Init must run before a
    /// click.
    /// </summary>
    private ePRICE_TYPE priceType;
    private int pricevalue;

    public ItemUnit? GetItem => ItemUt;

    public void Init(ItemUnit? item)
    {
        ItemUt = item;
        InitSlots();
        InitInfo();
    }

    /// <summary>
    /// Does nothing without a record, since the request needs its unique id.
    /// </summary>
    public void OnClickOK()
    {
        if (ItemUt?.ItemInfo is not { } record)
            return;

        var user = VData.Instance.UserData;
        // Holding exactly the price is enough. Any other price type counts as not payable, so the
        // click ends there with no popup.
        var canPay = priceType switch
        {
            ePRICE_TYPE.MIREL => user.Gold >= pricevalue,
            ePRICE_TYPE.RUBY => user.Ruby >= pricevalue,
            _ => false,
        };
        if (!canPay)
        {
            if (priceType is ePRICE_TYPE.MIREL or ePRICE_TYPE.RUBY)
                UIManager.Instance.OpenLackConfirmPopup(
                    priceType == ePRICE_TYPE.MIREL ? eREWARD_TYPE.GOLD : eREWARD_TYPE.RUBY
                );
            return;
        }

        var inventory = VData.Instance.AvatarInvenMng;
        // The request must name the place that holds the item. Worn gear is tested first, then the
        // bag, then the storage; an item found in none of them sends nothing.
        eINVENTORY? place =
            IsEquipItem() ? eINVENTORY.ITEM_EQUIP
            : inventory.GetInvenItem(record.m_uniqueID) is not null ? eINVENTORY.INVEN_ITEM
            : inventory.GetStorageItem(record.m_uniqueID) is not null ? eINVENTORY.STORAGE_ITEM
            : null;
        if (place is { } found)
            NetworkManager.Instance.RequestItemCardSlotAdd(found, record.m_uniqueID).WrapNetworkErrors();
    }

    /// <summary>
    /// Passes itself along so that the state can tell its own popup from another.
    /// </summary>
    public void OnClickCancel() => UIStateManager.SendEventMessage("OnClickCloseSlotExpandPopup", this);

    /// <summary>Whether the piece is the one worn in its slot.</summary>
    public bool IsEquipItem() =>
        ItemUt is { TableBaseData: { } row, ItemInfo: { } record }
        && VData.Instance.AvatarInvenMng.GetEquipItem(row.equip_Slot)?.ItemInfo?.m_uniqueID == record.m_uniqueID;

    public static string GetPriceTypeSprName(ePRICE_TYPE priceType) =>
        priceType switch
        {
            ePRICE_TYPE.MIREL => "icon_mirel",
            ePRICE_TYPE.RUBY => "icon_ruby",
            _ => "",
        };

    /// <summary>
    /// Each position is either missing, locked or open, and the after row counts one more as open.
    /// A plain weapon with 1 open socket has positions 0 and 1: before, position 1 is locked;
    /// after, neither is, and position 2 shows as missing in both rows.
    /// </summary>
    private void InitSlots()
    {
        // Anything but a weapon or protective gear, and also a null item, shows all positions as
        // missing.
        var canHold = ItemUt is { } item && (item.IsWeapon || item.IsProtect);
        var count = ItemUt?.ItemInfo?.m_cardSlotCount ?? 0;
        for (var position = 0; position < Positions; position++)
        {
            var exists = canHold && PositionExists(ItemUt!, position);
            BeforeCardSlotNone[position].SetActive(!exists);
            AfterCardSlotNone[position].SetActive(!exists);
            BeforeCardSlotLock[position].SetActive(exists && position >= count);
            AfterCardSlotLock[position].SetActive(exists && position >= count + 1);
        }
    }

    /// <summary>
    /// The set test comes first, so a set item has three places even if it is a costume as well.
    /// </summary>
    private static bool PositionExists(ItemUnit item, int position) =>
        item.IsSetItem ? position < THIRD_SLOT
        : item.IsCostume || item.IsWeaponCostume ? false
        : position < SECOND_SLOT;

    private void InitInfo()
    {
        itemSlot.Init(ItemUt, ItemSlot.StateMode.Idle, InvenPanelManager.TapState.None);
        var kind = ItemUt?.TableBaseData?.card_Slot_Type ?? eCARD_SLOT_TYPE.NONE;
        var count = ItemUt?.ItemInfo?.m_cardSlotCount ?? 0;
        // The socket kind picks a pair of settings, the price and its currency. A kind outside the
        // list gives nulls, and the price part below is skipped.
        var (price, type) = kind switch
        {
            eCARD_SLOT_TYPE.NORMAL => (BasisType.NormalSlotPriceValue, BasisType.NormalSlotPriceType),
            eCARD_SLOT_TYPE.SET => (BasisType.SetSlotPriceValue, BasisType.SetSlotPriceType),
            eCARD_SLOT_TYPE.COSTUME or eCARD_SLOT_TYPE.WEAPONCOSTUME => (
                BasisType.CostumeSlotPriceValue,
                BasisType.CostumeSlotPriceType
            ),
            _ => (null, null),
        };
        if (price is not null && type is not null)
        {
            // Items with no socket or one open share the first price. With two open, the second
            // price applies to kinds other than NORMAL.
            if (count <= 1)
                pricevalue = price.GetInt(1);
            else if (count == SECOND_SLOT && kind != eCARD_SLOT_TYPE.NORMAL)
                pricevalue = price.GetInt(2);

            priceType = (ePRICE_TYPE)type.GetInt(-1);
            UIUtility.SetLabelByPoint(LblPriceValue, pricevalue);
            SprPriceType.SpriteName = GetPriceTypeSprName(priceType);
        }

        LblCost.Text = CostText.ToText(eSTRING_TYPE.UI);
        LblBtnOK.Text = OkText.ToText(eSTRING_TYPE.UI);
        LblBtnCancel.Text = CancelText.ToText(eSTRING_TYPE.UI);
    }
}
