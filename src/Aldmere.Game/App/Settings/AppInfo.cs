using System.Text.Json.Serialization;

namespace Aldmere;

/// <summary>The build information that ships inside the client.</summary>
public sealed class AppInfo
{
    public const string ResourceName = "AppInfo";

    private const int VersionLineText = 999998;

    private eLANGUAGE_TYPE? DefaultLanguageNum;
    private List<eLANGUAGE_TYPE>? SelectableLangList;
    private List<eLANGUAGE_TYPE>? SupportLangList;

    public string? Region { get; init; }

    public string? ServerName { get; init; }

    public string? SelectableLanguage { get; init; }

    public string? SupportableLanguage { get; init; }

    [JsonInclude]
    public int VersionCode { get; internal set; }

    [JsonInclude]
    public string? FrontWebServerURL { get; internal set; }

    /// <summary>
    /// How the market's stall and exchange views lay out their prices: <see cref="MarketLayouts.Compact"/> for the
    /// views that show each unit price and leave out the fees and balances beside it; the standard views otherwise.
    /// </summary>
    [JsonInclude]
    public string? MarketLayout { get; set; }

    /// <summary>Where players write to the support team.</summary>
    public string? SupportMail { get; init; }

    [JsonIgnore]
    public string? SvnRevision { get; set; }

    /// <summary>The detected language if the player may choose it, else English.</summary>
    [JsonIgnore]
    public eLANGUAGE_TYPE DefaultLanguage =>
        DefaultLanguageNum ??= SelectableLanguageList.Contains(Language.Current) ? Language.Current : eLANGUAGE_TYPE.en;

    [JsonIgnore]
    public List<eLANGUAGE_TYPE> SelectableLanguageList => SelectableLangList ??= ParseLanguages(SelectableLanguage);

    [JsonIgnore]
    public List<eLANGUAGE_TYPE> SupportLanguageList => SupportLangList ??= ParseLanguages(SupportableLanguage);

    [JsonIgnore]
    public bool IsAvailableMultiLanguage => SelectableLanguageList.Count > 1;

    public static AppInfo? GetCurAppInfo() =>
        JsonFileHelper.ReadString(Resources.Load<TextAsset>(ResourceName)?.Text, out AppInfo? info) ? info : null;

    /// <summary>For build tooling: writes the record where the content build takes it from.</summary>
    public static void SaveAppInfo(AppInfo? info)
    {
        if (info != null)
            JsonFileHelper.WriteFile(Path.Combine("content", $"{ResourceName}.json"), info);
    }

    public string GetDisplayVersionString() =>
        string.Format(
            VersionLineText.ToText(eSTRING_TYPE.APK),
            Application.Version,
            ServerSettings.Instance.appVersion,
            ServerSettings.Instance.bundleVersion,
            ServerName
        );

    private static List<eLANGUAGE_TYPE> ParseLanguages(string? names) =>
        [
            .. (names ?? "")
                .Trim()
                .Split(',')
                .Intersect(Enum.GetNames<eLANGUAGE_TYPE>())
                .Select(Enum.Parse<eLANGUAGE_TYPE>)
                .DefaultIfEmpty(eLANGUAGE_TYPE.en),
        ];
}
