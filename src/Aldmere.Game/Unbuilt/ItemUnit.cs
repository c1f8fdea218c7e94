/*
 * Item record plus its table row; the constructor copies nothing from the packet.
 */
namespace Aldmere;

public partial class ItemUnit
{
    public ItemUnit(TradeItemDataPacket packet) => Unbuilt.Reached();

    /// <summary>
    /// Initialised before the constructor body runs, so it is not null after construction.
    /// </summary>
    public CItemInfo ItemInfo { get; set; } = new();

    public ItemInfoData? TableBaseData { get; set; }
}
