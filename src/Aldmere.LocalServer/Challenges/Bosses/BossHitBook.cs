namespace Aldmere.LocalServer;

/// <summary>
/// The pace of the hits that the clients report on the bosses of one mode, each caster of each run with its own
/// <see cref="SkillGate"/>, as a battle room judges a skill: a hit counts only as one of a skill that the caster could
/// have started then (known and opened, after its last clip's hold, out of its cool time), no more often than that
/// skill strikes one target, and only from within the skill's reach of the boss. The book follows the caster and the
/// boss from where the run put them to the places that the reports name, each no farther than its speed allows since
/// its last report, as a room bounds a hero's steps, and judges the reach between the places it followed. The reports
/// carry no skill start: the run's start and the reach are judged from as late a start as the hit allows, and the gate
/// from the earliest start it lets the skill have, no sooner than the hit's bullet flight or trap delay allows, nor than
/// a report that came as late as the rules' lateness allows: a client strikes a hit on the first frame at or after its
/// moment, so on a busy machine the report of one blow comes a long frame late and the next seems to follow too soon.
/// </summary>
public sealed class BossHitBook(BossHitRules rules)
{
    /// <summary>How many runs the book keeps at once; the oldest is dropped past that.</summary>
    private const int MostRuns = 256;

    /// <summary>How many started skills of one caster may still owe hits.</summary>
    private const int MostOpenCasts = 12;

    private const float SecondsPerHundredth = 0.01f;

    /// <summary>How much farther than its reach a skill may strike from: a last step that the boss fight took late.</summary>
    private const float ReachAllowance = 0.5f;

    /// <summary>How long after its moment a hit of a started skill may still be reported: a message that came late.</summary>
    private static readonly TimeSpan Lateness = TimeSpan.FromSeconds(2);

    private readonly Dictionary<string, BossRun> runs = [];
    private readonly Queue<string> order = new();
    private readonly Dictionary<string, int> refused = [];

    /// <summary>Where a caster stands at its run's start, how fast it walks, and when the run started.</summary>
    public sealed record CasterStart(Vector3 Place, float Speed, DateTimeOffset RunStart);

    /// <summary>A book whose reports may come as late as the content's rules allow by default.</summary>
    public BossHitBook()
        : this(BossHitRules.Default) { }

    /// <summary>A refusal, for the log; none for a hit that counts. The log hears a run's first and each hundredth.</summary>
    public sealed record Verdict(string? Refusal, int RefusalsInRun = 0)
    {
        private const int LoggedEvery = 100;

        public bool IsAccepted => Refusal is null;

        public bool IsWorthLogging => RefusalsInRun == 1 || RefusalsInRun % LoggedEvery == 0;
    }

    /// <summary>
    /// Whether a hit of the caster's skill on the boss counts now, struck from the places that the report names; a hit
    /// that counts is booked.
    /// </summary>
    public Verdict Book(
        string token,
        Fighter caster,
        SkillPack pack,
        int hitId,
        CasterStart start,
        BossPlace boss,
        BossHitPlaces reported,
        DateTimeOffset now
    )
    {
        var verdict = Judge();
        if (verdict.IsAccepted)
            return verdict;

        var refusals = refused.GetValueOrDefault(token) + 1;
        refused[token] = refusals;
        return verdict with { RefusalsInRun = refusals };

        Verdict Judge()
        {
            var slots = caster.Skills.SkillPacks.Where(known => known.Value == pack).Select(known => known.Key);
            var boxes = Enumerable.Range(0, pack.Hits.Count).Where(box => pack.Hits[box].HitData.id == hitId).ToList();
            if (boxes.Count == 0 || !slots.Any())
                return new("the hit is none of the caster's skills");

            var slot = slots.First();

            var run = RunOf(token, boss, start.RunStart);
            var ledger = run.CasterOf(caster.Id, start);
            ledger.Walk.Follow(reported.Caster, start.Speed, now);
            run.Boss.Follow(reported.Boss, boss.Speed, now);
            if (ledger.Owing(pack, boxes, now) is var (cast, box))
            {
                cast.StrikesLeft[box]--;
                return new(null);
            }

            return ledger.StartFor(slot, pack, boxes[0], start, run.Boss.Place, boss.Radius, now, rules.ReportLateness);
        }
    }

