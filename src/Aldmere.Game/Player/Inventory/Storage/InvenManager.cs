/*
 * Keeps an array of InvenStorage indexed by inventory kind and passes calls on to the right one.
 * setInvenCout has to create a kind's storage first; until then the lookups by kind get null from
 * Storage and answer with -1, false, an empty array or another neutral value. The IElement methods
 * work one level higher: there the elements are the storages themselves, and _index walks over
 * them.
 */
namespace Aldmere;

/// <summary>A slot model of the player's items with one storage per inventory kind. The screens use the bag instead.</summary>
public sealed class InvenManager : IElementManager, IDisposable
{
    /// <summary>
    /// The kind's number is the index, and there is one cell fewer than declared kinds: five values
    /// would give cells 0 to 3.
    /// </summary>
    private readonly InvenStorage?[] _elements = new InvenStorage?[Enum.GetValues<eINVENTORY>().Length - 1];
    private int _index;

    public int Length => _elements.Length;

    public bool HasNext => _index < _elements.Length;

    /// <summary>
    /// Puts an empty storage in place of an earlier one, entries included. The array is written
    /// without Storage's range check, so a kind outside it throws.
    /// </summary>
    public void setInvenCout(eINVENTORY ipoz, int count, int maxCount) =>
        _elements[(int)ipoz] = new InvenStorage(ipoz, count, maxCount);

    public bool chkInven(eINVENTORY ipoz) => Storage(ipoz) is not null;

    public void resetData(eINVENTORY ipoz) => Storage(ipoz)?.Reset();

    public bool setInvenExpand(eINVENTORY ipoz, int count) => Storage(ipoz)?.SetCurrentCount(count) == true;

    public int setInven(P_Item p_ii, eINVENTORY ipoz)
    {
        if (Storage(ipoz) is not { } storage)
            return -1;

        storage.SetItem(new InvenItem(p_ii), 0);
        return storage.Index;
    }

    public void SetItem(IElement equip, int type)
    {
        if (equip is InvenItem item)
            Storage((eINVENTORY)type)?.SetItem(item, type);
    }

    public Equipment[] getItems(eINVENTORY ipoz) => Storage(ipoz)?.GetItems() ?? [];

    public Equipment? getEquip(eINVENTORY type, int idx) => Storage(type)?.GetAt(idx)?.getEquip();

    public int removeItem(eINVENTORY ipoz, long uniqueId)
    {
        if (Storage(ipoz) is not { } storage)
            return -1;

        storage.RemoveItem(uniqueId);
        return storage.Count;
    }

    public void RemoveItem(IElement equip)
    {
        for (var cell = 0; cell < _elements.Length; cell++)
        {
            // The id compared is the storage's own, so a match drops a whole storage. RemoveAt
            // only clears the cell and shifts nothing, so a forward loop is enough; an empty cell
            // gives null and does not match.
            if (_elements[cell]?.UniqueID == equip.UniqueID)
                RemoveAt(cell);
        }
    }

    public void RemoveAt(int idx)
    {
        if (idx < 0 || idx >= _elements.Length || _elements[idx] is not { } storage)
            return;

        storage.Dispose();
        _elements[idx] = null;
    }

    public IElement? GetAt(int type) => type >= 0 && type < _elements.Length ? _elements[type] : null;

    public ePRICE_TYPE getPriceType(eINVENTORY type) => Storage(type)?.PriceType ?? ePRICE_TYPE.NONE;

    public int getPriceValue(eINVENTORY type) => Storage(type)?.PriceValue ?? 0;

    /// <summary>
    /// The clamp turns the -1 that InvenStorage.Dispose writes into its counts into 0.
    /// </summary>
    public int getInvenItemLength(eINVENTORY ipoz) => Math.Max(0, Storage(ipoz)?.Count ?? 0);

    public int getInvenLength(eINVENTORY ipoz) => Math.Max(0, Storage(ipoz)?.CurrentCount ?? 0);

    public int getInvenMaxLength(eINVENTORY ipoz) => Math.Max(0, Storage(ipoz)?.MaxCount ?? 0);

    /// <summary>
    /// Null can mean an empty cell as well as the end, so a loop must test HasNext.
    /// </summary>
    public IElement? Next() => _index < _elements.Length ? _elements[_index++] : null;

    public void Reset() => _index = 0;

    public void Dispose()
    {
        for (var cell = 0; cell < _elements.Length; cell++)
            RemoveAt(cell);
        _index = -1;
    }

    private InvenStorage? Storage(eINVENTORY kind) =>
        kind > eINVENTORY.NONE && (int)kind < _elements.Length ? _elements[(int)kind] : null;
}
