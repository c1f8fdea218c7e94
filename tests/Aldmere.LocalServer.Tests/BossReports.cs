namespace Aldmere.LocalServer.Tests;

/// <summary>Hit reports on a boss struck from beside it, as a hero that has walked up to the boss strikes them.</summary>
internal static class BossReports
{
    /// <summary>The report with the caster beside the boss, and the boss at the place given.</summary>
    public static WireObject Beside(WireObject report, Vector3 boss)
    {
        BossHitPlaces.Put(report, boss, boss);
        return report;
    }
}
