namespace Aldmere.LocalServer;

// The hits: at each hit moment the room finds who the skill's shape reaches on the server, works each hit out with
// the shared hit resolution, applies it, and tells every member.
public sealed partial class BattleRoom
{
    private const string TargetIdKey = "2";
    private const string TargetHealthKey = "8";

    /// <summary>The targets of this tick's hit boxes, whose health is told as it stands at the tick's end.</summary>
    private readonly List<ISFSObject> toldTargets = [];

    private const float PerTenThousand = 0.0001f;

    /// <summary>A hit moment worked out now, as a skill's promised moment is.</summary>
    public void Strike(HitMoment moment) => Strike(moment, Now);

    /// <summary>
    /// One hit moment of a started skill comes: none once its caster has fallen, a hit has taken it out of the clip or
    /// a skill has broken into the blow before it; the bullets that earlier moments fired and the traps they laid go on
    /// by themselves.
    /// </summary>
    private void Strike(HitMoment moment, DateTimeOffset now)
    {
        if (Phase != RoomPhase.Running || moment.Caster.IsDead || moment.IsCutShort)
            return;

        if ((eHIT_TYPE)moment.Row.hit_type == eHIT_TYPE.BULLET)
        {
            Fire(moment, now);
            return;
        }

        if ((eHIT_TYPE)moment.Row.hit_type == eHIT_TYPE.TRAP)
        {
            Lay(moment, now);
            return;
        }

        var cast = CastOf(moment);
        Apply(moment, HitTargets.Gather(moment.Row, cast, Candidates(moment.Caster, now)), now);
    }

    /// <summary>Where a skill's hit is cast from, by the shared rule: under the nearest enemy for a targeted skill.</summary>
    private HitCast CastOf(HitMoment moment)
    {
        var caster = moment.Caster;
        var nearest = fighters
            .Where(target => target.Team != caster.Team && !target.IsDead && !target.HasEscaped)
            .OrderBy(target => Vector3.DistanceSquared(target.Position, caster.Position))
            .Select(target => (Vector3?)target.Position)
            .FirstOrDefault();
        var origin = HitTargets.OriginOf(moment.Row, moment.Pack.SkillActive, caster.Position, nearest);
        return new HitCast(caster.Team, origin, caster.Forward);
    }

    /// <summary>The fighters that may be hit at all now: alive, in the room, and an enemy only out of its dodge.</summary>
    private IEnumerable<HitCandidate<Fighter>> Candidates(Fighter caster, DateTimeOffset now) =>
        fighters.Where(target => IsOpenToHits(caster, target, now)).Select(target => CandidateOf(caster, target));

    private static HitCandidate<Fighter> CandidateOf(Fighter caster, Fighter target) =>
        new(target, target.Team, target == caster, target.Position, target.HitRadius, target.Id);

    private static bool IsOpenToHits(Fighter caster, Fighter target, DateTimeOffset now) =>
        !target.IsDead && !target.HasEscaped && (target.Team == caster.Team || now >= target.UnbeatableUntil);

    /// <summary>Works out and applies one hit moment on the fighters it reached, and tells the room.</summary>
    private void Apply(HitMoment moment, IEnumerable<Fighter> targets, DateTimeOffset now)
    {
        var caster = moment.Caster;
        var row = moment.Row;
        List<CHitBoxTargetPacket> packets = [];
        List<Fighter> fallen = [];
        List<Fighter> landed = [];
        var validHits = 0;
        var wasAlive = !caster.IsDead;
        Fighter? struckBackBy = null;
        foreach (var target in targets)
        {
            var roll = new HitRoll(
                row,
                moment.Stats,
                caster.Level,
                moment.Pack.Damage,
                target.Sheet,
                caster.Position,
                target.Position
            )
            {
                NeverMisses = MonsterFighters.NeverMisses(caster),
                TargetIsObject = MonsterFighters.IsObject(target),
            };
            var passives = PassivesOn(moment, target);
            var (hit, unrounded) = HitResolution.Resolve(roll, Dice, passives);
            passives.AfterHit(hit);
            if (hit.IsMiss)
                DealNothing(hit);

            var cardSkills = FireCardSkills(caster, target, hit, now);
            var heal = row.hp_heal >= 1 ? (int)((long)target.MaxHp * row.hp_heal * PerTenThousand) : 0;
            target.TakeHp(hit.FinalDamage - heal);
            ApplyAftermath(moment, target, hit, unrounded, now);
            if (aftermath.IsStruckBack)
                struckBackBy = target;
            caster.DamageDealt += hit.FinalDamage;
            if (!hit.IsMiss && hit.FinalDamage >= 1)
                validHits++;

            var isArmoured = React(caster, target, hit, now);
            if (ClipCut.IsCutBy(hit, target.IsDead, isArmoured))
                CutShort(target, now);

            if (!hit.IsMiss && !target.IsDead)
                landed.Add(target);

            packets.Add(PacketOf(target, hit, heal, cardSkills));
            if (target.IsDead)
                fallen.Add(target);
        }

        var told = packets.ToWire();
        toldTargets.AddRange(told.Objects());
        var box = new WireObject
        {
            ["1"] = caster.Id,
            ["2"] = row.id,
            ["3"] = told,
            ["st"] = now.ToUnixTimeMilliseconds(),
        };
        BundleAll(RoomBundleKind.HitBoxes, Protocol.NOTI_SkillHitBox, box);
        StartBuffs(row, landed, now);
        FillOverdrive(moment, landed, validHits);
        Recover(caster, row, validHits);
        foreach (var dead in fallen)
            Die(dead, caster, now);

        if (wasAlive && caster.IsDead && struckBackBy is not null)
            Die(caster, struckBackBy, now);
    }

