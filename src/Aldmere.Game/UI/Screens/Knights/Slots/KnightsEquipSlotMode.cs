namespace Aldmere;

/// <summary>How one of the five places of a knights group is drawn, and what pressing it does.</summary>
public enum KnightsEquipSlotMode
{
    NONE = 0,
    EMPTY = 1,
    EQUIP = 2,
    CANSELECT = 3,
    KINGDOM = 4,
}
