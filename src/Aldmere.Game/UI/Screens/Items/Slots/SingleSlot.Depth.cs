/*
 * Keeps two sets of state, one for the item side and one for the card side: whether the base depth
 * was looked up, whether it was added, and its value. The three properties without a side in their
 * name forward to the set that SlotType picks, so they change meaning when the slot's contents
 * change. SwitchObject fills and empties the sides first, then calls FindBaseDepth and
 * LiftChildrenDepth in that order, because the lift uses the depth just found.
 */
namespace Aldmere;

// Each side's widgets are lifted once in the slot's life, by the depth of the nearest widget above that side.
public sealed partial class SingleSlot
{
    public bool isItemSlotBdFound { get; set; }

    public bool isCardSlotBdFound { get; set; }

    public bool isItemSlotBdUsed { get; set; }

    public bool isCardSlotBdUsed { get; set; }

    public int itemSlotBaseDepth { get; set; }

    public int cardSlotBaseDepth { get; set; }

    /// <summary>Whether the shown side's base depth was looked up; true when no single side shows.</summary>
    public bool isBdFound
    {
        get =>
            SlotType switch
            {
                eSINGLE_SLOT_TYPE.ITEM => isItemSlotBdFound,
                eSINGLE_SLOT_TYPE.CARD => isCardSlotBdFound,
                _ => true,
            };
        set
        {
            switch (SlotType)
            {
                case eSINGLE_SLOT_TYPE.ITEM:
                    isItemSlotBdFound = value;
                    break;
                case eSINGLE_SLOT_TYPE.CARD:
                    isCardSlotBdFound = value;
                    break;
                // Marks both sides as done. FindBaseDepth does not get here, as the getter already
                // returns true when no single side shows.
                default:
                    isItemSlotBdFound = true;
                    isCardSlotBdFound = true;
                    break;
            }
        }
    }

    /// <summary>Whether the shown side's base depth was added to its widgets; true when no single side shows.</summary>
    public bool isBdUsed
    {
        get =>
            SlotType switch
            {
                eSINGLE_SLOT_TYPE.ITEM => isItemSlotBdUsed,
                eSINGLE_SLOT_TYPE.CARD => isCardSlotBdUsed,
                _ => true,
            };
        set
        {
            switch (SlotType)
            {
                case eSINGLE_SLOT_TYPE.ITEM:
                    isItemSlotBdUsed = value;
                    break;
                case eSINGLE_SLOT_TYPE.CARD:
                    isCardSlotBdUsed = value;
                    break;
                default:
                    isItemSlotBdUsed = true;
                    isCardSlotBdUsed = true;
                    break;
            }
        }
    }

    public int baseDepth
    {
        get =>
            SlotType switch
            {
                eSINGLE_SLOT_TYPE.ITEM => itemSlotBaseDepth,
                eSINGLE_SLOT_TYPE.CARD => cardSlotBaseDepth,
                _ => 0,
            };
        set
        {
            switch (SlotType)
            {
                case eSINGLE_SLOT_TYPE.ITEM:
                    itemSlotBaseDepth = value;
                    break;
                case eSINGLE_SLOT_TYPE.CARD:
                    cardSlotBaseDepth = value;
                    break;
                default:
                    itemSlotBaseDepth = 0;
                    cardSlotBaseDepth = 0;
                    break;
            }
        }
    }

    /// <summary>
    /// Null when both sides or neither hold something, which leaves FindBaseDepth nothing to climb
    /// from.
    /// </summary>
    private GameObject? ShownSide =>
        SlotType switch
        {
            eSINGLE_SLOT_TYPE.ITEM => itemSlotObj,
            eSINGLE_SLOT_TYPE.CARD => cardSlotObj,
            _ => null,
        };

    private void FindBaseDepth()
    {
        if (!UseAutoDepth || isBdFound)
            return;

        // Set before the climb, so a side with no widget above it is not searched again and keeps
        // the base depth it had, 0 by default.
        isBdFound = true;
        // Starts at the parent, so a widget on the side's own object is not taken as the base.
        for (var above = ShownSide?.Transform.Parent; above is not null; above = above.Parent)
        {
            if (above.GameObject.GetComponent<Widget>() is not { } widget)
                continue;

            baseDepth = widget.Depth;
            return;
        }
    }

    /// <summary>
    /// Works by addition, so the flag is what keeps depths stable: with a base of 20 a widget at 3
    /// goes to 23, and a second pass would make it 43.
    /// </summary>
    private void LiftChildrenDepth()
    {
        if (!UseAutoDepth || isBdUsed)
            return;

        // Set while SlotType still names the side being lifted, so the flag lands in that side's
        // set.
        isBdUsed = true;
        var lift = baseDepth;
        foreach (var widget in GetComponentsInChildren<Widget>())
            widget.Depth += lift;
    }
}
