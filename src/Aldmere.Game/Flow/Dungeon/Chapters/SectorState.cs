/*
 * Builds one sector's scenery from its row when the state is entered: a door, up to two effects, a
 * trigger box at the entry and a solid box at the exit. SetParams must come first, because the
 * placing methods read the row and numbers it stores. The entry box reports the hero through
 * SectorSpawnCollider's StartSpawn message, and OpenSectorDoor later starts a routine that swings
 * the door, waits, then hides the effects and the exit box. OnExit destroys the objects and clears
 * their references, so a reused state builds afresh on its next enter.
 */
namespace Aldmere;

/// <summary>
/// One area of a chapter, placed from its sector row: an entry box that starts it, an exit box that blocks the way on,
/// a door and up to two exit effects. The door opens when the chapter says the sector is cleared.
/// </summary>
public class SectorState : GameSubState_Base
{
    private const string DoorFolder = "MAP_Door/";
    private const string DoorNamePrefix = "door  ";
    private const string ColliderTemplate = "Collider/SectorCollider";
    private const string EndSuffix = "_END";

    /// <summary>Boxes stand a metre up, whatever height the row gives.</summary>
    private const float BoxHeight = 1;

    public int ChapterIndex { get; private set; }

    public int SectorIndex { get; private set; }

    public int SectorNumber { get; private set; }

    public MapSectorData? sectorInfo { get; set; }

    /// <summary>
    /// The door's row, found only by SetSectorDoor. While it is null, PlayOpenAnimation skips the
    /// clip but still waits and frees the exit.
    /// </summary>
    public MapObjectData? sectorObjectInfo { get; private set; }

    public GameObject? SectorDoorObject { get; private set; }

    public ClipPlayer? SectorDoorAnimation { get; private set; }

    /// <summary>
    /// Kept so that DestroySectorDoor can stop an opening under way; the routine sets it back to
    /// null when it ends.
    /// </summary>
    public Routine? CoSectorDoorPlayAnimation { get; private set; }

    public GameObject? SectorEffect1 { get; private set; }

    public GameObject? SectorEffect2 { get; private set; }

    public GameObject? SectorStartCollider { get; private set; }

    public GameObject? SectorEndCollider { get; private set; }

    /// <summary>The door has opened, or the sector was cleared by force.</summary>
    public bool IsOpened { get; set; }

