/*
 * Fills the upper part of the details: the slot with its card sockets, the name, the bind and
 * trade state, and the price. Refresh calls InitSellingUI, InitSlot and InitInfo in that order,
 * and AfterEffect calls InitSlot again by itself once a socket effect has played. They read the
 * shared ItemUt, InvenPanelMng, HeroInfo and StateMode, so those must be set before a redraw. The
 * live record in ItemInfo is preferred where there is one, and the table row stands in for it
 * otherwise.
 */
namespace Aldmere;

// The item's slot with its card sockets, its name, how it is bound and traded, and its price.
public sealed partial class ItemDescriptionPopup
{
    /// <summary>
    /// Looked up by the plain ToText, while the other ids here go through eSTRING_TYPE.UI; an id
    /// and its lookup have to change together.
    /// </summary>
    private const int NftStorageText = 140000048;
    private const int StorageText = 10303;
    private const int UnboundText = 40000040;
    private const int BoundOnEquipText = 40000041;
    private const int BoundToAccountText = 40000042;
    private const int BoundOnPickupText = 40000043;
    private const int TradableText = 40000044;
    private const int UntradableText = 40000045;

    /// <summary>
    /// Every label in the array gets the same name text from InitInfo.
    /// </summary>
    [Bind]
    public Label?[] LblName = [];

    [Bind]
    public UICommonTab? SprLock;

    [Bind]
    public Label? LblItemState;

    [Bind]
    public Label? LblUnableTrade;

    [Bind]
    public GameObject? lbl_RemainCountTitle;

    [Bind]
    public Label? LblRemainCount;

    /// <summary>
    /// Lies over the unbind button; ShowUnbindCount decides when it is lifted.
    /// </summary>
    [Bind]
    public GameObject? SprUnBindBtnDim;

    [Bind]
    public ItemSlot? Slot;

    /// <summary>The "Card sockets" title with the sockets, shown only for an item that can take cards.</summary>
    [Bind]
    public GameObject? goCardSockets;

    /// <summary>
    /// The index is the socket number from 0, as in the three arrays below. They are read with
    /// ElementAtOrDefault, so a layout with fewer entries than sockets is skipped over instead of
    /// throwing.
    /// </summary>
    [Bind]
    public GameObject?[] CardsSocket = [];

    [Bind]
    public GameObject?[] CardsSocketOn = [];

    [Bind]
    public GameObject?[] CardsSocketLock = [];

    [Bind]
    public GameObject?[] CardsSocketNone = [];

    [Bind]
    public GameObject? goCost;

    [Bind]
    public Label? LabelPrice;

    [Bind]
    public Label? LblStorage;

    /// <summary>
    /// An NFT has its price block hidden and another storage caption. An item with no record
    /// compares as not NFT and so shows the price.
    /// </summary>
    private void InitSellingUI()
    {
        var isNft = ItemUt?.ItemInfo?.m_mint_type == eMINT_TYPE.NFT;
        GameUtility.SetActive(goCost, !isNft);
        LblStorage?.Text = isNft ? NftStorageText.ToText() : StorageText.ToText(eSTRING_TYPE.UI);
    }

    /// <summary>
    /// Runs on each redraw and again from AfterEffect, which is how a newly opened socket loses its
    /// lock mark after the effect.
    /// </summary>
    private void InitSlot()
    {
        if (Slot is not null)
        {
            if (ItemUt?.IsNumerableItem == true)
            {
                // Only X is set to 0, so the slot keeps the height the layout gave it.
                var at = Slot.Transform.LocalPosition;
                Slot.Transform.LocalPosition = at with { X = 0 };
            }

            Slot.Init(ItemUt, StateMode, InvenPanelManager.TapState.None);
            Slot.GetComponent<BoxCollider>()?.Enabled = false;
        }

        InitSockets();
    }

