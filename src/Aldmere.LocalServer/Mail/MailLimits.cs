namespace Aldmere.LocalServer;

/// <summary>
/// How much the mailbox holds, in the content where a designer tunes it: the mails that the letters tab keeps waiting
/// before a reward that would come there is refused. A missing or unreadable value keeps its default.
/// </summary>
public sealed record MailLimits(int LettersHeld)
{
    public const string FileName = "server/mail.csv";

    public static readonly MailLimits Default = new(100);

    public static MailLimits Read(string contentFolder)
    {
        var held = NamedNumbers.Read(Path.Combine(contentFolder, FileName)).GetValueOrDefault("letters_held");
        return held is > 0 and <= int.MaxValue ? new((int)held) : Default;
    }

    /// <summary>Whether a hero's letters tab holds as many mails as it may, so that one more would go past it.</summary>
    public bool AreLettersFull(Microsoft.Data.Sqlite.SqliteTransaction data, int heroId, DateTimeOffset now) =>
        MailBox.CountOf(data, heroId, eMAIL_TYPE.USER_MAIL, now) >= LettersHeld;
}
