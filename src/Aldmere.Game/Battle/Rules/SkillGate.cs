namespace Aldmere;

/// <summary>What a fighter's own state says beyond its clips and cool times, when it asks to start a skill.</summary>
/// <param name="IsFree">Nothing stops it from acting: it lives, is neither stunned nor knocked down, and the fight runs.</param>
/// <param name="MoveHeldUntil">Until when a hit holds it in place; a skill that checks that hold waits for it.</param>
/// <param name="Sp">Its SP; none where the fight's SP is kept by the client alone, as in a boss fight it plays.</param>
/// <param name="OverdrivePoints">Its overdrive gauge; none where nobody but the client keeps the gauge.</param>
public readonly record struct SkillAsker(bool IsFree, DateTimeOffset MoveHeldUntil, int? Sp, int? OverdrivePoints);

/// <summary>
/// The one rule for what a fighter may start, and when: kept by the battle rooms that judge every skill and blow, by
/// the boss fights that judge the hits a client reports, and by the client for its own hero, so that it shows only the
/// blows that the server will take. Each fighter has a gate of its own, on the clock of whoever keeps it.
/// <para>
/// <see cref="Judge"/> asks, in this order: a known slot (the combo's four blows, four skills, the dodge, the
/// overdrive), a skill opened in it, a fighter free to act, a full overdrive gauge, no hold in place for a skill that
/// checks it, the last clip's hold (<see cref="CastUntil"/>, or <see cref="CutInFrom"/> for a skill that breaks into a
/// blow that has struck) and the flinch (<see cref="FlinchUntil"/>) each with <see cref="CastSlack"/>, the slot's cool
/// time, the SP. <see cref="Start"/> then holds the fighter for the clip and starts the cool time; <see cref="Flinch"/>
/// holds it for its damage clip and ends the interrupted clip's hold, so that the next blow may come as soon as the
/// flinch is over. A skill that breaks into a blow ends the blow (<see cref="BlowEndsAt"/>): the blow's hits after that
/// moment never come.
/// </para>
/// <para>
/// The skill's numbers that a judge of hits needs are here too: how long its clip holds (<see cref="HoldOf"/>), its
/// whole clip (<see cref="ClipOf"/>), its cool time, how many times it may strike one target (<see cref="StrikesOf"/>)
/// and how far from its caster it reaches (<see cref="ReachOf"/>).
/// </para>
/// </summary>
public sealed class SkillGate
{
    private const int SkillsPerType = 4;
    private const int OverDriveType = 3;
    private const float SecondsPerHundredth = 0.01f;

    /// <summary>
    /// How much sooner than its clip allows a skill may come: the client asks for the next blow a moment before its
    /// blow ends, and the connection moves requests a little.
    /// </summary>
    public static readonly TimeSpan CastSlack = TimeSpan.FromMilliseconds(100);

    /// <summary>Until when the clip of the last skill holds the fighter: no other skill or blow may start before.</summary>
    public DateTimeOffset CastUntil { get; set; }

    /// <summary>
    /// From when a skill may cut the last blow of the combo short: once the blow has struck, as the client lets a skill
    /// break into the combo.
    /// </summary>
    public DateTimeOffset CutInFrom { get; set; }

    /// <summary>Until when a blow that knocked the fighter back holds it in its damage clip.</summary>
    public DateTimeOffset FlinchUntil { get; set; }

    /// <summary>When the knock that holds it until <see cref="FlinchUntil"/> landed.</summary>
    public DateTimeOffset FlinchFrom { get; private set; }

    /// <summary>When each skill slot may be used again.</summary>
    public Dictionary<SkillNum, DateTimeOffset> ReadyAt { get; } = [];

    /// <summary>The slot of a request's type and index: a combo blow, a skill, the dodge, or the overdrive.</summary>
    public static SkillNum? SlotOf(int type, int index)
    {
        if (type == OverDriveType)
            return SkillNum.OverDrive;

        var slot = (type * SkillsPerType) + index;
        return index is >= 0 and < SkillsPerType && slot is >= (int)SkillNum.Attack1 and <= (int)SkillNum.Survive
            ? (SkillNum)slot
            : null;
    }

    /// <summary>Whether the slot is one of the combo's blows.</summary>
    public static bool IsBlow(SkillNum slot) => slot is >= SkillNum.Attack1 and <= SkillNum.Attack4;

