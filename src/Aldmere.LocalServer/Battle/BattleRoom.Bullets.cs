namespace Aldmere.LocalServer;

// The bullets: a hit row of the bullet kind flies from where its hit is cast along its course at the row's speed, by
// the shared flight that a chapter's bullet flies by, placed at each tick by the room's own clock. It hits whom the
// shared gathering finds in its shape there, and ends at its first hit or its life's end; a piercing one flies on and
// hits each fighter again only after its wait.
public sealed partial class BattleRoom
{
    private const float PerHundredth = 0.01f;
    private const int EndedByHit = 1;
    private const int EndedByTime = 0;

    private readonly List<Bullet> bullets = [];
    private readonly List<Bullet> flying = [];
    private readonly List<HitCandidate<Fighter>> candidates = [];
    private readonly List<Fighter> met = [];
    private int lastBullet;

    private void Fire(HitMoment moment, DateTimeOffset now)
    {
        var row = moment.Row;
        var flight = new BulletFlight<Fighter>(row, CastOf(moment).Origin, moment.Caster.Forward);
        var bullet = new Bullet(++lastBullet, moment, flight, now);
        bullets.Add(bullet);
        var spawn = new WireObject
        {
            ["1"] = moment.Caster.Id,
            ["2"] = bullet.Index,
            ["3"] = row.id,
        };
        spawn.PutFloatArray("4", RoomStep.ToArray(flight.Start));
        spawn.PutFloat("5", MathF.Atan2(flight.Course.X, flight.Course.Z) * HalfTurn / MathF.PI);
        spawn.PutFloat("6", row.bullet_speed * PerHundredth);
        BundleAll(RoomBundleKind.Bullets, Protocol.NOTI_SpawnBullet, spawn);
    }

    /// <summary>Places every bullet where the room's clock puts it, and lets it hit.</summary>
    private void MoveBullets(DateTimeOffset now)
    {
        flying.Clear();
        flying.AddRange(bullets);
        foreach (var bullet in flying)
        {
            var flight = bullet.Flight;
            var seconds = (float)(now - bullet.FiredAt).TotalSeconds;
            var caster = bullet.Moment.Caster;
            met.Clear();
            candidates.Clear();
            foreach (var target in fighters)
            {
                if (IsOpenToHits(caster, target, now) && !flight.WaitsFor(target, seconds))
                    candidates.Add(CandidateOf(caster, target));
            }

            HitTargets.Gather(flight.Row, flight.CastAt(caster.Team, seconds), candidates, met);
            if (met.Count > 0)
            {
                flight.Struck(met, seconds);
                Apply(bullet.Moment, met, now);
                if (!flight.IsPiercing)
                {
                    EndBullet(bullet, EndedByHit);
                    continue;
                }
            }

            if (flight.IsOver(seconds) || !Setup.Bounds.Contains(flight.PlaceAt(seconds)))
                EndBullet(bullet, EndedByTime);
        }
    }

    private void EndBullet(Bullet bullet, int reason)
    {
        bullets.Remove(bullet);
        BundleAll(
            RoomBundleKind.Bullets,
            Protocol.NOTI_DestroyBullet,
            new WireObject { ["1"] = bullet.Index, ["2"] = reason }
        );
    }

    /// <summary>A bullet in flight; it credits its caster even once the caster has fallen.</summary>
    private sealed record Bullet(int Index, HitMoment Moment, BulletFlight<Fighter> Flight, DateTimeOffset FiredAt);
}
