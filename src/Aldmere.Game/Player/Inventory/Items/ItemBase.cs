/*
 * Gives items and cards their shared view of the table row, falling back to 0 or an empty string
 * without one, while derived classes set the row and may override index and counts.
 */
namespace Aldmere;

/// <summary>An item or card instance: what both kinds read from their item row.</summary>
public abstract class ItemBase
{
    public ItemInfoData? TableBaseData { get; protected set; }

    public ItemInfoData? GetTableData => TableBaseData;

    public int TemplateID => TableBaseData?.index ?? 0;

    public string Name => TableBaseData is { item_name: > 0 } row ? row.item_name.ToText() : "";

    public string Desc => TableBaseData is { description_name: > 0 } row ? row.description_name.ToText() : "";

    public int SellPrice => TableBaseData?.sell_Price ?? 0;

    public int StorageKeepPrice => TableBaseData?.storage_cost ?? 0;

    public virtual int Index => 0;

    /// <summary>
    /// Stays at 1 and ignores writes unless a derived class overrides it.
    /// </summary>
    public virtual int Count
    {
        get => 1;
        set { }
    }

    public virtual int SellCount
    {
        get => Count;
        set => Count = Math.Clamp(value, 0, Count);
    }
}
