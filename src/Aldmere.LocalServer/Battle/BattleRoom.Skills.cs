namespace Aldmere.LocalServer;

// The members' skill uses: the client starts its own skill at once, and the room confirms or refuses it, takes
// its SP, starts its cool time, moves the hero as the skill does, and promises itself the skill's hit moments.
public sealed partial class BattleRoom
{
    private const int MillisecondsPerHundredth = 10;
    private const float HalfTurn = 180;
    private const float SecondsPerHundredth = 0.01f;
    private const string TypeKey = "1";
    private const string IndexKey = "2";
    private const string RotationKey = "3";

    /// <summary>A member's skill-use request as its client sends it: type, index and rotation in degrees.</summary>
    public SkillUseResult UseSkill(Fighter caster, ISFSObject request)
    {
        var rotation = request.GetFloatArray(RotationKey) is [var x, var y, var z]
            ? new Vector3(x, y, z)
            : Vector3.Zero;
        return UseSkill(caster, request.GetInt(TypeKey), request.GetInt(IndexKey), rotation);
    }

    /// <summary>Judges a skill use and answers it: to the user in its bundle, to the others as a skill notice.</summary>
    public SkillUseResult UseSkill(Fighter caster, int type, int index, Vector3 rotation)
    {
        var slot = SkillGate.SlotOf(type, index);
        var pack = slot is { } known ? caster.Skills.GetSkillPack(known) : null;
        var verdict = JudgeSkill(caster, slot, pack);
        if (verdict != SkillUseResult.OK)
        {
            Refuse(caster, type, index, verdict);
            return verdict;
        }

        Start(caster, slot!.Value, pack!, rotation);
        return SkillUseResult.OK;
    }

    /// <summary>
    /// Whether the skill may start now, by the shared gate: a known slot with a skill, a hero free to act in a running
    /// fight, its gauge, its clip's hold, its flinch, its cool time, its SP.
    /// </summary>
    public SkillUseResult JudgeSkill(Fighter caster, SkillNum? slot, SkillPack? pack)
    {
        var isFree = Phase == RoomPhase.Running && caster.CanAct(Now);
        var asker = new SkillAsker(isFree, caster.HeldUntil, caster.Sp, caster.OverdrivePoints);
        return caster.Gate.Judge(slot, pack, asker, Now);
    }

    private void Refuse(Fighter caster, int type, int index, SkillUseResult verdict)
    {
        var answer = new WireObject
        {
            [Response.ResultCodeKey] = (int)verdict,
            ["t"] = type,
            ["i"] = index,
        };
        answer.PutFloatArray("p", RoomStep.ToArray(caster.Position));
        Bundles.Add(caster, RoomBundleKind.Heroes, Setup.SkillAnswer, answer);
    }

    private void Start(Fighter caster, SkillNum slot, SkillPack pack, Vector3 rotation)
    {
        var row = pack.SkillActive!;
        var stats = SkillHitSnapshot.Take(caster.Sheet, caster.SpRatio, pack);
        if (slot == SkillNum.OverDrive)
            SetOverdrive(caster, 0);

        caster.Sp -= pack.SP;
        if (caster.Gate.BlowEndsAt(slot, Now) is { } blowEnds)
            caster.Clip.EndsAt = blowEnds;

        var played = caster.Clip = new PlayedClip();
        var coolTime = caster.Gate.Start(slot, pack, Now);
        var yaw = rotation.Y + (pack.MoveDirection == eMOVE_COURSE.BACK ? HalfTurn : 0);
        var (sin, cos) = MathF.SinCos(rotation.Y * MathF.PI / HalfTurn);
        caster.Forward = new Vector3(sin, 0, cos);
        var (moveSin, moveCos) = MathF.SinCos(yaw * MathF.PI / HalfTurn);
        var travel = SkillGate.TravelOf(pack);
        caster.Position = CarriedTo(caster, caster.Position + (new Vector3(moveSin, 0, moveCos) * travel));
        caster.CarryCredit = SkillGate.CarryOf(pack);
        caster.LastPlaced = ($"a skill's carry of {caster.CarryCredit:0.00} u", Now);
        if (slot == SkillNum.Survive && pack.AniData is { unbeatable_state_bool: true } clip)
            caster.UnbeatableUntil = Now + TimeSpan.FromMilliseconds(clip.ani_time * MillisecondsPerHundredth);

        StartSuperArmour(caster, pack);
        if (slot == SkillNum.Survive)
            VanishOnDodge(caster);

        var answer = new WireObject
        {
            ["1"] = row.id,
            ["3"] = caster.Sp,
            ["6"] = (int)coolTime.TotalMilliseconds,
            ["st"] = Now.ToUnixTimeMilliseconds(),
        };
        answer.PutFloatArray("4", RoomStep.ToArray(caster.Position));
        answer.PutFloatArray("5", RoomStep.ToArray(rotation));
        Bundles.Add(caster, RoomBundleKind.Heroes, Setup.SkillAnswer, answer);
        var notice = new WireObject { ["2"] = caster.Id, ["3"] = row.id };
        notice.PutFloatArray("4", RoomStep.ToArray(caster.Position));
        notice.PutFloatArray("5", RoomStep.ToArray(rotation));
        notice.PutFloatArray("6", RoomStep.ToArray(Vector3.Zero));
        BundleAll(RoomBundleKind.Heroes, Protocol.NOTI_SkillUse, notice, except: caster);
        foreach (var hit in pack.Hits)
        {
            var moment = new HitMoment(caster, pack, hit.HitData, stats)
            {
                IsOverdrive = slot == SkillNum.OverDrive,
                ClipCuts = caster.ClipCuts,
                Clip = played,
                At = Now + TimeSpan.FromSeconds(hit.Time),
            };
            Schedule.At(moment.At, at => Strike(moment, at));
        }
    }

