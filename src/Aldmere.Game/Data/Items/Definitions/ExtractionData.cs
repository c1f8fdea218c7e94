namespace Aldmere;

/// <summary>What taking an item apart yields.</summary>
public sealed class ExtractionData : TableRow
{
    [Column(0)]
    public int id;

    [Column(1, Count = 3)]
    public List<int> extraction_count = [];

    [Column(4, Count = 3)]
    public List<int> extraction_group = [];
}

/// <summary>Holds the rows of <see cref="ExtractionData"/> by id.</summary>
public sealed class ExtractionDataManager()
    : DataTable<ExtractionDataManager, ExtractionData>(ResourceType.ExtractionDataDB, row => row.id);
