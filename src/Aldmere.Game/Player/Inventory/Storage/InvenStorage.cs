/*
 * Holds the entries of one inventory kind in an array as long as the number of open slots. SetItem
 * writes a slot, Refresh packs the entries to the front, and its callers store the count it
 * returns in _lastPoz, which bounds the reads. _index is the cursor of Next, the value of Index
 * and the upper limit of RemoveAt. SetCurrentCount changes the number of open slots and looks up
 * what the next one costs.
 */
namespace Aldmere;

/// <summary>The slots of one inventory kind: stored entries packed at the front, and the price of the next slot.</summary>
public sealed class InvenStorage : IElement
{
    private const int SortStart = 10000;
    /// <summary>
    /// Entries with a lower template id count as empty, and Refresh drops them.
    /// </summary>
    private const int LeastRealTemplate = 2;

    private InvenItem?[] _elements = [];
    private int _currentCount;
    private int _maxCount;
    private int _index;
    private long _unique_id;
    private int _lastPoz;
    private int _sortNum;
    private eINVENTORY type;
    private ePRICE_TYPE _priceType;
    private int _priceValue;

    public InvenStorage(eINVENTORY p_type, int p_currentCount, int p_maxCount) =>
        inti(p_type, p_currentCount, p_maxCount);

    public int Index => _index;

    public long UniqueID => _unique_id;

    public int Code => -1;

    public string Name => "";

    public string Desc => "";

    public int Count => _elements.Length == 0 ? 0 : _lastPoz;

    public int CurrentCount => _currentCount;

    public int MaxCount => _maxCount;

    public ePRICE_TYPE PriceType => _priceType;

    public int PriceValue => _priceValue;

    public int sortNum => _sortNum;

    public eINVENTORY Kind => type;

    public bool HasNext => _index < _currentCount && _index < _elements.Length && _elements[_index] is not null;

    public void inti(eINVENTORY p_type, int p_currentCount, int p_maxCount)
    {
        _maxCount = p_maxCount;
        type = p_type;
        _currentCount = p_currentCount;
        _index = 0;
        _sortNum = SortStart;
        // A fresh array, so entries from before are not carried over by the resize in
        // SetCurrentCount.
        _elements = new InvenItem?[Math.Max(0, p_currentCount)];
        SetCurrentCount(p_currentCount);
    }

    /// <summary>Opens slots up to the count; below the maximum the next slot's price is looked up.</summary>
    public bool SetCurrentCount(int count)
    {
        if (count > _maxCount)
            return false;

        _currentCount = count;
        Array.Resize(ref _elements, Math.Max(0, count));
        // Shrinking cuts off the entries at the end, and the count must not point past the new
        // length.
        _lastPoz = Math.Min(_lastPoz, _elements.Length);
        if (count >= _maxCount)
            return true;

        if (GetInventoryExpandInfo(type, count) is not { } price)
            return false;

        _priceType = (ePRICE_TYPE)price.price_type;
        _priceValue = price.price_value;
        return true;
    }

    public static InventoryData? GetInventoryExpandInfo(eINVENTORY type, int p_count) =>
        DataManagerHelper.GetExtendInvenData(type, p_count);

    public int setInven(InvenItem p_ii)
    {
        SetItem(p_ii, 0);
        // The cursor goes behind the last entry, so RemoveAt can reach every stored position. With
        // three entries packed, a new fourth one gives 4; Next then returns null until ResetKey or
        // MoveKey.
        _lastPoz = _index = Refresh();
        _unique_id = p_ii.unique_id;
        return _lastPoz;
    }

    /// <summary>Replaces the entry of the same unique id, or fills the first empty slot; a full storage keeps none.</summary>
    public void SetItem(IElement equip, int type)
    {
        if (equip is not InvenItem item)
            return;

        // An empty slot yields null, which equals no id, so the first search finds only stored
        // entries. The slot alone is written here; _lastPoz and _index do not move.
        var at = Array.FindIndex(_elements, entry => entry?.unique_id == item.unique_id);
        if (at < 0)
            at = Array.FindIndex(_elements, entry => entry is null);
        if (at >= 0)
            _elements[at] = item;
    }

    /// <summary>Packs the real entries to the front and counts them.</summary>
    public int Refresh()
    {
        // Order is kept and the length stays the same: entries A, null, one with template 1, B
        // become A, B, null, null, and the result is 2. The caller has to store that count.
        var packed = new InvenItem?[_elements.Length];
        var count = 0;
        foreach (var entry in _elements)
        {
            if (entry is { Code: >= LeastRealTemplate })
                packed[count++] = entry;
        }

        _elements = packed;
        return count;
    }

    public Equipment[] GetItems()
    {
        _sortNum = SortStart;
        return
        [
            .. _elements.Take(Math.Min(_currentCount, Count)).Select(entry => entry?.getEquip()).OfType<Equipment>(),
        ];
    }

    public InvenItem? GetAt(int itemType) => itemType >= 0 && itemType < Count ? _elements[itemType] : null;

    public ItemInfoData? GetItemInfoAt(int itemType) =>
        GetAt(itemType) is { } entry ? ItemInfoDataManager.Instance.Get(entry.templateID) : null;

    public void RemoveItem(long uniqueId)
    {
        // Runs backwards because RemoveAt packs the array: what moves into the gap has been
        // checked already, while a forward loop would step over it.
        for (var at = _elements.Length - 1; at >= 0; at--)
        {
            if (_elements[at]?.unique_id == uniqueId)
                RemoveAt(at);
        }
    }

    public void RemoveItem(IElement equip)
    {
        for (var at = _elements.Length - 1; at >= 0; at--)
        {
            if (_elements[at] is { } entry && entry.Index == equip.Index)
                RemoveAt(at);
        }
    }

    /// <summary>Empties a stored position before the cursor and packs the rest.</summary>
    public void RemoveAt(int idx)
    {
        if (idx < 0 || idx >= _index || idx >= _elements.Length)
            return;

        // Has to be read before Refresh changes _lastPoz. A cursor at the end follows the
        // shrinking count: with four entries and the cursor at 4, a removal leaves both at 3.
        var wasAtEnd = _index == _lastPoz;
        _elements[idx]?.Dispose();
        _elements[idx] = null;
        _lastPoz = Refresh();
        if (wasAtEnd)
            _index = _lastPoz;
    }

    public InvenItem? Next() => _index < Count ? _elements[_index++] : null;

    public void ResetKey() => _index = 0;

    public void MoveKey(int poz) => _index = Math.Min(poz, Count);

    public static eINVENTORY_TYPE ChangeType(eINVENTORY type) =>
        type switch
        {
            eINVENTORY.INVEN_ITEM => eINVENTORY_TYPE.ITEM_INVENTORY,
            eINVENTORY.INVEN_CARD => eINVENTORY_TYPE.CARD_INVENTORY,
            eINVENTORY.STORAGE_ITEM => eINVENTORY_TYPE.ITEM_STORAGE,
            eINVENTORY.STORAGE_CARD => eINVENTORY_TYPE.CARD_STORAGE,
            _ => eINVENTORY_TYPE.NONE,
        };

    public void Reset()
    {
        // Saved first, because Dispose overwrites these three fields and inti needs them.
        var (kind, open, max) = (type, _currentCount, _maxCount);
        Dispose();
        inti(kind, open, max);
    }

    public void Dispose()
    {
        _currentCount = _maxCount = _lastPoz = _priceValue = _sortNum = -1;
        type = eINVENTORY.NONE;
        _priceType = ePRICE_TYPE.NONE;
        _index = -1;
    }
}
