/*
 * Makes a sector's child objects and keeps them in Data. The sector's ReadSerialize sets a fresh
 * Data, the row and the sector's own position, and then calls these methods. Each of them returns
 * early when Data already holds its part, so a repeated call makes no second one. The effect, door
 * and raid methods make their child before they judge the row, and drop it again when the row asks
 * for none. The spawn groups have to stand before the sector looks for its clear monster, because
 * it searches the groups kept here.
 */
namespace Aldmere;

public sealed partial class StageSettingDataProxy_Sector
{
    private const string StartBoxName = "StartBox";
    private const string EndBoxName = "EndBox";
    private const string FxBoxName = "FxBox";
    private const string DoorBoxName = "DoorBox";
    private const string GroupBoxName = "GroupBox";
    private const string GhostGroupName = "GhostGroup";
    private const string RaidSectorBoxName = "RaidSectorBox";

    /// <summary>A box's size when no row gives one.</summary>
    private static readonly Vector3 RowlessBoxScale = new(10, 1, 1);

    private static readonly Color StartColor = new(0.3f, 0.9f, 0.4f, 0.4f);
    private static readonly Color EndColor = new(1f, 0.55f, 0.2f, 0.4f);

    public void NewStartBox(Vector3 rayHitPoint)
    {
        if (Data.StartBoxTrans != null)
            return;

        Data.StartBoxTrans = NewBox(
            StartBoxName,
            StartColor,
            rayHitPoint,
            SectorData is { } row ? (row.start_box_pos, row.start_box_rotation, row.start_box_scale) : null
        );
    }

    public void NewEndBox(Vector3 rayHitPoint)
    {
        if (Data.EndBoxTrans != null)
            return;

        Data.EndBoxTrans = NewBox(
            EndBoxName,
            EndColor,
            rayHitPoint,
            SectorData is { } row ? (row.end_box_pos, row.end_box_rotation, row.end_box_scale) : null
        );
    }

    /// <summary>End-box effect 1 or 2; a row without that effect leaves none.</summary>
    public void NewEndBoxFx(bool isFx1)
    {
        if ((isFx1 ? Data.FxProxy1 : Data.FxProxy2) != null)
            return;

        var box = StageParts.Child<StageSettingDataProxy_FxBox>(Transform, FxBoxName + (isFx1 ? "1" : "2"));
        // With no row the id is 0, which leads to the same drop as a row that names no effect.
        var fxId = SectorData is { } row ? (isFx1 ? row.end_box_fx_1_name : row.end_box_fx_2_name) : 0;
        if (fxId < 1)
        {
            StageParts.Drop(box.GameObject);
            return;
        }

        // The id goes into Data before Init runs, because Init reads FxIdx1 or FxIdx2 from there
        // to find the effect row.
        if (isFx1)
        {
            Data.FxIdx1 = fxId;
            Data.FxProxy1 = box;
        }
        else
        {
            Data.FxIdx2 = fxId;
            Data.FxProxy2 = box;
        }

        box.Init(this, isFx1);
        box.Transform.SetParent(Transform, keepWorldPose: true);
    }

    public void NewDoorBox()
    {
        if (Data.DoorProxy != null)
            return;

        var box = StageParts.Child<StageSettingDataProxy_DoorBox>(Transform, DoorBoxName);
        // The pattern fails for a missing row as well as for an index below 1, so row can be used
        // after this block.
        if (SectorData is not { door_object_index: >= 1 } row)
        {
            StageParts.Drop(box.GameObject);
            Data.DoorProxy = null;
            return;
        }

        Data.DoorIdx = row.door_object_index;
        Data.DoorProxy = box;
        box.Init(this);
        box.Transform.SetParent(Transform, keepWorldPose: true);
    }

    public void NewSpawnGroup(bool isDailyDungeon, List<int> spawnGroupList)
    {
        if (Data.GroupProxy != null)
            return;

        var groups = StageParts.Child<StageSettingDataProxy_GroupBox>(Transform, GroupBoxName);
        Data.GroupProxy = groups;
        groups.ReadSerialize(isDailyDungeon, spawnGroupList);
    }

    public void NewGhostSpawnGroup()
    {
        // With a row, the child is made even when the row names no ghost group; it then holds only
        // the row.
        if (Data.GhostGroupProxy != null || SectorData is not { } row)
            return;

        var ghost = StageParts.Child<StageSettingDataProxy_GhostGroup>(Transform, GhostGroupName);
        Data.GhostGroupProxy = ghost;
        ghost.ReadSerialize(row);
    }

    /// <summary>Only a raid's sectors have one, and only where the row gives the box a size.</summary>
    public void NewRaidSectorBox()
    {
        // IsRaid asks the parent for its stage type, so the sector must already hang under its
        // stage when this runs.
        if (Data.RaidSectorProxy != null || !IsRaid || SectorData is not { } row)
            return;

        var box = StageParts.Child<StageSettingDataProxy_RaidSectorBox>(Transform, RaidSectorBoxName);
        if (row.sector_box_scale.Equals(Vector3.Zero))
        {
            StageParts.Drop(box.GameObject);
            return;
        }

        box.Transform.Position = row.sector_box_pos;
        box.Transform.LocalScale = row.sector_box_scale;
        Data.RaidSectorProxy = box;
        box.Init(this);
    }

    /// <summary>
    /// A placement from the row wins and rayHitPoint is then ignored. Without one the box stands at
    /// rayHitPoint, unturned, with a size of 10 by 1 by 1.
    /// </summary>
    private GameObject NewBox(
        string name,
        Color color,
        Vector3 rayHitPoint,
        (Vector3 Position, Vector3 Rotation, Vector3 Scale)? placement
    )
    {
        var box = StageParts.Cube(name, color: color);
        var (position, rotation, scale) = placement ?? (rayHitPoint, Vector3.Zero, RowlessBoxScale);
        StageParts.Place(box.Transform, position, rotation, scale, Transform);
        return box;
    }
}
