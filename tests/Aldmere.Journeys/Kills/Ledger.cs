using System.Globalization;

namespace Aldmere.Journeys;

/// <summary>
/// What the server has told the client of its hero, as one line: the money, the growth and the first chapter's
/// clear. Every figure in it came in a reply, so the server had stored it before the client knew it.
/// </summary>
internal sealed record Ledger(long Gold, int Rubies, long Experience, int Level, int Cleared, int Stars)
{
    public const string Joined = "joined";
    public const string Confirmed = "confirmed";
    public const string Sent = "sent";

    /// <summary>The hero as the client holds it now; null while it holds none.</summary>
    public static Ledger? Now()
    {
        var user = VData.Instance.UserData;
        if (user.GetActorOrNull() is not { } hero)
            return null;

        var first = VData.Instance.EpisodeMng.GetChapterEnterInfo(
            FirstChapterJourney.FirstEpisode,
            FirstChapterJourney.FirstChapter
        );
        return new(user.Gold, user.Ruby, hero.exp, hero.level, first?.m_bClear ?? 0, first?.m_star_result ?? 0);
    }

    public string Line(string kind) =>
        string.Create(CultureInfo.InvariantCulture, $"{kind} {Gold} {Rubies} {Experience} {Level} {Cleared} {Stars}");

    /// <summary>The ledger of a line of that kind; null for any other line, or one cut short.</summary>
    public static Ledger? Parse(string line, string kind)
    {
        var parts = line.Split(' ');
        if (parts.Length != 7 || parts[0] != kind)
            return null;

        var numbers = parts[1..].Select(part => long.TryParse(part, CultureInfo.InvariantCulture, out var n) ? n : -1);
        return
            numbers.ToArray()
                is [
                    >= 0
                    and var gold,
                    >= 0
                    and var rubies,
                    >= 0
                    and var exp,
                    >= 0
                    and var level,
                    >= 0
                    and var cleared,
                    >= 0
                    and var stars,
                ]
            ? new(gold, (int)rubies, exp, (int)level, (int)cleared, (int)stars)
            : null;
    }

    /// <summary>Whether nothing of this has been lost in that: growth and clears only ever go up.</summary>
    public bool IsKeptIn(Ledger later) =>
        later.Level >= Level
        && later.Experience >= (later.Level == Level ? Experience : 0)
        && later.Cleared >= Cleared
        && later.Stars >= Stars;
}