    /// <summary>Whether the skill in the slot may start now.</summary>
    public SkillUseResult Judge(SkillNum? slot, SkillPack? pack, SkillAsker fighter, DateTimeOffset now)
    {
        if (slot is not { } known)
            return SkillUseResult.INVALID_TYPE;

        if (pack?.SkillActive is not { } row)
            return SkillUseResult.INVALID_SKILL;

        if (!fighter.IsFree)
            return SkillUseResult.INVALID_TYPE;

        if (known == SkillNum.OverDrive && fighter.OverdrivePoints is { } points && !IsFullGauge(points))
            return SkillUseResult.INVALID_TYPE;

        if (row.move_block_use_check && now < fighter.MoveHeldUntil)
            return SkillUseResult.INVALID_TYPE;

        if (now + CastSlack < HeldBy(known) || now + CastSlack < FlinchUntil)
            return SkillUseResult.VIOLATION_COOLTIME;

        if (ReadyAt.TryGetValue(known, out var ready) && now < ready)
            return SkillUseResult.VIOLATION_COOLTIME;

        return fighter.Sp is { } sp && sp < pack.SP ? SkillUseResult.VIOLATION_SP : SkillUseResult.OK;
    }

    /// <summary>
    /// What holds the slot back at a moment, and for how much longer: the last clip, the flinch (each counted with
    /// <see cref="CastSlack"/>, as <see cref="Judge"/> counts them) or the slot's cool time; none when nothing does.
    /// </summary>
    public (SkillHold Hold, TimeSpan Left) HoldOn(SkillNum slot, DateTimeOffset now)
    {
        var clip = HeldBy(slot) - (now + CastSlack);
        if (clip > TimeSpan.Zero)
            return (SkillHold.Clip, clip);

        var flinch = FlinchUntil - (now + CastSlack);
        if (flinch > TimeSpan.Zero)
            return (SkillHold.Flinch, flinch);

        return ReadyAt.TryGetValue(slot, out var ready) && ready > now
            ? (SkillHold.CoolTime, ready - now)
            : (SkillHold.None, TimeSpan.Zero);
    }

    /// <summary>
    /// When a skill started now ends the blow in play, if it breaks into one (<see cref="CutInFrom"/>): the client
    /// lets a skill in only once the blow has struck, so the blow ends at that cancel point, or now if that is later.
    /// The blow's hits up to that moment strike; those after it never come, as the client's blow clip, which the skill
    /// takes the place of, never plays them. None for a blow, which follows the one before, and where no blow that a
    /// skill may cut was the last thing started; ask before <see cref="Start"/>.
    /// </summary>
    public DateTimeOffset? BlowEndsAt(SkillNum slot, DateTimeOffset now)
    {
        if (IsBlow(slot) || CutInFrom >= CastUntil)
            return null;

        return now > CutInFrom ? now : CutInFrom;
    }

    /// <summary>
    /// Starts the skill: holds the fighter for its clip, as the client's own animation holds it (until its first window
    /// that may be cut short, else its whole clip; a blow before the combo's last may be cut by a skill once it has
    /// struck), and starts its cool time. Returns the cool time.
    /// </summary>
    public TimeSpan Start(SkillNum slot, SkillPack pack, DateTimeOffset now)
    {
        CastUntil = now + HoldOf(pack);
        var canBeCut = IsBlow(slot) && slot != SkillNum.Attack4 && pack.Hits.Count > 0;
        CutInFrom = canBeCut ? now + TimeSpan.FromSeconds(Math.Max(0, pack.Hits.Min(hit => hit.Time))) : CastUntil;
        var coolTime = CoolTimeOf(pack);
        ReadyAt[slot] = now + coolTime;
        return coolTime;
    }

    /// <summary>
    /// A blow knocked the fighter back: it plays its damage clip for so long, and the clip it was playing is over, so
    /// that its next skill waits for the flinch alone.
    /// </summary>
    public void Flinch(DateTimeOffset now, TimeSpan damageClip)
    {
        var until = now + damageClip;
        if (until > FlinchUntil)
            (FlinchFrom, FlinchUntil) = (now, until);

        Cut(now);
    }

    /// <summary>
    /// A hit took the fighter out of the clip it played (<see cref="ClipCut"/>): nothing of that clip holds it any
    /// longer; whatever the hit itself holds it by (a flinch, a stun, a knock-down) waits on its own.
    /// </summary>
    public void Cut(DateTimeOffset now)
    {
        if (CastUntil > now)
            CastUntil = now;

        if (CutInFrom > now)
            CutInFrom = now;
    }

    /// <summary>Frees the fighter of every clip and flinch at once, as getting up again does; cool times stay.</summary>
    public void Free(DateTimeOffset now)
    {
        CastUntil = now;
        CutInFrom = now;
        FlinchUntil = now;
    }

    /// <summary>Whether the overdrive's gauge is full.</summary>
    public static bool IsFullGauge(int points)
    {
        var most = BasisType.OverDriveSkillMaxPoint.GetInt();
        return most > 0 && points >= most;
    }

    /// <summary>How long the skill's clip holds its caster: until its first window that may be cut, else all of it.</summary>
    public static TimeSpan HoldOf(SkillPack pack)
    {
        var hundredths = pack.SkillSkips is [var first, ..] ? first.skipTimeStart : pack.AniData?.ani_time ?? 0;
        return Hundredths(hundredths);
    }

