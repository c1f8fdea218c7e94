/*
 * Numbers the weapon kinds as ItemInfoData.weapon_Type reads them from column 11, so changing a
 * value here would reclassify the rows that carry it.
 */
namespace Aldmere;

/// <summary>The kind of a weapon.</summary>
public enum eWEAPON_TYPE
{
    NONE = 0,
    ONE_HANDED_SWORD = 1,
    THIEF_DAGGER = 2,
    WAND = 3,
    ONE_HANDED_BLUNT = 4,
    TWO_HANDED_SWORD = 5,
    SWORD_SHIELD = 6,
    ROGUE_DAGGER = 7,
    CLAW = 8,
    STAFF = 9,
    BOOK = 10,
    TWO_HANDED_HAMMER = 11,
    ALCHEMIST_DAGGER = 12,
    TWO_HANDED_SPEAR = 13,
    SPEAR_SHIELD = 14,
    CROSSBOW = 15,
    KATAR = 16,
    STAFF_BOOK = 17,
    WAND_BOOK = 18,
    DOUBLE_BLUNT = 19,
    RAPIER = 20,
    ALL = 100,
}