    /// <summary>
    /// A missed hit takes no health, as a chapter's damage state takes none, and tells no damage, by which a client
    /// knows a miss.
    /// </summary>
    private static void DealNothing(SkillHitResult1 hit)
    {
        hit.NormalDamage = 0;
        hit.ElementDamage = 0;
        hit.ElementFireDamage = 0;
        hit.ElementWaterDamage = 0;
        hit.ElementGroundDamage = 0;
        hit.ElementWindDamage = 0;
        hit.FinalDamage = 0;
    }

    /// <summary>
    /// What a hit does to the target's place and freedom, and when it ends; true when the armoured moment of the
    /// target's clip took the hit without reacting.
    /// </summary>
    private bool React(Fighter caster, Fighter target, SkillHitResult1 hit, DateTimeOffset now)
    {
        if (hit.IsMiss || target.IsDead)
            return false;

        if (target.IsArmouredAt(now) && !SuperArmour.IsBrokenBy(hit.HitTableData))
        {
            SuperArmour.Soften(hit);
            hit.FunctionType = eTRIGGER_FUNCTION_TYPE.NONE;
            return true;
        }

        switch (hit.ReactionType)
        {
            case eTRIGGER_REACTION_TYPE.KNOCK_BACK
            or eTRIGGER_REACTION_TYPE.KNOCK_BACK_MOVE
            or eTRIGGER_REACTION_TYPE.SUPERARMOR_BREAK_KNOCK_BACK:
                var away = Flat(target.Position - caster.Position);
                var fromCaster = away.LengthSquared() > 0 ? Vector3.Normalize(away) : caster.Forward;
                var push = hit.HitTableData?.back_direction_bool == true ? fromCaster : caster.Forward;
                var before = target.Position;
                target.Position = CarriedTo(target, target.Position + (push * hit.KnockBackDistance));
                CreditPush(target, Flat(target.Position - before).Length(), now);
                target.LastPlaced = ($"a knock-back of {hit.KnockBackDistance:0.00} u", now);
                break;
            case eTRIGGER_REACTION_TYPE.KNOCK_DOWN or eTRIGGER_REACTION_TYPE.SUPERARMOR_BREAK_KNOCK_DOWN:
                target.DownUntil = now + TimeSpan.FromSeconds(Math.Max(hit.ReactionValue, 0));
                Schedule.At(
                    target.DownUntil,
                    at => Released(target, Protocol.NOTI_KnockDownOff, at >= target.DownUntil)
                );
                break;
            case eTRIGGER_REACTION_TYPE.PULL or eTRIGGER_REACTION_TYPE.SUPERARMOR_BREAK_PULL:
                target.Position = CarriedTo(target, hit.PullCastPosition);
                target.LastPlaced = ("a pull", now);
                break;
        }

        Flinch(target, hit, now);

        var hold = TimeSpan.FromSeconds(Math.Max(hit.FunctionValue, 0));
        if (hit.FunctionType == eTRIGGER_FUNCTION_TYPE.STUN)
        {
            target.StunnedUntil = now + hold;
            Schedule.At(target.StunnedUntil, at => Released(target, Protocol.NOTI_StunOff, at >= target.StunnedUntil));
        }
        else if (hit.FunctionType == eTRIGGER_FUNCTION_TYPE.MOVE_BLOCK)
        {
            target.HeldUntil = now + hold;
            target.Sheet.IsHeld = true;
            Schedule.At(
                target.HeldUntil,
                at =>
                {
                    target.Sheet.IsHeld = at < target.HeldUntil;
                    Released(target, Protocol.NOTI_MoveBlockOff, !target.Sheet.IsHeld);
                }
            );
        }

        return false;
    }

