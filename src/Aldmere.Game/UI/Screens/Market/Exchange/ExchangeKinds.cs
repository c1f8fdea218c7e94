namespace Aldmere;

/// <summary>Which enumeration a level of the exchange's category tree counts in.</summary>
public enum eEXCHANGE_ENUM_TYPE
{
    NONE = 0,
    eREQUIREMENT_CLASS = 1,
    eARMOR_TYPE = 2,
    eRARITY = 3,
    eACCESSORY_TYPE = 4,
    eETC_TYPE = 5,
    eFOOD_TYPE = 6,
    eCARD_TYPE = 7,
    eELEMENT = 8,
}

/// <summary>The order of an item's listings; each value is also the text id of its caption.</summary>
public enum ExchangeSortType
{
    HighPrice = 3091,
    LowPrice = 3092,
    HighLevel = 7120,
    LowLevel = 7121,
}

/// <summary>The currency of a price on the exchange.</summary>
public enum eEXCHANGE_MONEY_TYPE
{
    GOLD = 0,
    RUBY = 1,
    PVP_RP = 2,
    DIAMOND = 3,
}

/// <summary>The side of a past trade.</summary>
public enum eHISTORY_TYPE
{
    NONE = 0,
    BUY = 1,
    SELL = 2,
}

/// <summary>The state of one of the player's own listings.</summary>
public enum eTRADE_STATE
{
    NONE = 0,
    ON_SALE = 1,
    KEEPING = 2,
    SOLD_OUT = 3,
}

/// <summary>How a trade ended.</summary>
public enum eTRADE_RESULT_STATE
{
    NONE = 0,
    BUY = 1,
    SOLD = 2,
    CANCEL = 3,
    KEEP_END = 4,
}

/// <summary>Where the purchase popup was opened from.</summary>
public enum eSTALL_ITEM_BUY_POPUP_SOURCE
{
    NONE = 0,
    STALL_BUY = 1,
    STALL_QUICK_BUY = 2,
}

/// <summary>The tabs of the exchange screen.</summary>
public enum ExchangeTabType
{
    Buy = 0,
    Sell = 1,
    History = 2,
}
