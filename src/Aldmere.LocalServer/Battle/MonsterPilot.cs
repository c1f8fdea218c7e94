namespace Aldmere.LocalServer;

/// <summary>
/// Runs a monster in a battle room by the mind that a chapter's monster has: it goes after the nearest hero that shows
/// itself, chooses a skill, walks until that skill reaches, uses it, pauses, and chooses again; its health's falls
/// enter its boss phases; a target that hides is lost with a word, and one that falls while it is chased with a pause. Its draws are its own, seeded by the room and
/// the monster, so that a fight repeats exactly.
/// </summary>
public sealed class MonsterPilot
{
    private const float PerHundredth = 0.01f;
    private const float HalfTurn = 180;
    private const int SkillType = 1;
    private const int SeedSpread = 7919;

    /// <summary>
    /// How far inside its skill's reach a walking monster stops, in units, so that rounding never leaves it a hair
    /// beyond the reach it walked to, where it would walk on the spot for ever.
    /// </summary>
    private const float InsideReach = 0.05f;

    private Fighter? target;
    private SkillNum chosen = SkillNum.None;
    private DateTimeOffset busyUntil;
    private bool isWalking;

    /// <summary>A pilot for a monster fighter of a room, whose draws are seeded by the room and the monster.</summary>
    public MonsterPilot(Fighter monster, MobData row, long roomId)
        : this(monster, row, HitDice.Seeded(unchecked(((int)roomId * SeedSpread) + monster.Id))) { }

    /// <summary>A pilot whose draws come from a given source, as a fight that must repeat another's is given.</summary>
    public MonsterPilot(Fighter monster, MobData row, HitDice dice)
    {
        Monster = monster;
        Mind = new MonsterMind(row, dice);
    }

    public Fighter Monster { get; }

    public MonsterMind Mind { get; }

    /// <summary>The monster entered a boss phase: its row's animation holds it, and the room is told.</summary>
    public event Action<MonsterPilot, PhaseGroup>? PhaseEntered;

    /// <summary>The monster's target hid from it: it says so over its head and pauses.</summary>
    public event Action<MonsterPilot>? TargetLost;

    /// <summary>One tick of the room.</summary>
    public void Tick(BattleRoom room, DateTimeOffset now)
    {
        if (Monster.IsDead || Mind.Ai is null)
            return;

        if (Mind.EnterPhase(Monster.HpRatio))
            EnterPhase(now);

        if (!Monster.CanAct(now) || now < busyUntil)
            return;

        if (target is not null && BattleRoom.IsHidden(target) && !target.IsDead)
        {
            Lose(now, isHidden: true);
            return;
        }

        if (target is { IsDead: true } && isWalking)
        {
            Halt(room);
            Lose(now, isHidden: false);
            return;
        }

        target = MonsterMind.TargetOf(target, Enemies(room), BattleRoom.IsHidden);
        if (target is null)
            return;

        var distance = Distance(Monster.Position, target.Position);
        if (chosen == SkillNum.None)
            chosen = Mind.ChooseSkill(distance, Monster.HpRatio, slot => IsReady(slot, now));

        if (Mind.Reaches(chosen, distance))
        {
            Halt(room);
            Strike(room, now);
        }
        else if (Monster.CanMove(now))
            Walk(room, distance);
    }

    private bool IsReady(SkillNum slot, DateTimeOffset now) =>
        !Monster.Gate.ReadyAt.TryGetValue(slot, out var ready) || now >= ready;

    private IEnumerable<(Fighter Who, float Distance)> Enemies(BattleRoom room) =>
        room
            .Fighters.Where(other => other.Team != Monster.Team && !other.IsDead && !other.HasEscaped)
            .OrderBy(other => other.Id)
            .Select(other => (other, Distance(other.Position, Monster.Position)));

    private void Strike(BattleRoom room, DateTimeOffset now)
    {
        var slot = chosen;
        chosen = SkillNum.None;
        var rotation = new Vector3(0, Yaw(target!.Position - Monster.Position), 0);
        if (room.UseSkill(Monster, SkillType, slot - SkillNum.Skill1, rotation) != SkillUseResult.OK)
        {
            busyUntil = now + TimeSpan.FromSeconds(Mind.WaitSeconds());
            return;
        }

        var clip = Monster.Skills.GetSkillPack(slot)?.AniData?.ani_time ?? 0;
        busyUntil = now + TimeSpan.FromSeconds((clip * PerHundredth) + Mind.WaitSeconds());
    }

    private void EnterPhase(DateTimeOffset now)
    {
        var clip = AniDataDataManager.Instance.Get(Mind.Phase.phaseAniData)?.ani_time ?? 0;
        var held = now + TimeSpan.FromSeconds(clip * PerHundredth);
        busyUntil = held > busyUntil ? held : busyUntil;
        chosen = SkillNum.None;
        PhaseEntered?.Invoke(this, Mind.Phase);
    }

    /// <summary>
    /// The target it went after is gone: it pauses before it chooses again, and says so over its head only when the
    /// target hid from it, not when the target fell.
    /// </summary>
    private void Lose(DateTimeOffset now, bool isHidden)
    {
        target = null;
        chosen = SkillNum.None;
        busyUntil = now + TimeSpan.FromSeconds(Mind.WaitSeconds());
        if (isHidden)
            TargetLost?.Invoke(this);
    }

    /// <summary>
    /// One tick's walk towards the target along the straight line, which the room takes as it is, since the room runs
    /// the monster; every member is told of the move as an object's.
    /// </summary>
    private void Walk(BattleRoom room, float distance)
    {
        var way = target!.Position - Monster.Position;
        way = new Vector3(way.X, 0, way.Z);
        if (way.LengthSquared() <= 0)
            return;

        var direction = Vector3.Normalize(way);
        var stop = StopDistance(Mind.SkillOf(chosen));
        var length = Math.Min(Math.Max(distance - stop, 0), Monster.Speed * (float)BattleRoom.Tick.TotalSeconds);
        Monster.Position = room.Setup.Bounds.Clamp(Monster.Position + (direction * length));
        Monster.Forward = direction;
        TellMove(room, direction * Monster.Speed);
        isWalking = true;
    }

    /// <summary>Where the walk ends: a little inside the skill's most reach, and never nearer than its least.</summary>
    private static float StopDistance(SkillActiveData? skill)
    {
        if (skill is null)
            return 0;

        var most = skill.skill_distance_max * PerHundredth;
        var least = skill.skill_distance_min * PerHundredth;
        return Math.Max(most - Math.Min(InsideReach, (most - least) / 2), least);
    }

    /// <summary>A monster that stops walking is told standing, so that the members' view of it stops too.</summary>
    private void Halt(BattleRoom room)
    {
        if (!isWalking)
            return;

        isWalking = false;
        TellMove(room, Vector3.Zero);
    }

    private void TellMove(BattleRoom room, Vector3 velocity)
    {
        var told = new WireObject { ["2"] = Monster.Id, ["5"] = false };
        told.PutFloatArray("3", RoomStep.ToArray(Monster.Position));
        told.PutFloatArray("4", RoomStep.ToArray(velocity));
        room.BundleAll(RoomBundleKind.Heroes, Protocol.NOTI_MoveObject, told);
    }

    private static float Distance(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();

    private static float Yaw(Vector3 way) => MathF.Atan2(way.X, way.Z) * HalfTurn / MathF.PI;
}
