namespace Aldmere;

public static partial class GameUtility
{
    private const int CountryCodeLength = 2;
    private const float CountryLookupSeconds = 5;

    // The program runs without the system's locale data. Where a symbol is shared, the first currency has it.
    private static readonly (string Code, string Symbol)[] currencies =
    [
        ("USD", "$"),
        ("EUR", "€"),
        ("GBP", "£"),
        ("JPY", "¥"),
        ("KRW", "₩"),
        ("CNY", "¥"),
        ("TWD", "NT$"),
        ("HKD", "HK$"),
        ("SGD", "$"),
        ("THB", "฿"),
        ("PHP", "₱"),
        ("VND", "₫"),
        ("IDR", "Rp"),
        ("MYR", "RM"),
        ("BND", "$"),
        ("INR", "₹"),
        ("AUD", "$"),
        ("NZD", "$"),
        ("CAD", "$"),
        ("MXN", "$"),
        ("BRL", "R$"),
        ("RUB", "₽"),
        ("UAH", "₴"),
        ("TRY", "₺"),
        ("PLN", "zł"),
        ("CZK", "Kč"),
        ("CHF", "CHF"),
        ("SEK", "kr"),
        ("NOK", "kr"),
        ("DKK", "kr."),
        ("ILS", "₪"),
        ("ZAR", "R"),
    ];

    /// <summary>The player's country, as two upper-case letters or the empty text.</summary>
    public static string GetCountryCode() => GetCountryCodeAndroid();

    /// <summary>The telephony's country, else the locale's.</summary>
    public static string GetCountryCodeAndroid() =>
        GetCountryCodeSIMOnly() is { Length: > 0 } country ? country : GetCountryCodeFallback();

    /// <summary>
    /// The SIM's country, else the mobile network's; empty on a device without a telephony service or when the
    /// service fails.
    /// </summary>
    public static string GetCountryCodeSIMOnly()
    {
        try
        {
            if (Platform.Activity.getSystemService(IActivity.PhoneService) is not ITelephony phone)
                return "";

            var sim = phone.getSimCountryIso();
            return (sim.Length > 0 ? sim : phone.getNetworkCountryIso()).ToUpperInvariant();
        }
        catch (Exception failure)
        {
            EngineLog.Warning($"The telephony service failed: {failure.Message}");
            return "";
        }
    }

    public static string GetCountryCodeFallback() => Platform.Locale.Country.ToUpperInvariant();

    public static string GetCountryCodeIOS() => GetCountryCodeFallback();

    /// <summary>The country of the device's address. It is empty on any failure, and when no service is set.</summary>
    public static async Task<string> GetCountryCodeByIPAsync()
    {
        if (Endpoints.Current.GeolocationServer == "")
            return "";

        using var request = WebRequest.Get($"{Endpoints.Current.GeolocationServer}/country");
        request.Timeout = CountryLookupSeconds;
        await request.Send();
        return request.IsSuccess && request.Text.Trim() is { Length: CountryCodeLength } country
            ? country.ToUpperInvariant()
            : "";
    }

    /// <summary>The telephony's country, else the address's, else the locale's.</summary>
    public static async Task<string> GetAccurateCountryCodeAsync()
    {
        if (GetCountryCodeSIMOnly() is { Length: > 0 } sim)
            return sim;

        return await GetCountryCodeByIPAsync() is { Length: > 0 } country ? country : GetCountryCodeFallback();
    }

    /// <summary>The symbol of an ISO currency code; null for an unknown one.</summary>
    public static string? GetCurrencySymbol(string? currency) =>
        string.IsNullOrEmpty(currency)
            ? ""
            : Array.Find(currencies, known => known.Code.Equals(currency, StringComparison.OrdinalIgnoreCase)).Symbol;

    /// <summary>The ISO code of a currency symbol; null for an unknown one.</summary>
    public static string? GetISOCurrencySymbol(string? symbol) =>
        string.IsNullOrEmpty(symbol)
            ? ""
            : Array.Find(currencies, known => known.Symbol.Equals(symbol, StringComparison.OrdinalIgnoreCase)).Code;
}