    /// <summary>The skill's whole clip.</summary>
    public static TimeSpan ClipOf(SkillPack pack) => Hundredths(pack.AniData?.ani_time ?? 0);

    public static TimeSpan CoolTimeOf(SkillPack pack) => Hundredths(pack.SkillActive?.cool_Time ?? 0);

    /// <summary>
    /// How many times one hit of a skill may strike one target: once, or for a piercing bullet once and again at each
    /// of its checks while it flies, or for a trap once a copy, or at each of its checks while it lasts.
    /// </summary>
    public static int StrikesOf(SkillHitDataData row)
    {
        switch ((eHIT_TYPE)row.hit_type)
        {
            case eHIT_TYPE.BULLET when row.bullet_spear_type && row.bullet_damage_check_time > 0:
                return 1 + (Math.Max(row.bullet_life_time, 0) / row.bullet_damage_check_time);
            case eHIT_TYPE.TRAP:
                var checks =
                    row.trap_damage_check_time < 1
                        ? 1
                        : (int)Math.Ceiling(Math.Max(row.trap_life_time, 0) / (double)row.trap_damage_check_time);
                return HitTargets.TrapCopies(row) * Math.Max(checks, 1);
            default:
                return 1;
        }
    }

    /// <summary>How many times the whole skill may strike one target.</summary>
    public static int StrikesOf(SkillPack pack) => pack.Hits.Sum(hit => StrikesOf(hit.HitData));

    /// <summary>
    /// How far from where its caster starts it the skill may strike the centre of a target: the farthest edge of any of
    /// its hits' shapes, a bullet's flight and a trap's last copy included, from a skill aimed at a target the target's
    /// farthest distance, and the way the skill carries its caster.
    /// </summary>
    public static float ReachOf(SkillPack pack)
    {
        var aimed = pack.SkillActive is { skill_type: eSKILL_TYPE.TARGET_HIT } row
            ? row.skill_distance_max * SecondsPerHundredth
            : 0;
        var farthest = pack.Hits.Count == 0 ? 0 : pack.Hits.Max(hit => ReachOf(hit.HitData));
        return aimed + CarryOf(pack) + farthest;
    }

    /// <summary>
    /// How far the skill carries its caster along its course while it plays: the client walks its own hero so far
    /// through the clip, and a room moves its fighter so far at the start.
    /// </summary>
    public static float TravelOf(SkillPack pack) => (pack.moveEnd - pack.moveStart) * pack.moveSpeed;

    /// <summary>How far the skill carries its caster while it plays, forward or back.</summary>
    public static float CarryOf(SkillPack pack) => MathF.Abs(TravelOf(pack));

    /// <summary>How far from where it is cast a hit row's shape reaches, at its farthest.</summary>
    public static float ReachOf(SkillHitDataData row)
    {
        var (width, length) = HitShapes.SizeOf(row);
        var offset = new Vector3(row.position.X, 0, row.position.Z).Length();
        var edge =
            (eHIT_SHAPE)row.hit_shape == eHIT_SHAPE.CIRCULA
                ? width / 2
                : MathF.Sqrt((width * width) + (length * length)) / 2;
        switch ((eHIT_TYPE)row.hit_type)
        {
            case eHIT_TYPE.BULLET:
                var life = Math.Max(row.bullet_life_time, 0) * SecondsPerHundredth;
                var flight = HitTargets.BulletAt(row, Vector3.Zero, Vector3.UnitZ, life).Length();
                return offset + flight + edge;
            case eHIT_TYPE.TRAP:
                var copies = Math.Max(HitTargets.TrapCopies(row) - 1, 0);
                var last = HitTargets.TrapAt(row, Vector3.Zero, Vector3.UnitZ, copies).Length();
                return offset + last + edge;
            default:
                return offset + edge;
        }
    }

    /// <summary>
    /// Until when the last skill's clip holds the fighter for this slot: a blow waits for the clip, and a skill may
    /// also cut a blow short once the blow has struck.
    /// </summary>
    private DateTimeOffset HeldBy(SkillNum slot) => IsBlow(slot) || CastUntil < CutInFrom ? CastUntil : CutInFrom;

    private static TimeSpan Hundredths(int hundredths) =>
        TimeSpan.FromSeconds(Math.Max(0, hundredths) * SecondsPerHundredth);
}

/// <summary>What keeps a fighter from starting a skill for a while.</summary>
public enum SkillHold
{
    None,

    /// <summary>The clip of its last skill or blow.</summary>
    Clip,

    /// <summary>The damage clip of a knock-back.</summary>
    Flinch,

    /// <summary>The skill's own cool time.</summary>
    CoolTime,
}
