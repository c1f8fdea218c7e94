/*
 * Shows a door by copying its id from the sector, looking up the map object row and loading that
 * row's model, which is then posed and hung under this object. Init has to come first: without it
 * the lookup runs on -1 and there is no sector row to take a pose from.
 */
namespace Aldmere;

/// <summary>A sector's door, shown in its model where the sector row puts it.</summary>
public sealed class StageSettingDataProxy_DoorBox : Behaviour
{
    private const string DoorFolder = "MAP_Door/";
    private const string ModelName = "DoorBox";

    /// <summary>The door's model.</summary>
    public GameObject? Trans { get; private set; }

    /// <summary>The door's map object row.</summary>
    public int DoorIndex { get; private set; } = -1;

    public StageSettingDataProxy_Sector? Sector { get; private set; }

    public void Init(StageSettingDataProxy_Sector sector)
    {
        Sector = sector;
        DoorIndex = sector.Data.DoorIdx;
        MakeDoor();
    }

    public void MakeDoor()
    {
        // An id with no row returns before the destroy below, so a model already shown stays.
        if (MapObjectDataManager.Instance.Get(DoorIndex) is not { } row)
            return;

        if (Trans != null)
            EngineObject.DestroyImmediate(Trans);

        Trans = ResManager.LoadAndInstantiate(
            eResourcePathCategoryTypes.Map,
            DoorFolder + row.model_name,
            loadCallBack: Place
        );
        if (Trans != null)
            Place(Trans);
    }

    private void Place(GameObject model)
    {
        Trans = model;
        model.Name = ModelName;
        var door = model.Transform;
        // Only a positive door index moves this object; otherwise the model takes the pose this
        // object already has.
        if (Sector?.SectorData is { door_object_index: > 0 } sector)
        {
            Transform.SetPositionAndRotation(sector.door_object_pos, Quaternion.Euler(sector.door_object_rotation));
            Transform.LocalScale = sector.door_object_scale;
            door.SetPositionAndRotation(Transform.Position, Transform.Rotation);
            door.LocalScale = sector.door_object_scale;
        }
        else
        {
            door.SetPositionAndRotation(Transform.Position, Transform.Rotation);
            door.LocalScale = Transform.LocalScale;
        }

        door.SetParent(Transform, keepWorldPose: true);
    }
}
