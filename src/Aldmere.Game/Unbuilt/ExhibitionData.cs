/*
 * Both partial declarations form one type: items keyed by a long, plus added slots.
 */
namespace Aldmere;

public partial class ExhibitionData
{
    public Dictionary<long, ItemUnit> CurrExhibitionItemData { get; set; } = [];
}

public partial class ExhibitionData
{
    public int addedSlotCount;
}
