namespace Aldmere;

/// <summary>A band of values and the rating that it gives a customer.</summary>
public sealed class CustomerRatingData : TableRow
{
    [Column(0)]
    public int id;

    [Column(1)]
    public int value_min;

    [Column(2)]
    public int value_max;

    [Column(3)]
    public short rating;
}

/// <summary>Holds the rows of <see cref="CustomerRatingData"/> by id.</summary>
public sealed class CustomerRatingDataManager()
    : DataTable<CustomerRatingDataManager, CustomerRatingData>(ResourceType.CustomerRatingDataDB, row => row.id);
