/*
 * Loads the pet table, keyed by id, and keeps a second index by item that Index fills row by row
 * and ClearData empties.
 */
namespace Aldmere;

/// <summary>The pets by id and by the item that they are owned as.</summary>
public sealed class PetInfoDataManager()
    : DataTable<PetInfoDataManager, long, PetInfoData>(ResourceType.PetInfoDataDB, row => row.id)
{
    /// <summary>
    /// Covers columns 0 to 17; ReadRow sends rows of at most this length through Layout.Pad first.
    /// </summary>
    private const int ShortFormColumns = 18;

    private readonly Dictionary<int, PetInfoData> dataDicByItemId = [];

    /// <summary>
    /// Ids below 1 mean no pet and skip the lookup.
    /// </summary>
    public override PetInfoData? Get(long id) => id < 1 ? null : base.Get(id);

    public PetInfoData? GetNftPet(int itemId) => dataDicByItemId.GetValueOrDefault(itemId);

    /// <summary>
    /// Scans the whole table on each call, unlike the lookups by id or item.
    /// </summary>
    public PetInfoData? GetByPetEffect(int effectId) => EntireItems.FirstOrDefault(pet => pet.pet_effect == effectId);

    public override void ClearData()
    {
        base.ClearData();
        dataDicByItemId.Clear();
    }

    protected override PetInfoData ReadRow(object?[] cells) =>
        base.ReadRow(cells.Length > ShortFormColumns ? cells : Layout.Pad(cells, ShortFormColumns));

    protected override void Index(PetInfoData row, bool isNew)
    {
        // TryAdd keeps the first pet when two rows name the same item.
        if (row.item_id > 0)
            dataDicByItemId.TryAdd(row.item_id, row);
    }
}
