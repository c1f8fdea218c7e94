using System.Runtime.CompilerServices;

namespace Aldmere;

/// <summary>
/// The unit tests run in a time zone fourteen hours ahead of UTC, whatever the machine's, so that they give one verdict
/// on every machine: a day or hour taken from the machine's zone where the server's or the game's clock was meant
/// differs then from the UTC one by a date at the clocks' usual noon, and fails on every machine, not only on one far
/// from UTC. The zone is set before any test reads it, and the processes that a test starts take it too.
/// </summary>
internal static class FarTimeZone
{
    public const string Name = "Pacific/Kiritimati";

    [ModuleInitializer]
    internal static void Set()
    {
        Environment.SetEnvironmentVariable("TZ", Name);
        TimeZoneInfo.ClearCachedData();
    }
}
