using Aldmere.LocalServer;
using Aldmere.Wire;
using AldNet;

namespace Aldmere.Tools;

/// <summary>One hit as it was cast: who casts which blow of which skill at whom, from where, and the draws' seed.</summary>
internal sealed record RecordedHit(
    int Seed,
    FighterRecord Caster,
    FighterRecord Target,
    SkillNum Slot,
    int HitIndex,
    Vector3 TargetAt,
    float Yaw
);

/// <summary>What one side made of a recorded hit: whether it struck the target, and the health it took.</summary>
internal readonly record struct HitOutcome(bool Struck, int Damage);

/// <summary>
/// The same hit worked out twice: by a hit volume between two heroes in a scene, as a chapter's client works it out,
/// and by a battle room on the server between the fighters it makes of the same heroes. Both draw from the same seed.
/// Instant hits, bullets and traps are among them; a bullet or a trap is followed through its first moments.
/// </summary>
internal static class SameHits
{
    private const int MostLevel = 30;
    private const float MostReach = 4;
    private const float WidestTurn = 150;
    private const int SkillLevel = 1;
    private const float HitSeconds = 0.5f;

    /// <summary>
    /// How long a bullet or a trap is watched: its flight, or its arming and a check after, within the first second,
    /// before either side's regeneration would heal the target.
    /// </summary>
    private const float LastingSeconds = 0.9f;
    private const int Caster = 1;
    private const int Target = 2;
    private const string TargetsKey = "3";
    private const string TargetIdKey = "2";
    private static readonly DateTimeOffset Start = new(2026, 1, 5, 12, 0, 0, TimeSpan.Zero);
    private static readonly RoomBounds Arena = new(-50, -50, 50, 50);

    private static readonly BasisType[] PassiveGroups =
    [
        BasisType.PassiveSkill1,
        BasisType.PassiveSkill2,
        BasisType.PassiveSkill3,
    ];

    /// <summary>Hits among the classes that have a weapon's skills, drawn the same for the same seed.</summary>
    public static List<RecordedHit> Record(int count, int seed) =>
        Record(count, seed, eHIT_TYPE.HITBOX, eHIT_TYPE.BULLET, eHIT_TYPE.TRAP);

    /// <summary>Hits of the given kinds among the classes that have a weapon's skills, drawn the same for the same seed.</summary>
    public static List<RecordedHit> Record(int count, int seed, params eHIT_TYPE[] kinds)
    {
        var draws = new Random(seed);
        var classes = Enum.GetValues<eREQUIREMENT_CLASS>().Where(HasWeaponSkills).ToList();
        List<RecordedHit> hits = [];
        while (hits.Count < count)
        {
            var caster = HeroOf(Caster, classes[draws.Next(classes.Count)], draws.Next(1, MostLevel + 1), 1);
            var target = HeroOf(Target, classes[draws.Next(classes.Count)], draws.Next(1, MostLevel + 1), 2);
            var skills = FighterMaker.Make(caster, null).Skills;
            var blows = skills
                .SkillPacks.Where(pair => pair.Key is >= SkillNum.Attack1 and < SkillNum.OverDrive)
                .SelectMany(pair => pair.Value.Hits.Select((hit, index) => (pair.Key, index, hit.HitData)))
                .Where(blow => kinds.Contains((eHIT_TYPE)blow.HitData.hit_type))
                .ToList();
            if (blows.Count == 0)
                continue;

            var (slot, hitIndex, _) = blows[draws.Next(blows.Count)];
            var turn = (float)((draws.NextDouble() * 2) - 1) * WidestTurn * MathF.PI / 180;
            var reach = (float)draws.NextDouble() * MostReach;
            var at = new Vector3(MathF.Sin(turn), 0, MathF.Cos(turn)) * reach;
            hits.Add(new RecordedHit(draws.Next(1, int.MaxValue), caster, target, slot, hitIndex, at, 0));
        }

        return hits;
    }

    /// <summary>A battle room's judgement of the hit, at the moment its fight begins.</summary>
    public static HitOutcome OnServer(RecordedHit hit)
    {
        var rules = new StandingFight();

        var setup = new RoomSetup(
            hit.Seed,
            RoomBundleKinds.Pvp,
            Protocol.REQUEST_PVP1_SKILL_USE,
            Arena,
            TimeSpan.FromHours(1)
        );
        var heard = new Heard();
        var room = new BattleRoom(setup, rules, heard, Start);
        var caster = FighterMaker.Make(hit.Caster, null);
        var target = FighterMaker.Make(hit.Target, null);
        target.Position = hit.TargetAt;
        room.Add(caster);
        room.Add(target);
        room.Loaded(caster);
        room.Loaded(target);
        room.Advance(Start + TimeSpan.FromSeconds(setup.CountFrom));
        heard.Messages.Clear();
        var pack = caster.Skills.GetSkillPack(hit.Slot)!;
        var stats = SkillHitSnapshot.Take(caster.Sheet, caster.SpRatio, pack);
        var before = target.Hp;
        var row = pack.Hits[hit.HitIndex].HitData;
        room.Strike(new HitMoment(caster, pack, row, stats));
        room.Advance(room.Now + TimeSpan.FromSeconds(SecondsOf(row)));
        var struck = heard
            .Messages.SelectMany(bundle => bundle.GetSFSArray(Protocol.NOTI_SkillHitBox.Key)?.Objects() ?? [])
            .SelectMany(box => box.GetSFSArray(TargetsKey)?.Objects() ?? [])
            .Any(told => told.GetInt(TargetIdKey) == target.Id);
        return new HitOutcome(struck, before - target.Hp);
    }

