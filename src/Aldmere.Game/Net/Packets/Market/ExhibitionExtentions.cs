/*
 * Turns exchange items into sale entries, and looks an owned item up by unique id in the current
 * exhibition.
 */
namespace Aldmere;

/// <summary>Conversions and tests for the exhibition hall.</summary>
public static class ExhibitionExtentions
{
    public static List<TradeItemParamPacket> ConvertDataPacket(this List<TradeItemDataPacket>? dataPackets) =>
        dataPackets?.ConvertAll(packet => new TradeItemParamPacket(packet)) ?? [];

    /// <summary>
    /// Missing exhibition data gives false, and an item without ItemInfo is looked up as id 0.
    /// </summary>
    public static bool IsBeingExhibited(this ItemUnit itemUnit) =>
        VData.IsValid()
        && VData.Instance.ExhibitionData?.CurrExhibitionItemData?.ContainsKey(itemUnit.ItemInfo?.m_uniqueID ?? 0)
            == true;
}
