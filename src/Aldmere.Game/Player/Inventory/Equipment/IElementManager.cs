namespace Aldmere;

/// <summary>A container of elements by cell: a character's equipment or cards, or the storage model.</summary>
public interface IElementManager
{
    void SetItem(IElement equip, int type);

    void RemoveItem(IElement equip);

    void RemoveAt(int idx);

    IElement? GetAt(int type);

    IElement? Next();

    bool HasNext { get; }

    int Length { get; }

    void Reset();
}
