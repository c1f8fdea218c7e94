namespace Aldmere;

/// <summary>Where a knights buff slot stands, which decides what it shows and what a press does.</summary>
public enum KnightsBuffSlotMode
{
    SLOT_NONE = 0,
    SLOT_EQUIP = 1,
    SLOT_KINGDOM = 2,
    CREATE_POPUP = 3,
    LIST_NONE = 4,
    LIST_SELECTABLE = 5,
    LIST_SELECT = 6,
    LIST_DEFAULT_EQUIPED = 7,
    LIST_SELECT_EQUIPED = 8,
    INFO = 9,
}
