namespace Aldmere;

/// <summary>Holds the seasons of the NFT pass by id.</summary>
public sealed class AdvrNftConfigScheduleDataManager()
    : StrictDataTable<AdvrNftConfigScheduleDataManager, AdvrNftConfigScheduleData>(
        ResourceType.AdvrNftConfigScheduleDataDB,
        row => row.id
    )
{
    public int GetCount() => Count;
}
