namespace Aldmere.LocalServer;

/// <summary>
/// When the town's event pets visit, how long a tamed one follows its hero and how many of its gift an untamed one
/// leaves, in the content where a designer tunes them. A missing or unreadable value keeps its default.
/// </summary>
public sealed record EventPetRules(TimeSpan VisitEvery, TimeSpan VisitLength, TimeSpan TamingLength, int GiftCount)
{
    public const string FileName = "server/event-pets.csv";

    /// <summary>The most of a gift that one tap leaves.</summary>
    public const int MostGifts = 99;

    public static readonly EventPetRules Default = new(
        TimeSpan.FromHours(2),
        TimeSpan.FromMinutes(40),
        TimeSpan.FromMinutes(30),
        2
    );

    public static EventPetRules Read(string contentFolder)
    {
        var values = NamedNumbers.Read(Path.Combine(contentFolder, FileName));
        TimeSpan Minutes(string name, TimeSpan fallback, TimeSpan most) =>
            values.GetValueOrDefault(name) is > 0 and var minutes && TimeSpan.FromMinutes(minutes) <= most
                ? TimeSpan.FromMinutes(minutes)
                : fallback;

        var every = Minutes("visit_every_minutes", Default.VisitEvery, TimeSpan.FromDays(1));
        return new(
            every,
            Minutes("visit_minutes", Default.VisitLength, every),
            Minutes("taming_minutes", Default.TamingLength, TimeSpan.FromDays(1)),
            values.GetValueOrDefault("gift_count") is > 0 and <= MostGifts and var gifts
                ? (int)gifts
                : Default.GiftCount
        );
    }
}