    /// <summary>Drops a run once it is settled.</summary>
    public void Forget(string token)
    {
        runs.Remove(token);
        refused.Remove(token);
    }

    private BossRun RunOf(string token, BossPlace boss, DateTimeOffset runStart)
    {
        if (runs.TryGetValue(token, out var run))
            return run;

        while (runs.Count >= MostRuns && order.TryDequeue(out var oldest))
            Forget(oldest);

        runs[token] = run = new BossRun(new Walk(boss.Place, runStart));
        order.Enqueue(token);
        return run;
    }

    /// <summary>One run: where the boss is followed to, and each caster's ledger.</summary>
    private sealed class BossRun(Walk boss)
    {
        private readonly Dictionary<int, BossCaster> casters = [];

        public Walk Boss { get; } = boss;

        public BossCaster CasterOf(int casterId, CasterStart start)
        {
            if (!casters.TryGetValue(casterId, out var ledger))
                casters[casterId] = ledger = new BossCaster(new Walk(start.Place, start.RunStart));

            return ledger;
        }
    }

    /// <summary>
    /// Where one walker of a boss fight is taken to stand: each report moves it toward the place the report names, no
    /// farther than its speed walks in the time since its last report, with the same slack and the same one late
    /// report's lead as a room gives a hero's steps, and the way its skills carried it meanwhile. A report that names no
    /// place leaves it standing.
    /// </summary>
    private sealed class Walk(Vector3 place, DateTimeOffset at)
    {
        private DateTimeOffset lastAt = at;
        private float lead;
        private float carried;

        public Vector3 Place { get; private set; } = Flat(place);

        /// <summary>A skill that carries its walker so far has started.</summary>
        public void Carry(float distance) => carried += distance;

        public void Follow(Vector3? reported, float speed, DateTimeOffset now)
        {
            var elapsed = (float)Math.Max(0, (now - lastAt).TotalSeconds);
            if (now > lastAt)
                lastAt = now;

            var paced = (speed * BattleRoom.StepSlack * elapsed) + carried;
            carried = 0;
            var way = reported is { } to ? Flat(to) - Place : Vector3.Zero;
            var length = way.Length();
            var most = Math.Max(0, BattleRoom.StepAllowance + paced - lead);
            var travelled = Math.Min(length, most);
            if (length > 0)
                Place += way * (travelled / length);

            lead = Math.Max(0, lead + travelled - paced);
        }
    }

    /// <summary>Where the boss starts, how far from its centre it can be hit, and how fast it walks to meet its foes.</summary>
    public readonly record struct BossPlace(Vector3 Place, float Radius, float Speed)
    {
        /// <summary>The boss of a monster row standing at a place.</summary>
        public static BossPlace Of(MobData boss, Vector3 place) =>
            new(place, HitTargets.RadiusOf(boss), Math.Max(0, boss.move_speed) * SecondsPerHundredth);
    }

    /// <summary>One caster's gate, where it is taken to stand, and the skills it started that may still strike.</summary>
    private sealed class BossCaster(Walk walk)
    {
        /// <summary>How many holds may stand one after another before a skill: its clip, the flinch, its cool time.</summary>
        private const int HoldKinds = 3;

        private readonly SkillGate gate = new();
        private readonly List<BossCast> casts = [];

        public Walk Walk { get; } = walk;

        /// <summary>
        /// A started skill that still owes one of these hits at this moment, latest first. The skill is known by its
        /// row: each report comes with a fighter, and so a pack, made afresh from the records.
        /// </summary>
        public (BossCast Cast, int Box)? Owing(SkillPack pack, List<int> boxes, DateTimeOffset now)
        {
            for (var i = casts.Count - 1; i >= 0; i--)
            {
                var cast = casts[i];
                if (cast.Pack.Index != pack.Index)
                    continue;

                foreach (var box in boxes)
                {
                    if (cast.StrikesLeft[box] > 0 && cast.IsDue(box, now))
                        return (cast, box);
                }
            }

            return null;
        }

