namespace Aldmere;

/// <summary>A word or character that is banned in chat.</summary>
public sealed class TextBanData : TableRow
{
    [Column(0)]
    public int id;

    [Column(1)]
    public string ban_word = "";
}

/// <summary>Which list of banned words a text is held against.</summary>
public enum eTEXT_BAN_TYPE
{
    NONE = 0,
    CHAT = 1,
    NAME = 2,
}
