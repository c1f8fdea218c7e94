namespace Aldmere;

/// <summary>A table of banned words.</summary>
public abstract class BannedWordTable<TSelf, TRow>(
    ResourceType dataType,
    Func<TRow, int> keyOf,
    Func<TRow, string> wordOf
) : DataTable<TSelf, TRow>(dataType, keyOf)
    where TSelf : BannedWordTable<TSelf, TRow>, new()
    where TRow : TableRow
{
    private readonly HashSet<string> banTexts = [];

    /// <summary>Whether the text is exactly one of the words.</summary>
    public bool Contains(string str) => banTexts.Contains(str);

    /// <summary>Whether one of the words occurs anywhere in the text, in any letter case.</summary>
    public bool OccursIn(string text) =>
        EntireItems
            .Select(wordOf)
            .Any(word => !string.IsNullOrWhiteSpace(word) && text.Contains(word, StringComparison.OrdinalIgnoreCase));

    public override void ClearData()
    {
        base.ClearData();
        banTexts.Clear();
    }

    protected override void Index(TRow row, bool isNew) => banTexts.Add(wordOf(row));
}

/// <summary>The words and characters that are banned in chat.</summary>
public sealed class TextBanDataManager()
    : BannedWordTable<TextBanDataManager, TextBanData>(ResourceType.TextBanDataDB, row => row.id, row => row.ban_word)
{
    public bool Contains(char ch) => Contains(ch.ToString());
}

/// <summary>The words that are banned in names.</summary>
public sealed class NicknameFilterDataManager()
    : BannedWordTable<NicknameFilterDataManager, NicknameFilterData>(
        ResourceType.NicknameFilterDataDB,
        row => row.ID,
        row => row.BanWord
    );
