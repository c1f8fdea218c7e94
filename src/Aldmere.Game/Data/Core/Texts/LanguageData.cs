/*
 * Holds one text id with a column for each language, and serves as the row of both the built-in
 * and the downloaded table in LanguageDataManager. OnRead rewrites the line breaks in the fields
 * once, so GetString only has to pick the field for the language asked for.
 */
namespace Aldmere;

/// <summary>One text in every language.</summary>
public sealed class LanguageData : TableRow
{
    [Column(0)]
    public int id;

    [Column(1)]
    public string korean = "";

    [Column(2)]
    public string english = "";

    [Column(3)]
    public string china = "";

    [Column(4)]
    public string taiwan = "";

    [Column(5)]
    public string thailand = "";

    [Column(6)]
    public string portuguese = "";

    [Column(7)]
    public string philippines = "";

    [Column(8)]
    public string vietnam = "";

    [Column(9)]
    public string russia = "";

    [Column(10)]
    public string malaysia = "";

    [Column(11)]
    public string indonesian = "";

    /// <summary>
    /// The columns do not follow the enum's numbers: Korean is column 1 and English column 2, yet
    /// en is 0 and ko is 1. A new language needs an arm here, or its texts come out empty.
    /// </summary>
    public string GetString(eLANGUAGE_TYPE language) =>
        language switch
        {
            eLANGUAGE_TYPE.en => english,
            eLANGUAGE_TYPE.ko => korean,
            eLANGUAGE_TYPE.zh_Hans => china,
            eLANGUAGE_TYPE.zh_Hant => taiwan,
            eLANGUAGE_TYPE.th => thailand,
            eLANGUAGE_TYPE.pt => portuguese,
            eLANGUAGE_TYPE.tl => philippines,
            eLANGUAGE_TYPE.vi => vietnam,
            eLANGUAGE_TYPE.ru => russia,
            eLANGUAGE_TYPE.ms => malaysia,
            eLANGUAGE_TYPE.id => indonesian,
            _ => "",
        };

    protected internal override void OnRead()
    {
        BreakLines(ref korean);
        BreakLines(ref english);
        BreakLines(ref china);
        BreakLines(ref taiwan);
        BreakLines(ref thailand);
        BreakLines(ref portuguese);
        BreakLines(ref philippines);
        BreakLines(ref vietnam);
        BreakLines(ref russia);
        BreakLines(ref malaysia);
        BreakLines(ref indonesian);
    }

    /// <summary>
    /// The verbatim pattern is a backslash followed by the letter n, two characters that become one
    /// real line break. The field goes in by ref because Replace returns a new string.
    /// </summary>
    private static void BreakLines(ref string text) => text = text.Replace(@"\n", "\n");
}
