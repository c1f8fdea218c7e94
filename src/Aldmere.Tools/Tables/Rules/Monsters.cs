using System.Globalization;
using System.Xml.Linq;

namespace Aldmere.Tools;

/// <summary>
/// The monsters: each one's row, behaviour, clip rows taken from its figure's recipe, attacks and their hits, and
/// name. Bosses also turn to a second phase at half health, with a harder choice of skills.
/// </summary>
public sealed class Monsters : TableRule
{
    private const string RecipeFolder = "figures/monsters";
    private const string ControllerFolder = "Monster\\";
    private const int MobBase = 1000;
    private const int ClipBase = 900000;
    private const int ClipsPerMob = 1000;
    private const int SkillBase = 90000;
    private const int SkillsPerMob = 10;
    private const int HitBase = 9000000;
    private const int HitsPerMob = 100;
    private const int BehaviourBase = 9100;
    private const int ConditionBase = 9200;
    private const int ConditionsPerMob = 10;
    private const int TextBase = 320000000;
    private const int PhaseTextBase = 320000500;
    private const int Hundredths = 100;
    private const int Certain = 10000;
    private const int HalfHealth = 5000;
    private const int ChaseReachRange = 300;
    private const int FireBreathSound = 2004;
    private const int BiteSound = 2010;

    /// <summary>The spark that the heroes' blows also show where they land.</summary>
    private const int HitSpark = 100001;

    /// <summary>Which state each clip of a monster's recipe plays.</summary>
    private static readonly Dictionary<string, estateCode> States = new()
    {
        ["Idle"] = estateCode.IDLE,
        ["Run"] = estateCode.RUN,
        ["Damage"] = estateCode.DAMAGE,
        ["Death"] = estateCode.DEATH,
        ["Attack01"] = estateCode.SKILL1,
        ["Skill01"] = estateCode.SKILL2,
        ["Skill02"] = estateCode.SKILL3,
        ["Phase02"] = estateCode.PHASE2,
    };

    private static Mob[] All =>
        [
            new(1, "Puddling", "Puddling", eGRADE.NORMAL, 1, 260, 22, 8, 220, 40, 70, [Bite(140)]),
            new(2, "Capshroom", "Capshroom", eGRADE.NORMAL, 2, 320, 26, 12, 240, 45, 90, [Bite(150)]),
            new(3, "Bramblewolf", "Bramblewolf", eGRADE.NORMAL, 3, 380, 32, 10, 380, 50, 80, [Bite(170)]),
            new(4, "Duskbat", "Duskbat", eGRADE.NORMAL, 3, 240, 28, 6, 420, 40, 120, [Bite(160)]),
            new(5, "PebbleImp", "Pebble Imp", eGRADE.NORMAL, 4, 280, 30, 8, 260, 40, 80, [Throw()]),
            new(6, "Shellpincher", "Shellpincher", eGRADE.NORMAL, 4, 460, 30, 24, 220, 55, 70, [Bite(160)]),
            new(7, "Stumpling", "Stumpling", eGRADE.NORMAL, 5, 520, 36, 16, 200, 55, 110, [Bite(170)]),
            new(8, "Coilsnake", "Coilsnake", eGRADE.NORMAL, 5, 400, 34, 10, 300, 45, 60, [Stunning()]),
            new(9, "IronhideBrute", "Ironhide Brute", eGRADE.ELITE, 7, 2600, 58, 30, 240, 80, 220, [Bite(220), Slam()]),
            new(
                10,
                "Emberwyrm",
                "Emberwyrm",
                eGRADE.BOSS,
                10,
                12000,
                80,
                40,
                260,
                120,
                300,
                [Bite(260), Breath(), Sweep()],
                "The wyrm's scales blaze!"
            ),
            new(
                11,
                "CragGolem",
                "Crag Golem",
                eGRADE.BOSS,
                10,
                14000,
                76,
                50,
                220,
                120,
                320,
                [Bite(240), Pound(), Hurl()],
                "The golem's core flares!"
            ),
        ];

    public override IEnumerable<string> Inputs(ContentPaths paths) => paths.SourceFiles(RecipeFolder, "*.xml");

