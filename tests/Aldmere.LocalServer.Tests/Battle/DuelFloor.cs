/*
 * Builds a battle room in memory with two fighters and the few table rows they need, so that
 * fights can be tested without a server. The floor is the room's sink and its rules at once:
 * messages, deaths and clock ends come back to it and are recorded, and a further mode may listen
 * behind it. A test makes the floor, calls Fight to get past the count, moves time with After, and
 * reads the lists. The table managers are shared instances, so the floor must be disposed, and two
 * alive at once would disturb each other's rows.
 */
namespace Aldmere.LocalServer.Tests.Battle;

/// <summary>
/// A small fight on its own: two fighters with a combo blow and one skill, the rows those need, and a room whose
/// messages land in a list instead of on a connection. Hits never miss and are never critical.
/// </summary>
internal sealed class DuelFloor : IDisposable, IRoomSink, IRoomRules
{
    public const int Blow = 102;
    public const int Strike = 101;
    public const int StrikeHit = 201;
    public const int StrikeSp = 30;
    /// <summary>
    /// In hundredths of a second, so the strike cools down for 5 seconds.
    /// </summary>
    public const int StrikeCoolHundredths = 500;
    public const int Attack = 100;

    /// <summary>How long a hero knocked back flinches, in hundredths of a second.</summary>
    public const int FlinchHundredths = 60;

    /// <summary>How long a blow's clip holds its striker, in hundredths of a second.</summary>
    public const int BlowClipHundredths = 20;
    public const int Overdrive = 103;
    public const int FullGauge = 100;
    public const int GaugePerHitTaken = 10;
    /// <summary>
    /// Two blows bring 80 of the 100 needed and the third passes it; by hits taken alone it would
    /// need ten.
    /// </summary>
    public const int GaugePerBlow = 40;
    public static readonly DateTimeOffset Start = new(2026, 12, 28, 10, 0, 0, TimeSpan.Zero);

