/*
 * Carries a collection object's table row, null until assigned, and its collector index;
 * SetCollectionObjectInfo and Remove write neither of them directly.
 */
namespace Aldmere;

public partial class CollectionUnit : GameUnit
{
    public CollectionDungeonObjectData? TableInfo { get; set; }

    public long CollectorIndex { get; set; }

    public void Remove(float duration) => Unbuilt.Reached();

    public void SetCollectionObjectInfo(
        string id,
        CollectionDungeonObjectData row,
        Vector3 pos,
        Quaternion rot,
        bool isSpawnEffect
    ) => Unbuilt.Reached();
}