    /// <summary>The rows of every monster whose figure the checkout has.</summary>
    public override IEnumerable<SourceRow> Rows(ContentPaths paths) =>
        All.Select(mob => (Mob: mob, Recipe: paths.Source($"{RecipeFolder}/{mob.Figure}.xml")))
            .Where(entry => File.Exists(entry.Recipe))
            .SelectMany(entry => MobRows(entry.Mob, Clips(entry.Recipe)));

    /// <summary>The skills of a figure's kind, for the rows of other monsters that wear the same body.</summary>
    public static int[] SkillsOf(string figure) =>
        [.. Enumerable.Range(0, MobOf(figure).Attacks.Length).Select(slot => SkillId(MobOf(figure), slot))];

    /// <summary>The behaviour of a figure's kind, with its boss phase when it has one.</summary>
    public static int BehaviourOf(string figure) => BehaviourBase + MobOf(figure).Number;

    public static string ControllerOf(string figure) => ControllerFolder + figure;

    public static int HeightOf(string figure) => MobOf(figure).Height;

    private static Mob MobOf(string figure) => All.First(mob => mob.Figure == figure);

    private static int SkillId(Mob mob, int slot) => SkillBase + (mob.Number * SkillsPerMob) + slot;

    private static IEnumerable<SourceRow> MobRows(Mob mob, Dictionary<string, Clip> clips)
    {
        var code = MobBase + mob.Number;
        foreach (var clip in clips.Values)
            yield return ClipRow(mob, clip);

        List<int> skills = [];
        for (var slot = 0; slot < mob.Attacks.Length; slot++)
        {
            var attack = mob.Attacks[slot];
            var clip = clips[attack.Clip];
            var id = SkillId(mob, slot);
            skills.Add(id);
            yield return SkillRow(mob, attack, clip, id, slot);
            yield return HitRow(HitId(mob, slot), attack);
        }

        var row = new Dictionary<string, object>
        {
            ["id"] = code,
            ["name_string"] = TextBase + mob.Number,
            ["grade"] = mob.Grade,
            ["scale"] = 1000,
            ["level"] = mob.Level,
            ["ai_codename"] = BehaviourBase + mob.Number,
            ["model_name"] = "\\" + mob.Figure,
            ["anicontroller_name"] = ControllerOf(mob.Figure),
            ["sight_range"] = 1200,
            ["move_speed"] = mob.Speed,
            ["radius"] = mob.Radius,
            ["height"] = mob.Height,
            ["hp"] = mob.Health,
            ["attack_power"] = mob.Attack,
            ["defence_power"] = mob.Defence,
            ["hit_rate"] = Certain,
            ["attacked_sound"] = BiteSound,
            ["gold_drop_rate"] = Certain,
            ["gold_drop_min"] = mob.Level * 3,
            ["gold_drop_max"] = mob.Level * 6,
            ["stun_resist"] = mob.Grade == eGRADE.BOSS,
            ["knockback_resist"] = mob.Grade != eGRADE.NORMAL,
            ["knockback_down_resist"] = mob.Grade == eGRADE.BOSS,
            ["pull_resist"] = mob.Grade == eGRADE.BOSS,
        };
        for (var slot = 0; slot < skills.Count; slot++)
            row[$"skill_{slot + 1}_codename"] = skills[slot];

        yield return Row(ResourceType.MobDataDB, row);
        yield return Text(TextBase + mob.Number, mob.Name);
        foreach (var behaviour in Behaviour(mob, clips))
            yield return behaviour;
    }

    private static SourceRow ClipRow(Mob mob, Clip clip) =>
        Row(
            ResourceType.AniDataDataDB,
            new
            {
                id = ClipId(mob, clip.State),
                ani_controller_name = mob.Figure,
                ani_time = clip.Length,
                path = clip.Name,
                statecode = clip.State,
            }
        );

    private static SourceRow SkillRow(Mob mob, Attack attack, Clip clip, int id, int slot) =>
        Row(
            ResourceType.SkillActiveDataDB,
            new Dictionary<string, object>
            {
                ["id"] = id,
                ["skill_type"] = slot == 0 ? eSKILL_TYPE.NORMALATTACK : eSKILL_TYPE.ACTIVE,
                ["damage_Percent"] = attack.Damage,
                ["ani_codename"] = ClipId(mob, clip.State),
                ["skill_distance_max"] = attack.Reach,
                ["cool_Time"] = attack.Cool,
                ["hit_data_make_time_1"] = clip.Hit,
                ["hit_data_codename_1"] = HitId(mob, slot),
            }
        );

