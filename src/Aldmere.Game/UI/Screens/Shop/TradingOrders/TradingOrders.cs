namespace Aldmere;

/// <summary>
/// The two trading orders: mint power into mint points, and mint points into mint tokens, each with its ratio and its
/// daily and monthly limits from the constants, its texts and the coins whose descriptions its buttons open.
/// </summary>
public sealed record TradingOrders(
    eREWARD_TYPE Material,
    eREWARD_TYPE Reward,
    int RatioSeq,
    int DayLimitSeq,
    int MonthLimitSeq,
    int TitleText,
    int WarningText,
    int SecondWarningText,
    Func<TradingOrderPopup, Action> MaterialDescription,
    Func<TradingOrderPopup, Action> RewardDescription
)
{
    private static readonly TradingOrders MintPoints = new(
        eREWARD_TYPE.KNIGHTS_POINT,
        eREWARD_TYPE.MINT_POINT,
        RatioSeq: 1,
        DayLimitSeq: 3,
        MonthLimitSeq: 4,
        TitleText: 140000106,
        WarningText: 140000109,
        SecondWarningText: 100101056,
        popup => popup.OnClickMintPower,
        popup => popup.OnClickSharePoint
    );

    private static readonly TradingOrders MintTokens = new(
        eREWARD_TYPE.MINT_POINT,
        eREWARD_TYPE.MINT_TOKEN,
        RatioSeq: 2,
        DayLimitSeq: 5,
        MonthLimitSeq: 6,
        TitleText: 140000107,
        WarningText: 140000110,
        SecondWarningText: 100101057,
        popup => popup.OnClickSharePoint,
        popup => popup.OnClickMintToken
    );

    /// <summary>The order of an exchange type: 1 trades for tokens, any other for mint points.</summary>
    public static TradingOrders Of(int exchangeType) =>
        exchangeType == TradingOrderPopup.MintTokenOrder ? MintTokens : MintPoints;

    public bool IsForTokens => Reward == eREWARD_TYPE.MINT_TOKEN;

    public int Ratio => BasisType.MintExchangeInfo.GetInt(RatioSeq);

    public int DayLimit => BasisType.MintExchangeInfo.GetInt(DayLimitSeq);

    public int MonthLimit => BasisType.MintExchangeInfo.GetInt(MonthLimitSeq);

    /// <summary>What is left to trade today and this month.</summary>
    public (int Day, int Month) Remaining(UserData user) =>
        IsForTokens
            ? (user.ExchangeRemain_mintToken_day, user.ExchangeRemain_mintToken_month)
            : (user.ExchangeRemain_mintPoint_day, user.ExchangeRemain_mintPoint_month);

    /// <summary>The most reward that may be taken now: what the holding pays for, and what both limits leave.</summary>
    public static int MostCount(int holding, int ratio, int dayLeft, int monthLeft) =>
        Math.Min(ratio == 0 ? 0 : holding / ratio, Math.Min(dayLeft, monthLeft));
}
