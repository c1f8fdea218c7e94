namespace Aldmere.LocalServer;

// Traps: a hit row laid on the ground where its offset puts it, as the client's trap does. After its arming delay it
// hits whoever stands within its radius once, or, with a check time, at once and again at every check while it
// lasts; it stays where it was laid whatever its caster does.
public sealed partial class BattleRoom
{
    private void Lay(HitMoment moment, DateTimeOffset now)
    {
        var row = moment.Row;
        var centre = HitShapes.CentreOf(row, moment.Caster.Position, moment.Caster.Forward);
        var armed = now + TimeSpan.FromSeconds(Math.Max(row.trap_delay_explode_time, 0) * PerHundredth);
        if (row.trap_damage_check_time < 1)
        {
            Schedule.At(armed, at => Spring(moment, centre, at));
            return;
        }

        var check = TimeSpan.FromSeconds(row.trap_damage_check_time * PerHundredth);
        var gone = armed + TimeSpan.FromSeconds(Math.Max(row.trap_life_time, 0) * PerHundredth);
        for (var at = armed; at < gone; at += check)
            Schedule.At(at, when => Spring(moment, centre, when));
    }

    /// <summary>One trap hit on the fighters within its radius, nearest first, as many as the row may hit.</summary>
    private void Spring(HitMoment moment, Vector3 centre, DateTimeOffset now)
    {
        if (Phase != RoomPhase.Running)
            return;

        var row = moment.Row;
        var radius = row.trap_radius * PerHundredth;
        var within = fighters
            .Where(target => IsTarget(moment.Caster, target, row, now))
            .Where(target => HitShapes.WithinDisc(centre, radius, target.Position, Fighter.Radius))
            .OrderBy(target => Vector3.DistanceSquared(target.Position, centre))
            .ThenBy(target => target.Id)
            .Take(Math.Max(0, row.target_hit_count))
            .ToList();
        Apply(moment, within, now);
    }
}