    /// <summary>Parameters: the chapter id, the sector's row id and its number in the chapter.</summary>
    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        ChapterIndex = GetParam<int>(0);
        SectorIndex = GetParam<int>(1);
        SectorNumber = GetParam<int>(2);
        sectorInfo = MapSectorDataManager.Instance.Get(SectorIndex);
        // SetSectorDoor assigns this only for a row with a door index above 0, so an earlier run's
        // door row would otherwise stay and lend its clip name to a sector without a door.
        sectorObjectInfo = null;
        IsOpened = false;
    }

    public override void OnEnter()
    {
        base.OnEnter();
        SetSectorDoor();
        SetSectorEffect();
        SetSectorStartCollider();
        SetSectorEndCollider();
    }

    public override void OnExit()
    {
        base.OnExit();
        DestroySectorDoor();
        DestroySectorEffect();
        DestroySectorStartCollider();
        DestroySectorEndCollider();
    }

    public virtual bool IsClear() => false;

    public virtual void SetSectorDoor()
    {
        if (sectorInfo is not { door_object_index: > 0 } row)
            return;

        sectorObjectInfo = MapObjectDataManager.Instance.Get(row.door_object_index);
        if (sectorObjectInfo is null)
            return;

        // The door may come back from the call or through the callback. PlaceDoor stores it either
        // way and sets fixed values, so placing the same door twice changes nothing.
        SectorDoorObject = ResManager.LoadAndInstantiate(
            eResourcePathCategoryTypes.Map,
            DoorFolder + sectorObjectInfo.model_name,
            isLocalLoad: false,
            isManaged: true,
            loadCallBack: PlaceDoor
        );
        if (SectorDoorObject != null)
            PlaceDoor(SectorDoorObject);
    }

    public virtual void PlayAnimationSectorDoor(string name)
    {
        if (SectorDoorObject == null)
            return;

        SectorDoorAnimation ??= SectorDoorObject.GetComponentInChildren<ClipPlayer>(true);
        SectorDoorAnimation?.Play(name);
    }

    public virtual void DestroySectorDoor()
    {
        // A routine still in its delay must not live on, or it would hide the effects and the exit
        // box of the state's next run.
        CoSectorDoorPlayAnimation?.Stop();
        CoSectorDoorPlayAnimation = null;
        SectorDoorAnimation = null;
        DestroyObject(SectorDoorObject);
        SectorDoorObject = null;
    }

    public virtual void SetSectorEffect()
    {
        if (sectorInfo is not { } row)
            return;

        // MakeEffect returns null when the call hands back no effect, so the lambda stores one
        // that arrives later; without it DestroySectorEffect would have nothing to destroy.
        SectorEffect1 = MakeEffect(
            row.end_box_fx_1_name,
            row.fx_1_pos,
            row.fx_1_rotation,
            late => SectorEffect1 = late
        );
        SectorEffect2 = MakeEffect(
            row.end_box_fx_2_name,
            row.fx_2_pos,
            row.fx_2_rotation,
            late => SectorEffect2 = late
        );
    }

    public virtual void DestroySectorEffect()
    {
        DestroyObject(SectorEffect1);
        DestroyObject(SectorEffect2);
        SectorEffect1 = null;
        SectorEffect2 = null;
    }

    /// <summary>The entry box is a trigger that starts the sector when the hero leaves it.</summary>
    public virtual void SetSectorStartCollider()
    {
        // A box that is already there is kept and placed again, so a repeated call makes no second
        // one.
        SectorStartCollider ??= MakeBox();
        if (SectorStartCollider == null || sectorInfo is not { } row)
            return;

        PlaceBox(SectorStartCollider, row.start_box_pos, row.start_box_rotation, row.start_box_scale);
        // As a trigger the box lets the hero through and can report him leaving; a solid one would
        // stop him at the entry.
        if (SectorStartCollider.GetComponent<BoxCollider>() is { } box)
            box.IsTrigger = true;

        SectorStartCollider.GetOrAddComponent<Rigidbody>();
        // The number travels with StartSpawn and picks the sector: leaving box 2 starts sector 2,
        // while sector 1 sees its own number plus one and shows and blocks its exit again.
        SectorStartCollider.GetOrAddComponent<SectorSpawnCollider>().SectorNumber = SectorNumber;
    }

    public virtual void DestroySectorStartCollider()
    {
        DestroyObject(SectorStartCollider);
        SectorStartCollider = null;
    }

    /// <summary>The exit box stays solid and blocks the way until the door has opened.</summary>
    public virtual void SetSectorEndCollider()
    {
        SectorEndCollider ??= MakeBox();
        if (SectorEndCollider == null || sectorInfo is not { } row)
            return;

        PlaceBox(SectorEndCollider, row.end_box_pos, row.end_box_rotation, row.end_box_scale);
        SectorEndCollider.Name += EndSuffix;
    }

    public virtual void DestroySectorEndCollider()
    {
        DestroyObject(SectorEndCollider);
        SectorEndCollider = null;
    }

    /// <summary>
    /// IsOpened is set as soon as the routine starts, not when the way is free, so a second call
    /// cannot start a second routine. A forced clear has already set it, and then this call does
    /// nothing.
    /// </summary>
    public void OpenSectorDoor()
    {
        if (IsOpened)
            return;

        CoSectorDoorPlayAnimation = Owner.StartRoutine(PlayOpenAnimation());
        IsOpened = true;
    }

    /// <summary>The door swings, and after the row's delay the way on is free.</summary>
    public IEnumerator PlayOpenAnimation()
    {
        if (sectorObjectInfo is not null)
            PlayAnimationSectorDoor(sectorObjectInfo.ani_active_name);

        // The delay goes in as whole seconds, unlike the hundredths of a wave's spawn delay: 2
        // waits two seconds. Without a row the wait is 0. The exit box blocks until it is over,
        // even if the door has already swung.
        yield return new WaitForSeconds(sectorInfo?.end_box_open_delay ?? 0);
        SetEnableSectorEffect(false);
        SetEnableSectorEndCollider(false);
        CoSectorDoorPlayAnimation = null;
    }

    public void SetEnableSectorEffect(bool enable)
    {
        SectorEffect1.OrNull()?.SetActive(enable);
        SectorEffect2.OrNull()?.SetActive(enable);
    }

    public void SetEnableSectorStartCollider(bool enable) => SectorStartCollider.OrNull()?.SetActive(enable);

    public void SetEnableSectorEndCollider(bool enable) => SectorEndCollider.OrNull()?.SetActive(enable);

    /// <summary>
    /// The reference is stored before the row is checked, so DestroySectorDoor finds the door even
    /// when it could not be placed.
    /// </summary>
    private void PlaceDoor(GameObject door)
    {
        SectorDoorObject = door;
        if (sectorInfo is not { } row)
            return;

        door.Transform.Position = row.door_object_pos;
        door.Transform.Rotation = Quaternion.Euler(row.door_object_rotation);
        door.Transform.LocalScale = row.door_object_scale;
        door.Name = DoorNamePrefix + SectorIndex;
        GameUtility.SetLayer(door, GameConf.layer_Map);
    }

    /// <summary>
    /// Gives null for an id below 1, for an id without an effect row and when the load returns
    /// nothing; in the last case the effect can still arrive through keepLate.
    /// </summary>
    private GameObject? MakeEffect(int fxId, Vector3 position, Vector3 rotation, Action<GameObject> keepLate)
    {
        if (fxId < 1 || FxInfoDataManager.Instance.Get(fxId) is not { } fx)
            return null;

        var effect = ResManager.LoadAndInstantiate(
            eResourcePathCategoryTypes.Effect,
            fx.path,
            isLocalLoad: false,
            isManaged: true,
            loadCallBack: late =>
            {
                if (late == null)
                    return;

                PlaceEffect(late, position, rotation);
                keepLate(late);
            }
        );
        if (effect != null)
            PlaceEffect(effect, position, rotation);

        return effect;
    }

    private void PlaceEffect(GameObject effect, Vector3 position, Vector3 rotation)
    {
        effect.Transform.Position = position;
        effect.Transform.Rotation = Quaternion.Euler(rotation);
        // The row's position and rotation are set first and kept as world values, so the owner's
        // own pose does not shift the effect.
        effect.Transform.SetParent(Owner.Transform, keepWorldPose: true);
        GameUtility.SetLayer(effect, GameConf.layer_Map);
    }

    private static GameObject? MakeBox() =>
        ResManager.LoadAndInstantiate(
            eResourcePathCategoryTypes.LocalResource,
            ColliderTemplate,
            isLocalLoad: true,
            isManaged: true
        );

    /// <summary>
    /// Only X and Z come from the row: a position of (12, 5, -3) puts the box at (12, 1, -3).
    /// </summary>
    private static void PlaceBox(GameObject box, Vector3 position, Vector3 rotation, Vector3 scale)
    {
        box.Transform.Position = new Vector3(position.X, BoxHeight, position.Z);
        box.Transform.Rotation = Quaternion.Euler(rotation);
        box.Transform.LocalScale = scale;
    }

    /// <summary>
    /// This gets only a copy of the reference, so the callers set their own property to null; the
    /// box setters make a new box only when it is null.
    /// </summary>
    private static void DestroyObject(GameObject? instance)
    {
        if (instance != null)
            ResManager.Destroy(instance);
    }
}
