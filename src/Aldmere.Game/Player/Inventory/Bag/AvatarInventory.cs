namespace Aldmere;

/// <summary>
/// The player's bag as the server last described it: items, costumes, storage, wallets, cards and card storage, each
/// with its capacity. It stores what the server sends and answers the screens' questions about it.
/// </summary>
public sealed partial class AvatarInventory : PlayerInventory
{
    public const int prismStoneID = 70010;

    // An extraction needs this many free item slots.
    private const int ExtractionRoom = 4;

    private List<ItemUnit> itemWalletList = [];
    private List<ItemUnit> costumeWalletList = [];

    public List<ItemUnit>? ItemInvenList { get; private set; }

    public List<ItemUnit>? CostumeInvenList { get; private set; }

    public List<ItemUnit>? ItemStorageList { get; private set; }

    public List<ItemCard>? CurCardInvenList { get; set; }

    /// <summary>The same cards as the card inventory, in the order that the card screens last sorted them.</summary>
    public List<ItemCard>? QuickCardInvenList { get; private set; }

    public List<ItemCard>? CardStorageList { get; private set; }

    public Dictionary<eINVENTORY, int>? InvenCntDict { get; private set; }

    public Dictionary<eINVENTORY, int>? InvenMaxCntDict { get; private set; }

    /// <summary>On a change of character: the bag and the pages go until the next install.</summary>
    public void RemoveInventory()
    {
        CurCardInvenList = null;
        ItemInvenList = null;
        CostumeInvenList = null;
        CardEquipDict.Clear();
        itemWalletList.Clear();
        costumeWalletList.Clear();
    }

    public void ClearInvenList()
    {
        ItemInvenList?.Clear();
        CostumeInvenList?.Clear();
    }

    public void ClearCardList() => CardInvenList?.Clear();

    /// <summary>A copy whose lists can be changed apart; the entries, wallets and worn things are shared.</summary>
    public AvatarInventory DeepCopy()
    {
        var copy = (AvatarInventory)MemberwiseClone();
        copy.ItemInvenList = ItemInvenList?.ToList();
        copy.CostumeInvenList = CostumeInvenList?.ToList();
        copy.ItemStorageList = ItemStorageList?.ToList();
        copy.CurCardInvenList = CurCardInvenList?.ToList();
        copy.CardStorageList = CardStorageList?.ToList();
        copy.InvenCntDict = InvenCntDict is null ? null : new(InvenCntDict);
        copy.InvenMaxCntDict = InvenMaxCntDict is null ? null : new(InvenMaxCntDict);
        copy.QuickSlotRefreshCardList();
        return copy;
    }

    public void SetInvenCount(eINVENTORY type, int count, int maxCount)
    {
        (InvenCntDict ??= [])[type] = count;
        (InvenMaxCntDict ??= [])[type] = maxCount;
    }

    /// <summary>The capacity of a kind; the stalls' is a constant.</summary>
    public int GetInvenCount(eINVENTORY type) =>
        type == eINVENTORY.EXCHANGE ? BasisType.StallSlot.GetInt() : InvenCntDict?.GetValueOrDefault(type) ?? 0;

    public int GetInvenMaxCount(eINVENTORY type) =>
        type == eINVENTORY.EXCHANGE ? BasisType.StallMaxSlot.GetInt() : InvenMaxCntDict?.GetValueOrDefault(type) ?? 0;

    /// <summary>How many entries a kind holds; a stack is one entry and cards on pages count.</summary>
    public int GetInvenItemCount(eINVENTORY type) =>
        type switch
        {
            eINVENTORY.INVEN_ITEM => ItemInvenList?.Count ?? 0,
            eINVENTORY.INVEN_CARD => CurCardInvenList?.Count ?? 0,
            eINVENTORY.STORAGE_ITEM => ItemStorageList?.Count ?? 0,
            eINVENTORY.STORAGE_CARD => CardStorageList?.Count ?? 0,
            eINVENTORY.INVEN_COSTUME => CostumeInvenList?.Count ?? 0,
            _ => 0,
        };

    public int GetRemInvenCount(eINVENTORY type) => GetInvenCount(type) - GetInvenItemCount(type);

    public bool IsRemainEmptySpace(eINVENTORY type) => GetInvenItemCount(type) < GetInvenCount(type);

    public bool CanExtendInven(eINVENTORY type) => GetInvenCount(type) < GetInvenMaxCount(type);

    public int CanExtendCount(eINVENTORY type) => GetInvenMaxCount(type) - GetInvenCount(type);

    public bool IsItemFull(int addCnt) =>
        IsFull(GetInvenItemCount(eINVENTORY.INVEN_ITEM) + addCnt, eINVENTORY.INVEN_ITEM);

    public bool IsCardFull() => IsFull(GetInvenItemCount(eINVENTORY.INVEN_CARD), eINVENTORY.INVEN_CARD);

    public bool IsCostumeFull() => IsFull(GetInvenItemCount(eINVENTORY.INVEN_COSTUME), eINVENTORY.INVEN_COSTUME);

    public bool IsInvenFull() => IsItemFull(0) || IsCardFull();

    /// <summary>Whether one more reward, a chapter's first-clear reward, would fill the item inventory.</summary>
    public bool IsItemFullByFirstClear() =>
        GetInvenItemCount(eINVENTORY.INVEN_ITEM) + 1 >= GetInvenCount(eINVENTORY.INVEN_ITEM);

    public bool IsCardFullByFirstClear() =>
        GetInvenItemCount(eINVENTORY.INVEN_CARD) + 1 >= GetInvenCount(eINVENTORY.INVEN_CARD);

    public bool IsExtractionFull() =>
        GetInvenItemCount(eINVENTORY.INVEN_ITEM) >= GetInvenCount(eINVENTORY.INVEN_ITEM) - (ExtractionRoom - 1);

    /// <summary>The entries of both wallets; the flag was meant to pick one and does not.</summary>
    public int GetWalletItemCount(bool isCostume) => itemWalletList.Count + costumeWalletList.Count;

    public int GetOriginCardListCount() => CurCardInvenList?.Count ?? 0;

    public int GetQuickSlotCardListCount() => QuickCardInvenList?.Count ?? 0;

    private bool IsFull(int held, eINVENTORY type) => held >= GetInvenCount(type) || held < 0;

    private static int IndexOf<T>(List<T>? list, long uniqueId, Func<T, long?> idOf) =>
        list?.FindIndex(entry => idOf(entry) == uniqueId) ?? -1;

    private static long? IdOf(ItemUnit unit) => unit.ItemInfo?.m_uniqueID;

    private static long? IdOf(ItemCard card) => card.CardInfo?.m_uniqueID;
}
