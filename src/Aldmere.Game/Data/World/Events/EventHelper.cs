namespace Aldmere;

/// <summary>Calendar rules of the events.</summary>
public static class EventHelper
{
    public static bool IsWeekend(DayOfWeek dayOfWeek) => dayOfWeek is DayOfWeek.Saturday or DayOfWeek.Sunday;
}