    /// <summary>Each socket shows whether a card sits in it, it is still locked, or the item has no such socket.</summary>
    private void InitSockets()
    {
        // Without a table row the sockets keep whatever they last showed.
        if (ItemUt?.TableBaseData is not { } row)
            return;

        var isGear = ItemUt.IsWeapon || ItemUt.IsProtect;
        // The sockets that the item's kind of sockets allows, as the card page and the server count them: a socket it
        // has opened is never shown as one it cannot have.
        var maxSockets = row.MostCardSockets();
        // A potion, a material or a box has no sockets, and bare gear whose row gives it neither sockets nor a kind of
        // them never takes a card: a row of empty sockets would say that it does.
        var takesCards = isGear && maxSockets > 0 && (row.card_Slot > 0 || row.card_Slot_Type != eCARD_SLOT_TYPE.NONE);
        GameUtility.SetActive(goCardSockets, takesCards);
        if (!takesCards)
            return;

        // The length of this array sets how many sockets are walked. Its entries are the cards in
        // the player's own page for that equipment slot, whichever item is shown.
        var cards = Inventory.GetEquipCardArr(row.equip_Slot);
        for (var socket = 0; socket < cards.Length; socket++)
        {
            // With maxSockets at 2, sockets 0 and 1 go on to SocketLook, and socket 2 onward shows
            // the none mark.
            var hasNone = !isGear || socket >= maxSockets;
            GameUtility.SetActive(CardsSocketNone.ElementAtOrDefault(socket), hasNone);
            if (hasNone)
                continue;

            var (isOn, isLocked) = SocketLook(socket, cards, row);
            GameUtility.SetActive(CardsSocketOn.ElementAtOrDefault(socket), isOn);
            GameUtility.SetActive(CardsSocketLock.ElementAtOrDefault(socket), isLocked);
        }
    }

    /// <summary>
    /// The two flags are never both true, and an open, empty socket gives neither. With 2 opened
    /// sockets on a worn item, a card in socket 1 gives on, a card in socket 2 gives locked, and an
    /// empty socket 1 gives neither mark unless HeroInfo has a card there.
    /// </summary>
    private (bool IsOn, bool IsLocked) SocketLook(int socket, ItemCard?[] cards, ItemInfoData row)
    {
        if (ItemUt?.ItemInfo is not { } record)
            return (false, false);

        var opened = record.m_cardSlotCount;
        // The player's own cards count only while this very item is worn, because the cards belong
        // to the equipment slot and not to the item.
        if (IsEquipItem() && cards[socket] is not null)
            return (socket < opened, socket >= opened);

        if (socket >= opened)
            return (false, true);

        // Card places are numbered across all equipment slots: slot value 2 and socket 1 give 2 *
        // CardsPerSlot + 1. Only opened sockets get this far, so the lock flag is false.
        if (HeroInfo is not null)
            return (OtherHeroCard(HeroInfo, ((int)row.equip_Slot * InventoryBase.CardsPerSlot) + socket), false);

        return (false, false);
    }

    /// <summary>Whether another hero has a card at that place of the card page it plays with.</summary>
    private static bool OtherHeroCard(CHeroInfo hero, int place)
    {
        // Each card holds one place per page, and the page number picks which of them is compared.
        // A page outside 1 to 4 matches no card, and entries with a template id of 0 or less are
        // passed over.
        var page = hero.m_currentCardQuickSlot;
        return hero.m_cardEquip.Values.Any(card =>
            card.m_templateID > 0
            && page switch
            {
                1 => card.m_quickslot_index1 == place,
                2 => card.m_quickslot_index2 == place,
                3 => card.m_quickslot_index3 == place,
                4 => card.m_quickslot_index4 == place,
                _ => false,
            }
        );
    }

    private void InitInfo()
    {
        InitScroll();
        var name = ItemUt?.Name ?? "";
        // A record at level 5 gives "+5 " before the name; level 0 or no record leaves the plain
        // name.
        if (ItemUt?.ItemInfo is { m_item_level: >= 1 } grown)
            name = $"+{grown.m_item_level} {name}";

        foreach (var label in LblName)
            label?.Text = name;

        InitBindState();
        InitPrice();
    }

