/*
 * Carries the values of a random box request; ItemInfo is null until it is assigned.
 */
namespace Aldmere;

public partial class RequestRandomBoxData
{
    public int Index { get; set; }

    public long UniqueId { get; set; }

    public ItemInfoData? ItemInfo { get; set; }

    public int ResItemCount { get; set; }
}
