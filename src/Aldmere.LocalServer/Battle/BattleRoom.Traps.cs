namespace Aldmere.LocalServer;

// Traps: a hit row laid on the ground where its hit is cast, once and once more per copy, each copy a step of the
// row's offset further and later, as the client's traps are laid. After its arming delay it hits whom the shared
// gathering finds in its shape once, or, with a check time, at once and again at every check while it lasts; it stays
// where it was laid whatever its caster does.
public sealed partial class BattleRoom
{
    private void Lay(HitMoment moment, DateTimeOffset now)
    {
        var row = moment.Row;
        var cast = CastOf(moment);
        for (var copy = 0; copy < HitTargets.TrapCopies(row); copy++)
        {
            var place = cast with { Origin = HitTargets.TrapAt(row, cast.Origin, cast.Forward, copy) };
            var laid = now + TimeSpan.FromSeconds(HitTargets.TrapDelay(row, copy));
            LayOne(moment, place, laid);
        }
    }

    private void LayOne(HitMoment moment, HitCast place, DateTimeOffset laid)
    {
        var row = moment.Row;
        var armed = laid + TimeSpan.FromSeconds(Math.Max(row.trap_delay_explode_time, 0) * PerHundredth);
        if (row.trap_damage_check_time < 1)
        {
            Schedule.At(armed, at => Spring(moment, place, at));
            return;
        }

        var check = TimeSpan.FromSeconds(row.trap_damage_check_time * PerHundredth);
        var gone = armed + TimeSpan.FromSeconds(Math.Max(row.trap_life_time, 0) * PerHundredth);
        for (var at = armed; at < gone; at += check)
            Schedule.At(at, when => Spring(moment, place, when));
    }

    /// <summary>One trap hit on whom the shared gathering finds in its shape, nearest first, as many as the row may hit.</summary>
    private void Spring(HitMoment moment, HitCast place, DateTimeOffset now)
    {
        if (Phase != RoomPhase.Running)
            return;

        Apply(moment, HitTargets.Gather(moment.Row, place, Candidates(moment.Caster, now)), now);
    }
}