    /// <summary>
    /// A hit took the fighter out of the clip it played: the clip's hits still to come never come, its armoured moment
    /// is over, and nothing of the clip holds its next skill.
    /// </summary>
    private static void CutShort(Fighter fighter, DateTimeOffset now)
    {
        fighter.ClipCuts++;
        fighter.Gate.Cut(now);
        if (fighter.SuperArmour.Until > now)
            fighter.SuperArmour = default;
    }

    private void Released(Fighter target, Protocol command, bool isOver)
    {
        if (isOver && !target.IsDead)
            BundleAll(RoomBundleKind.Heroes, command, new WireObject { ["1"] = target.Id });
    }

    private static CHitBoxTargetPacket PacketOf(
        Fighter target,
        SkillHitResult1 hit,
        int heal,
        List<eOPTION_LIST> cardSkills
    ) =>
        new()
        {
            type = (int)(target.Monster is null ? GameUnitType.Player : GameUnitType.Monster),
            index = target.Id,
            damageNormal = (hit.FinalDamage - hit.ElementDamage) - heal,
            damage_element_fire = hit.ElementFireDamage,
            damage_element_water = hit.ElementWaterDamage,
            damage_element_wind = hit.ElementWindDamage,
            damage_element_ground = hit.ElementGroundDamage,
            currentHP = target.Hp,
            reaction_type = hit.IsMiss ? eTRIGGER_REACTION_TYPE.NONE : hit.ReactionType,
            critical_hit = hit.IsCritical,
            stun = hit.FunctionType == eTRIGGER_FUNCTION_TYPE.STUN,
            move_block = hit.FunctionType == eTRIGGER_FUNCTION_TYPE.MOVE_BLOCK,
            pull = hit.ReactionType is eTRIGGER_REACTION_TYPE.PULL or eTRIGGER_REACTION_TYPE.SUPERARMOR_BREAK_PULL,
            position = target.Position,
            csList = cardSkills,
        };

    /// <summary>
    /// Tells in every hit box of the tick the health its target ends the tick with. A client sets a hit's health at
    /// its next update, after the health pushes of the same bundle, so a box that told the health of its own moment
    /// would undo a heal, a regeneration or a caster's recovery that came later in the tick.
    /// </summary>
    private void SettleToldHealth()
    {
        foreach (var target in toldTargets)
        {
            if (Find(target.GetInt(TargetIdKey)) is { } fighter)
                target.PutInt(TargetHealthKey, fighter.Hp);
        }

        toldTargets.Clear();
    }

    /// <summary>What the caster regains for the hits that landed.</summary>
    private void Recover(Fighter caster, SkillHitDataData row, int validHits)
    {
        if (caster.IsDead || validHits == 0)
            return;

        if (row.hit_hp_heal > 0)
        {
            caster.TakeHp(-(int)(row.hit_hp_heal * validHits * PerTenThousand * caster.MaxHp));
            TellHp(caster);
        }

        if (row.hit_sp_heal > 0)
        {
            caster.Sp = Math.Min(
                caster.MaxSp,
                caster.Sp + (int)(row.hit_sp_heal * validHits * PerTenThousand * caster.MaxSp)
            );
            TellSp(caster);
        }
    }

    /// <summary>A fighter's health is gone: it stops, the room hears it, and the mode decides what follows.</summary>
    private void Die(Fighter dead, Fighter? killer, DateTimeOffset now)
    {
        CutShort(dead, now);
        var notice = new WireObject { ["1"] = dead.Id, ["2"] = killer?.Id ?? 0 };
        BundleAll(RoomBundleKind.HitBoxes, Protocol.RECEIVE_NOTI_Dead, notice);
        Rules.Died(this, dead, killer, now);
    }

    private void TellHp(Fighter fighter) =>
        BundleAll(
            RoomBundleKind.HitBoxes,
            Protocol.NOTI_HPRegen,
            new WireObject { ["1"] = fighter.Id, ["3"] = fighter.Hp }
        );

    private void TellSp(Fighter fighter) =>
        BundleAll(
            RoomBundleKind.HitBoxes,
            Protocol.NOTI_SPRegen,
            new WireObject { ["1"] = fighter.Id, ["3"] = fighter.Sp }
        );

    /// <summary>Each second every living fighter regains what its regeneration gives, told only on a change.</summary>
    private void Regenerate()
    {
        foreach (var fighter in fighters.Where(fighter => !fighter.IsDead && !fighter.HasEscaped))
        {
            var hp = Math.Min(fighter.MaxHp, fighter.Hp + (int)CalculationHelper.final_hpRegen(fighter.Sheet));
            if (hp != fighter.Hp)
            {
                fighter.TakeHp(fighter.Hp - hp);
                TellHp(fighter);
            }

            var sp = Math.Min(fighter.MaxSp, fighter.Sp + (int)CalculationHelper.final_spRegen(fighter.Sheet));
            if (sp != fighter.Sp)
            {
                fighter.Sp = sp;
                TellSp(fighter);
            }
        }
    }
}
