namespace Aldmere;

public partial class TownMainButton
{
    /// <summary>The buttons of the town's main menu. Their names make the names of their red-dot events.</summary>
    public enum ButtonType
    {
        EQUIP = 0,
        STORAGE = 1,
        SKILL = 2,
        SHOP = 3,
        MAIL = 4,
        GUILD = 6,
        OPTION = 7,
        Chat = 8,
        LEVELUPPACKAGE = 9,
        CHALLENGE = 10,
        EVENT = 11,
        ADVENTURER = 12,
        INFO = 13,
        OPEN_TICKET_STALL = 14,
        OPEN_MERCHANT_STALL = 15,
        EXCHANGE = 16,
        MISSION = 17,
        FRIEND = 18,
        QUEST = 19,
        EQUIP_STRENGTHEN = 20,
        PAVO_WALLET = 21,
        RANKING = 22,
        NFT = 23,
        VIP = 24,
    }
}
