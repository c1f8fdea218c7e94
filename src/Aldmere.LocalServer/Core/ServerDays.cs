using System.Globalization;

namespace Aldmere.LocalServer;

/// <summary>The server's days: one ends at midnight of the server's clock, in universal time.</summary>
public static class ServerDays
{
    /// <summary>The day of a moment, as yyyy-MM-dd, which is how stored daily counts name their day.</summary>
    public static string Of(DateTimeOffset moment) =>
        moment.UtcDateTime.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
}
