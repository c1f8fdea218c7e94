/*
 * Names the ways a slot can present its item; Init stores one in Mode and the build steps test it,
 * so that Lock and Empty hide the icon and WorldTreeGift swaps the growth label for gift points.
 */
namespace Aldmere;

public partial class ItemSlot
{
    /// <summary>How an item slot shows its item.</summary>
    public enum StateMode
    {
        Lock = -1,
        Empty = 0,
        Idle = 1,
        Idle2 = 2,
        IdleNotClick = 3,
        Equip = 4,
        EquipIdle = 5,
        Dim = 6,
        Sell = 7,
        CAN_NOT_TRADE = 8,
        EquipQuest = 9,
        Countable = 10,
        WorldTreeGift = 11,
        ScenarioRaidReward = 12,
        StallLicense = 13,
        StallRegisterReady = 14,
        StallChair = 15,
        StallProp = 16,
        UpgradeInvenSlot = 17,
        DescriptionPopup = 18,
        NFT_INFO = 19,
        NFT_SELECT = 20,
        EXHIBIT_REGIST = 21,
        EXHIBIT_INVEN = 22,
    }
}