    /// <summary>
    /// Reads which blocks of InfoFrame are active, so the frame has to be filled first, as both
    /// Init overloads do. A numerable item scrolls only when its set or emoticon block is shown,
    /// and an item shown from its row alone does not scroll.
    /// </summary>
    private void InitScroll()
    {
        if (SprBg is null || sv_InBoxScrollview is null)
            return;

        var hasExtraBlocks =
            InfoFrame?.GoSetItemInfo?.ActiveSelf == true || InfoFrame?.GoEmoticonInfo?.ActiveSelf == true;
        sv_InBoxScrollview.Enabled = !IsHideOption && (hasExtraBlocks || ItemUt?.IsNumerableItem != true);
    }

    private void InitBindState()
    {
        if (ItemUt?.TableBaseData is not { } row)
            return;

        var record = ItemUt.ItemInfo;
        // The record's own flag wins over the row's, since a single piece can differ from its
        // kind.
        var isTradable = record?.m_exchange_bool ?? row.exchange_Bool;
        switch (row.item_State_Type)
        {
            case eITEM_STATE_TYPE.UNBIND_ITEM:
                LblItemState?.Text = UnboundText.ToText(eSTRING_TYPE.UI);
                // An unbound item is shown as tradable whatever isTradable says.
                ShowTradeLine(isTradable: true);
                GameUtility.SetActive(lbl_RemainCountTitle, false);
                break;
            case eITEM_STATE_TYPE.BIND_ON_EQUIP_ITEM:
                LblItemState?.Text = BoundOnEquipText.ToText(eSTRING_TYPE.UI);
                ShowTradeLine(isTradable);
                ShowUnbindCount(row, record, isTradable);
                break;
            case eITEM_STATE_TYPE.BIND_ON_ACCOUNT_ITEM:
                LblItemState?.Text = BoundToAccountText.ToText(eSTRING_TYPE.UI);
                ShowTradeLine(isTradable);
                if (record is not null || LblRemainCount is not null)
                    GameUtility.SetActive(lbl_RemainCountTitle, false);
                break;
            case eITEM_STATE_TYPE.BIND_ON_PICKUP_ITEM:
                LblItemState?.Text = BoundOnPickupText.ToText(eSTRING_TYPE.UI);
                ShowTradeLine(isTradable);
                GameUtility.SetActive(lbl_RemainCountTitle, false);
                break;
        }
    }

    /// <summary>
    /// The colour tag is left open, so it holds for the whole text after it.
    /// </summary>
    private void ShowTradeLine(bool isTradable)
    {
        if (LblUnableTrade is null)
            return;

        LblUnableTrade.GameObject.SetActive(true);
        var colour = GameUtility.GetColorString(isTradable ? eUICOLOR.GREEN : eUICOLOR.RED);
        var text = (isTradable ? TradableText : UntradableText).ToText(eSTRING_TYPE.UI);
        LblUnableTrade.Text = $"[{colour}]{text}";
    }

    private void ShowUnbindCount(ItemInfoData row, CItemInfo? record, bool isTradable)
    {
        var isFriendScreen = UIStateManager.Instance.GetCurState()?.Popup is FriendInformationState;
        // The friend screen hides the title, yet the count below is still written.
        GameUtility.SetActive(lbl_RemainCountTitle, !isFriendScreen);
        var count = record?.m_unbind_remain_count ?? row.unbind_remain_count;
        LblRemainCount?.Text = $"[{GameUtility.GetColorString(eUICOLOR.RED)}]{count}";
        // The dim is lifted only for an item that has a record, is not worn and cannot be traded
        // now.
        GameUtility.SetActive(SprUnBindBtnDim, record is null || IsEquipItem() || isTradable);
    }

    private void InitPrice()
    {
        // Card storage is not among these tabs, so its items show the sell price, as do items
        // opened without a bag.
        var isStoragePrice =
            InvenTab is InvenPanelManager.TapState.ItemStorage or InvenPanelManager.TapState.CostumeStorage;
        var price =
            ItemUt is null ? 0
            : isStoragePrice ? ItemUt.StorageKeepPrice
            : ItemUt.SellPrice;
        if (LabelPrice is not null)
            UIUtility.SetLabelByPoint(LabelPrice, price, LabelPrice.Color);
    }
}