    /// <summary>
    /// A chapter's hit volume between the two heroes, as the game makes them, in a scene of their own on an engine and
    /// a clock started again, which keeps only the assets that the hits before made.
    /// </summary>
    public static HitOutcome OnClient(RecordedHit hit)
    {
        EngineLoop.ResetKeepingAssets();
        var caster = HeroUnit(hit.Caster, GameUnitType.Player);
        var target = HeroUnit(hit.Target, GameUnitType.Monster);
        caster.SetPosition(Vector3.Zero);
        caster.SetRotation(Vector3.UnitZ);
        target.SetPosition(hit.TargetAt);
        var pack = caster.GetSkillPack(hit.Slot)!;
        var row = pack.Hits[hit.HitIndex].HitData;
        var before = target.Status!.CurHp;
        var volume = new GameObject("Volume").AddComponent<SkillHitInfo1>();
        volume.Transform.SetPositionAndRotation(caster.GetPosition(), caster.Transform.Rotation);
        volume.Dice = HitDice.Seeded(hit.Seed);
        volume.Init(caster, row, pack, Vector3.Zero, 0, skillUniqNum: 1);
        var struck = volume.AddDamageCharList.Contains(target);
        for (var frames = Mathf.RoundToInt(SecondsOf(row) / EngineLoop.DefaultFrameSeconds); frames > 0; frames--)
        {
            EngineLoop.Step(EngineLoop.DefaultFrameSeconds);
            struck |= volume.AddDamageCharList.Contains(target);
        }

        var after = target.Status.CurHp;
        return new HitOutcome(struck || before != after, before - after);
    }

    /// <summary>The kind of a recorded hit's row.</summary>
    public static eHIT_TYPE KindOf(RecordedHit hit)
    {
        var skills = FighterMaker.Make(hit.Caster, null).Skills;
        return (eHIT_TYPE)skills.GetSkillPack(hit.Slot)!.Hits[hit.HitIndex].HitData.hit_type;
    }

    private static float SecondsOf(SkillHitDataData row) =>
        (eHIT_TYPE)row.hit_type == eHIT_TYPE.HITBOX ? HitSeconds : LastingSeconds;

    /// <summary>The classes whose starting weapon brings its skills; the others have no kit yet.</summary>
    public static bool HasWeaponSkills(eREQUIREMENT_CLASS heroClass) =>
        heroClass is > 0 and < eREQUIREMENT_CLASS.ALL
        && ItemInfoDataManager.Instance.Get(StartingKit.WeaponOf(heroClass)) is { weapon_skill_group: > 0 } weapon
        && SkillWeaponGroupDataManager.Instance.Get(weapon.weapon_skill_group) is not null;

    /// <summary>A hero of a class and level in its starting kit, with its weapon's skills and its class passives.</summary>
    public static FighterRecord HeroOf(int id, eREQUIREMENT_CLASS heroClass, int level, int team)
    {
        var weapon = StartingKit.WeaponOf(heroClass);
        var worn = new Dictionary<eEQUIP_SLOT, int>
        {
            [eEQUIP_SLOT.WEAPON] = weapon,
            [eEQUIP_SLOT.UPPER] = StartingKit.ArmourOf(heroClass),
        };
        var group = SkillWeaponGroupDataManager.Instance.Get(
            ItemInfoDataManager.Instance.Get(weapon)!.weapon_skill_group
        );
        var actives = (group?.skill ?? []).Select(skill => Learnt(skill, eSKILL_TYPE.ACTIVE));
        var passives = PassiveGroups.Select(basis => Learnt(basis.GetInt((int)heroClass), eSKILL_TYPE.PASSIVE));
        CHeroSkillInfo?[] learned = [.. actives.Concat(passives).Where(skill => skill.m_skillGroupID > 0)];
        return new FighterRecord(id, team, $"hero{-id}", heroClass, level, worn, learned);
    }

    private static CHeroSkillInfo Learnt(int group, eSKILL_TYPE type) =>
        new()
        {
            m_skillGroupID = group,
            m_skillLevel = SkillLevel,
            m_skillType = type,
            bIsLock = false,
        };

    /// <summary>The hero as a chapter makes its unit: from a character record with its gear and learnt skills.</summary>
    public static PlayerUnit HeroUnit(FighterRecord record, GameUnitType side)
    {
        var items = record.Worn.Select(pair => new P_Item
        {
            m_index = (int)pair.Key,
            m_templateID = pair.Value,
            m_count = 1,
        });
        var actor = new ActorData();
        actor.InitDefault(
            new P_UserData
            {
                m_index = record.Id,
                m_templateID = record.Class,
                m_level = record.Level,
                m_itemEquip = [.. items],
                m_skillList = [.. record.Learned.OfType<CHeroSkillInfo>()],
            },
            default,
            isNetwork: false
        );
        return GameUnitManager.Instance.CreatePlayer(actor.index, actor, false, false, side)!;
    }

    /// <summary>A fight whose rules leave everything to the hit.</summary>
    private sealed class StandingFight : IRoomRules
    {
        public void Died(BattleRoom room, Fighter dead, Fighter? killer, DateTimeOffset now) { }

        public void ClockEnded(BattleRoom room, DateTimeOffset now) { }

        public void Left(BattleRoom room, Fighter fighter, DateTimeOffset now) { }

        public void Tick(BattleRoom room, DateTimeOffset now) { }
    }

    /// <summary>What a room tells its members, kept together.</summary>
    private sealed class Heard : IRoomSink
    {
        public List<WireObject> Messages { get; } = [];

        public void SendKey(Fighter to, string command, WireObject message) => Messages.Add(message);
    }
}
