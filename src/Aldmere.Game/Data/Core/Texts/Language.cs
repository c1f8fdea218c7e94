namespace Aldmere;

/// <summary>The language in which texts are shown.</summary>
public static class Language
{
    public static eLANGUAGE_TYPE Current { get; set; }

    /// <summary>Chooses the language and reads the built-in texts; runs before the first scene.</summary>
    public static void Initialize()
    {
        if (Preferences.HasKey(Config.LANGUAGE_TYPE))
            Current = (eLANGUAGE_TYPE)Preferences.GetInt(Config.LANGUAGE_TYPE);
        else
            SetLanguageType(
                OfLocale(Platform.Locale.Language, Platform.Locale.Country) ?? OfCountry(GameUtility.GetCountryCode())
            );

        LanguageDataManager.Instance.LocalReadData();
    }

    public static void SetLanguageType(eLANGUAGE_TYPE type)
    {
        Current = type;
        SaveLanguageType(type);
    }

    public static void SaveLanguageType(eLANGUAGE_TYPE type) => Preferences.SetInt(Config.LANGUAGE_TYPE, (int)type);

    /// <summary>The language of the device's locale, when it is one that is chosen by language alone.</summary>
    internal static eLANGUAGE_TYPE? OfLocale(string language, string region) =>
        language switch
        {
            "zh" when region is "TW" or "HK" or "MO" => eLANGUAGE_TYPE.zh_Hant,
            "zh" => eLANGUAGE_TYPE.zh_Hans,
            "id" => eLANGUAGE_TYPE.id,
            "ko" => eLANGUAGE_TYPE.ko,
            "pt" => eLANGUAGE_TYPE.pt,
            "ru" => eLANGUAGE_TYPE.ru,
            "th" => eLANGUAGE_TYPE.th,
            "vi" => eLANGUAGE_TYPE.vi,
            _ => null,
        };

    internal static eLANGUAGE_TYPE OfCountry(string countryCode) =>
        countryCode switch
        {
            "PH" => eLANGUAGE_TYPE.tl,
            "MY" or "BN" => eLANGUAGE_TYPE.ms,
            _ => eLANGUAGE_TYPE.en,
        };
}