        /// <summary>
        /// A hit of no started skill: the skill must have started as late as the hit's moment allows, the gate and the
        /// run's start must let it start then, or as much sooner as a late report and the hit's flight or delay allow,
        /// and the boss must stand within its reach of where the caster stands.
        /// </summary>
        public Verdict StartFor(
            SkillNum slot,
            SkillPack pack,
            int box,
            CasterStart start,
            Vector3 bossPlace,
            float bossRadius,
            DateTimeOffset now,
            TimeSpan reportLateness
        )
        {
            var latest = now - TimeSpan.FromSeconds(pack.Hits[box].Time);
            if (latest + SkillGate.CastSlack < start.RunStart)
                return new("the hit came sooner after the run's start than its skill strikes");

            var away = (bossPlace - Walk.Place).Length() - bossRadius;
            if (away > SkillGate.ReachOf(pack) + ReachAllowance)
                return new($"the boss stands out of the skill's reach, {away:0.0} u away");

            var earliest = latest - BossCast.LastingOf(pack.Hits[box].HitData) - reportLateness;
            var startedAt = EarliestStart(slot, earliest, latest);
            var free = new SkillAsker(IsFree: true, MoveHeldUntil: default, Sp: null, OverdrivePoints: null);
            var verdict = gate.Judge(slot, pack, free, startedAt);
            if (verdict != SkillUseResult.OK)
                return new($"the skill could not have started then ({verdict})");

            gate.Start(slot, pack, startedAt);
            Walk.Carry(SkillGate.CarryOf(pack));
            var cast = new BossCast(pack, startedAt);
            cast.StrikesLeft[box]--;
            casts.RemoveAll(old => old.IsOver(now));
            if (casts.Count >= MostOpenCasts)
                casts.RemoveAt(0);

            casts.Add(cast);
            return new(null);
        }

        /// <summary>
        /// The earliest moment between these two that the gate lets the slot start at, else the latest: a bullet
        /// strikes after its flight and a trap at its checks, and a report may come late, so a skill whose hit came now
        /// may have started as much sooner, and the skill that follows it is held from that start, as the client holds
        /// it.
        /// </summary>
        private DateTimeOffset EarliestStart(SkillNum slot, DateTimeOffset earliest, DateTimeOffset latest)
        {
            var at = earliest;
            for (var hold = 0; hold < HoldKinds && at < latest; hold++)
            {
                var (kind, left) = gate.HoldOn(slot, at);
                if (kind == SkillHold.None)
                    return at;

                at += left;
            }

            return at < latest ? at : latest;
        }
    }

    private static Vector3 Flat(Vector3 value) => new(value.X, 0, value.Z);

    /// <summary>A started skill with the strikes each of its hits still has.</summary>
    private sealed class BossCast(SkillPack pack, DateTimeOffset startedAt)
    {
        public SkillPack Pack { get; } = pack;

        public int[] StrikesLeft { get; } = [.. pack.Hits.Select(hit => SkillGate.StrikesOf(hit.HitData))];

        /// <summary>Whether the hit's moment has come, and its last strike may still be on its way.</summary>
        public bool IsDue(int box, DateTimeOffset now) =>
            now + SkillGate.CastSlack >= MomentOf(box) && now <= LastOf(box);

        /// <summary>Whether none of its hits may strike any more.</summary>
        public bool IsOver(DateTimeOffset now) =>
            Enumerable.Range(0, Pack.Hits.Count).All(box => StrikesLeft[box] == 0 || now > LastOf(box));

        private DateTimeOffset MomentOf(int box) => startedAt + TimeSpan.FromSeconds(Pack.Hits[box].Time);

        private DateTimeOffset LastOf(int box) => MomentOf(box) + LastingOf(Pack.Hits[box].HitData) + Lateness;

        /// <summary>How long after its moment a hit may still strike: a bullet's flight, a trap's last copy's life.</summary>
        public static TimeSpan LastingOf(SkillHitDataData row)
        {
            var flight = Math.Max(0, row.bullet_life_time) * SecondsPerHundredth;
            var lastCopy = HitTargets.TrapDelay(row, HitTargets.TrapCopies(row) - 1);
            var trap = lastCopy + (Math.Max(0, row.trap_delay_explode_time + row.trap_life_time) * SecondsPerHundredth);
            return TimeSpan.FromSeconds(Math.Max(flight, trap));
        }
    }
}
