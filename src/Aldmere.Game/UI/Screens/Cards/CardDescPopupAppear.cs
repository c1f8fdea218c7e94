namespace Aldmere;

/// <summary>Where the card description popup was opened from, which decides where it sits and what it offers.</summary>
public enum CardDescPopupAppear
{
    None = 0,
    Inven = 1,
    FriendInfo = 2,
    Album = 3,
    ChapterInfo = 4,
    RaidEnterPop = 5,
    DungeonResult = 6,
    RollingNotice = 7,
    ExchangeBuy = 8,
    ExchangeSell = 9,
    ExchangeHistory = 10,
    GachaInfo = 11,
    StallStore = 12,
    StallStoreSearchIteminfo = 13,
    BuyCardSlotEffect = 14,
    BuyCardEffect = 15,
}