    /// <param name="shape">Changes the room's make-up before it opens, for a room of another mode's ground.</param>
    public DuelFloor(long roomId = 7, bool guestIsBot = false, Func<RoomSetup, RoomSetup>? shape = null)
    {
        // Each row is a key, a unit and a value as text. The cap of 0 on the critical rate is what
        // rules critical hits out.
        Load(
            BasisDataManager.Instance,
            [BasisType.HitRateMaximize.Key, (int)DataUnit.Integer, "10000"],
            [BasisType.CriticalHitRateMaximize.Key, (int)DataUnit.Integer, "0"],
            [BasisType.OverDriveSkillMaxPoint.Key, (int)DataUnit.Integer, $"{FullGauge}"],
            [BasisType.OverDriveSkillBeAttackedPoint.Key, (int)DataUnit.Integer, $"{GaugePerHitTaken}"]
        );
        // These rows carry a second number between key and unit, which tells apart the entries of
        // one key.
        Load(
            BasisDetailDataManager.Instance,
            [BasisType.HitRateValue.Key, 1, (int)DataUnit.Integer, "20"],
            [BasisType.HitRateValue.Key, 2, (int)DataUnit.Integer, "400"],
            [BasisType.EvadeRateValue.Key, 1, (int)DataUnit.Integer, "20"],
            [BasisType.EvadeRateValue.Key, 2, (int)DataUnit.Integer, "400"],
            [BasisType.ElementalRateValue.Key, 1, (int)DataUnit.Integer, "10"],
            [BasisType.ElementalRateValue.Key, 2, (int)DataUnit.Integer, "500"],
            [BasisType.AniControllerName.Key, (int)eREQUIREMENT_CLASS.SWORDMAN, (int)DataUnit.String, "Anim\\Hero"]
        );
        AniDataDataManager.Instance.LoadInEditor(
            new AniDataData
            {
                id = 4,
                ani_controller_name = "Hero",
                statecode = (int)estateCode.DAMAGE,
                ani_time = FlinchHundredths,
            }
        );
        AniDataDataManager.Instance.LoadInEditor(
            new AniDataData
            {
                id = 1,
                statecode = (int)estateCode.SKILL1,
                ani_time = 100,
            }
        );
        AniDataDataManager.Instance.LoadInEditor(
            new AniDataData
            {
                id = 2,
                statecode = (int)estateCode.ATTACK1,
                ani_time = BlowClipHundredths,
            }
        );
        AniDataDataManager.Instance.LoadInEditor(
            new AniDataData
            {
                id = 3,
                statecode = (int)estateCode.OVERDRIVE,
                ani_time = 100,
            }
        );
        // The one hit that every skill here uses. It is centred one unit ahead, and the guest
        // stands 1.5 ahead of the host, half a unit beyond the centre.
        SkillHitDataDataManager.Instance.LoadInEditor(
            new SkillHitDataData
            {
                id = StrikeHit,
                hit_type = (int)eHIT_TYPE.HITBOX,
                hit_shape = (int)eHIT_SHAPE.QUADRANGLE,
                target_type = (int)eTAGET_TYPE.ENEMY,
                target_hit_count = 1,
                damage_percent = 10000,
                width = 200,
                length = 200,
                position = new Vector3(0, 0, 1),
            }
        );
        // The second argument names the clip: 1, 2 and 3 are the ids of the skill, attack and
        // overdrive clips loaded above.
        SkillActiveDataManager.Instance.LoadInEditor(Skill(Strike, 1, StrikeSp, StrikeCoolHundredths));
        var blow = Skill(Blow, 2, 0, 0);
        // Only the blow fills the gauge for its striker; the strike and the overdrive leave this
        // unset.
        blow.over_drive_pvp_skill_point = GaugePerBlow;
        SkillActiveDataManager.Instance.LoadInEditor(blow);
        SkillActiveDataManager.Instance.LoadInEditor(Skill(Overdrive, 3, 0, 0));
        var setup = new RoomSetup(
            roomId,
            RoomBundleKinds.Pvp,
            Protocol.REQUEST_PVP1_SKILL_USE,
            new RoomBounds(-20, -20, 20, 20),
            TimeSpan.FromSeconds(180)
        );
        // The floor hands itself over before its constructor ends. That works because the lists
        // the callbacks write to are already made by then.
        Room = new BattleRoom(shape?.Invoke(setup) ?? setup, this, this, Start);
        // Fighters take their skills from the table, so they can be made only after the skill rows
        // are loaded.
        Host = Fighter(1, team: 1, new Vector3(0, 0, 0));
        // A negative id makes the guest a computer hero, since Fighter tells the two apart by
        // sign.
        Guest = Fighter(guestIsBot ? -2 : 2, team: 2, new Vector3(0, 0, 1.5f));
        Room.Add(Host);
        Room.Add(Guest);
    }

    public BattleRoom Room { get; }

    public Fighter Host { get; }

    public Fighter Guest { get; }

    /// <summary>Every message the room sent, to whom, in order.</summary>
    public List<(int To, string Command, WireObject Message)> Sent { get; } = [];

    public List<(int Dead, int? Killer)> Deaths { get; } = [];

    public int ClockEnds { get; private set; }

    public DateTimeOffset Now => Room.Now;

    /// <summary>Both members join, load and the count runs out.</summary>
    public void Fight()
    {
        // Both joins are noted before either loading end is told to the room.
        Host.HasJoined = true;
        Guest.HasJoined = true;
        Room.Loaded(Host);
        Room.Loaded(Guest);
        // Advances to a fixed moment, three seconds after the start, so this belongs at the
        // beginning of a test, before After has moved the clock.
        Room.Advance(Start + TimeSpan.FromSeconds(3));
    }

    /// <summary>
    /// Counts from where the room's clock stands: After(1) following Fight ends four seconds after
    /// the start.
    /// </summary>
    public void After(double seconds) => Room.Advance(Room.Now + TimeSpan.FromSeconds(seconds));

    /// <summary>
    /// Reads the list anew each time it is enumerated, so messages sent later show up too.
    /// </summary>
    public IEnumerable<WireObject> Of(Fighter to, Protocol command) =>
        Sent.Where(sent => sent.To == to.Id && sent.Command == command.Key).Select(sent => sent.Message);

