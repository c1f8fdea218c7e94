namespace Aldmere.LocalServer;

/// <summary>
/// A season of a pass as the pass's records and commands see it: its number from the first start, which names its
/// records; its days; the steps of its ladder and the experience each takes; its schedule row and licence in the shop.
/// </summary>
public interface IPassSeason
{
    int Number { get; }

    DateTimeOffset Start { get; }

    DateTimeOffset End { get; }

    /// <summary>The id of the season's schedule row, as the client knows the season.</summary>
    int ScheduleId { get; }

    /// <summary>The shop row of the season's licence, which opens the special line.</summary>
    int LicenceShopId { get; }

    /// <summary>The steps of the season's ladder, no more than its level cap.</summary>
    int StepCount { get; }

    /// <summary>The experience of one step; never below one.</summary>
    int NeedExp { get; }

    long MillisecondsLeft(DateTimeOffset now);
}
