namespace Aldmere.LocalServer;

// The bullets: a hit row of the bullet kind flies from its caster along its facing at the row's speed, hits what
// it meets within its radius, and ends at its first hit or its life's end; a piercing one flies on and hits each
// fighter again only after its wait.
public sealed partial class BattleRoom
{
    private const float PerHundredth = 0.01f;
    private const int EndedByHit = 1;
    private const int EndedByTime = 0;

    private readonly List<Bullet> bullets = [];
    private int lastBullet;

    private void Fire(HitMoment moment, DateTimeOffset now)
    {
        var row = moment.Row;
        var bullet = new Bullet(
            ++lastBullet,
            moment,
            moment.Caster.Position,
            moment.Caster.Forward,
            now + TimeSpan.FromSeconds(row.bullet_life_time * PerHundredth)
        );
        bullets.Add(bullet);
        var spawn = new WireObject
        {
            ["1"] = moment.Caster.Id,
            ["2"] = bullet.Index,
            ["3"] = row.id,
        };
        spawn.PutFloatArray("4", RoomStep.ToArray(bullet.Position));
        spawn.PutFloat("5", MathF.Atan2(bullet.Direction.X, bullet.Direction.Z) * HalfTurn / MathF.PI);
        spawn.PutFloat("6", row.bullet_speed * PerHundredth);
        BundleAll(RoomBundleKind.Bullets, Protocol.NOTI_SpawnBullet, spawn);
    }

    /// <summary>Moves every bullet one tick along, and lets it hit.</summary>
    private void MoveBullets(DateTimeOffset now)
    {
        foreach (var bullet in bullets.ToList())
        {
            var row = bullet.Moment.Row;
            bullet.Position += bullet.Direction * (row.bullet_speed * PerHundredth * (float)Tick.TotalSeconds);
            var reach = (row.bullet_radius * PerHundredth / 2) + Fighter.Radius;
            var met = fighters
                .Where(target => IsTarget(bullet.Moment.Caster, target, row, now))
                .Where(target => Vector3.Distance(Flat(target.Position), Flat(bullet.Position)) <= reach)
                .Where(target => !bullet.WaitsFor(target, now))
                .OrderBy(target => Vector3.DistanceSquared(target.Position, bullet.Position))
                .ThenBy(target => target.Id)
                .Take(row.bullet_spear_type ? int.MaxValue : 1)
                .ToList();
            if (met.Count > 0)
            {
                var wait = TimeSpan.FromSeconds(row.bullet_damage_check_time * PerHundredth);
                foreach (var target in met)
                    bullet.HitAgainAt[target] = now + wait;

                Apply(bullet.Moment, met, now);
                if (!row.bullet_spear_type)
                {
                    EndBullet(bullet, EndedByHit);
                    continue;
                }
            }

            if (now >= bullet.EndsAt || !Setup.Bounds.Contains(bullet.Position))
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
    private sealed class Bullet(int index, HitMoment moment, Vector3 position, Vector3 direction, DateTimeOffset endsAt)
    {
        public int Index { get; } = index;

        public HitMoment Moment { get; } = moment;

        public Vector3 Position { get; set; } = position;

        public Vector3 Direction { get; } = direction;

        public DateTimeOffset EndsAt { get; } = endsAt;

        /// <summary>When a piercing bullet may hit each fighter again.</summary>
        public Dictionary<Fighter, DateTimeOffset> HitAgainAt { get; } = [];

        public bool WaitsFor(Fighter target, DateTimeOffset now) =>
            HitAgainAt.TryGetValue(target, out var at) && now < at;
    }
}
