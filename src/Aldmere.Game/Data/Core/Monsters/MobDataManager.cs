/*
 * Finds monsters by id, answering null for ids below 1 without a look-up.
 */
namespace Aldmere;

/// <summary>The monsters by id.</summary>
public sealed class MobDataManager() : DataTable<MobDataManager, MobData>(ResourceType.MobDataDB, row => row.id)
{
    public override MobData? Get(int id) => id < 1 ? null : base.Get(id);
}
