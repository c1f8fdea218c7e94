using System.Diagnostics.CodeAnalysis;

namespace Aldmere;

/// <summary>The interface language, and which characters belong to which languages.</summary>
public static class LanguageUtility
{
    private const int LanguageNameTexts = 1_000_000_000;
    private const string VietnameseLetters = "ÀÁÂÃÈÉÊÌÍÒÓÔÕÙÚÝàáâãèéêìíòóôõùúýĂăĐđĨĩŨũƠơƯư";

    // Scratch space of the filter, which runs on the main thread only.
    private static readonly HashSet<char> checkedChars = [];
    private static readonly HashSet<char> notAllowedChars = [];

    /// <param name="needsLocalization">Reduces the answer to Korean or English.</param>
    public static eLANGUAGE_TYPE GetCurrentLanguage(bool needsLocalization = false) =>
        ApplicationManager.IsValid()
            ? ApplicationManager.Instance.LocalInfo.GetLanguage(needsLocalization)
            : eLANGUAGE_TYPE.en;

    /// <summary>The code in the names of language-specific images; "EN" for those that exist in English only.</summary>
    public static string GetLocalizedCodename(bool isSupported = false) =>
        isSupported ? GetCurrentLanguage().ToString() : "EN";

    public static string GetLanguageName(eLANGUAGE_TYPE language) => (LanguageNameTexts + (int)language).ToText();

    /// <summary>Whether a character is a digit or a letter of one of the languages.</summary>
    /// <param name="isCompletion">Refuses loose Hangul letters, which only occur while a syllable is typed.</param>
    public static bool IsAllowChar(IReadOnlyCollection<eLANGUAGE_TYPE>? languageList, char c, bool isCompletion)
    {
        return c switch
        {
            // The three dots are strokes on Korean phone keypads.
            (>= '0' and <= '9') or '\u11A2' or '\u2025' or '\u318D' => true,
            (>= '\u3400' and <= '\u3DBF') or (>= '\u4E00' and <= '\u9FAF') or (>= '\uF900' and <= '\uFAFF') => Holds(
                eLANGUAGE_TYPE.zh_Hant
            ) || Holds(eLANGUAGE_TYPE.zh_Hans),
            (>= 'A' and <= 'Z') or (>= 'a' and <= 'z') => Holds(eLANGUAGE_TYPE.en),
            >= '\u00C0' and <= '\u00FF' when Holds(eLANGUAGE_TYPE.pt) => true,
            >= '\u0E00' and <= '\u0E7F' => Holds(eLANGUAGE_TYPE.th),
            >= '\uAC00' and <= '\uD7AF' => Holds(eLANGUAGE_TYPE.ko),
            >= '\u3131' and <= '\u318E' => !isCompletion && Holds(eLANGUAGE_TYPE.ko),
            _ => (c is >= '\u1EA0' and <= '\u1EF9' || VietnameseLetters.Contains(c)) && Holds(eLANGUAGE_TYPE.vi),
        };

        bool Holds(eLANGUAGE_TYPE language) => languageList?.Contains(language) == true;
    }

    /// <summary>The text without the characters that none of the languages allows.</summary>
    [return: NotNullIfNotNull(nameof(str))]
    public static string? GetSubmitStringByAllowLang(string? str, IReadOnlyCollection<eLANGUAGE_TYPE>? languageList)
    {
        if (string.IsNullOrEmpty(str))
            return str;

        checkedChars.Clear();
        notAllowedChars.Clear();
        foreach (var c in str)
        {
            if (checkedChars.Add(c) && !IsAllowChar(languageList, c, isCompletion: true))
                notAllowedChars.Add(c);
        }

        var builder = StringBuilderPool.Get().Append(str);
        foreach (var c in notAllowedChars)
            builder.Replace(c.ToString(), "");

        return StringBuilderPool.Release(builder);
    }
}

/// <summary>Character tests for chat input.</summary>
public static class LanguageUtils
{
    /// <summary>Chat takes any language: only banned characters are refused, and a digit never is.</summary>
    public static bool IsAllowedChatChar(
        char input,
        IReadOnlyCollection<eLANGUAGE_TYPE>? languages = null,
        bool onlyCompletion = false
    ) => char.IsDigit(input) || !TextBanDataManager.Instance.Contains(input);

    public static bool IsBasicSpecialSymbols(char ch) => ch is >= ' ' and <= '@';
}
