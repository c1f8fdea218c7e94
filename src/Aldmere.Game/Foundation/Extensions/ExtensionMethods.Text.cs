namespace Aldmere;

public static partial class ExtensionMethods
{
    private const int FirstFullTextId = (int)eSTRING_TYPE.UI;
    private const int ServerNameTexts = 780000000;
    private const string ServerTextMarker = "<T>";
    private const char CountFormsBar = '|';

    /// <summary>The text of an id in the current language. An id that is already a full one ignores the kind.</summary>
    public static string ToText(this int id, eSTRING_TYPE type = eSTRING_TYPE.NONE) =>
        LanguageDataManager.Instance.GetString(FullTextId(id, type));

    /// <summary>The text of an id filled with a count, in the form for one or for any other count.</summary>
    public static string ToCountText(this int id, long count, eSTRING_TYPE type = eSTRING_TYPE.NONE) =>
        id.ToText(type).FormatCount(count);

    /// <summary>
    /// Fills a text with a count as {0}. A text that reads differently for one gives that form first, apart by a bar:
    /// "Cleared once|Cleared {0} times".
    /// </summary>
    public static string FormatCount(this string format, long count)
    {
        var forms = format.Split(CountFormsBar, 2);
        var form = count == 1 || forms.Length == 1 ? forms[0] : forms[1];
        return string.Format(form, count.ToStringWithComma());
    }

    public static int FullTextId(int id, eSTRING_TYPE type) => id < FirstFullTextId ? id + (int)type : id;

    public static string ToServerName(this int id) => (ServerNameTexts + id).ToText();

    /// <summary>Fills a format from the server with the arguments behind its marker; numbers are text ids.</summary>
    public static string ToServerText(this string msg)
    {
        if (msg.Split(ServerTextMarker, 2) is not [var format, var arguments])
            return msg;

        var texts = arguments
            .Split(',')
            .Select(argument => int.TryParse(argument, out var id) ? id.ToText() : argument);
        return string.Format(format, texts.ToArray<object?>());
    }

    public static string ToStringWithComma(this int value) => value.ToString("n0");

    public static string ToStringWithComma(this long value) => value.ToString("n0");

    public static string ToStringWithComma(this float value, int decimalPointCount) =>
        value.ToString(CommaFormat(decimalPointCount));

    public static string ToStringWithComma(this double value, int decimalPointCount) =>
        value.ToString(CommaFormat(decimalPointCount));

    public static string RemoveComma(this string? text) => text?.Replace(",", "") ?? "";

    public static bool Contains(string value, string other, StringComparison comparison) =>
        value.Contains(other, comparison);

    public static string ReplaceFirst(
        this string source,
        string oldValue,
        string newValue,
        StringComparison comparison = StringComparison.Ordinal
    )
    {
        var index = source.IndexOf(oldValue, comparison);
        return index < 0 ? source : source[..index] + newValue + source[(index + oldValue.Length)..];
    }

    /// <summary>The text alignment that goes with a pivot's column.</summary>
    public static TextAlignment ToAlignment(this Pivot pivot) =>
        pivot switch
        {
            Pivot.TopLeft or Pivot.Left or Pivot.BottomLeft => TextAlignment.Left,
            Pivot.TopRight or Pivot.Right or Pivot.BottomRight => TextAlignment.Right,
            _ => TextAlignment.Center,
        };

    private static string CommaFormat(int decimals) => decimals > 0 ? "#,##0." + new string('#', decimals) : "#,##0";
}
