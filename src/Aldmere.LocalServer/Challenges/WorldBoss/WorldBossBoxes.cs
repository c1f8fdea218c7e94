namespace Aldmere.LocalServer;

/// <summary>
/// The boxes of a run: how many, which (drawn from the box table by the run's token, so that a run repeats), and when
/// each one stands on the floor, counted from the run's start on the server's clock.
/// </summary>
public static class WorldBossBoxes
{
    /// <summary>The boxes a run offers, one for each moment of the schedule.</summary>
    public static List<int> DrawFor(string token)
    {
        var rows = WorldBossRandomboxSetDataManager.Instance.EntireItems.Where(row => row.mob_code > 0).ToList();
        var count = BasisType.WORLD_BOSS_RANDOMBOX_SPAWN_COUNT.GetInt();
        if (rows.Count == 0 || count <= 0)
            return [];

        var dice = new Random(BitConverter.ToInt32(Convert.FromHexString(token), 0));
        return [.. Enumerable.Range(0, count).Select(_ => rows[dice.Next(rows.Count)].id)];
    }

    /// <summary>When the box of a slot comes, after the run's start.</summary>
    public static TimeSpan ComesAt(int slot) =>
        TimeSpan.FromSeconds(BasisType.WORLD_BOSS_RANDOMBOX_SPAWN_TIME.GetInt(slot + 1));

    public static TimeSpan Stays => TimeSpan.FromSeconds(BasisType.WORLD_BOSS_RANDOMBOX_KEEP_TIME.GetInt());

    /// <summary>
    /// Whether a box of a slot may be taken at a moment of the run: from its coming until it goes, with the latency a
    /// report may take to arrive.
    /// </summary>
    public static bool IsStanding(int slot, TimeSpan sinceStart) =>
        sinceStart >= ComesAt(slot) && sinceStart <= ComesAt(slot) + Stays + RunJudge.Latency;
}
