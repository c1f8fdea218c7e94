/*
 * Holds values only: nothing here reads a table or makes an object, and no setter checks an id
 * against the proxy beside it, so code that replaces one has to set the other too.
 */
namespace Aldmere;

/// <summary>The parts that a sector of the stage layout made, with the table ids they show.</summary>
public sealed class Custom_SectorData
{
    public int Index { get; set; }

    public GameObject? StartBoxTrans { get; set; }

    public GameObject? EndBoxTrans { get; set; }

    public int FxIdx1 { get; set; }

    public StageSettingDataProxy_FxBox? FxProxy1 { get; set; }

    public int FxIdx2 { get; set; }

    public StageSettingDataProxy_FxBox? FxProxy2 { get; set; }

    /// <summary>
    /// Reads 0 until set, while the door box's own index starts at -1.
    /// </summary>
    public int DoorIdx { get; set; }

    public StageSettingDataProxy_DoorBox? DoorProxy { get; set; }

    public eCLEAR_TYPE ClearType { get; set; }

    public string ClearMobCodename { get; set; } = "";

    public StageSettingDataProxy_GhostGroup? GhostGroupProxy { get; set; }

    public StageSettingDataProxy_GroupBox? GroupProxy { get; set; }

    public StageSettingDataProxy_RaidSectorBox? RaidSectorProxy { get; set; }
}
