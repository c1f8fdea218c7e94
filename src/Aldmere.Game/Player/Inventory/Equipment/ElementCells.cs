namespace Aldmere;

/// <summary>What a character's equipment and card models share: a row of element cells and a cursor over them.</summary>
public abstract class ElementCells : IElementManager, IDisposable
{
    private int capacity;
    private int cursor;

    protected ElementCells(int cellCount)
    {
        capacity = cellCount;
        _elements = new IElement?[cellCount];
    }

    protected IElement?[] _elements;

    public int Length => _elements.Length;

    public bool HasNext => cursor < capacity;

    public abstract void SetItem(IElement? equip, int type);

    void IElementManager.SetItem(IElement equip, int type) => SetItem(equip, type);

    public abstract IElement? GetAt(int type);

    /// <summary>Disposes and empties a filled cell.</summary>
    public void RemoveAt(int idx)
    {
        if (idx < 0 || idx >= _elements.Length || _elements[idx] is not { } element)
            return;

        element.Dispose();
        _elements[idx] = null;
        OnEmptied(idx);
    }

    /// <summary>Empties every cell that holds an element of the same table id.</summary>
    public void RemoveItem(IElement equip)
    {
        for (var cell = 0; cell < _elements.Length; cell++)
        {
            if (_elements[cell] is { } element && element.Index == equip.Index)
                RemoveAt(cell);
        }
    }

    public IElement? Next() => HasNext && cursor < _elements.Length ? _elements[cursor++] as Equipment : null;

    public void Reset() => cursor = 0;

    public void Dispose()
    {
        for (var cell = 0; cell < _elements.Length; cell++)
            RemoveAt(cell);
        capacity = -1;
        cursor = -1;
        GC.SuppressFinalize(this);
    }

    protected virtual void OnEmptied(int cell) { }
}