    private static SourceRow HitRow(int id, Attack attack)
    {
        var isBullet = attack.Bullet.Length > 0;
        return Row(
            ResourceType.SkillHitDataDataDB,
            new Dictionary<string, object>
            {
                ["id"] = id,
                ["hit_type"] = isBullet ? eHIT_TYPE.BULLET : eHIT_TYPE.HITBOX,
                ["damage_percent"] = Certain,
                ["target_type"] = eTAGET_TYPE.ENEMY,
                ["position"] = new
                {
                    x = 0,
                    y = 0,
                    z = attack.Ahead,
                },
                ["target_hit_count"] = attack.Targets,
                ["reaction_effect"] = attack.Effect,
                ["trigger_reaction_type"] = attack.Reaction,
                ["knock_back_distance"] = attack.Reaction == eTRIGGER_REACTION_TYPE.KNOCK_BACK ? attack.Push : 0,
                ["knock_down_distance"] = attack.Reaction == eTRIGGER_REACTION_TYPE.KNOCK_DOWN ? attack.Push : 0,
                ["trigger_function_type"] = attack.Stun > 0 ? eTRIGGER_FUNCTION_TYPE.STUN : eTRIGGER_FUNCTION_TYPE.NONE,
                ["trigger_function_rate"] = attack.Stun > 0 ? Certain : 0,
                ["trigger_function_value"] = attack.Stun,
                ["hit_shape"] = attack.Angle > 0 ? eHIT_SHAPE.CIRCULA : eHIT_SHAPE.QUADRANGLE,
                ["height"] = 200,
                ["width"] = attack.Width,
                ["length"] = attack.Length,
                ["angle"] = attack.Angle,
                ["bullet_radius"] = isBullet ? attack.Width : 0,
                ["bullet_speed"] = isBullet ? 900 : 0,
                ["bullet_effect"] = attack.Bullet,
                ["bullet_explode_effect"] = isBullet ? "Skill/BoltBurst" : "",
                ["bullet_life_time"] = isBullet ? 90 : 0,
                ["bullet_sound"] = isBullet ? attack.Sound : 0,
            }
        );
    }

    /// <summary>
    /// Near the target a monster picks among all its attacks, the heavy ones less often; from afar only those that
    /// reach. A boss's second phase leans on its skills.
    /// </summary>
    private static IEnumerable<SourceRow> Behaviour(Mob mob, Dictionary<string, Clip> clips)
    {
        var near = ConditionBase + (mob.Number * ConditionsPerMob);
        var far = near + 1;
        var phaseNear = near + 2;
        var phaseFar = near + 3;
        int[] Weights(Func<Attack, int> weigh) =>
            [.. Enumerable.Range(0, 4).Select(i => i < mob.Attacks.Length ? weigh(mob.Attacks[i]) : 0)];

        yield return Condition(near, Weights(attack => attack.Weight));
        yield return Condition(far, Weights(attack => attack.Reach >= ChaseReachRange ? attack.Weight : 0));
        var hasPhase = mob.PhaseMessage.Length > 0 && clips.ContainsKey("Phase02");
        if (hasPhase)
        {
            yield return Condition(phaseNear, Weights(attack => attack.Weight * (attack.Clip == "Attack01" ? 1 : 3)));
            yield return Condition(phaseFar, Weights(attack => attack.Reach >= ChaseReachRange ? attack.Weight : 0));
            yield return Text(PhaseTextBase + mob.Number, mob.PhaseMessage);
        }

        var behaviour = new Dictionary<string, object>
        {
            ["id"] = BehaviourBase + mob.Number,
            ["wait_stay_time"] = mob.Grade == eGRADE.NORMAL ? 120 : 60,
            ["target_distance_check_value"] = ChaseReachRange,
            ["target_distance_less_getskill"] = near,
            ["target_distance_over_getskill"] = mob.Attacks.Any(attack => attack.Reach >= ChaseReachRange) ? far : near,
        };
        if (hasPhase)
        {
            behaviour["phase_1_change_hp_percent"] = HalfHealth;
            behaviour["phase_1_ani_data"] = ClipId(mob, estateCode.PHASE2);
            behaviour["phase_1_message"] = PhaseTextBase + mob.Number;
            behaviour["phase_1_less_getskill"] = phaseNear;
            behaviour["phase_1_over_getskill"] = phaseFar;
        }

        yield return Row(ResourceType.AiInfoDataDB, behaviour);
    }

