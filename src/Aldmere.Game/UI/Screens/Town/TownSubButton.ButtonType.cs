namespace Aldmere;

public partial class TownSubButton
{
    /// <summary>The buttons of the town's sub menu. Their names make the names of their red-dot events.</summary>
    public enum ButtonType
    {
        NOTICE = 0,
        FRIEND = 1,
        ATTEND = 3,
        MISSION = 4,
        CARDALBUM = 5,
        ACADE = 7,
        CHALLENGE = 8,
        EVENT = 9,
        QUEST = 10,
        CHARACTERSELECT = 11,
        CRAFT = 12,
        EXCHANGE = 13,
        SEARCH_STALL = 14,
        EQUIP = 15,
        CHAT = 16,
        MAIL = 17,
        SHOP = 18,
        SKILL = 19,
        KNIGHTS = 20,
        KNIGHTSSHOP = 21,
        FIRST_PAY_BONUS = 22,
    }
}
