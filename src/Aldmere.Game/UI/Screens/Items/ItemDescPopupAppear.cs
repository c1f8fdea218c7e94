namespace Aldmere;

/// <summary>Where an item description popup is opened from, which decides its placement and its buttons.</summary>
public enum ItemDescPopupAppear
{
    None = 0,
    Inven = 1,
    FriendInfo = 2,
    ChapterInfo = 3,
    DungeonResult = 4,
    RaidEnterPop = 5,
    BattlePass = 6,
    BuyGachaItem = 7,
    AdvancedJobPopup = 8,
    ExchangeBuy = 9,
    ExchangeSell = 10,
    ExchangeHistory = 11,
    Inven2 = 12,
    WorldTreeGift = 13,
    StallStore = 14,
    StallStoreSearchIteminfo = 15,
    ItemInfo = 16,
    ExhibitRegist = 17,
    ExhibitInven = 18,
    ImportNFT = 19,
    ExportNFT = 20,
}