    private static SourceRow Condition(int id, int[] weights) =>
        Row(
            ResourceType.AiSkillConditionDataDB,
            new
            {
                id,
                ai_target_less = weights,
                ai_target_over = weights,
            }
        );

    /// <summary>Each clip of a recipe with its length and hit time in hundredths of a second.</summary>
    private static Dictionary<string, Clip> Clips(string recipe)
    {
        Dictionary<string, Clip> clips = [];
        foreach (var clip in XDocument.Load(recipe).Descendants("Clip"))
        {
            var name = (string)clip.Attribute("name")!;
            if (!States.TryGetValue(name, out var state))
                continue;

            var length = clip.Elements("Key").Max(key => Seconds((string)key.Attribute("t")!));
            var hit = clip.Attribute("hit") is { } time ? Seconds(time.Value) : 0;
            clips[name] = new Clip(name, state, ToHundredths(length), ToHundredths(hit));
        }

        return clips;
    }

    private static float Seconds(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    private static int ToHundredths(float seconds) => (int)MathF.Round(seconds * Hundredths);

    private static int ClipId(Mob mob, estateCode state) => ClipBase + (mob.Number * ClipsPerMob) + (int)state;

    private static int HitId(Mob mob, int slot) => HitBase + (mob.Number * HitsPerMob) + slot;

    private static Attack Bite(int reach) => new("Attack01", reach, 0, 10000, 10, Width: 160, Length: 200, Ahead: 80);

    private static Attack Throw() =>
        new("Attack01", 650, 150, 10000, 10, Width: 40, Length: 40, Bullet: "Skill/Bolt", Sound: FireBreathSound);

    private static Attack Stunning() =>
        new("Attack01", 170, 200, 9000, 10, Width: 160, Length: 200, Ahead: 80, Stun: 120);

    private static Attack Slam() =>
        new(
            "Skill01",
            260,
            600,
            18000,
            4,
            Width: 420,
            Length: 420,
            Angle: 360,
            Targets: 5,
            Reaction: eTRIGGER_REACTION_TYPE.KNOCK_DOWN,
            Push: 150
        );

    private static Attack Breath() =>
        new("Skill01", 520, 800, 16000, 4, Width: 600, Length: 600, Angle: 70, Targets: 5, Sound: FireBreathSound);

    private static Attack Sweep() =>
        new(
            "Skill02",
            300,
            700,
            14000,
            3,
            Width: 460,
            Length: 460,
            Angle: 360,
            Targets: 5,
            Reaction: eTRIGGER_REACTION_TYPE.KNOCK_BACK,
            Push: 300
        );

    private static Attack Pound() =>
        new(
            "Skill01",
            300,
            800,
            18000,
            4,
            Width: 500,
            Length: 500,
            Angle: 360,
            Targets: 5,
            Reaction: eTRIGGER_REACTION_TYPE.KNOCK_DOWN,
            Push: 200
        );

    private static Attack Hurl() =>
        new("Skill02", 700, 600, 15000, 3, Width: 80, Length: 80, Bullet: "Skill/Bolt", Sound: FireBreathSound);

    private sealed record Mob(
        int Number,
        string Figure,
        string Name,
        eGRADE Grade,
        int Level,
        int Health,
        int Attack,
        int Defence,
        int Speed,
        int Radius,
        int Height,
        Attack[] Attacks,
        string PhaseMessage = ""
    );

    /// <summary>One attack: its clip, reach and cool time in hundredths, damage in ten-thousandths, and how often.</summary>
    private sealed record Attack(
        string Clip,
        int Reach,
        int Cool,
        int Damage,
        int Weight,
        int Width,
        int Length,
        int Angle = 0,
        int Ahead = 0,
        int Targets = 1,
        eTRIGGER_REACTION_TYPE Reaction = eTRIGGER_REACTION_TYPE.LIGHT,
        int Push = 0,
        int Stun = 0,
        string Bullet = "",
        int Sound = BiteSound,
        int Effect = HitSpark
    );

    private sealed record Clip(string Name, estateCode State, int Length, int Hit);
}
