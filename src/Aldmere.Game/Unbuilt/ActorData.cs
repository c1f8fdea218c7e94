/*
 * Holds an actor's plain settable values, with no checks on them. Class and pClass are separate,
 * so setting one leaves the other unchanged. ShortGuildInfo and EquipMng stay null until assigned.
 */
namespace Aldmere;

public partial class ActorData
{
    public long index { get; set; }
    public long accountIndex { get; set; }
    public string name { get; set; } = "";
    public int level { get; set; }
    public eREQUIREMENT_CLASS Class { get; set; }
    public Vector3 position { get; set; }
    public bool IsCostumeSkin { get; set; }
    public bool IsWeaponCostumeSkin { get; set; }
    public CShortGuildInfo? ShortGuildInfo { get; set; }
    public long pvpRankPoint { get; set; }
    public int CardQuickSlotNumber { get; set; }
    public EquipManager? EquipMng { get; set; }

    public eREQUIREMENT_CLASS pClass { get; set; }
}
