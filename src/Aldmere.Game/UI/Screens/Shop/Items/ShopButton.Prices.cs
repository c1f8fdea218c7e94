namespace Aldmere;

// How a price is written: a currency's icon beside the amount, or the store's sign before it.
public sealed partial class ShopButton
{
    /// <summary>The sign that some stores give for the won; the shop shows the full-width won sign instead.</summary>
    public const string WonSign = "\\";

    public const string FullWidthWon = "\uFFE6";

    private static readonly Dictionary<ePRICE_TYPE, string> CurrencyIcons = new()
    {
        [ePRICE_TYPE.MIREL] = "icon_mirel",
        [ePRICE_TYPE.RUBY] = "icon_ruby",
        [ePRICE_TYPE.DIAMOND] = "icon_diamond",
        [ePRICE_TYPE.PAVO_COIN] = "icon_nft_pavo_point",
    };

    /// <summary>The icon of an in-game currency, or null for money and prices without one.</summary>
    public static string? CurrencyIconOf(ePRICE_TYPE priceType) => CurrencyIcons.GetValueOrDefault(priceType);

    /// <summary>The store's sign as the shop shows it, the same on the entry's button and in its buy popup.</summary>
    public static string ShownMoneySign(CShopInfo entry)
    {
        var sign = ShopStateManager.GetMoneyPriceSign(entry);
        return sign == WonSign ? FullWidthWon : sign;
    }

    /// <summary>A real-money price: the sign, two blanks and the amount.</summary>
    public static string StorePrice(CShopInfo entry, string amount) => $"{ShownMoneySign(entry)}  {amount}";
}