    /// <summary>The messages of one command inside the bundles a member got.</summary>
    public IEnumerable<ISFSObject> Bundled(Fighter to, Protocol bundle, Protocol command) =>
        Of(to, bundle)
            .Where(message => message.ContainsKey(command.Key))
            .SelectMany(message => message.GetSFSArray(command.Key)!.Select(entry => (ISFSObject)entry.Data!));

    /// <summary>
    /// Keeps the message object itself, not a copy.
    /// </summary>
    public void SendKey(Fighter to, string command, WireObject message) => Sent.Add((to.Id, command, message));

    /// <summary>A mode's rules that hear the room after the floor does.</summary>
    public IRoomRules? Mode { get; set; }

    /// <summary>
    /// The death is recorded before the mode hears of it, so whatever the mode does in reply comes
    /// after it in the lists. A death without a killer is kept with a null.
    /// </summary>
    public void Died(BattleRoom room, Fighter dead, Fighter? killer, DateTimeOffset now)
    {
        Deaths.Add((dead.Id, killer?.Id));
        Mode?.Died(room, dead, killer, now);
    }

    public void ClockEnded(BattleRoom room, DateTimeOffset now)
    {
        ClockEnds++;
        Mode?.ClockEnded(room, now);
    }

    /// <summary>
    /// Leaving is passed on to the mode only; the floor keeps no record of it.
    /// </summary>
    public void Left(BattleRoom room, Fighter fighter, DateTimeOffset now) => Mode?.Left(room, fighter, now);

    /// <summary>The brains of the computer heroes, which think at every tick.</summary>
    public List<BotBrain> Brains { get; } = [];

    public void Tick(BattleRoom room, DateTimeOffset now)
    {
        foreach (var brain in Brains)
            brain.Tick(room, now);
    }

    public void Dispose()
    {
        // Empties the shared tables so that the rows of this fight do not reach the next test.
        AniDataDataManager.Instance.ClearData();
        SkillHitDataDataManager.Instance.ClearData();
        SkillActiveDataManager.Instance.ClearData();
        BasisDataManager.Instance.ClearData();
        BasisDetailDataManager.Instance.ClearData();
    }

    private static Fighter Fighter(int id, int team, Vector3 at)
    {
        // With 1000 health and an attack of 100, one plain hit is small beside a full bar, so a
        // fight outlasts several.
        var sheet = new StatSheet { IsHero = true, FighterLevel = 10 }
            .With(eOPTION_LIST.ability_hp, 1000)
            .With(eOPTION_LIST.ability_sp, 100)
            .With(eOPTION_LIST.ability_attack_power, Attack)
            .With(eOPTION_LIST.ability_hit_rate, 10000)
            .With(eOPTION_LIST.ability_move_speed, 500);
        var skills = new SkillManager();
        skills.SetSkillPack(SkillActiveDataManager.Instance.Get(Strike));
        skills.SetSkillPack(SkillActiveDataManager.Instance.Get(Blow));
        skills.SetSkillPack(SkillActiveDataManager.Instance.Get(Overdrive));
        var fighter = new Fighter
        {
            Id = id,
            Team = team,
            Name = $"hero{id}",
            Class = eREQUIREMENT_CLASS.SWORDMAN,
            Sheet = sheet,
            Skills = skills,
            Position = at,
            IsBot = id < 0,
            HeroId = Math.Max(id, 0),
        };
        // Comes last, once the sheet with the fighter's abilities is in place.
        FighterMaker.Refill(fighter);
        return fighter;
    }

    /// <summary>
    /// All skills share the same hit and damage and differ only in id, clip, cost and cooldown, so
    /// a test can put a difference down to those.
    /// </summary>
    private static SkillActiveData Skill(int id, int clip, int sp, int coolTime) =>
        new()
        {
            id = id,
            ani_codename = clip,
            sp = sp,
            cool_Time = coolTime,
            damage_Percent = 10000,
            hit_Data = [new SkillHitDataGroup(10, StrikeHit)],
        };

    private static void Load<TTable>(TTable table, params object[][] rows)
        where TTable : ITableFormat
    {
        // Old rows go first, then the new ones are written in the table file's own form and read
        // back through the normal loader, and Initialize runs once they are in.
        table.ClearData();
        table.LoadData(TableFile.Write(rows));
        table.Initialize();
    }
}