    /// <summary>
    /// Where a fighter carried toward a place stops: on the map, and short of a wall that stands for it, as its walk
    /// would, so that no carry leaves it inside a wall or behind one that it cannot walk back through.
    /// </summary>
    private Vector3 CarriedTo(Fighter fighter, Vector3 toward)
    {
        var onMap = Setup.Bounds.Clamp(toward);
        return Setup.CarryReach?.Invoke(fighter, fighter.Position, onMap) ?? onMap;
    }

    /// <summary>The clip's armoured moment, kept for the hits to come and told to the others.</summary>
    private void StartSuperArmour(Fighter caster, SkillPack pack)
    {
        if (SuperArmour.WindowOf(pack.AniData) is not var (from, until))
            return;

        caster.SuperArmour = (Now + TimeSpan.FromSeconds(from), Now + TimeSpan.FromSeconds(until));
        TellSuperArmour(caster);
    }

    /// <summary>Tells the others of a fighter's armoured moment.</summary>
    private void TellSuperArmour(Fighter fighter)
    {
        var told = new WireObject { ["1"] = fighter.Id };
        told.PutLong("2", fighter.SuperArmour.From.ToUnixTimeMilliseconds());
        told.PutLong("3", (long)(fighter.SuperArmour.Until - fighter.SuperArmour.From).TotalMilliseconds);
        BundleAll(RoomBundleKind.Heroes, Protocol.NOTI_SUPER_ARMOR_APPLIED, told, except: fighter);
    }
}

/// <summary>One hit of a started skill, with the caster's numbers as they stood at its start.</summary>
public sealed record HitMoment(Fighter Caster, SkillPack Pack, SkillHitDataData Row, SkillHitStats Stats)
{
    /// <summary>An overdrive's hits fill no gauge.</summary>
    public bool IsOverdrive { get; init; }

    /// <summary>How many times the caster's clip had been cut when the skill started; a later cut ends this one.</summary>
    public int ClipCuts { get; init; }

    /// <summary>The start of the skill that the moment belongs to.</summary>
    public PlayedClip Clip { get; init; } = new();

    /// <summary>When the moment comes.</summary>
    public DateTimeOffset At { get; init; }

    /// <summary>
    /// Whether the skill's clip ended before the moment: a hit has taken the caster out of it since it started, or a
    /// skill broke into the blow before the moment.
    /// </summary>
    public bool IsCutShort => Caster.ClipCuts != ClipCuts || At > Clip.EndsAt;
}

/// <summary>One start of a skill or blow, and when its clip ended, should a skill break into it.</summary>
public sealed class PlayedClip
{
    /// <summary>The moment a skill broke into the blow; its hits after it never come.</summary>
    public DateTimeOffset EndsAt { get; set; } = DateTimeOffset.MaxValue;
}
